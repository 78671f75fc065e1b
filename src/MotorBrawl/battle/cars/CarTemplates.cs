using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Battle;

/// <summary>
/// The one builder of every "Model/Car" template, over <see cref="CarLayouts"/>: a dynamic body with
/// its outline, the body picture, the wheels on wheel joints, the three mounts, and the animation
/// players with "IsSelect". Then <see cref="CarBodyParts"/> adds the opponents' children.
/// </summary>
public static class CarTemplates
{
    public const string Folder = "Model/Car";
    public const string ShadowName = "shadow";
    public const string BodyChild = "Body";
    public const string MountChild = "MountPoint";
    public const string ArtChild = "Art";
    public const string WheelTag = CombatTags.Wheel;

    /// <summary>Until the set-up gives the configured weight.</summary>
    public const float DefaultMass = 20f;
    public const float WheelMass = 1f;
    public const float WheelFriction = 1f;
    public const float MaxMotorTorque = 10000f;
    public const float DampingRatio = 0.7f;
    public const float SuspensionAngle = 90f;
    /// <summary>The art radius the wheel pictures are drawn at.</summary>
    public const float WheelArtRadius = 24f;

    [TemplateRegistrar]
    static void Register(TemplateRegistry registry)
    {
        foreach (var layout in CarLayouts.ById.Values)
            registry.Register(Folder, layout.Id.ToString(), () => Build(layout));
        registry.Register(Folder, ShadowName, ShadowTemplate.Build);
    }

    /// <summary>Art units between the ground and the bottom of a wheeled car's box.</summary>
    const float BumperClearance = 10f;

    public static SceneObject Build(CarLayout layout)
    {
        var frame = layout.Frame;
        float facing = layout.FacesLeft ? -1f : 1f;
        Vector3 At(float x, float y) => new(facing * CarLayouts.ToWorldX(x), CarLayouts.ToWorldY(y), 0f);

        var root = new SceneObject(layout.Id.ToString());
        var rig = root.AddComponent<RigidBody>();
        rig.Mass = DefaultMass;
        root.AddComponent<PolygonCollider>().Points = BodyShape(frame, At);
        WorldArt.Sprite(root.AddChild(BodyChild), WorldArt.CarFolder, WorldArt.BodyName(layout.Id), WorldArt.BodyOrder, layout.FacesLeft);
        root.AddComponent<AnimPlayer>().Graph = SelectAnimation.Car;

        var mount = root.AddChild(MountChild);
        mount.AddComponent<AnimPlayer>().Graph = SelectAnimation.Mount;
        WorldArt.Child(mount, "One", At(frame.Front.X, frame.Front.Y));
        WorldArt.Child(mount, "Two", At(frame.Roof.X, frame.Roof.Y));
        WorldArt.Child(mount, "Three", At(frame.Rear.X, frame.Rear.Y));

        foreach (var wheel in frame.Wheels) AddWheel(root, rig, wheel, At(wheel.X, wheel.Y), frame.Suspension);
        CarBodyParts.Add(layout.Id, root);
        return root;
    }

    /// <summary>
    /// The body's solid shape. A wheeled car is a box from its roof down to just above the ground, so two
    /// cars meet end to end with upright faces: a sloped nose or a monster truck's wheels would ride up
    /// the rival and leave the cars stacked, out of each other's weapons. A wheel-less body keeps its outline.
    /// </summary>
    static Vector2[] BodyShape(CarFrame frame, Func<float, float, Vector3> at)
    {
        var o = frame.Outline;
        if (frame.Wheels.Length == 0)
        {
            var outline = new Vector2[o.Length / 2];
            for (int i = 0; i < outline.Length; i++)
            {
                var p = at(o[2 * i], o[2 * i + 1]);
                outline[i] = new Vector2(p.X, p.Y);
            }
            return outline;
        }
        float left = float.MaxValue, right = float.MinValue, top = float.MaxValue, bottom = CarLayouts.GroundY - BumperClearance;
        for (int i = 0; i < o.Length; i += 2)
        {
            left = Math.Min(left, o[i]);
            right = Math.Max(right, o[i]);
            top = Math.Min(top, o[i + 1]);
            bottom = Math.Max(bottom, o[i + 1]);
        }
        Vector2 P(float x, float y) { var p = at(x, y); return new Vector2(p.X, p.Y); }
        return [P(left, bottom), P(right, bottom), P(right, top), P(left, top)];
    }

    static void AddWheel(SceneObject root, RigidBody body, CarWheel wheel, Vector3 at, float frequency)
    {
        var tyre = WorldArt.Child(root, wheel.Name, at);
        tyre.Tag = WheelTag;
        tyre.AddComponent<RigidBody>().Mass = WheelMass;
        var circle = tyre.AddComponent<CircleCollider>();
        circle.Radius = wheel.Radius * CarLayouts.WorldPerArt;
        circle.Friction = WheelFriction;
        if (wheel.Style != WheelStyle.Hidden)
        {
            var art = tyre.AddChild(ArtChild);
            art.Transform.LocalScale = Vector3.One * (wheel.Radius / WheelArtRadius);
            WorldArt.Sprite(art, WorldArt.CarFolder, WorldArt.WheelName(wheel.Style), WorldArt.WheelOrder);
        }
        var joint = tyre.AddComponent<WheelJoint>();
        joint.ConnectedBody = body;
        joint.Anchor = Vector2.Zero;
        joint.ConnectedAnchor = new Vector2(at.X, at.Y);
        joint.UseMotor = true;
        joint.Motor = new WheelMotor(0f, MaxMotorTorque);
        joint.Suspension = new WheelSuspension(frequency, DampingRatio, SuspensionAngle);
        tyre.AddComponent<WheelCollider>();
    }
}
