/*
 * Builds the scene objects of the weapons' effects from two tables that map an effect name to a
 * builder. Register walks both tables and gives the registry one closure for each name, so an
 * effect is built only when its closure is called. A builder receives its own table key and uses
 * it as the name of the object. Simple effects call a shape helper straight from the table, while
 * those that need several strips, a sound or an extra component go through the private methods at
 * the end.
 */
using MotorBrawl.Engine;
using static MotorBrawl.Weapons.EffectLook;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>The weapons' effect templates in "Effect": hit sparks, whirls, bursts, beams, poison and the rest.</summary>
public static class EffectTemplates
{
    /// <summary>Every weapon effect by name.</summary>
    public static readonly IReadOnlyDictionary<string, Func<string, SceneObject>> All = new Dictionary<string, Func<string, SceneObject>>
    {
        // Contact weapons: sparks while they bite, whirls while they spin.
        ["HitEffect_10004"] = n => Sparks(n, Gold),
        ["HitEffect_30004"] = n => Sparks(n, Purple, 0.36f),
        ["HitEffect_50004"] = n => Sparks(n, Orange),
        ["ArmsFrontHit_50001"] = n => Sparks(n, Gold),
        ["ArmsFrontHit_50002"] = n => Sparks(n, Green),
        ["WhirlwindSides_30002"] = n => Whirl(n, Purple),
        ["WhirlwindSides_30005"] = n => Whirl(n, Gold),
        ["WhirlwindSides_50001"] = n => Whirl(n, Orange, -540f),
        ["WhirlwindSides_50002"] = n => Whirl(n, Green, -540f),
        ["WhirlwindSides_50004"] = n => Whirl(n, Orange),
        ["WhirlwindSides_50007"] = n => Whirl(n, Blue),
        ["WhirlwindSides_50010"] = n => Whirl(n, Red),
        ["50005Hit"] = n => Whirl(n, Red, -540f),
        ["50006Hit"] = n => Whirl(n, Purple, -540f),
        // Lightning and beam.
        ["30006_ATk"] = Bolt,
        ["30006_Hit"] = n => BurstOf(n, Electric, 1.4f),
        ["60008_ATK"] = n => GlowOf(n, Red, 0.6f),
        ["60008_Line_1"] = n => Beam(n, 0.28f, Red with { A = 0.35f }),
        ["60008_Line_2"] = n => Beam(n, 0.14f, Red with { A = 0.8f }),
        ["60008_Line_3"] = n => Beam(n, 0.05f, White),
        ["60008_SuckBloodBuff"] = n => Puffs(n, Red, 0.45f),
        ["60008_Hit"] = n => Sparks(n, Red),
        // Guns' muzzle flashes.
        ["AttackEffect_60002"] = n => GlowOf(n, Orange, 0.5f, Muzzle),
        ["AttackEffect_60005"] = n => GlowOf(n, Purple, 0.5f, Muzzle),
        ["AttackEffect_60006"] = n => GlowOf(n, Gold, 0.5f, Muzzle),
        // Flame thrower.
        ["HitEffect_60004"] = n => FlameJet(n),
        ["60004Hit"] = n => Sparks(n, Orange, 0.4f),
        // Projectile hits.
        ["HitEffect_10009"] = n => BurstOf(n, Orange, 0.6f),
        ["HitEffect_60003"] = CannonBurst,
        ["HitEffect_60006"] = n => BurstOf(n, Gold, 1.2f, big: true),
        ["70004_Hit"] = n => BurstOf(n, Poison, 1f),
        ["70004_poison"] = n => Puffs(n, Poison),
        // Rear weapons.
        ["Explosion_10008_ATK"] = LuckyBurst,
        ["70005_Hit"] = n => Flash(n, Electric, 20, 0.55f),
    };

    /// <summary>The hit effects that projectile templates carry inside, also copied on their own where a shot ends.</summary>
    public static readonly IReadOnlyDictionary<string, Func<string, SceneObject>> InBullets = new Dictionary<string, Func<string, SceneObject>>
    {
        ["HitEffect_60001"] = n => BurstOf(n, Orange, 0.5f),
        ["HitEffect_60002"] = n => BurstOf(n, Red, 0.9f, big: true),
        ["HitEffect_60005"] = n => BurstOf(n, Purple, 0.7f),
        ["70006_Explosion"] = n => BurstOf(n, Orange, 1.6f, big: true),
    };

    /// <summary>
    /// Width of the bolt's bright core; Bolt multiplies it by 2.5 for the halo, so 0.12 gives a
    /// halo of 0.3.
    /// </summary>
    public const float BoltWidth = 0.12f;
    /// <summary>Points along each bolt strip, so the strike can zigzag.</summary>
    public const int BoltPoints = 7;
    /// <summary>
    /// The life LuckyBurst hands to its EffectEnd component.
    /// </summary>
    public const float LuckyLife = 1f;

    [TemplateRegistrar]
    static void Register(TemplateRegistry registry)
    {
        // Both tables go into the same folder, so a name should stand in just one of them. The
        // loop variables are new on each pass, so each closure keeps its own name and builder.
        foreach (var (name, build) in All.Concat(InBullets)) registry.Register(WeaponKit.EffectFolder, name, () => build(name));
    }

    /// <summary>The lightning bolt: two strips drawn in the bolt's own frame from its origin.</summary>
    static SceneObject Bolt(string name)
    {
        var root = Root(name);
        // The wide translucent halo around the core. Its point count matches the core's, so both
        // strips can be bent at the same places; 7 points give 6 segments.
        Line(root.AddChild("Line (1)"), false, BoltWidth * 2.5f, Electric with { A = 0.45f }, Blue with { A = 0.2f }).PointCount = BoltPoints;
        Line(root.AddChild("Line"), false, BoltWidth, White, Electric).PointCount = BoltPoints;
        return root;
    }

    static SceneObject Beam(string name, float width, Color colour)
    {
        var root = Root(name);
        // The strip sits on the root itself, with one colour from end to end. The three 60008
        // lines rely on this to layer up: widths 0.28, 0.14 and 0.05 with rising opacity make a
        // soft red edge around a white core.
        Line(root, true, width, colour, colour);
        return root;
    }

    static SceneObject CannonBurst(string name)
    {
        var root = BurstOf(name, Blue, 1.1f, big: true);
        var source = root.AddComponent<AudioSource>();
        // The clip is looked up by the name of the AudioPanel member, so renaming that member also
        // changes the asset name asked for here.
        source.Clip = Resources.Load<AudioClip>(AudioManager.ClipFolder, nameof(AudioPanel.Hit_60003));
        source.Volume = 0.3f;
        root.AddComponent<HitEffect_60003>();
        return root;
    }

    static SceneObject LuckyBurst(string name)
    {
        var root = Flash(name, Purple, 18, 0.6f);
        // Flash supplies the look, and the component added here carries the lifetime, so the two
        // can be tuned apart.
        root.AddComponent<EffectEnd>().life = LuckyLife;
        return root;
    }
}
