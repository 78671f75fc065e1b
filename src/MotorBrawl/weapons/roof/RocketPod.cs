using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// The four-tube rocket pods: after a warm-up of one second, once in the weapon's life, a rocket
/// leaves a tube drawn at random every 0.1 s and the pod turns after the rival.
/// </summary>
public abstract class RocketPod : RoofWeapon
{
    public const float WarmUp = 1f;
    public const float Every = 0.1f;
    public const int Tubes = 4;
    public const float Volume = 0.3f;

    public Transform? cannonbarrel;
    public Transform? tube1Pos, tube2Pos, tube3Pos, tube4Pos;
    public SceneObject? obj;
    public Transform? rival;
    public float animtorTime = Every;
    public float attackTime = WarmUp;
    public bool isAttack = true;

    protected abstract string AttackEffect { get; }

    protected override void OnCreate()
    {
        cannonbarrel = Part("Cannonbarrel");
        tube1Pos = Part("Cannonbarrel/Tube1/Tube1Pos");
        tube2Pos = Part("Cannonbarrel/Tube2/Tube2Pos");
        tube3Pos = Part("Cannonbarrel/Tube3/Tube3Pos");
        tube4Pos = Part("Cannonbarrel/Tube4/Tube4Pos");
        Freeze(cannonbarrel);
    }

    protected override void Sounds() => attackAudio = WeaponKit.Sound(WeaponMount.Roof, isPlayer, AudioPanel.ATK_60002, Volume);

    protected override void Armed()
    {
        rival = LookUpRival();
        ReadSpecial();
        var at = Part("Cannonbarrel/CannonbarrelPos");
        obj = at != null ? WeaponKit.Effect(AttackEffect, at) : null;
        WeaponKit.Show(obj, false);
    }

    /// <summary>Reads what the pod's rockets carry, before its attack effect is made.</summary>
    protected virtual void ReadSpecial() { }

    protected override void Disarmed() => Destroy(obj);

    protected override void Tick()
    {
        if (isAttack)
        {
            attackTime -= Time.DeltaTime;
            if (attackTime > 0f) return;
            isAttack = false;
            if (Alive(obj) && !obj!.ActiveSelf) obj.SetActive(true);
            return;
        }
        animtorTime -= Time.DeltaTime;
        if (animtorTime > 0f) return;
        WeaponStrike.Restart(attackAudio);
        var tube = Rand.Range(0, Tubes) switch { 0 => tube1Pos, 1 => tube2Pos, 2 => tube3Pos, _ => tube4Pos };
        animtorTime = Every;
        Launch(tube);
        if (cannonbarrel != null) WeaponKit.Aim(cannonbarrel, rival, isPlayer);
    }

    /// <summary>Fires one rocket from a tube's muzzle.</summary>
    protected abstract void Launch(Transform? tube);
}
