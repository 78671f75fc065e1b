using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl;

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
            case MaterialsEnemy.CoinCar or MaterialsEnemy.MaterialCar:
                Part(root, layout, MaterialsEnemy.HoodChild, "hood_" + id, BossPictures.HoodJoint(id));
                break;
            case EnemyParent.ActivityTargetId:
                ActivityTarget(root, layout);
                break;
            case 30001:
                Anchored(root, OpponentAnimations.Scorpion);
                Body(root, id);
                Part(root, layout, OpponentAnimations.TailPath, "boss_30001_tail", BossPictures.TailJoint);
                break;
            case 30002 or 30005:
                Saw(root, id == 30002 ? EnemyBoos_30002.SawChild : EnemyBoos_30005.SawChild);
                break;
            case 30003:
                Crusher(root, layout);
                break;
            case 30004:
                BuiltIn(root, "MountPoint/One", 30004);
                break;
            case 30006:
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
    static SceneObject Part(SceneObject parent, CarLayout layout, string name, string picture, (float X, float Y) joint)
    {
        var part = parent.AddChild(name);
        float facing = layout.FacesLeft ? -1f : 1f;
        part.Transform.LocalPosition = new Vector3(facing * CarLayouts.ToWorldX(joint.X), CarLayouts.ToWorldY(joint.Y), 0f);
        OpponentArt.Show(part, picture, OpponentArt.PartOrder).FlipX = layout.FacesLeft;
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

    /// <summary>The spinning boss's saw: a trigger that bites, with the arm that whirls on it.</summary>
    static void Saw(SceneObject root, string name)
    {
        var saw = root.AddChild(name);
        saw.Transform.LocalPosition = new Vector3(BossPictures.SawReach, 0f, 0f);
        var bite = saw.AddComponent<CircleCollider>();
        bite.Radius = BossPictures.SawRadius;
        bite.IsTrigger = true;
        var arm = saw.AddChild(BossSaw.ArmPath);
        OpponentArt.Show(arm, "saw_arm", OpponentArt.PartOrder);
    }

    static void Crusher(SceneObject root, CarLayout layout)
    {
        Anchored(root, OpponentAnimations.Crusher);
        // The crusher's animation lives on its child "30003", which carries the body and the mounts.
        var moving = root.AddChild(EnemyBoos_30003.AnimChild);
        foreach (var child in new[] { CarTemplates.BodyChild, MountChild })
            root.Transform.Find(child)?.SetParent(moving.Transform, false);
        Body(moving, 30003);
        var anim = root.GetComponent<AnimPlayer>()!;
        moving.AddComponent<AnimPlayer>().Graph = anim.Graph;
        anim.Graph = null;
        Part(moving, layout, "JawBottom", "boss_30003_jaw_bottom", BossPictures.JawJoint);
        Part(moving, layout, OpponentAnimations.JawPath, "boss_30003_jaw_top", BossPictures.JawJoint);
    }

    static void Fortress(SceneObject root, CarLayout layout)
    {
        Anchored(root, OpponentAnimations.Fortress);
        Body(root, 30006);
        Part(root, layout, OpponentAnimations.TurretPath, "boss_30006_turret", BossPictures.TurretJoint);
        var mounts = root.Transform.Find(MountChild)!;
        foreach (var (from, to) in new[] { ("One", "one"), ("Two", "two"), ("Three", "three") })
            if (mounts.Find(from) is { } mount) mount.Name = to;
        var four = WorldArtChild(mounts.SceneObject, "four", BossPictures.FourthMount, layout);
        BuiltIn(four, "", 30006);
    }

    static SceneObject WorldArtChild(SceneObject parent, string name, (float X, float Y) at, CarLayout layout)
    {
        float facing = layout.FacesLeft ? -1f : 1f;
        return WorldArt.Child(parent, name, new Vector3(facing * CarLayouts.ToWorldX(at.X), CarLayouts.ToWorldY(at.Y), 0f));
    }

    /// <summary>A boss's own weapon, made as the mount's child of that id (it has no weapon template of its own).</summary>
    static void BuiltIn(SceneObject root, string mountPath, int weaponId)
    {
        var mount = mountPath == "" ? root : root.Transform.Find(mountPath)?.SceneObject;
        if (mount == null) return;
        mount.AddChild(weaponId.ToString());
    }
}
