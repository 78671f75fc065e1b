using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// Drills: while they touch, a strike falls whenever 0.2 s have passed since the last one. Their
/// timer runs from the moment they exist, so the first touch of a fight strikes at once.
/// </summary>
public abstract class DrillWeapon : ContactWeapon
{
    public const string BitPath = "ArmsFrontZuan";
    public const float StrikeEvery = 0.2f;

    public AnimPlayer? animator;
    public float moveTime = StrikeEvery;

    /// <summary>The upward push of a strike.</summary>
    protected abstract float Lift { get; }
    protected abstract string HitEffectName { get; }
    /// <summary>The effect that stays shown while the drill turns.</summary>
    protected abstract string SideEffectName { get; }
    /// <summary>Whether the bit is found and frozen at creation rather than at the first tick.</summary>
    protected virtual bool FreezeAtCreate => false;

    protected override AudioPanel Clip => AudioPanel.ATK_50001;
    protected override bool Loops => true;

    protected override void OnCreate()
    {
        if (FreezeAtCreate) FindBit();
    }

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        if (!FreezeAtCreate) FindBit();
    }

    void FindBit()
    {
        animator = Transform.Find(BitPath)?.SceneObject.GetComponent<AnimPlayer>();
        if (animator == null) WeaponKit.Once($"{SceneObject.Path}: no {BitPath} animation");
        else animator.Speed = 0f;
    }

    protected override void OnFrame() => moveTime -= Time.DeltaTime;

    protected override void OnTriggerStay(Collider other)
    {
        var victim = Victim(other);
        if (victim == null) return;
        WeaponStrike.Play(attackAudio);
        WeaponKit.Show(obj, true);
        if (moveTime > 0f) return;
        moveTime = StrikeEvery;
        WeaponKit.Receiver(victim)?.DrillAddForce(0f, Lift);
        Strike();
    }

    /// <summary>The damage of one strike.</summary>
    protected virtual void Strike() => WeaponStrike.ReduceHP(isPlayer, attack, TheInjuryType.Infighting);

    protected override void OnTriggerEnd(Collider other)
    {
        if (Victim(other) == null) return;
        WeaponStrike.Stop(attackAudio);
        WeaponKit.Show(obj, false);
    }

    public override void ChangeGame()
    {
        if (animator != null) animator.Speed = 1f;
        obj = HiddenEffect(HitEffectName, Transform);
        WeaponKit.Effect(SideEffectName, Transform);
    }

    public override void EndGame() => WeaponKit.Show(obj, false);
}
