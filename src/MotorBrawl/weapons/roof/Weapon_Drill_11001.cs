using MotorBrawl.Engine;

namespace MotorBrawl.Weapons;

/// <summary>The drill arm's swinging part: while the fight runs it sways toward angles drawn anew each time it gets there.</summary>
public sealed class Weapon_Drill_11001 : ArmedWeapon
{
    public const float Low = -22f, High = 7f;
    public const float DegreesPerSecond = 15f;
    public const float Rest = -7f;

    public float num;
    public float p = Rest;
    public bool isGame;

    protected override void OnFirstTick()
    {
        num = Rand.Range(Low, High);
        isGame = false;
        base.OnFirstTick();
    }

    public override void ChangeGame() => isGame = true;

    public override void EndGame() => isGame = false;

    protected override void OnFrame()
    {
        if (!isGame) return;
        if (num > p) p += DegreesPerSecond * Time.DeltaTime;
        else if (num < p) p -= DegreesPerSecond * Time.DeltaTime;
        // The sign of the target decides, not the way it moves; a target of exactly 0 stays.
        if ((num > 0f && p >= num) || (num < 0f && p <= num)) num = Rand.Range(Low, High);
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, p);
    }
}
