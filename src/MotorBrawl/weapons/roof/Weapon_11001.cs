/*
 * Runs two clocks in Tick: cdTime counts down to the next switch between pause and attack phase,
 * while atkTime counts up to the next permitted hit. Armed supplies the target, and damage and
 * push land directly on the rival without any projectile. The looping sound starts and stops with
 * the phase.
 */
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// The drill arm: it alternates pauses and attack phases; in a phase it bores into a rival ahead
/// and within reach at most once per gathered 0.4 s, pushing it away and up.
/// </summary>
public sealed class Weapon_11001 : RoofWeapon
{
    public const float Reach = 4f;
    public const float HitEvery = 0.4f;
    public const float PhaseSeconds = 1.3f;
    public const float PauseSeconds = 1f;
    public const float PushX = 10f, PushY = 10f;
    public const float Volume = 0.3f;

    public Transform? target;
    public AudioSource? audioS;
    public float atkTime = HitEvery;
    /// <summary>
    /// The first pause lasts only 0.4 s; later ones take PauseSeconds.
    /// </summary>
    public float cdTime = HitEvery;
    public bool isAtk;

    protected override void OnCreate() => Freeze(null);

    protected override void Sounds() => attackAudio = audioS = WeaponKit.Sound(WeaponMount.Roof, isPlayer, AudioPanel.ATK_11001, Volume, true);

    protected override void Armed() => target = LookUpRival();

    protected override void Tick()
    {
        cdTime -= Time.DeltaTime;
        if (isAtk)
        {
            atkTime += Time.DeltaTime;
            // The clock keeps gathering while the rival is out of reach, so one that comes within
            // reach late is hit at once.
            if (atkTime >= HitEvery && InReach(Transform, target, Reach))
            {
                WeaponStrike.ReduceHP(isPlayer, attack, TheInjuryType.Remote);
                WeaponKit.Receiver(WeaponKit.Rival(isPlayer))?.DrillAddForce(isPlayer ? PushX : -PushX, PushY);
                atkTime = 0f;
            }
            if (cdTime <= 0f)
            {
                cdTime = PauseSeconds;
                isAtk = false;
                if (audioS != null) AudioManager.Initial().StopMusic(audioS);
            }
        }
        else if (cdTime <= 0f)
        {
            cdTime = PhaseSeconds;
            isAtk = true;
            // Starting full lets the first attack frame hit, so a 1.3 s phase has room for about
            // four hits, near 0, 0.4, 0.8 and 1.2 s.
            atkTime = HitEvery;
            WeaponStrike.Play(audioS);
        }
    }
}
