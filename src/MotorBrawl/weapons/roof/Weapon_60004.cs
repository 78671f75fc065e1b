/*
 * Burns by a timed reach test, not by projectiles. Armed makes the flame and a hidden burn mark on
 * the rival, Tick tests the reach every 0.2 s and turns the barrel each frame, and Disarmed hides
 * both effects. The mark is made once per fight and only switched on and off by the test results.
 */
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// The flame thrower: a flame plays at its muzzle all fight long, and every 0.2 s a rival ahead and
/// within reach is burnt, pushed, and marked with a burn that blinks off when it gets away.
/// </summary>
public sealed class Weapon_60004 : RoofWeapon
{
    public const string Flame = "HitEffect_60004";
    public const string Burn = "60004Hit";
    public const float Reach = 5f;
    public const float TestEvery = 0.2f;
    public const float PushX = 10f, PushY = 10f;
    public const float Volume = 0.4f;

    public Transform? barrel;
    public Transform? bulletPos;
    public Transform? target;
    public SceneObject? effect;
    public SceneObject? obj;
    public float animtorTime = TestEvery;

    protected override void OnCreate()
    {
        barrel = Part("Barrel");
        bulletPos = Part("Barrel/BulletPos");
        Freeze(barrel);
    }

    protected override void Sounds() => attackAudio = WeaponKit.Sound(WeaponMount.Roof, isPlayer, AudioPanel.ATK_60004, Volume, true);

    protected override void Armed()
    {
        target = LookUpRival();
        // The flame is for show: without a muzzle it is left out, yet the test in Tick still burns
        // the rival.
        if (bulletPos != null) effect = WeaponKit.Effect(Flame, bulletPos);
        WeaponStrike.Play(attackAudio);
        if (target != null) obj = OnRival(WeaponKit.Effect(Burn, target));
        WeaponKit.Show(obj, false);
    }

    protected override void Disarmed()
    {
        WeaponKit.Show(effect, false);
        WeaponKit.Show(obj, false);
    }

    protected override void Tick()
    {
        animtorTime -= Time.DeltaTime;
        if (animtorTime <= 0f)
        {
            // Measured from the weapon's own transform, so the barrel's turn does not change who
            // is hit. A rival that is gone counts as a miss, which also hides the mark.
            bool hit = InReach(Transform, target, Reach);
            if (hit)
            {
                // The full attack value lands on each successful test, so about five times a
                // second at 0.2 s.
                WeaponStrike.ReduceHP(isPlayer, attack, TheInjuryType.Remote);
                WeaponKit.Receiver(WeaponKit.Rival(isPlayer))?.DrillAddForce(PushX, PushY);
            }
            // Follows the latest test only, so the mark can outlast the contact by up to 0.2 s.
            WeaponKit.Show(obj, hit);
            animtorTime = TestEvery;
        }
        if (barrel != null) WeaponKit.Aim(barrel, target, isPlayer);
    }
}
