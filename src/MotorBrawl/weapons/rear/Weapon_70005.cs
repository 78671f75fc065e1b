using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// The shock ray: every cooldown it charges for a moment, then fires a ray along its own right axis
/// that strikes the first rival car on the line, through walls, and kicks its own car back whether it
/// hits or not. Its hum plays throughout the fight and is cut at each shot.
/// </summary>
public sealed class Weapon_70005 : RearWeapon
{
    public const string Lamp = "buff";
    public const string AttackFlag = "IsAttack";
    public const string WaitFlag = "IsWait";
    public const string HitEffect = "70005_Hit";
    public const float ChargeSeconds = 0.2f;
    public const float Reach = 25f;
    /// <summary>The push of a shot: the rival away, the own car back.</summary>
    public const float Kick = 40f;
    public const float EnemyHitEffectSeconds = 1f;
    public const float PlayerHitEffectSeconds = 0.5f;
    /// <summary>The enemy's strike is shown turned about y, as it faces the player's car.</summary>
    public const float PlayerHitTurn = 90f;
    public const float Volume = 0.2f;
    public const float HitVolume = 0.3f;

    public AnimPlayer? animator;
    public AudioSource? bulletAudio;
    public SceneObject? effect;
    public float atkTime;
    public bool isTime;
    public float time;
    public bool isAtk;

    protected override int Id => 70005;

    protected override void OnCreate()
    {
        animator = PlayerOn(Lamp);
        effect = ResourcesManager.Initial().LoadRes<SceneObject>(WeaponKit.EffectFolder, HitEffect);
        if (effect == null) WeaponKit.Once($"no template {WeaponKit.EffectFolder}/{HitEffect}");
        EndGame();
    }

    protected override bool Configure(BuffWeapon row)
    {
        isGame = false;
        isAtk = false;
        return true;
    }

    protected override void Sounds()
    {
        source = WeaponKit.Sound(WeaponMount.Rear, isPlayer, AudioPanel.dudio_70005_ATk, Volume);
        bulletAudio = WeaponKit.Sound(WeaponMount.RearHit, isPlayer, AudioPanel.dudio_70005_Hit, HitVolume);
    }

    protected override void Armed() => Flag(animator, WaitFlag, true);

    protected override void Disarmed()
    {
        Flag(animator, AttackFlag, false);
        Flag(animator, WaitFlag, false);
        isAtk = false;
    }

    protected override void Tick()
    {
        if (CooledDown(ref atkTime))
        {
            Flag(animator, AttackFlag, true);
            isTime = true;
        }
        else if (!isTime)
        {
            Hum();
            return;
        }
        time += Time.DeltaTime;
        if (time >= ChargeSeconds) Fire();
        if (!isAtk) Hum();
    }

    void Hum() => WeaponStrike.Play(source);

    void Fire()
    {
        isTime = false;
        time = 0f;
        Flag(animator, AttackFlag, false);
        isAtk = true;
        WeaponStrike.Stop(source);
        var hit = FirstRival();
        WeaponKit.Receiver(hit)?.AddForce(isPlayer ? -Kick : Kick);
        WeaponKit.Shake<Shake70005>();
        WeaponKit.Receiver(WeaponKit.Rival(!isPlayer))?.AddForce(Kick);
        WeaponStrike.Restart(bulletAudio);
        if (hit != null)
        {
            Mark(hit);
            WeaponStrike.TrueDamage(isPlayer, (int)value, TheInjuryType.Remote);
        }
        isAtk = false;
    }

    // The ray's hits, kept from shot to shot.
    readonly List<RayHit> onRay = new();

    /// <summary>The first object on the ray that carries the rival's tag; walls and the rest are passed through.</summary>
    SceneObject? FirstRival()
    {
        var from = Transform.Position;
        var along = Transform.Right;
        var direction = new Vector2(along.X, along.Y);
        if (direction == Vector2.Zero) return null;
        var tag = WeaponKit.VictimTag(isPlayer);
        Physics.RayCastAll(new Vector2(from.X, from.Y), Vector2.Normalize(direction), Reach, onRay);
        foreach (var hit in onRay)
            if (hit.Tag == tag && Alive(hit.Object)) return hit.Object;
        return null;
    }

    void Mark(SceneObject victim)
    {
        if (effect == null) return;
        // Pooled: a strike every cooldown would otherwise build the mark anew each time.
        var mark = ShotPool.Take(WeaponKit.EffectFolder, HitEffect, victim.Transform);
        if (mark == null) return;
        mark.Transform.Rotation = Rotations.FromEuler(0f, isPlayer ? 0f : PlayerHitTurn, 0f);
        ShotPool.Retire(mark, isPlayer ? EnemyHitEffectSeconds : PlayerHitEffectSeconds);
    }
}
