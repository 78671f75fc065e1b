/*
 * Drains the rival through beams, with no projectile. Unlike the weapons built on RoofWeapon it
 * gates its own frames: ChangeGame makes the effects, finds the target and sets isAttack, and
 * EndGame clears it. While it is set, OnFrame stretches the beams between pos and target each
 * frame and takes life whenever attackTime reaches attackCd. Init must run before the fight, as it
 * sets the side, the attack value and the sound.
 */
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// The draining beam: while armed three beams join its emitter to the rival, which loses life every
/// 0.3 s while the own car heals by a share of it.
/// </summary>
public sealed class Weapon_60008 : ArmedWeapon, IWeapon
{
    public const int Id = 60008;
    public const string Glow = "60008_ATK";
    public static readonly string[] Beams = ["60008_Line_1", "60008_Line_2", "60008_Line_3"];
    public const string Drain = "60008_SuckBloodBuff";
    public const string Hit = "60008_Hit";
    /// <summary>Levels from the weapon up to the car's root, where the drain mark sits.</summary>
    public const int CarLevels = 3;
    public const float DrainEvery = 0.3f;
    public const float Volume = 1f;

    public int attack;
    public Transform? target;
    public bool isAttack;
    /// <summary>
    /// Starts full, so the first armed frame already drains; after that each drain waits 0.3 s.
    /// </summary>
    public float attackTime = DrainEvery;
    public float attackCd = DrainEvery;
    public Transform? pos;
    public SpecialAttributes? special;
    public SceneObject? obj, line1, line2, line3, blood, hit;

    protected override void OnCreate()
    {
        pos = Transform.Find("Pos");
        if (pos == null) WeaponKit.Once($"{GetType().Name}: no child \"Pos\"");
        isAttack = false;
        // The emitter stays hidden until ChangeGame shows it, together with the glow and beams
        // made under it.
        WeaponKit.Show(pos?.SceneObject, false);
    }

    public void Init(bool isPlayer, int attack)
    {
        this.isPlayer = isPlayer;
        this.attack = attack;
        attackAudio = WeaponKit.Sound(WeaponMount.Roof, isPlayer, AudioPanel.dudio_60008_ATK, Volume);
    }

    public override void ChangeGame()
    {
        if (pos != null)
        {
            obj = WeaponKit.Effect(Glow, pos);
            line1 = WeaponKit.Effect(Beams[0], pos);
            line2 = WeaponKit.Effect(Beams[1], pos);
            line3 = WeaponKit.Effect(Beams[2], pos);
        }
        blood = WeaponKit.Effect(Drain, WeaponKit.Above(Transform, CarLevels));
        special = WeaponKit.Special(Id);
        WeaponKit.Show(pos?.SceneObject, true);
        isAttack = true;
        target = LookUpRival();
        // Made on the rival, so without a target there is no hit effect.
        if (target != null) hit = OnRival(WeaponKit.Effect(Hit, target));
    }

    public override void EndGame()
    {
        isAttack = false;
        WeaponKit.Show(pos?.SceneObject, false);
        // The hit and drain marks sit on the cars, outside the emitter, so hiding pos does not
        // hide them and they are destroyed instead.
        Destroy(hit);
        Destroy(blood);
    }

    protected override void OnFrame()
    {
        if (!isAttack) return;
        // Both beam ends must exist: with no emitter or no living rival, neither the beams are
        // moved nor life taken.
        bool rival = Alive(target) && pos != null;
        if (rival)
        {
            Aim(line1);
            Aim(line2);
            Aim(line3);
        }
        attackTime += Time.DeltaTime;
        WeaponStrike.Play(attackAudio);
        if (attackTime < attackCd) return;
        // Reset even when there is nothing to drain, so the 0.3 s rhythm runs on regardless of the
        // rival.
        attackTime = 0f;
        // Without its special attribute the beam still drains, it only heals nothing.
        if (rival) WeaponStrike.ReduceHP(isPlayer, attack, TheInjuryType.Remote, special != null, special?.value ?? 0);
    }

    /// <summary>
    /// Call only after OnFrame has checked pos and target, since both are used here without a null
    /// test. A beam that is missing or has no strip is skipped.
    /// </summary>
    void Aim(SceneObject? line)
    {
        var strip = Alive(line) ? line!.GetComponentInChildren<LineStrip>(true) : null;
        if (strip == null) return;
        // Two points are needed before the ends can be set; a longer strip keeps its count, and
        // only its first two points move.
        if (strip.PointCount < 2) strip.PointCount = 2;
        strip.SetPoint(0, pos!.Position);
        strip.SetPoint(1, target!.Position);
    }
}
