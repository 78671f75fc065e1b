using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>The poison mortar: on every cooldown it raises its tube and lobs a poison shell 0.3 s later.</summary>
public sealed class Weapon_70004 : RearWeapon
{
    public const string Lamp = "buff";
    public const string AttackFlag = "isAttack";
    public const float LaunchAfter = 0.3f;
    /// <summary>Levels from the weapon up to where its shells fly free of the car.</summary>
    public const int ShotLevels = 5;
    public const float Volume = 0.2f;
    public const float HitVolume = 0.3f;

    public AnimPlayer? animator;
    public float time;
    public BuffAttributes? attributes;
    public Transform? pos;
    public AudioSource? bulletAudio;
    public float attackTime;
    public bool isAttack;

    protected override int Id => 70004;

    protected override void OnCreate()
    {
        animator = PlayerOn(Lamp);
        pos = Transform.Find("Pos");
        if (pos == null) WeaponKit.Once($"{GetType().Name}: no child \"Pos\"");
    }

    protected override bool Configure(BuffWeapon row)
    {
        time = cd;
        attributes = row.buffAttributes.Count > 0 ? row.buffAttributes[0] : null;
        isGame = false;
        return true;
    }

    protected override void Sounds()
    {
        // The enemy's mortar thumps with the hit clip: that is how it has always sounded.
        source = WeaponKit.Sound(WeaponMount.Rear, isPlayer, isPlayer ? AudioPanel.dudio_70004_ATK : AudioPanel.dudio_70004_Hit, Volume);
        bulletAudio = WeaponKit.Sound(WeaponMount.RearHit, isPlayer, AudioPanel.dudio_70004_Hit, HitVolume);
    }

    protected override void Disarmed() => Flag(animator, AttackFlag, false);

    protected override void Tick()
    {
        if (CooledDown(ref time))
        {
            isAttack = true;
            Flag(animator, AttackFlag, true);
        }
        if (!isAttack) return;
        attackTime += Time.DeltaTime;
        if (attackTime < LaunchAfter) return;
        isAttack = false;
        WeaponStrike.Restart(source);
        // The tube does not turn: the shell leaves along the muzzle's own direction.
        if (pos != null) WeaponKit.Spawn<Bullet_70004>(Id, pos, Transform, ShotLevels)?.Init(isPlayer, value, bulletAudio);
        attackTime = 0f;
        Flag(animator, AttackFlag, false);
    }
}
