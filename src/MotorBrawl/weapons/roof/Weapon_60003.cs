/*
 * Fires in two stages driven by Tick: attackTime measures the cycle and sets isATK, then
 * animtorTime measures the raise until the shell leaves and clears it. The animator flag follows
 * isATK, so the barrel's motion and the shot share one clock. Armed finds the rival, and the base
 * class calls Tick only during the fight.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// The cannon: every 3 s it raises its barrel to fire and lets a heavy shell go 0.36 s later,
/// its barrel turning after the rival all the while.
/// </summary>
public sealed class Weapon_60003 : RoofWeapon
{
    public const int Id = 60003;
    public const string AttackFlag = "IsATK";
    public const float Cycle = 3f;
    public const float StartAt = 1f;
    public const float Raise = 0.36f;
    public const float Volume = 0.3f;

    public Transform? barrel;
    public Transform? bulletPos;
    public Transform? rival;
    public bool isGame;
    public AudioSource? hitAudio;
    public float animtorTime;
    /// <summary>
    /// Starting at 1 shortens the first wait: the raise begins after about 2 s and the first shell
    /// leaves near 2.36 s.
    /// </summary>
    public float attackTime = StartAt;
    public bool isATK;

    protected override void OnCreate()
    {
        barrel = Part("Barrel");
        bulletPos = Part("Barrel/BulletPos");
        Freeze(barrel, stop: false);
        animator?.SetBool(AttackFlag, false);
    }

    protected override void Sounds()
    {
        attackAudio = WeaponKit.Sound(WeaponMount.Roof, isPlayer, AudioPanel.ATK_60003, Volume);
        hitAudio = HitSound(AudioPanel.Hit_60003, Volume);
    }

    protected override void Armed()
    {
        isGame = true;
        rival = LookUpRival();
    }

    protected override void Disarmed() => isGame = false;

    protected override void Tick()
    {
        attackTime += Time.DeltaTime;
        if (attackTime >= Cycle)
        {
            isATK = true;
            // This clock runs on during the raise, so shells stay about 3 s apart rather than 3.36
            // s. That needs Raise to remain shorter than Cycle.
            attackTime = 0f;
        }
        if (isATK)
        {
            animator?.SetBool(AttackFlag, true);
            animtorTime += Time.DeltaTime;
            if (animtorTime >= Raise)
            {
                Fire<Bullet_60003>(Id, bulletPos)?.Init(isPlayer, attack);
                // Cleared here because it only advances during a raise; a leftover would make the
                // next shell leave early.
                animtorTime = 0f;
                isATK = false;
                WeaponStrike.Restart(attackAudio);
                animator?.SetBool(AttackFlag, false);
            }
        }
        if (barrel != null) WeaponKit.Aim(barrel, rival, isPlayer);
    }
}
