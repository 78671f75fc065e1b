using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace MotorBrawl.Engine;

/// <summary>
/// Base of the 2D collider shapes. A collider belongs to the nearest live <see cref="RigidBody"/>
/// on its object or above it; without one it is scenery (a fixed body of its own, or, when all
/// its object's colliders are triggers, a sensor that follows its transform and meets walls).
/// Shapes are given in the object's local space (offset included) and follow its scale and
/// mirror; contacts reach the components of this object and of the body's object.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Friction a new collider starts with.</summary>
    public const float DefaultFriction = 0.4f;

    bool isTrigger;
    float friction = DefaultFriction;
    float bounciness;
    Vector2 offset;

    private protected Collider() { }

    /// <summary>A trigger reports overlaps and never pushes.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            ShapeChanged();
        }
    }

    public float Friction
    {
        get => friction;
        set
        {
            if (!PhysicsInput.NotNegative(this, "friction", value)) return;
            friction = value;
            foreach (var f in Fixtures) f.Friction = value;
        }
    }

    /// <summary>Restitution: 0 stops dead, 1 bounces back fully.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            if (!PhysicsInput.NotNegative(this, "bounciness", value)) return;
            bounciness = value;
            foreach (var f in Fixtures) f.Restitution = value;
        }
    }

    /// <summary>Where the shape's centre sits in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (!PhysicsInput.Finite(this, "offset", value)) return;
            offset = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body this collider moves with; null for scenery.</summary>
    public RigidBody? AttachedBody
    {
        get
        {
            World?.Sync();
            return Parked ? null : Link?.Rigid;
        }
    }

    // ---- bridge state ----

    internal PhysicsWorld? World;
    internal bool Registered;
    internal int Id;
    internal BodyLink? Link;
    internal readonly List<Fixture> Fixtures = new();
    internal Matrix3x2 BuiltPlacement;
    internal int CheckedVersion = -1;
    internal int BuiltLayer;
    // Whether the fixtures were built as a trigger's: their contacts are never solved.
    internal bool BuiltTrigger;
    internal bool NeedsHome;
    internal bool ShapeDirty;
    // Put away with its body's object: the fixtures stay on the switched-off body until it is back.
    internal bool Parked;
    // Fixtures made ahead for a copy out of the scene, used when it first joins if they still fit.
    internal ReadyFixtures? Ahead;
    // Counts reshapes, so fixtures made ahead of one are known to be stale.
    internal int ShapeVersion;

    /// <summary>True while the collider takes part in the world: live, and with shapes built.</summary>
    internal bool InPlay => Registered && IsActiveAndEnabled;

    /// <summary>
    /// Adds this collider's shapes, mapped by <paramref name="intoBody"/> from local space into the
    /// body's frame, to <paramref name="shapes"/>; returns why they cannot be built, or null.
    /// </summary>
    internal abstract string? BuildShapes(in Matrix3x2 intoBody, float density, List<Shape> shapes);

    /// <summary>Whether shapes built at <paramref name="built"/> still stand for this collider placed at <paramref name="now"/>.</summary>
    internal virtual bool StillFits(in Matrix3x2 built, in Matrix3x2 now) => PlanarFrame.Near(built, now);

    private protected void ShapeChanged()
    {
        ShapeVersion++;
        if (!Registered || World == null) return;
        ShapeDirty = true;
        World.MarkDirty();
    }

    protected internal override void OnEnable()
    {
        World = Scene!.System<PhysicsWorld>();
        World.Add(this);
    }

    protected internal override void OnDisable() => World?.Remove(this);

    protected internal override void OnTeardown() => World?.Remove(this);

    /// <summary>Copies the settings every collider shares; shapes copy their own.</summary>
    private protected void CopyColliderSettings(Collider source)
    {
        isTrigger = source.isTrigger;
        friction = source.friction;
        bounciness = source.bounciness;
        offset = source.offset;
    }
}
