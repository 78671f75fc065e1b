using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// A boss's saw: always spinning, it hurts the player's car once per touch and throws it toward +x.
/// Its boss adds it to its own saw object and gives it the gate's attack.
/// </summary>
public abstract class BossSaw : ArmedWeapon
{
    public const string ArmPath = "arms_front_4_1";
    public const float Volume = 0.2f;
    public const float ArmSpin = 720f, SawSpin = -360f;
    public const float PushX = 10f;

    public int attack;
    public SceneObject? obj;
    public Transform? arms_front_4_1;

    protected abstract string WhirlEffectName { get; }

    public void Init(int attack) => this.attack = attack;

    protected override void OnCreate()
    {
        arms_front_4_1 = Transform.Find(ArmPath);
        if (arms_front_4_1 == null) WeaponKit.Once($"{SceneObject.Path}: no arm {ArmPath}");
        attackAudio = WeaponKit.Sound(WeaponMount.Front, false, AudioPanel.ATK_50004, Volume);
    }

    protected override void OnFrame()
    {
        if (arms_front_4_1 != null) WeaponStrike.Turn(arms_front_4_1, ArmSpin * Time.DeltaTime);
        WeaponStrike.Turn(Transform, SawSpin * Time.DeltaTime);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!Alive(obj) || other.SceneObject.Tag != WeaponKit.PlayerTag) return;
        WeaponKit.Show(obj, true);
        WeaponStrike.Play(attackAudio);
        BeforePush();
        WeaponKit.Receiver(other.SceneObject)?.AddForce(PushX, Lift());
        WeaponKit.Hub.PlayerReduceHP(attack, TheInjuryType.Infighting, false, 0f);
    }

    /// <summary>The upward part of the push, drawn anew each touch.</summary>
    protected abstract float Lift();
    protected virtual void BeforePush() { }

    protected override void OnTriggerEnd(Collider other)
    {
        if (!Alive(obj) || other.SceneObject.Tag != WeaponKit.PlayerTag) return;
        WeaponKit.Show(obj, false);
        WeaponStrike.Stop(attackAudio);
    }

    public override void ChangeGame()
    {
        obj = WeaponKit.Effect(SawWeapon.HitEffectName, Transform);
        WeaponKit.Show(obj, false);
        WeaponKit.Effect(WhirlEffectName, arms_front_4_1 ?? Transform);
    }

    public override void EndGame() => WeaponKit.Show(obj, false);
}
