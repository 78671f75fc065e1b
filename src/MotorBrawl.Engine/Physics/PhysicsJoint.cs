using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace MotorBrawl.Engine;

/// <summary>
/// Base of the joints. A joint sits on an object with a <see cref="RigidBody"/> and ties it to
/// <see cref="ConnectedBody"/> (or to the world when that is null). <see cref="Anchor"/> is a
/// point in the joint object's local space, mirrored and scaled with it. <see cref="ConnectedAnchor"/>
/// is the matching point on the connected body, in that body's frame, which is never mirrored:
/// for a car turned 180° about y a wheel at local (x, y) hangs at (−x, y). Unless set, the
/// connected anchor is taken from where the anchor is when the joint is made, and again when the
/// joint's object is turned round later.
/// </summary>
public abstract class PhysicsJoint : Component
{
    RigidBody? connectedBody;
    Vector2 anchor;
    Vector2 connectedAnchor;
    bool autoConfigureConnectedAnchor = true;

    private protected PhysicsJoint() { }

    public RigidBody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            if (connectedBody == value) return;
            connectedBody = value;
            Rebuild();
        }
    }

    public Vector2 Anchor
    {
        get => anchor;
        set
        {
            if (!PhysicsInput.Finite(this, "anchor", value)) return;
            anchor = value;
            Rebuild();
        }
    }

    /// <summary>Setting it turns <see cref="AutoConfigureConnectedAnchor"/> off.</summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            if (!PhysicsInput.Finite(this, "connected anchor", value)) return;
            connectedAnchor = value;
            autoConfigureConnectedAnchor = false;
            if (Built != null) SetConnectedAnchor(Built, value.ToAether());
        }
    }

    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set => autoConfigureConnectedAnchor = value;
    }

    // ---- bridge state ----

    internal PhysicsWorld? World;
    internal bool Registered;
    internal Joint? Built;
    internal bool BuiltMirrored;
    internal int CheckedVersion = -1;
    internal string? LastProblem;

    /// <summary>Makes the Aether joint between the connected body (a) and this object's body (b); <see cref="BuiltMirrored"/> is set.</summary>
    internal abstract Joint Create(Body a, Body b, AVector2 localAnchorA, AVector2 localAnchorB);

    private protected abstract void SetConnectedAnchor(Joint joint, AVector2 localAnchorA);

    /// <summary>Where the joint attaches, worked out when it is made.</summary>
    internal void Place(Body a, in Matrix3x2 ownAffine, in Matrix3x2 ownIntoBody, out AVector2 localA, out AVector2 localB)
    {
        localB = Vector2.Transform(anchor, ownIntoBody).ToAether();
        if (autoConfigureConnectedAnchor)
            connectedAnchor = a.GetLocalPoint(Vector2.Transform(anchor, ownAffine).ToAether()).ToNumerics();
        localA = connectedAnchor.ToAether();
    }

    private protected void Rebuild()
    {
        if (Registered) World!.Rebuild(this);
    }

    protected internal override void OnEnable()
    {
        World = Scene!.System<PhysicsWorld>();
        World.Add(this);
    }

    protected internal override void OnDisable() => World?.Remove(this);

    private protected void CopyJointSettings(PhysicsJoint source, CloneMap map)
    {
        connectedBody = source.connectedBody == null ? null : map.Resolve(source.connectedBody);
        anchor = source.anchor;
        connectedAnchor = source.connectedAnchor;
        autoConfigureConnectedAnchor = source.autoConfigureConnectedAnchor;
    }
}
