/*
 * Adds moving scenery to a background while BackgroundTemplates.Build assembles it; maps other
 * than the two named here pass through unchanged. Each piece keeps its picture on a child named
 * "Art", which the graphs in SceneryAnimation animate, while its scripts sit on the object above.
 * That split lets SkyDrift move the monster and BGGear turn the gear without the animation
 * overwriting them.
 */
using System.Globalization;
using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>The scripted scenery of the maps that carry some: the monster of BG_6 and the gear of BG_8.</summary>
public static class BackgroundScenery
{
    public const string MonsterMap = "BG_6";
    public const string GearMap = "BG_8";
    public static readonly string MonsterName = GameIds.BackgroundMonster.ToString(CultureInfo.InvariantCulture);
    public const string ThrowerName = "Attack_40001";
    public const string GearName = "Gear";
    public const string HitPointName = "hit_Pos";
    public const string ArtName = "Art";

    /// <summary>The monster floats over the middle of the field, in the weightless sky; in a fight it follows the view.</summary>
    static readonly Vector3 MonsterAt = new(0f, 3.6f, 0f);
    /// <summary>
    /// Relative to the monster, not the background: 3.6 - 0.7 puts the mouth 2.9 above the
    /// background's origin.
    /// </summary>
    static readonly Vector3 MouthAt = new(0f, -0.7f, 0f);
    /// <summary>The gear sits half sunk in the middle of the arena floor.</summary>
    static readonly Vector3 GearAt = new(0f, BattleStage.GroundY, 0f);
    public const float GearRadius = 1.25f;

    public static void Add(string map, SceneObject root)
    {
        if (map == MonsterMap) Monster(root);
        else if (map == GearMap) Gear(root);
    }

    static void Monster(SceneObject root)
    {
        var monster = WorldArt.Child(root, MonsterName, MonsterAt);
        var art = monster.AddChild(ArtName);
        WorldArt.Sprite(art, WorldArt.BackgroundFolder, "monster_40001", WorldArt.ScenerySpriteOrder);
        monster.AddComponent<AnimPlayer>().Graph = SceneryAnimation.Monster;
        monster.AddComponent<EnemyBoos_40001>();
        monster.AddComponent<SkyDrift>();

        // A child of the monster, so it moves along with it; SkyDrift finds it by this name to
        // hold thrown shells on their path. Its AnimPlayer is added before Attack_40001, whose
        // OnCreate looks it up on the same object.
        var thrower = WorldArt.Child(monster, ThrowerName, MouthAt);
        var glow = thrower.AddChild(ArtName);
        WorldArt.Sprite(glow, WorldArt.BackgroundFolder, "monster_40001_glow", WorldArt.ScenerySpriteOrder + 1);
        glow.SetActive(false);
        thrower.AddComponent<AnimPlayer>().Graph = SceneryAnimation.Thrower;
        thrower.AddComponent<Attack_40001>();
    }

    static void Gear(SceneObject root)
    {
        var gear = WorldArt.Child(root, GearName, GearAt);
        var art = gear.AddChild(ArtName);
        WorldArt.Sprite(art, WorldArt.BackgroundFolder, "gear", WorldArt.GroundOrder + 1);
        var trigger = gear.AddComponent<CircleCollider>();
        trigger.Radius = GearRadius;
        trigger.IsTrigger = true;
        // Placed one radius above the gear's centre, at its top edge, and under the root so that
        // it does not turn with the gear.
        var hitPoint = WorldArt.Child(root, HitPointName, GearAt + new Vector3(0f, GearRadius, 0f));
        var animator = gear.AddComponent<AnimPlayer>();
        animator.Graph = SceneryAnimation.Gear;
        // BGGear reads these fields on its first tick, so they have to be filled in while the
        // template is built.
        var hazard = gear.AddComponent<BGGear>();
        hazard.side = WeaponSide.right;
        hazard.gearAnimator = animator;
        hazard.hit_Pos = hitPoint;
    }
}
