using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// The machine gun: one round 0.1 s before the end of each 0.575 s cycle. The barrel turns only
/// after each shot, so every round leaves along the aim of the shot before.
/// </summary>
public sealed class Weapon_60001 : RoofWeapon
{
    public const int Id = 60001;
    public const float Cycle = 0.575f;
    public const float ShotBeforeEnd = 0.1f;
    public const float Volume = 0.1f;

    public Transform? barrel;
    public Transform? bulletPos;
    public Transform? rival;
    public float animtorTime = Cycle;
    public bool isLaunch = true;

    protected override void OnCreate()
    {
        barrel = Part("Barrel");
        bulletPos = Part("Barrel/BulletPos");
        Freeze(barrel);
    }

    protected override void Sounds() => attackAudio = WeaponKit.Sound(WeaponMount.Roof, isPlayer, AudioPanel.ATK_60001, Volume);

    protected override void Armed() => rival = LookUpRival();

    protected override void Tick()
    {
        animtorTime -= Time.DeltaTime;
        if (animtorTime <= ShotBeforeEnd && isLaunch)
        {
            isLaunch = false;
            Fire<Bullet_60001>(Id, bulletPos)?.Init(isPlayer, attack);
            WeaponStrike.Restart(attackAudio);
            if (barrel != null) WeaponKit.Aim(barrel, rival, isPlayer);
        }
        if (animtorTime <= 0f)
        {
            isLaunch = true;
            animtorTime = Cycle;
        }
    }
}
