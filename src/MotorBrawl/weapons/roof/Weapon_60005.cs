/*
 * Counts time down on each armed frame, then fires a bolt, restarts the shot sound, shows a flash
 * and reloads the timer. Armed must come first, since it finds the target to aim at and reads the
 * special attribute that each bolt is given through Init. Bolt and flash both start at BulletPos.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>The blaster: a fast bolt every 1.325 s with a muzzle flash; its bolts may weaken the rival's attack.</summary>
public sealed class Weapon_60005 : RoofWeapon
{
    public const int Id = 60005;
    public const string Flash = "AttackEffect_60005";
    public const float FirstShot = 1.05f;
    public const float Every = 1.325f;
    public const float FlashSeconds = 2f;
    public const float Volume = 0.1f;
    public const float HitVolume = 0.3f;

    public Transform? barrel;
    public Transform? bulletPos;
    public Transform? target;
    public AudioSource? bulletAudio;
    public SceneObject? effect;
    public SpecialAttributes? special;
    public float time = FirstShot;

    protected override void OnCreate()
    {
        barrel = Part("Barrel");
        bulletPos = Part("Barrel/BulletPos");
        Freeze(barrel);
    }

    protected override void Sounds()
    {
        attackAudio = WeaponKit.Sound(WeaponMount.Roof, isPlayer, AudioPanel.ATK_60005, Volume);
        // HitSound also registers the source with the AudioManager for the side being hit.
        bulletAudio = HitSound(AudioPanel.dudio_60005_Hit, HitVolume);
    }

    protected override void Armed()
    {
        target = LookUpRival();
        special = WeaponKit.Special(Id);
    }

    protected override void Tick()
    {
        time -= Time.DeltaTime;
        if (time <= 0f)
        {
            Fire<Bullet_60005>(Id, bulletPos)?.Init(isPlayer, attack, special);
            WeaponStrike.Restart(attackAudio);
            // Fire copes with a missing muzzle itself, but the flash needs this check of its own.
            if (bulletPos != null)
            {
                effect = ShotPool.Take(WeaponKit.EffectFolder, Flash, bulletPos);
                // The flash goes back after 2 s, longer than the 1.325 s between shots, so two can
                // be out at once; effect holds just the newest.
                ShotPool.Retire(effect, FlashSeconds);
            }
            time = Every;
        }
        // Turning comes after the shot, so a bolt spawns at the muzzle as the frame before left
        // it.
        if (barrel != null) WeaponKit.Aim(barrel, target, isPlayer);
    }
}
