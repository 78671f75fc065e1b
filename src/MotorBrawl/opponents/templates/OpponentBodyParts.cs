using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Opponents;
using MotorBrawl.Weapons;

namespace MotorBrawl.Battle;

/// <summary>
/// The opponents' own children on the shared car bodies: the reward cars' hoods, the activity
/// target's spawn point, trigger and flinches, the bosses' moving parts, saws and extra mounts.
/// </summary>
public static partial class CarBodyParts
{
    public const string TriggerChild = "Trigger";
    public const string MountChild = CarTemplates.MountChild;

    static partial void AddParts(int id, SceneObject root)
    {
        var layout = CarLayouts.ById[id];
        switch (id)
        {
            case GameIds.CoinCar or GameIds.MaterialCar:
                Part(root, layout, MaterialsEnemy.HoodChild, "hood_" + id, BossPictures.HoodJoint(id));
                break;
            case GameIds.ActivityTarget:
                ActivityTarget(root, layout);
                break;
            case GameIds.Scorpion:
                Anchored(root, OpponentAnimations.Scorpion);
                Body(root, id);
                Part(root, layout, OpponentAnimations.TailPath, "boss_30001_tail", BossPictures.TailJoint, WorldArt.WheelOrder);
                break;
            case GameIds.SpikedWheel or GameIds.HeavySpikedWheel:
                Saw(root, id);
                break;
            case GameIds.Crusher:
                Crusher(root, layout);
                break;
            case GameIds.WarTruck:
                BuiltIn(root.Transform.Find(MountChild + "/One"), 30004);
                break;
            case GameIds.Fortress:
                Fortress(root, layout);
                break;
        }
    }

    /// <summary>The bosses that move only by animation hang where they are built, resting on the ground.</summary>
    static void Anchored(SceneObject root, AnimGraph graph)
    {
        root.GetComponent<RigidBody>()!.BodyType = RigidBodyType.Kinematic;
        float rest = BattleStage.CarY - BattleStage.GroundY + CarLayouts.ToWorldY(CarLayouts.GroundY);
        root.Transform.LocalPosition = new Vector3(0f, -rest, 0f);
        var anim = root.GetComponent<AnimPlayer>() ?? root.AddComponent<AnimPlayer>();
        anim.Graph = graph;
    }

    /// <summary>The body picture without its moving parts.</summary>
    static void Body(SceneObject root, int id, string path = CarTemplates.BodyChild)
    {
        var sprite = root.Transform.Find(path)?.SceneObject.GetComponent<WorldSprite>();
        if (sprite != null && OpponentArt.Load($"boss_{id}_body") is { } body) sprite.Sprite = body;
    }

    /// <summary>A moving part, its picture turning about its joint (art units of the car box).</summary>
    static SceneObject Part(SceneObject parent, CarLayout layout, string name, string picture, (float X, float Y) joint, int order = OpponentArt.PartOrder)
    {
        var part = parent.AddChild(name);
        float facing = layout.FacesLeft ? -1f : 1f;
        part.Transform.LocalPosition = new Vector3(facing * CarLayouts.ToWorldX(joint.X), CarLayouts.ToWorldY(joint.Y), 0f);
        OpponentArt.Show(part, picture, order).FlipX = layout.FacesLeft;
        return part;
    }

    static void ActivityTarget(SceneObject root, CarLayout layout)
    {
        Anchored(root, OpponentAnimations.Target);
        var pos = root.AddChild(EnemyActivity.SpawnChild);
        pos.Transform.LocalPosition = new Vector3(CarLayouts.ToWorldX(layout.Frame.Roof.X), CarLayouts.ToWorldY(layout.Frame.Roof.Y), 0f);
        var trigger = root.AddChild(TriggerChild).AddComponent<BoxCollider>();
        trigger.Size = new Vector2(CarLayouts.ToWorldX(150f) - CarLayouts.ToWorldX(10f), CarLayouts.ToWorldY(10f) - CarLayouts.ToWorldY(94f));
        trigger.Offset = new Vector2(0f, (CarLayouts.ToWorldY(10f) + CarLayouts.ToWorldY(94f)) / 2f);
        trigger.IsTrigger = true;
    }

    /// <summary>
    /// The spinning boss's saw: the weapons' saw with its whirling arm, grown so its teeth reach past
    /// the spikes, and drawn behind the body so it shows as a ring of teeth.
    /// </summary>
    static void Saw(SceneObject root, int id)
    {
        var saw = WeaponTemplates.BossSaw(id);
        saw.Transform.SetParent(root.Transform, false);
        saw.Transform.LocalScale = new Vector3(BossPictures.SawScale, BossPictures.SawScale, 1f);
        foreach (var sprite in saw.GetComponentsInChildren<WorldSprite>(true)) sprite.SortingOrder = WorldArt.WheelOrder;
    }

    static void Crusher(SceneObject root, CarLayout layout)
    {
        Anchored(root, OpponentAnimations.Crusher);
        // The crusher's animation lives on its child "30003", which carries the body and the mounts.
        var moving = root.AddChild(EnemyBoos_30003.AnimChild);
        foreach (var child in new[] { CarTemplates.BodyChild, MountChild })
            root.Transform.Find(child)?.SetParent(moving.Transform, false);
        Body(moving, GameIds.Crusher);
        var anim = root.GetComponent<AnimPlayer>()!;
        moving.AddComponent<AnimPlayer>().Graph = anim.Graph;
        anim.Graph = null;
        Part(moving, layout, "JawBottom", "boss_30003_jaw_bottom", BossPictures.JawJoint);
        Part(moving, layout, OpponentAnimations.JawPath, "boss_30003_jaw_top", BossPictures.JawJoint);
    }

    static void Fortress(SceneObject root, CarLayout layout)
    {
        Anchored(root, OpponentAnimations.Fortress);
        Body(root, GameIds.Fortress);
        Part(root, layout, OpponentAnimations.TurretPath, "boss_30006_turret", BossPictures.TurretJoint);
        var mounts = root.Transform.Find(MountChild)!;
        foreach (var (from, to) in new[] { ("One", "one"), ("Two", "two"), ("Three", "three") })
            if (mounts.Find(from) is { } mount) mount.Name = to;
        BuiltIn(WorldArtChild(mounts.SceneObject, "four", BossPictures.FourthMount, layout).Transform, 30006);
    }

    /// <summary>A boss's own weapon on its mount, authored facing the player (−x): the boss never turns it.</summary>
    static void BuiltIn(Transform? mount, int weaponId)
    {
        if (mount == null) return;
        var weapon = WeaponTemplates.Build(WeaponRigs.All.First(r => r.Id == weaponId));
        weapon.Transform.SetParent(mount, false);
        weapon.Transform.LocalRotation = Rotations.FromEuler(0f, 180f, 0f);
    }

    static SceneObject WorldArtChild(SceneObject parent, string name, (float X, float Y) at, CarLayout layout)
    {
        float facing = layout.FacesLeft ? -1f : 1f;
        return WorldArt.Child(parent, name, new Vector3(facing * CarLayouts.ToWorldX(at.X), CarLayouts.ToWorldY(at.Y), 0f));
    }

}
