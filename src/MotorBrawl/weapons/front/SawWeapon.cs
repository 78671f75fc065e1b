using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// Circular saws: one strike per touch, pushing the victim toward +x and up. From the fight's start
/// the saw and its arm spin on spinners of their own.
/// </summary>
public abstract class SawWeapon : ContactWeapon
{
    public const string HitEffectName = "HitEffect_50004";
    public const float PlayerTilt = 45f;
    public const float ArmSpin = -720f, SawSpin = -360f;
    public const float PushX = 10f;

    /// <summary>The spinning arm child.</summary>
    public Transform? arm;

    protected abstract string ArmPath { get; }
    protected abstract string WhirlEffectName { get; }
    /// <summary>Whether the whirl hangs on the arm (else on the saw).</summary>
    protected virtual bool WhirlOnArm => true;
    protected virtual float PushY => 22f;
    protected override AudioPanel Clip => AudioPanel.ATK_50004;

    protected override void OnCreate()
    {
        arm = Transform.Find(ArmPath);
        if (arm == null) WeaponKit.Once($"{SceneObject.Path}: no arm {ArmPath}");
    }

    public override void Init(bool isPlayer, int attack)
    {
        base.Init(isPlayer, attack);
        if (isPlayer) WeaponStrike.Turn(Transform, PlayerTilt);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        var victim = Victim(other);
        if (victim == null) return;
        WeaponKit.Show(obj, true);
        WeaponKit.Receiver(victim)?.NoAddForce(PushX, PushY);
        BeforeDamage();
        WeaponStrike.ReduceHP(isPlayer, attack, TheInjuryType.Infighting);
        WeaponStrike.Play(attackAudio);
        AfterStrike();
    }

    protected virtual void BeforeDamage() { }
    protected virtual void AfterStrike() { }

    protected override void OnTriggerEnd(Collider other)
    {
        if (Victim(other) == null) return;
        WeaponKit.Show(obj, false);
        WeaponStrike.Stop(attackAudio);
    }

    public override void ChangeGame()
    {
        obj = HiddenEffect(HitEffectName, Transform);
        WeaponKit.Effect(WhirlEffectName, WhirlOnArm && arm != null ? arm : Transform);
        arm?.SceneObject.AddComponent<GearRotating>().GetRotate(ArmSpin);
        SceneObject.AddComponent<GearRotating>().GetRotate(SawSpin);
    }

    public override void EndGame() => WeaponKit.Show(obj, false);
}
