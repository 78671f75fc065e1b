namespace MotorBrawl.Engine;

/// <summary>
/// Bodies put away with their objects. A deactivated object (a pooled round, a hidden effect)
/// keeps its body in the world, switched off with its fixtures, instead of losing it; when the
/// object is active again the body wakes where its transform now is, with the velocities a new one
/// would get, so a copy used again makes no new body, fixtures or shapes. A body leaves for good
/// when its component is disabled or its object destroyed.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>A body whose object was deactivated, not destroyed, with its component still on.</summary>
    static bool CanPutAway(RigidBody rb) =>
        rb.Link != null && !rb.Destroyed && rb.Enabled && !rb.SceneObject.ActiveInHierarchy;

    /// <summary>A collider deactivated together with the object of the body it is on.</summary>
    static bool CanPutAway(Collider c) =>
        c.Link != null && !c.Destroyed && c.Enabled && !c.SceneObject.ActiveInHierarchy && !c.Link.Owner.ActiveInHierarchy;

    void PutAway(RigidBody rb)
    {
        var link = rb.Link!;
        if (link.Dormant) return;
        rb.KeepState(link.Body);
        Sleep(link);
    }

    void PutAway(Collider c)
    {
        if (c.Parked) return;
        c.Parked = true;
        SleepIfAllParked(c.Link!);
    }

    /// <summary>Scenery sleeps once every collider it holds is put away.</summary>
    void SleepIfAllParked(BodyLink link)
    {
        if (link.Rigid == null && !link.Dormant && link.Colliders.Count > 0 && link.Colliders.TrueForAll(static o => o.Parked)) Sleep(link);
    }

    void Sleep(BodyLink link)
    {
        link.Dormant = true;
        // Joints on it end as they would with the body gone, and are made again when it is back.
        foreach (var j in joints)
            if (j.Built != null && (j.Built.BodyA == link.Body || j.Built.BodyB == link.Body)) DestroyJoint(j);
        link.Body.Enabled = false;
    }

    /// <summary>The rigid body's link, made now or woken from being put away.</summary>
    BodyLink LinkOf(RigidBody rb)
    {
        var link = rb.Link;
        if (link == null) return CreateLink(rb);
        if (link.Dormant)
        {
            // Colliders that stay hidden below the body leave it, as they would have left a new one.
            for (int i = link.Colliders.Count - 1; i >= 0; i--)
            {
                var c = link.Colliders[i];
                if (c.Parked && (!c.Enabled || !c.SceneObject.ActiveInHierarchy)) Forget(c);
            }
            Wake(link);
            rb.ApplyTo(link.Body);
            rb.ApplyMass();
            rehomeAll = true;
            dirty = true;
        }
        return link;
    }

    /// <summary>Switches a put-away body on again at its transform's pose, as fresh as a new one.</summary>
    void Wake(BodyLink link)
    {
        link.Dormant = false;
        var b = link.Body;
        // Asleep and awake again: no velocity, force or sleep time is left from before.
        b.Awake = false;
        b.Awake = true;
        var t = link.Owner.Transform;
        Teleport(link);
        link.SyncedVersion = t.Version;
        link.Depth = DepthOf(t);
        link.WrittenPosition = default;
        link.WrittenAngle = float.NaN;
        orderDirty = true;
        b.Enabled = true;
    }

    /// <summary>A parked collider whose object is back: a new identity, as a new collider would have; true when its fixtures were kept.</summary>
    bool BringBack(Collider c)
    {
        c.Parked = false;
        c.Id = ++nextColliderId;
        c.NeedsHome = true;
        return c.Link != null;
    }

    /// <summary>A collider back on the body it was put away with: its shapes are rebuilt only if its place on the body changed.</summary>
    void Refit(Collider c)
    {
        var link = c.Link;
        if (link == null || c.ShapeDirty) return;
        if (!c.StillFits(c.BuiltPlacement, Placement(c, link))) c.ShapeDirty = true;
        else
        {
            c.CheckedVersion = c.Transform.Version;
            Filter(c);
        }
    }
}
