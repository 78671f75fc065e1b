/*
 * Runs the sting as a cycle on frame time once the ChangeGame message has come. OnFrame has two
 * phases, told apart by isAtk: waiting, where atkInterval fills to 4 s, and attacking, where
 * atkTime runs to 3.5 s, so a full cycle takes about 7.5 s. Init supplies the sting's attack value
 * and ChangeGame the player whose distance is measured. Mounting the other weapons, placing the
 * shadow and dying are left to the AnimatedBoss.
 */
using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Opponents;

/// <summary>
/// The scorpion: a boss that moves by its animation and stings. Every 4 s it raises its tail for a
/// 3.5 s attack whose sting reaches 4 units between 1.7 s and 2.9 s into it, hitting at most every
/// 0.2 s. Its drill arm is the sting itself: the arm's upgrade level gives the sting's attack.
/// </summary>
public sealed class EnemyBoos_30001 : Component, IGateOpponent
{
    public const string AttackBool = "atk";
    public const int StingWeapon = 11001;
    public const float AttackEvery = 4f;
    public const float StingFrom = 1.7f;
    public const float StingUntil = 2.9f;
    public const float SoundUntil = 3f;
    public const float AttackLength = 3.5f;
    public const float StingEvery = 0.2f;
    public const float StingReach = 4f;
    public const float StingVolume = 0.2f;

    readonly Subscriptions subscriptions = new();

    public EnemyBoos_30001()
    {
        Boss = new AnimatedBoss(this, EnemyMounts.CarPaths, null);
    }

    public AnimatedBoss Boss { get; }

    public int attack;
    public AudioSource? attackAudio;
    public bool isGame;
    public bool isAtk;
    public float atkInterval;
    public float atkTime;
    public float stingOutTime = StingEvery;
    public Transform? player;

    protected override void OnCreate()
    {
        Boss.Create(anim => anim.SetBool(AttackBool, false));
        attackAudio = AudioManager.Initial().AddCombatSound(AudioSourcePanel.EnemyRoofSound, AudioPanel.ATK_30001, StingVolume, false);
    }

    public void Init(CheckPoin check, Transform shadow)
    {
        foreach (var ew in check.ew)
        {
            // The sting's entry is never mounted, as it only supplies a number; when no upgrade
            // attack is found for it, the former value of attack stays.
            if (ew.weaponID != StingWeapon) Boss.Mount([ew], MountRules.TurnedAfter);
            else attack = EnemyWeapons.UpgradeAttack(StingWeapon, ew.attack) ?? attack;
        }
        Boss.PlaceShadow(shadow, false);
    }

    /// <summary>
    /// ChangeGame and EndGame are handled here because they also set isGame and player, which
    /// OnFrame tests before it does anything.
    /// </summary>
    protected override void OnFirstTick() =>
        subscriptions.Guarded(this, MessageEnum.ChangeGame, ChangeGame).Guarded(this, MessageEnum.EndGame, EndGame)
            .Guarded(this, MessageEnum.EnemyDie, Boss.Die);

    protected override void OnTeardown() => subscriptions.RemoveAll();

    void ChangeGame()
    {
        Boss.Play(true);
        isGame = true;
        player = CombatHub.Current.GetPlayer()?.Transform;
    }

    void EndGame()
    {
        isGame = false;
        Boss.anim?.SetBool(AttackBool, false);
    }

    protected override void OnFrame()
    {
        // Both timers stand still outside the fight or once the player is gone; this test also
        // makes player! below valid.
        if (!isGame || !Alive(player?.SceneObject)) return;
        float t = Time.DeltaTime;
        if (!isAtk)
        {
            atkInterval += t;
            if (atkInterval < AttackEvery) return;
            atkInterval = 0f;
            // Starts full, so the first frame inside the sting window tests the reach at once
            // instead of 0.2 s late.
            stingOutTime = StingEvery;
            Boss.anim?.SetBool(AttackBool, true);
            isAtk = true;
            return;
        }
        atkTime += t;
        var audio = AudioManager.Initial();
        if (atkTime >= StingFrom && atkTime <= StingUntil)
        {
            if (attackAudio != null) audio.PlaySound(attackAudio);
            stingOutTime += t;
            if (stingOutTime >= StingEvery)
            {
                if (Vector3.Distance(Transform.Position, player!.Position) <= StingReach)
                    CombatHub.Current.PlayerReduceHP(attack, TheInjuryType.Remote, false, 0f);
                // Reset on a miss too: the reach is tested at 1.7 s, about 1.9 s, 2.1 s and so on,
                // at most seven times in the 1.2 s window.
                stingOutTime = 0f;
            }
        }
        if (atkTime >= SoundUntil && attackAudio != null) audio.StopSound(attackAudio);
        if (atkTime < AttackLength) return;
        if (attackAudio != null) audio.StopSound(attackAudio);
        isAtk = false;
        Boss.anim?.SetBool(AttackBool, false);
        atkTime = 0f;
    }
}
