/*
 * Counts a timer down on each armed frame, spawns a round at BulletPos when it runs out, then
 * turns the whole weapon. Init sets side and attack strength, and ChangeGame leads to Armed, which
 * finds the rival that Tick aims at.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>The twin gun: the whole gun turns after the rival and fires a round every 0.83 s.</summary>
public sealed class Weapon_10009 : RoofWeapon
{
    public const int Id = 10009;
    public const float FirstShot = 0.36f;
    public const float Every = 0.83f;
    public const float Volume = 0.3f;

    public Transform? bulletPos;
    public Transform? rival;
    public AudioSource? bulletAudio;
    public float atkTime = FirstShot;

    protected override void OnCreate()
    {
        bulletPos = Part("BulletPos");
        Freeze(null);
    }

    protected override void Sounds()
    {
        attackAudio = WeaponKit.Sound(WeaponMount.Roof, isPlayer, AudioPanel.dudio_10009_ATK, Volume);
        bulletAudio = HitSound(AudioPanel.dudio_10009_Hit, Volume);
    }

    protected override void Armed() => rival = LookUpRival();

    protected override void Tick()
    {
        atkTime -= Time.DeltaTime;
        if (atkTime <= 0f)
        {
            Fire<Bullet_10009>(Id, bulletPos)?.Init(isPlayer, attack);
            WeaponStrike.Restart(attackAudio);
            // Set afresh, not added to, so overshoot is dropped: with 0.02 s frames the gap is 42
            // frames, or 0.84 s.
            atkTime = Every;
        }
        WeaponKit.Aim(Transform, rival, isPlayer);
    }
}
