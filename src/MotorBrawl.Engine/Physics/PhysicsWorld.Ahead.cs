using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace MotorBrawl.Engine;

/// <summary>
/// Physics made ahead for a copy built out of the scene (<see cref="Objects.MakeReady"/>): the bodies its
/// colliders will sit on and their fixtures, made now apart from any world. The frame the copy first
/// joins, its bodies and fixtures go into the world at the moments new ones would be made and added,
/// so the world sees what it would have seen, and that frame builds nothing of ours. What no longer
/// fits by then (a collider moved on its body, reshaped, made a trigger) is built anew as before.
/// </summary>
public sealed partial class PhysicsWorld
{
    // Bodies and colliders made ahead: the world's lists keep room for them all to join.
    int bodiesAhead, collidersAhead;

    internal void MakeReady(SceneObject copy)
    {
        ArgumentNullException.ThrowIfNull(copy);
        if (copy.Scene != null) throw new InvalidOperationException($"{copy.Path} is in a scene: only a copy made ahead is made ready");
        ReadyTree(copy.Transform);
        links.EnsureCapacity(links.Count + bodiesAhead);
        bodies.EnsureCapacity(bodies.Count + bodiesAhead);
        scenery.EnsureCapacity(scenery.Count + bodiesAhead);
        colliders.EnsureCapacity(colliders.Count + collidersAhead);
    }

    void ReadyTree(Transform t)
    {
        var components = t.SceneObject.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider c) Ready(c);
        for (int i = 0; i < t.ChildCount; i++) ReadyTree(t.GetChild(i));
    }

    void Ready(Collider c)
    {
        var home = ReadyHome(c);
        var owner = PlanarFrame.Affine(home.Owner.Transform);
        if (!PlanarFrame.IsFinite(owner)) return;
        var placement = PlanarFrame.IntoBody(PlanarFrame.Affine(c.Transform), new Vector2(owner.M31, owner.M32), PlanarFrame.Angle(owner));
        if (!PlanarFrame.IsFinite(placement)) return;
        var shapes = new List<Shape>();
        if (c.BuildShapes(placement, c.IsTrigger ? 0f : 1f, shapes) != null) return;
        var fixtures = new List<Fixture>(shapes.Count);
        foreach (var shape in shapes) fixtures.Add(new Fixture(shape));
        c.Ahead = new ReadyFixtures(home, fixtures, placement, c.IsTrigger, c.ShapeVersion);
        collidersAhead++;
        c.Fixtures.EnsureCapacity(fixtures.Count);
        home.Colliders.EnsureCapacity(home.Colliders.Count + 1);
    }

    /// <summary>The body made ahead that the collider should find at home: its nearest enabled rigid body, else its own object's scenery.</summary>
    BodyLink ReadyHome(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is RigidBody { Enabled: true } rb)
                    return rb.Ahead ??= Ahead(rb.SceneObject, rb);
        }
        var others = c.SceneObject.components;
        for (int i = 0; i < others.Count; i++)
            if (others[i] is Collider { Ahead.Home: { Rigid: null } shared }) return shared;
        return Ahead(c.SceneObject, null);
    }

    BodyLink Ahead(SceneObject owner, RigidBody? rb)
    {
        bodiesAhead++;
        return new BodyLink(owner, rb, new Body()) { MadeAhead = true };
    }

    /// <summary>The link made ahead for a new body of <paramref name="owner"/>, taken once; null when there is none.</summary>
    BodyLink? TakeAhead(SceneObject owner, RigidBody? rb)
    {
        if (rb != null)
        {
            var link = rb.Ahead;
            rb.Ahead = null;
            if (link != null) Taken(link);
            return link;
        }
        var components = owner.components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider { Ahead.Home: { Rigid: null, MadeAhead: true } scenery }) continue;
            Taken(scenery);
            return scenery;
        }
        return null;
    }

    void Taken(BodyLink link)
    {
        link.MadeAhead = false;
        bodiesAhead--;
    }

    /// <summary>The collider's fixtures made ahead, when they stand for its shape on this body now; taken once either way.</summary>
    ReadyFixtures? TakeAhead(Collider c, BodyLink link, in Matrix3x2 placement)
    {
        var ahead = c.Ahead;
        if (ahead == null) return null;
        c.Ahead = null;
        collidersAhead--;
        bool fits = ahead.Home == link && ahead.Trigger == c.IsTrigger && ahead.ShapeVersion == c.ShapeVersion && c.StillFits(ahead.Placement, placement);
        return fits ? ahead : null;
    }
}

/// <summary>A collider's fixtures made ahead, for the body they were made for, at the place and of the shape they stand for.</summary>
internal sealed record ReadyFixtures(BodyLink Home, List<Fixture> Fixtures, Matrix3x2 Placement, bool Trigger, int ShapeVersion);
