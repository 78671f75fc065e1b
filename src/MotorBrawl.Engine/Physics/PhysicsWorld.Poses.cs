using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace MotorBrawl.Engine;

/// <summary>Between transforms and bodies: code-moved transforms carry bodies before the step, bodies write poses back after it.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Transforms moved by code since the last step carry their bodies and shapes along.</summary>
    void FollowTransforms()
    {
        foreach (var link in links)
        {
            if (link.Dormant) continue;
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
            if (c.Link == null || c.Parked) continue;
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
            else if (!c.StillFits(c.BuiltPlacement, Placement(c, home))) Build(c);
            else if (c.SceneObject.Layer != c.BuiltLayer) Filter(c);
        }
        foreach (var j in joints)
        {
            if (j.Built == null || j.Transform.Version == j.CheckedVersion) continue;
            j.CheckedVersion = j.Transform.Version;
            // Turned round since it was made: its own anchor and axis mirror, and an auto-configured
            // connected anchor is found again on the mirrored bodies; a set one stays as set.
            if (PlanarFrame.IsMirrored(PlanarFrame.Affine(j.Transform)) == j.BuiltMirrored) continue;
            DestroyJoint(j);
            TryBuild(j);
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
        MoveBody(link.Body, new AVector2(m.M31, m.M32), PlanarFrame.Angle(m));
        // A sleeping body would not notice what it was moved into.
        if (link.Body.BodyType != BodyType.Static) link.Body.Awake = true;
    }

    /// <summary>Moves a body where it is put; Aether looks for its new contacts there, on its own bytes.</summary>
    void MoveBody(Body body, AVector2 position, float angle)
    {
        long before = LibraryBytes.Mark();
        body.SetTransform(position, angle);
        library.CountSince(before);
    }

    void DriveBodies(float step)
    {
        var gravity = world.Gravity;
        foreach (var link in links)
        {
            if (link.Dormant) continue;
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
                if (b.BodyType == BodyType.Static) MoveBody(b, rb.MoveTarget.ToAether(), b.Rotation);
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
                if (b.BodyType == BodyType.Static) MoveBody(b, b.Position, rb.TurnTarget);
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
            if (link.Rigid == null || link.Dormant || link.Body.BodyType == BodyType.Static) continue;
            var t = link.Owner.Transform;
            var p = link.Body.Position.ToNumerics();
            float a = link.Body.Rotation;
            if (p == link.WrittenPosition && a == link.WrittenAngle && t.Version == link.SyncedVersion) continue;
            link.WrittenPosition = p;
            link.WrittenAngle = a;
            var position = new Vector3(p, t.Position.Z);
            // The turn reads only the matrix's rotation and scale, which the new position leaves as they are.
            float turn = PlanarFrame.TurnTo(PlanarFrame.Affine(t), a);
            if (turn == 0f) t.Position = position;
            else t.SetPositionAndRotation(position, Quaternion.Concatenate(t.Rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn)));
        }
        foreach (var link in links) link.SyncedVersion = link.Owner.Transform.Version;
    }
}
