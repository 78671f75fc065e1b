using MotorBrawl.Engine;

namespace MotorBrawl.Weapons;

/// <summary>
/// A poison on a car: three ticks of damage over time, a little over a second apart (half, three
/// tenths and a tenth of the hit that left it), then it ends. It goes earlier only with its car: a
/// fight decided meanwhile still takes its ticks on the bars, never on the outcome. Its copy is
/// pooled, so Init starts it afresh.
/// </summary>
public sealed class Buff_70004 : Component
{
    public const float TickEvery = 1f;
    static readonly float[] Shares = { 0.5f, 0.3f, 0.1f };

    /// <summary>True when the poison hurts the enemy.</summary>
    public bool isEquip;
    public int vaule;
    public int count;
    public float time;

    public void Init(bool isEquip, int vaule)
    {
        this.isEquip = isEquip;
        this.vaule = vaule;
        count = 0;
        time = 0f;
    }

    protected override void OnFrame()
    {
        time += Time.DeltaTime;
        if (time <= TickEvery) return;
        time = 0f;
        var tick = count++;
        if (tick >= Shares.Length) return;
        Attack((int)(vaule * Shares[tick]));
        if (tick == Shares.Length - 1) ShotPool.Retire(SceneObject);
    }

    /// <summary>One tick of poison damage.</summary>
    public void Attack(int temp) => WeaponStrike.Harm(isEquip, temp);
}
