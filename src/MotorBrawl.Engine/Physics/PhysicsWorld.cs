using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace MotorBrawl.Engine;

/// <summary>
/// The scene's 2D physics on Aether: one world, stepped once per physics step after every
/// component's physics tick. Each step: bodies follow transforms that code moved, the world
/// steps, bodies write their poses back, then the contact hooks run. Bodies, colliders and
/// joints enter the world lazily (before the next step, or when code first needs them), so a
/// copy placed and turned in the same frame is built turned; no world change happens inside
/// the solver. Get it with <c>scene.System&lt;PhysicsWorld&gt;()</c> or through <see cref="Physics"/>.
/// </summary>
public sealed class PhysicsWorld : SceneSystem
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    readonly World world = new(DefaultGravity.ToAether());
    readonly List<BodyLink> links = new();
    readonly Dictionary<SceneObject, BodyLink> scenery = new(ReferenceEqualityComparer.Instance);
    readonly List<RigidBody> bodies = new();
    readonly List<Collider> colliders = new();
    readonly List<PhysicsJoint> joints = new();
    readonly List<Shape> shapes = new();
    readonly LayerMatrix layers = new();
    readonly ContactTracker contacts;
    Body? anchorage;
    bool dirty, rehomeAll, orderDirty;
    int nextColliderId;

    public PhysicsWorld() => contacts = new ContactTracker(this);

    public Vector2 Gravity
    {
        get => world.Gravity.ToNumerics();
        set
        {
            if (!value.IsFinite())
            {
                Log.Error($"physics gravity {value} refused: it must be finite");
                return;
            }
            world.Gravity = value.ToAether();
        }
    }

    /// <summary>Whether colliders on objects of these two layers (0–31) meet; all pairs do at first.</summary>
    public bool GetLayerCollision(int a, int b) => LayerMatrix.IsLayer(a) && LayerMatrix.IsLayer(b) && layers.Get(a, b);

    public void SetLayerCollision(int a, int b, bool collide)
    {
        if (!LayerMatrix.IsLayer(a) || !LayerMatrix.IsLayer(b))
        {
            Log.Error($"physics layers {a} and {b} refused: layers are 0 to {LayerMatrix.LayerCount - 1}");
            return;
        }
        if (!layers.Set(a, b, collide)) return;
        foreach (var c in colliders) Filter(c);
    }

    /// <summary>Bodies in the world (rigid bodies and scenery), for inspection.</summary>
    public int BodyCount => links.Count;

    /// <summary>Collider pairs that touched in the last step.</summary>
    public int TouchingPairCount => contacts.TouchingCount;

    /// <summary>
    /// Every collider the ray meets within <paramref name="distance"/> of <paramref name="origin"/>,
    /// nearest first, one hit per collider. A ray starting inside a shape does not meet that shape.
    /// </summary>
    public List<RayHit> RayCastAll(Vector2 origin, Vector2 direction, float distance, bool includeTriggers = true)
    {
        var hits = new List<RayHit>();
        if (!origin.IsFinite() || !direction.IsFinite() || !float.IsFinite(distance))
        {
            Log.Error($"ray cast from {origin} along {direction} for {distance} refused: values must be finite");
            return hits;
        }
        if (distance <= 0f || direction.LengthSquared() == 0f) return hits;
        Sync();
        var d = Vector2.Normalize(direction);
        world.RayCast((fixture, point, normal, fraction) =>
        {
            if (fixture.Tag is not Collider c || !c.InPlay || (c.IsTrigger && !includeTriggers)) return -1f;
            var hit = new RayHit(c, point.ToNumerics(), normal.ToNumerics(), fraction * distance);
            int i = hits.FindIndex(h => h.Collider == c);
            if (i < 0) hits.Add(hit);
            else if (hit.Distance < hits[i].Distance) hits[i] = hit;
            return 1f;
        }, origin.ToAether(), (origin + d * distance).ToAether());
        hits.Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
        return hits;
    }

    // ---- the step ----

    protected internal override void PhysicsStep(float step)
    {
        SweepOutOfPlay();
        Sync();
        FollowTransforms();
        DriveBodies(step);
        world.Step(step);
        SettleBodies();
        WriteTransforms();
        contacts.Collect(world);
        contacts.Deliver();
    }

    /// <summary>Destroyed parts leave before the step, though their teardown waits for the frame's end.</summary>
    void SweepOutOfPlay()
    {
        for (int i = bodies.Count - 1; i >= 0; i--)
            if (!bodies[i].IsActiveAndEnabled) Remove(bodies[i]);
        for (int i = colliders.Count - 1; i >= 0; i--)
            if (!colliders[i].IsActiveAndEnabled) Remove(colliders[i]);
        for (int i = joints.Count - 1; i >= 0; i--)
            if (!joints[i].IsActiveAndEnabled) Remove(joints[i]);
    }

    /// <summary>Transforms moved by code since the last step carry their bodies and shapes along.</summary>
    void FollowTransforms()
    {
        foreach (var link in links)
        {
            var t = link.Owner.Transform;
            if (t.Version == link.SyncedVersion) continue;
            link.SyncedVersion = t.Version;
            Teleport(link);
            int depth = DepthOf(t);
            if (depth != link.Depth)
            {
                link.Depth = depth;
                orderDirty = true;
            }
        }
        if (orderDirty)
        {
            orderDirty = false;
            links.Sort(static (x, y) => x.Depth.CompareTo(y.Depth));
        }
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Link == null) continue;
            var t = c.Transform;
            if (t.Version == c.CheckedVersion)
            {
                if (c.SceneObject.Layer != c.BuiltLayer) Filter(c);
                continue;
            }
            c.CheckedVersion = t.Version;
            var home = FindHome(c);
            if (home != c.Link)
            {
                Detach(c);
                Attach(c, home);
            }
            else if (!PlanarFrame.Near(Placement(c, home), c.BuiltPlacement)) Build(c);
            else if (c.SceneObject.Layer != c.BuiltLayer) Filter(c);
        }
    }

    void Teleport(BodyLink link)
    {
        var m = PlanarFrame.Affine(link.Owner.Transform);
        if (!PlanarFrame.IsFinite(m))
        {
            Log.Error($"{link.Owner.Path}: its transform is not finite; its body stays where it was");
            return;
        }
        link.Body.SetTransform(new AVector2(m.M31, m.M32), PlanarFrame.Angle(m));
        // A sleeping body would not notice what it was moved into.
        if (link.Body.BodyType != BodyType.Static) link.Body.Awake = true;
    }

    void DriveBodies(float step)
    {
        var gravity = world.Gravity;
        foreach (var link in links)
        {
            var b = link.Body;
            link.VelocityBeforeStep = b.LinearVelocity.ToNumerics();
            if (link.IsSensorScenery)
            {
                b.LinearVelocity = AVector2.Zero;
                b.AngularVelocity = 0f;
                continue;
            }
            var rb = link.Rigid;
            if (rb == null) continue;
            if (b.BodyType == BodyType.Dynamic && rb.ExtraGravityScale != 0f)
                b.ApplyForce(gravity * (rb.ExtraGravityScale * b.Mass));
            if (rb.HasMove)
            {
                rb.HasMove = false;
                if (b.BodyType == BodyType.Static) b.SetTransform(rb.MoveTarget.ToAether(), b.Rotation);
                else
                {
                    link.SavedVelocity = b.LinearVelocity.ToNumerics();
                    link.Moved = true;
                    b.LinearVelocity = ((rb.MoveTarget - b.Position.ToNumerics()) / step).ToAether();
                }
            }
            if (rb.HasTurn)
            {
                rb.HasTurn = false;
                if (b.BodyType == BodyType.Static) b.SetTransform(b.Position, rb.TurnTarget);
                else
                {
                    link.SavedAngularVelocity = b.AngularVelocity;
                    link.Turned = true;
                    b.AngularVelocity = PlanarFrame.Wrap(rb.TurnTarget - b.Rotation) / step;
                }
            }
        }
    }

    /// <summary>A move-to lasts one step: the body then goes on at the velocity it had.</summary>
    void SettleBodies()
    {
        foreach (var link in links)
        {
            if (link.Moved)
            {
                link.Moved = false;
                link.Body.LinearVelocity = link.SavedVelocity.ToAether();
            }
            if (link.Turned)
            {
                link.Turned = false;
                link.Body.AngularVelocity = link.SavedAngularVelocity;
            }
        }
    }

    /// <summary>Poses go back to the transforms, parents before children; mirrors and scales stay.</summary>
    void WriteTransforms()
    {
        foreach (var link in links)
        {
            if (link.Rigid == null || link.Body.BodyType == BodyType.Static) continue;
            var t = link.Owner.Transform;
            var p = link.Body.Position.ToNumerics();
            float a = link.Body.Rotation;
            if (p == link.WrittenPosition && a == link.WrittenAngle && t.Version == link.SyncedVersion) continue;
            link.WrittenPosition = p;
            link.WrittenAngle = a;
            t.Position = new Vector3(p, t.Position.Z);
            float turn = PlanarFrame.Wrap(a - PlanarFrame.Angle(PlanarFrame.Affine(t)));
            if (turn != 0f) t.Rotation = Quaternion.Concatenate(t.Rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn));
        }
        foreach (var link in links) link.SyncedVersion = link.Owner.Transform.Version;
    }

    // ---- joining and leaving ----

    internal void MarkDirty() => dirty = true;

    internal void Add(RigidBody rb)
    {
        if (rb.Registered) return;
        rb.Registered = true;
        bodies.Add(rb);
        MarkDirty();
    }

    internal void Remove(RigidBody rb)
    {
        if (!rb.Registered) return;
        rb.Registered = false;
        bodies.Remove(rb);
        if (rb.Link != null)
        {
            rb.KeepState(rb.Link.Body);
            RemoveLink(rb.Link);
            rb.Link = null;
        }
        rehomeAll = true;
        MarkDirty();
    }

    internal void Add(Collider c)
    {
        if (c.Registered) return;
        c.Registered = true;
        c.Id = ++nextColliderId;
        c.NeedsHome = true;
        colliders.Add(c);
        MarkDirty();
    }

    internal void Remove(Collider c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        Detach(c);
        colliders.Remove(c);
    }

    internal void Add(PhysicsJoint j)
    {
        if (j.Registered) return;
        j.Registered = true;
        joints.Add(j);
        MarkDirty();
    }

    internal void Remove(PhysicsJoint j)
    {
        if (!j.Registered) return;
        j.Registered = false;
        DestroyJoint(j);
        joints.Remove(j);
    }

    /// <summary>A joint's bodies or anchors changed: it is made again.</summary>
    internal void Rebuild(PhysicsJoint j)
    {
        DestroyJoint(j);
        MarkDirty();
    }

    /// <summary>Brings pending bodies, colliders and joints into the world.</summary>
    internal void Sync()
    {
        for (int pass = 0; dirty && pass < 4; pass++)
        {
            dirty = false;
            foreach (var rb in bodies)
                if (rb.Link == null && rb.IsActiveAndEnabled) CreateLink(rb);
            if (rehomeAll)
            {
                rehomeAll = false;
                foreach (var c in colliders) c.NeedsHome = true;
            }
            for (int i = 0; i < colliders.Count; i++)
            {
                var c = colliders[i];
                if (!c.IsActiveAndEnabled) continue;
                if (c.NeedsHome)
                {
                    c.NeedsHome = false;
                    var home = FindHome(c);
                    if (home != c.Link)
                    {
                        Detach(c);
                        Attach(c, home);
                        continue;
                    }
                }
                if (c.ShapeDirty) Build(c);
            }
            foreach (var j in joints)
                if (j.Built == null && j.IsActiveAndEnabled) TryBuild(j);
        }
    }

    BodyLink CreateLink(RigidBody rb)
    {
        var link = NewLink(rb.SceneObject, rb, RigidBody.ToAether(rb.BodyType));
        rb.Link = link;
        rb.ApplyTo(link.Body);
        rb.ApplyMass();
        // A new body may take colliders from a body above it or from scenery.
        rehomeAll = true;
        dirty = true;
        return link;
    }

    BodyLink NewLink(SceneObject owner, RigidBody? rb, BodyType type)
    {
        var t = owner.Transform;
        var m = PlanarFrame.Affine(t);
        var position = AVector2.Zero;
        float angle = 0f;
        if (PlanarFrame.IsFinite(m))
        {
            position = new AVector2(m.M31, m.M32);
            angle = PlanarFrame.Angle(m);
        }
        else Log.Error($"{owner.Path}: its transform is not finite; its body starts at the origin");
        var link = new BodyLink(owner, rb, world.CreateBody(position, angle, type))
        {
            SyncedVersion = t.Version,
            Depth = DepthOf(t),
        };
        links.Add(link);
        orderDirty = true;
        return link;
    }

    static int DepthOf(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }

    /// <summary>The nearest live rigid body on the collider's object or above it, else the object's scenery body.</summary>
    BodyLink FindHome(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is RigidBody rb && rb.Registered && rb.IsActiveAndEnabled)
                    return rb.Link ?? CreateLink(rb);
            }
        }
        if (scenery.TryGetValue(c.SceneObject, out var link)) return link;
        link = NewLink(c.SceneObject, null, BodyType.Static);
        scenery.Add(c.SceneObject, link);
        return link;
    }

    void RemoveLink(BodyLink link)
    {
        foreach (var c in link.Colliders)
        {
            c.Fixtures.Clear();
            c.Link = null;
            c.NeedsHome = true;
        }
        link.Colliders.Clear();
        foreach (var j in joints)
            if (j.Built != null && (j.Built.BodyA == link.Body || j.Built.BodyB == link.Body)) DestroyJoint(j);
        world.Remove(link.Body);
        links.Remove(link);
        if (link.Rigid == null) scenery.Remove(link.Owner);
        MarkDirty();
    }

    void Attach(Collider c, BodyLink link)
    {
        c.Link = link;
        link.Colliders.Add(c);
        Build(c);
    }

    void Detach(Collider c)
    {
        var link = c.Link;
        if (link == null) return;
        foreach (var f in c.Fixtures) link.Body.Remove(f);
        c.Fixtures.Clear();
        link.Colliders.Remove(c);
        c.Link = null;
        if (link.Rigid != null) link.Rigid.ApplyMass();
        else if (link.Colliders.Count == 0) RemoveLink(link);
        else UpdateScenery(link);
    }

    static Matrix3x2 Placement(Collider c, BodyLink link) =>
        PlanarFrame.IntoBody(PlanarFrame.Affine(c.Transform), link.Body.Position.ToNumerics(), link.Body.Rotation);

    /// <summary>(Re)makes a collider's fixtures from its shape and its place on its body.</summary>
    void Build(Collider c)
    {
        c.ShapeDirty = false;
        var link = c.Link;
        if (link == null) return;
        var body = link.Body;
        foreach (var f in c.Fixtures) body.Remove(f);
        c.Fixtures.Clear();
        var placement = Placement(c, link);
        c.BuiltPlacement = placement;
        c.CheckedVersion = c.Transform.Version;
        shapes.Clear();
        string? problem = PlanarFrame.IsFinite(placement)
            ? c.BuildShapes(placement, c.IsTrigger ? 0f : 1f, shapes)
            : "cannot be placed: its transform is not finite";
        if (problem != null) PhysicsInput.Refuse(c, $"refused: it {problem}");
        else
        {
            try
            {
                foreach (var shape in shapes)
                {
                    var f = body.CreateFixture(shape);
                    f.Tag = c;
                    f.IsSensor = c.IsTrigger;
                    f.Friction = c.Friction;
                    f.Restitution = c.Bounciness;
                    c.Fixtures.Add(f);
                }
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException)
            {
                foreach (var f in c.Fixtures) body.Remove(f);
                c.Fixtures.Clear();
                PhysicsInput.Refuse(c, $"refused: Aether could not take its shape ({e.Message})");
            }
        }
        Filter(c);
        if (link.Rigid != null) link.Rigid.ApplyMass();
        else UpdateScenery(link);
    }

    void Filter(Collider c)
    {
        int layer = c.SceneObject.Layer;
        if (layer != c.BuiltLayer && !LayerMatrix.IsLayer(layer))
            PhysicsInput.Refuse(c, $"layer {layer} is outside 0 to {LayerMatrix.LayerCount - 1}; it collides as layer 0");
        c.BuiltLayer = layer;
        if (!LayerMatrix.IsLayer(layer)) layer = 0;
        var category = LayerMatrix.CategoryOf(layer);
        var mask = layers.MaskOf(layer);
        foreach (var f in c.Fixtures)
        {
            if (f.CollisionCategories != category) f.CollisionCategories = category;
            if (f.CollidesWith != mask) f.CollidesWith = mask;
        }
    }

    /// <summary>Scenery made only of triggers follows its transform as a gravity-free sensor, so it meets fixed walls too.</summary>
    static void UpdateScenery(BodyLink link)
    {
        bool sensor = link.Colliders.Count > 0 && link.Colliders.TrueForAll(static c => c.IsTrigger);
        if (sensor == link.IsSensorScenery) return;
        link.IsSensorScenery = sensor;
        var b = link.Body;
        b.BodyType = sensor ? BodyType.Dynamic : BodyType.Static;
        if (!sensor) return;
        b.IgnoreGravity = true;
        b.FixedRotation = true;
        b.SleepingAllowed = false;
    }

    // ---- joints ----

    Body Anchorage => anchorage ??= world.CreateBody(AVector2.Zero, 0f, BodyType.Static);

    void TryBuild(PhysicsJoint j)
    {
        var own = j.SceneObject.GetComponent<RigidBody>();
        string? problem = own == null ? "needs a RigidBody on its object"
            : j.ConnectedBody == own ? "cannot connect its body to itself" : null;
        if (problem != null)
        {
            if (problem != j.LastProblem) PhysicsInput.Refuse(j, $"refused: it {problem}");
            j.LastProblem = problem;
            return;
        }
        j.LastProblem = null;
        if (own!.Link == null || !own.IsActiveAndEnabled) return;
        Body a;
        var other = j.ConnectedBody;
        if (other == null) a = Anchorage;
        else if (other.Link != null && other.IsActiveAndEnabled) a = other.Link.Body;
        else return; // waits for the connected body to enter the world
        var b = own.Link.Body;
        var ownAffine = PlanarFrame.Affine(j.Transform);
        var intoBody = PlanarFrame.IntoBody(ownAffine, b.Position.ToNumerics(), b.Rotation);
        j.Place(a, ownAffine, intoBody, out var localA, out var localB);
        j.Built = j.Create(a, b, localA, localB, PlanarFrame.IsMirrored(intoBody));
        world.Add(j.Built);
    }

    void DestroyJoint(PhysicsJoint j)
    {
        if (j.Built == null) return;
        if (j.Built.World != null) world.Remove(j.Built);
        j.Built = null;
    }
}
