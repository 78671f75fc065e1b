using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace MotorBrawl.Engine;

/// <summary>Holds this object's body rigidly to the connected body (or the world) at the anchors, keeping their relative turn.</summary>
public sealed class FixedJoint : PhysicsJoint
{
    internal override Joint Create(Body a, Body b, AVector2 localAnchorA, AVector2 localAnchorB) =>
        new WeldJoint(a, b, localAnchorA, localAnchorB, false) { CollideConnected = false };

    private protected override void SetConnectedAnchor(Joint joint, AVector2 localAnchorA) =>
        ((WeldJoint)joint).LocalAnchorA = localAnchorA;

    protected internal override void CopyFrom(Component source, CloneMap map) => CopyJointSettings((FixedJoint)source, map);
}
