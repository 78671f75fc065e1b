using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace MotorBrawl.Engine;

/// <summary>
/// A 2D rigid body on its object: colliders on the object and below it (down to the next rigid
/// body) move with it. The body's frame is never mirrored; an object turned 180° about y keeps
/// an unturned body and mirrored shapes. Velocities are in world units per second and degrees per
/// second (counter-clockwise positive); the mass is set, never derived, and keeps the inertia's
/// proportions through later collider changes.
/// </summary>
public sealed class RigidBody : Component
{
    public const float DefaultMass = 1f;

    RigidBodyType bodyType = RigidBodyType.Dynamic;
    float mass = DefaultMass;
    float gravityScale = 1f;
    bool freezeRotation;
    // Kept while there is no body in the world (before it is placed, or while inactive).
    Vector2 velocity;
    float angularVelocity;

    public RigidBodyType BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (Link == null) return;
            Link.Body.BodyType = ToAether(value);
            ApplyMass();
        }
    }

    /// <summary>The body's mass; the inertia scales with it, in the proportions of the colliders' shapes.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!PhysicsInput.Positive(this, "mass", value)) return;
            mass = value;
            ApplyMass();
        }
    }

    /// <summary>How much of the world's gravity pulls this body (0: none).</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            if (!PhysicsInput.Finite(this, "gravity scale", value)) return;
            gravityScale = value;
            if (Link != null) Link.Body.IgnoreGravity = value != 1f;
        }
    }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            if (freezeRotation == value) return;
            freezeRotation = value;
            if (Link == null) return;
            Link.Body.FixedRotation = value;
            ApplyMass();
        }
    }

    public Vector2 Velocity
    {
        get => Body() is { } b ? b.LinearVelocity.ToNumerics() : velocity;
        set
        {
            if (!PhysicsInput.Finite(this, "velocity", value)) return;
            velocity = value;
            if (Body() is { } b) b.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise in the world.</summary>
    public float AngularVelocity
    {
        get => Body() is { } b ? b.AngularVelocity * Mathf.Rad2Deg : angularVelocity;
        set
        {
            if (!PhysicsInput.Finite(this, "angular velocity", value)) return;
            angularVelocity = value;
            if (Body() is { } b) b.AngularVelocity = value * Mathf.Deg2Rad;
        }
    }

    /// <summary>The body's origin in the world (its object's position).</summary>
    public Vector2 Position
    {
        get
        {
            if (Body() is { } b) return b.Position.ToNumerics();
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>The body's turn in degrees, counter-clockwise.</summary>
    public float Rotation => (Body() is { } b ? b.Rotation : PlanarFrame.Angle(PlanarFrame.Affine(Transform))) * Mathf.Rad2Deg;

    /// <summary>A force over the next step, or an impulse now, through the centre of mass.</summary>
    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        if (!PhysicsInput.Finite(this, "force", force) || Body() is not { } b) return;
        if (mode == ForceMode.Impulse) b.ApplyLinearImpulse(force.ToAether());
        else b.ApplyForce(force.ToAether());
    }

    /// <summary>A force or impulse at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 position, ForceMode mode = ForceMode.Force)
    {
        if (!PhysicsInput.Finite(this, "force", force) || !PhysicsInput.Finite(this, "force position", position) || Body() is not { } b) return;
        if (mode == ForceMode.Impulse) b.ApplyLinearImpulse(force.ToAether(), position.ToAether());
        else b.ApplyForce(force.ToAether(), position.ToAether());
    }

    /// <summary>A torque over the next step, or an angular impulse now; counter-clockwise positive.</summary>
    public void AddTorque(float torque, ForceMode mode = ForceMode.Force)
    {
        if (!PhysicsInput.Finite(this, "torque", torque) || Body() is not { } b) return;
        if (mode == ForceMode.Impulse) b.ApplyAngularImpulse(torque);
        else b.ApplyTorque(torque);
    }

    /// <summary>Moves the body to a world position over the next step, sweeping through what lies between.</summary>
    public void MovePosition(Vector2 position)
    {
        if (!PhysicsInput.Finite(this, "move position", position)) return;
        MoveTarget = position;
        HasMove = true;
    }

    /// <summary>Turns the body to an angle in degrees over the next step.</summary>
    public void MoveRotation(float degrees)
    {
        if (!PhysicsInput.Finite(this, "move rotation", degrees)) return;
        TurnTarget = degrees * Mathf.Deg2Rad;
        HasTurn = true;
    }

    // ---- bridge state ----

    internal PhysicsWorld? World;
    internal bool Registered;
    internal BodyLink? Link;
    // A body made ahead for a copy out of the scene, taken when it first joins.
    internal BodyLink? Ahead;
    internal bool HasMove, HasTurn;
    internal Vector2 MoveTarget;
    internal float TurnTarget;

    /// <summary>The Aether body, made (or woken) now if this body is live but not yet in the world; none while put away.</summary>
    Body? Body()
    {
        if (Registered && (Link == null || (Link.Dormant && IsActiveAndEnabled))) World!.Sync();
        return Link is { Dormant: false } link ? link.Body : null;
    }

    internal static BodyType ToAether(RigidBodyType t) => t switch
    {
        RigidBodyType.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidBodyType.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };

    /// <summary>Puts the stored settings and velocities on a body just made for this component.</summary>
    internal void ApplyTo(Body b)
    {
        b.FixedRotation = freezeRotation;
        b.IgnoreGravity = gravityScale != 1f;
        b.LinearVelocity = velocity.ToAether();
        b.AngularVelocity = angularVelocity * Mathf.Deg2Rad;
    }

    /// <summary>Keeps the velocities when the body leaves the world, for when it comes back.</summary>
    internal void KeepState(Body b)
    {
        velocity = b.LinearVelocity.ToNumerics();
        angularVelocity = b.AngularVelocity * Mathf.Rad2Deg;
    }

    /// <summary>
    /// Replaces the mass Aether derives from the shapes by the set mass, scaling the inertia by the
    /// same factor so the shapes' proportions stay. Runs after every change of shapes or type.
    /// </summary>
    internal void ApplyMass()
    {
        var b = Link?.Body;
        if (b == null || b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) return;
        b.ResetMassData();
        float derived = b.Mass, inertia = b.Inertia;
        b.Mass = mass;
        if (!freezeRotation && derived > 0f) b.Inertia = inertia * (mass / derived);
    }

    /// <summary>The extra pull for a gravity scale other than 1 (Aether itself pulls all or nothing).</summary>
    internal float ExtraGravityScale => gravityScale == 1f ? 0f : gravityScale;

    protected internal override void OnEnable()
    {
        World = Scene!.System<PhysicsWorld>();
        World.Add(this);
    }

    protected internal override void OnDisable() => World?.Remove(this);

    // A body put away with its object leaves the world for good when the object is destroyed.
    protected internal override void OnTeardown() => World?.Remove(this);

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var s = (RigidBody)source;
        bodyType = s.bodyType;
        mass = s.mass;
        gravityScale = s.gravityScale;
        freezeRotation = s.freezeRotation;
    }
}
