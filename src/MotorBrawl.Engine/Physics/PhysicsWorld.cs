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
public sealed partial class PhysicsWorld : SceneSystem
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    // Aether's time-of-impact pass makes new shape proxies for every moving body touching a fixed
    // one, every step: a steady stream of garbage for the cars standing on the ground. Nothing in
    // the game moves fast enough to pass through a wall within a step (projectiles are triggers,
    // which never push), so it is off.
    static PhysicsWorld() => nkast.Aether.Physics2D.Settings.ContinuousPhysics = false;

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

    public PhysicsWorld()
    {
        contacts = new ContactTracker(this);
        world.ContactManager.PreSolve = ContactTracker.KeepTriggersApart;
    }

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

    /// <summary>Bodies taking part in the world (rigid bodies and scenery; not those put away with their objects), for inspection.</summary>
    public int BodyCount
    {
        get
        {
            int n = 0;
            foreach (var link in links)
                if (!link.Dormant) n++;
            return n;
        }
    }

    /// <summary>
    /// Bytes Aether allocated on this thread, in all, inside its own calls: its step, the moves that
    /// make it look for new contacts (it makes a contact object when more pairs touch than ever before),
    /// and the bodies and fixtures it makes or takes in.
    /// No game code runs inside them but the trigger filter, which makes nothing. A diagnostic for the
    /// benches, which tell the library's garbage from the game's with it.
    /// </summary>
    public long LibraryAllocatedBytes => library.Total;

    readonly LibraryBytes library = new();

    /// <summary>Collider pairs that touched in the last step.</summary>
    public int TouchingPairCount => contacts.TouchingCount;

    /// <summary>
    /// Every collider the ray meets within <paramref name="distance"/> of <paramref name="origin"/>,
    /// nearest first, one hit per collider. A ray starting inside a shape does not meet that shape.
    /// </summary>
    public List<RayHit> RayCastAll(Vector2 origin, Vector2 direction, float distance, bool includeTriggers = true)
    {
        var hits = new List<RayHit>();
        RayCastAll(origin, direction, distance, hits, includeTriggers);
        return hits;
    }

    /// <summary>As <see cref="RayCastAll(Vector2, Vector2, float, bool)"/>, into a list the caller keeps (cleared first), so a weapon casting every shot makes no garbage.</summary>
    public void RayCastAll(Vector2 origin, Vector2 direction, float distance, List<RayHit> hits, bool includeTriggers = true)
    {
        hits.Clear();
        if (!origin.IsFinite() || !direction.IsFinite() || !float.IsFinite(distance))
        {
            Log.Error($"ray cast from {origin} along {direction} for {distance} refused: values must be finite");
            return;
        }
        if (distance <= 0f || direction.LengthSquared() == 0f) return;
        Sync();
        var d = Vector2.Normalize(direction);
        (rayHits, rayTriggers, rayDistance) = (hits, includeTriggers, distance);
        world.RayCast(rayReport ??= ReportRay, origin.ToAether(), (origin + d * distance).ToAether());
        rayHits = null;
        hits.Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
    }

    // The ray being cast, for the one kept callback the world reports its fixtures to.
    List<RayHit>? rayHits;
    bool rayTriggers;
    float rayDistance;
    RayCastReportFixtureDelegate? rayReport;

    float ReportRay(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider c || !c.InPlay || (c.IsTrigger && !rayTriggers) || rayHits is not { } hits) return -1f;
        var hit = new RayHit(c, point.ToNumerics(), normal.ToNumerics(), fraction * rayDistance);
        int i = 0;
        while (i < hits.Count && hits[i].Collider != c) i++;
        if (i == hits.Count) hits.Add(hit);
        else if (hit.Distance < hits[i].Distance) hits[i] = hit;
        return 1f;
    }

    // ---- the step ----

    protected internal override void PhysicsStep(float step)
    {
        SweepOutOfPlay();
        Sync();
        FollowTransforms();
        DriveBodies(step);
        long before = LibraryBytes.Mark();
        world.Step(step);
        library.CountSince(before);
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
}
