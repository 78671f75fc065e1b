using MotorBrawl.Engine;

namespace MotorBrawl.Bench;

/// <summary>
/// A battle's physics and nothing else: a new headless scene holding a copy of every live rigid
/// body, collider and joint of the battle, on copies of their objects (place, turn, scale, layer,
/// tag, parents), with the battle's gravity and layer matrix, velocities and motors as they stand.
/// No game component comes along, so stepping it costs what the physics alone costs. Its wheels
/// are driven as the battle's are (<see cref="WheelDrive"/>), for as many frames as asked.
/// </summary>
public static class BarePhysics
{
    const int Layers = 32;

    public static (Host Host, WheelDrive Drive) Copy(Host battle, int frames)
    {
        var from = battle.Scene.System<PhysicsWorld>();
        var bare = Host.CreateHeadless();
        bare.MakeCurrent();
        var to = bare.Scene.System<PhysicsWorld>();
        to.Gravity = from.Gravity;
        for (int a = 0; a < Layers; a++)
            for (int b = a; b < Layers; b++) to.SetLayerCollision(a, b, from.GetLayerCollision(a, b));
        var copies = new Dictionary<SceneObject, SceneObject>();
        var bodies = new Dictionary<RigidBody, RigidBody>();
        var wheels = new List<(WheelJoint, WheelJoint)>();
        var parts = new List<Component>();
        foreach (var root in battle.Scene.Roots) Collect(root.Transform, parts);
        // Bodies first, so joints can name their connected copies.
        foreach (var c in parts.OfType<RigidBody>()) bodies[c] = CopyBody(c, ObjectOf(c.SceneObject, copies));
        foreach (var c in parts.OfType<Collider>()) CopyCollider(c, ObjectOf(c.SceneObject, copies));
        foreach (var c in parts.OfType<PhysicsJoint>())
            if (CopyJoint(c, ObjectOf(c.SceneObject, copies), bodies) is WheelJoint wheel) wheels.Add(((WheelJoint)c, wheel));
        battle.MakeCurrent();
        return (bare, new WheelDrive(wheels, frames));
    }

    static void Collect(Transform t, List<Component> into)
    {
        if (!t.SceneObject.ActiveInHierarchy) return;
        foreach (var c in t.SceneObject.Components)
            if (c is RigidBody or Collider or PhysicsJoint && c.IsActiveAndEnabled) into.Add(c);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), into);
    }

    /// <summary>The copy of an object, made with copies of its parents up to the root.</summary>
    static SceneObject ObjectOf(SceneObject o, Dictionary<SceneObject, SceneObject> copies)
    {
        if (copies.TryGetValue(o, out var copy)) return copy;
        var parent = o.Transform.Parent is { } p ? ObjectOf(p.SceneObject, copies) : null;
        copy = parent == null ? new SceneObject(o.Name) : parent.AddChild(o.Name);
        copy.Tag = o.Tag;
        copy.Layer = o.Layer;
        copy.Transform.LocalPosition = o.Transform.LocalPosition;
        copy.Transform.LocalRotation = o.Transform.LocalRotation;
        copy.Transform.LocalScale = o.Transform.LocalScale;
        copies[o] = copy;
        return copy;
    }

    static RigidBody CopyBody(RigidBody s, SceneObject o)
    {
        var b = o.AddComponent<RigidBody>();
        b.BodyType = s.BodyType;
        b.Mass = s.Mass;
        b.GravityScale = s.GravityScale;
        b.FreezeRotation = s.FreezeRotation;
        b.Velocity = s.Velocity;
        b.AngularVelocity = s.AngularVelocity;
        return b;
    }

    static void CopyCollider(Collider s, SceneObject o)
    {
        Collider c = s switch
        {
            BoxCollider box => o.AddComponent<BoxCollider>().With(x => x.Size = box.Size),
            CircleCollider circle => o.AddComponent<CircleCollider>().With(x => x.Radius = circle.Radius),
            PolygonCollider polygon => o.AddComponent<PolygonCollider>().With(x => x.Points = polygon.Points),
            EdgeCollider edge => o.AddComponent<EdgeCollider>().With(x => x.Points = edge.Points),
            _ => throw new NotSupportedException($"no copy for {s.GetType().Name}"),
        };
        c.IsTrigger = s.IsTrigger;
        c.Friction = s.Friction;
        c.Bounciness = s.Bounciness;
        c.Offset = s.Offset;
    }

    static PhysicsJoint CopyJoint(PhysicsJoint s, SceneObject o, Dictionary<RigidBody, RigidBody> bodies)
    {
        PhysicsJoint j = s switch
        {
            WheelJoint wheel => o.AddComponent<WheelJoint>().With(x =>
            {
                x.Suspension = wheel.Suspension;
                x.Motor = wheel.Motor;
                x.UseMotor = wheel.UseMotor;
            }),
            FixedJoint => o.AddComponent<FixedJoint>(),
            _ => throw new NotSupportedException($"no copy for {s.GetType().Name}"),
        };
        j.ConnectedBody = s.ConnectedBody is { } cb && bodies.TryGetValue(cb, out var copy) ? copy : null;
        j.Anchor = s.Anchor;
        j.AutoConfigureConnectedAnchor = s.AutoConfigureConnectedAnchor;
        if (!s.AutoConfigureConnectedAnchor) j.ConnectedAnchor = s.ConnectedAnchor;
        return j;
    }

    static T With<T>(this T c, Action<T> set)
    {
        set(c);
        return c;
    }
}
