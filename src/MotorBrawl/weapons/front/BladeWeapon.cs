using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>Spinning blades: while armed they turn and, as long as they touch, strike every 0.2 s of armed time.</summary>
public abstract class BladeWeapon : ContactWeapon
{
    public const float StrikeEvery = 0.2f;
    /// <summary>Degrees per frame, not per second.</summary>
    public const float TurnPerFrame = -100f;
    public const float Lift = 3f;

    public float moveTime = StrikeEvery;
    public bool isGame;

    protected abstract string HitEffectName { get; }
    protected override AudioPanel Clip => AudioPanel.ATK_10004;
    protected override bool Loops => true;

    protected override void OnFrame()
    {
        if (!isGame) return;
        moveTime += Time.DeltaTime;
        WeaponStrike.Turn(Transform, TurnPerFrame);
    }

    protected override void OnTriggerStay(Collider other)
    {
        var victim = Victim(other);
        if (victim == null) return;
        WeaponKit.Show(obj, true);
        if (moveTime < StrikeEvery) return;
        WeaponKit.Receiver(victim)?.AddForce(0f, Lift);
        WeaponStrike.TrueDamage(isPlayer, attack, TheInjuryType.Infighting);
        WeaponStrike.Play(attackAudio);
        moveTime = 0f;
    }

    protected override void OnTriggerEnd(Collider other)
    {
        if (Victim(other) == null) return;
        WeaponKit.Show(obj, false);
        WeaponStrike.Stop(attackAudio);
    }

    public override void ChangeGame()
    {
        isGame = true;
        // The spark stays put while the blade spins: it hangs on the mount, not on the blade.
        obj = HiddenEffect(HitEffectName, Transform);
        if (Alive(obj) && Transform.Parent != null) obj!.Transform.SetParent(Transform.Parent, true);
    }

    public override void EndGame()
    {
        isGame = false;
        WeaponKit.Show(obj, false);
    }
}
