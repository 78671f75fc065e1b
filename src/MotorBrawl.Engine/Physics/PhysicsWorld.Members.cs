/*
 * Keeps the lists of registered bodies, colliders and joints and turns them into Aether bodies,
 * fixtures and joints. Add and Remove mostly change lists and flags, and Sync does the building
 * while dirty is set: bodies first, then a home and fixtures for each collider, then joints, as
 * each stage needs the one before. A BodyLink stands for one Aether body, owned by a RigidBody or,
 * when Rigid is null, by an object's scenery. Setting rehomeAll makes every collider look for its
 * body again.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace MotorBrawl.Engine;

/// <summary>Bodies and colliders joining and leaving the world, and the shapes they bring.</summary>
public sealed partial class PhysicsWorld
{
    internal void MarkDirty() => dirty = true;

    internal void Add(RigidBody rb)
    {
        if (rb.Registered)
        {
            // A body that was put away is still registered and listed, so it only needs a Sync
            // pass, where LinkOf wakes it.
            if (rb.Link is { Dormant: true }) MarkDirty();
            return;
        }
        rb.Registered = true;
        bodies.Add(rb);
        MarkDirty();
    }

    internal void Remove(RigidBody rb)
    {
        if (!rb.Registered) return;
        if (CanPutAway(rb))
        {
            PutAway(rb);
            return;
        }
        rb.Registered = false;
        bodies.Remove(rb);
        if (rb.Link != null)
        {
            // A dormant body had its state kept when it was put away, so only a live one is read
            // here.
            if (!rb.Link.Dormant) rb.KeepState(rb.Link.Body);
            RemoveLink(rb.Link);
            rb.Link = null;
        }
        // Colliders that sat on this body must now find the next one above them or fall back to
        // scenery.
        rehomeAll = true;
        MarkDirty();
    }

    internal void Add(Collider c)
    {
        if (c.Registered)
        {
            if (c.Parked) MarkDirty();
            return;
        }
        c.Registered = true;
        // ContactTracker keys its pairs by this id, so a collider added again starts new contacts
        // instead of continuing old ones.
        c.Id = ++nextColliderId;
        c.NeedsHome = true;
        colliders.Add(c);
        MarkDirty();
    }

    internal void Remove(Collider c)
    {
        if (!c.Registered) return;
        if (CanPutAway(c)) PutAway(c);
        else Forget(c);
    }

    /// <summary>Takes a collider out of the world and its lists.</summary>
    void Forget(Collider c)
    {
        c.Registered = false;
        c.Parked = false;
        // Read before Detach, which clears c.Link and may remove an emptied scenery link. If
        // colliders remain and all are parked, losing this one is what lets the scenery sleep.
        var link = c.Link;
        Detach(c);
        colliders.Remove(c);
        if (link != null && link.Colliders.Count > 0) SleepIfAllParked(link);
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
        // The joint goes at once but is remade in the next Sync, so several changes in between
        // cost one build.
        DestroyJoint(j);
        MarkDirty();
    }

    /// <summary>Brings pending bodies, colliders and joints into the world.</summary>
    internal void Sync()
    {
        // Work in a pass can set dirty again, for example when a new body claims colliders or
        // emptied scenery is removed. Dirty is cleared first so those marks survive, and after
        // four passes anything left waits for the next call.
        for (int pass = 0; dirty && pass < 4; pass++)
        {
            dirty = false;
            foreach (var rb in bodies)
                if ((rb.Link == null || rb.Link.Dormant) && rb.IsActiveAndEnabled) LinkOf(rb);
            // Checked after the body loop because making or waking a link there sets rehomeAll.
            if (rehomeAll)
            {
                rehomeAll = false;
                foreach (var c in colliders) c.NeedsHome = true;
            }
            for (int i = 0; i < colliders.Count; i++)
            {
                var c = colliders[i];
                if (!c.IsActiveAndEnabled) continue;
                // BringBack has to run before the NeedsHome test, since it sets that flag. It
                // returns true when the collider kept its link, and Refit then rebuilds only if
                // its placement changed.
                bool back = c.Parked && BringBack(c);
                if (c.NeedsHome)
                {
                    c.NeedsHome = false;
                    var home = FindHome(c);
                    if (home != c.Link)
                    {
                        Detach(c);
                        Attach(c, home);
                        // Attach has already built the fixtures, so the rest of the loop would
                        // only repeat that.
                        continue;
                    }
                }
                if (back) Refit(c);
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
        var link = TakeAhead(owner, rb);
        long before = LibraryBytes.Mark();
        if (link == null) link = new BodyLink(owner, rb, world.CreateBody(position, angle, type));
        else
        {
            // As the world makes a new body: added first, then turned to its type and put in place.
            var body = link.Body;
            world.Add(body);
            if (body.BodyType != type) body.BodyType = type;
            body.SetTransform(position, angle);
        }
        library.CountSince(before);
        link.SyncedVersion = t.Version;
        link.Depth = DepthOf(t);
        links.Add(link);
        orderDirty = true;
        return link;
    }

    /// <summary>
    /// Counts the ancestors: 0 for a root object, 2 for a wheel under an axle under a root car.
    /// </summary>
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
                    return LinkOf(rb);
            }
        }
        // Colliders of one object with no live rigid body above them share one scenery link. It
        // may be dormant when the first of them comes back, so it is woken here.
        if (scenery.TryGetValue(c.SceneObject, out var link))
        {
            if (link.Dormant) Wake(link);
            return link;
        }
        link = NewLink(c.SceneObject, null, BodyType.Static);
        scenery.Add(c.SceneObject, link);
        return link;
    }

    void RemoveLink(BodyLink link)
    {
        // The fixtures leave with the body, so the lists are only cleared; otherwise a later
        // Detach or Build would try to remove them from a body that is gone.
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
        // A rigid body stays even with no colliders and only has its mass applied again. Scenery
        // exists for its colliders, so the last one to leave takes the body with it.
        if (link.Rigid != null) link.Rigid.ApplyMass();
        else if (link.Colliders.Count == 0) RemoveLink(link);
        else UpdateScenery(link);
    }

    /// <summary>
    /// Maps the collider's local space into its body's frame. With the body unturned at (10, 0) and
    /// the collider's object at (12, 0), the offset is (2, 0); scale and mirroring stay in the
    /// matrix because a body has only position and angle.
    /// </summary>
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
        c.CheckedVersion = c.Transform.Version;
        c.BuiltTrigger = c.IsTrigger;
        // BuiltPlacement takes the placement the fixtures were shaped for, not the current one, so
        // later fit checks compare against what the shapes really stand for.
        if (TakeAhead(c, link, placement) is { } ahead)
        {
            // Made ahead for the copy: added as new fixtures of these shapes would be.
            c.BuiltPlacement = ahead.Placement;
            foreach (var f in ahead.Fixtures)
            {
                long before = LibraryBytes.Mark();
                body.Add(f);
                library.CountSince(before);
                Fit(f, c);
            }
        }
        else BuildNew(c, body, placement);
        // Runs after the fixtures are made because it sets categories and masks on those in
        // c.Fixtures.
        Filter(c);
        if (link.Rigid != null) link.Rigid.ApplyMass();
        else UpdateScenery(link);
    }

    void BuildNew(Collider c, Body body, in Matrix3x2 placement)
    {
        c.BuiltPlacement = placement;
        shapes.Clear();
        // Triggers are built with density 0 so they add no mass. When a problem is returned,
        // shapes may already hold some parts; they are dropped, and the collider stays attached
        // without fixtures.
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
                    long before = LibraryBytes.Mark();
                    var f = body.CreateFixture(shape);
                    library.CountSince(before);
                    Fit(f, c);
                }
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException)
            {
                // A failure partway takes back the fixtures already added, so a collider has all
                // its parts or none.
                foreach (var f in c.Fixtures) body.Remove(f);
                c.Fixtures.Clear();
                PhysicsInput.Refuse(c, $"refused: Aether could not take its shape ({e.Message})");
            }
        }
    }

    static void Fit(Fixture f, Collider c)
    {
        // The tag is how a contact leads back to its collider; ContactTracker skips fixtures
        // without one.
        f.Tag = c;
        f.Friction = c.Friction;
        f.Restitution = c.Bounciness;
        c.Fixtures.Add(f);
    }

    void Filter(Collider c)
    {
        int layer = c.SceneObject.Layer;
        // BuiltLayer keeps the raw value, so a bad layer is reported when it changes and not on
        // each rebuild. Layer 40 is logged once, then uses bit 0 and row 0 of the matrix.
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
        // TrueForAll is true for an empty list, hence the count test. Two triggers make the body
        // dynamic; adding one solid collider turns it static again.
        bool sensor = link.Colliders.Count > 0 && link.Colliders.TrueForAll(static c => c.IsTrigger);
        if (sensor == link.IsSensorScenery) return;
        link.IsSensorScenery = sensor;
        var b = link.Body;
        b.BodyType = sensor ? BodyType.Dynamic : BodyType.Static;
        // The settings below matter only to a dynamic body, so they are not undone on the way back
        // to static.
        if (!sensor) return;
        b.IgnoreGravity = true;
        b.FixedRotation = true;
        b.SleepingAllowed = false;
    }
}
