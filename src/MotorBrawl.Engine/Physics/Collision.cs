using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// One solid contact as the receiving component sees it. Reports are refilled: the stay report is
/// the same object every step of a contact, and a contact's reports are emptied once it has ended and
/// used again for a later one. Keep what you need of a report, not the report itself.
/// </summary>
public sealed class Collision
{
    public Collision(Collider collider, Collider other)
    {
        Collider = collider;
        OtherCollider = other;
    }

    /// <summary>A report of a stocked pair, filled before it is first handed out.</summary>
    internal Collision()
    {
        Collider = null!;
        OtherCollider = null!;
    }

    /// <summary>The receiving side's collider.</summary>
    public Collider Collider { get; private set; }

    /// <summary>The other side's collider; its object's tag tells what was hit.</summary>
    public Collider OtherCollider { get; private set; }

    public SceneObject Other => OtherCollider.SceneObject;

    /// <summary>Velocity of the other side relative to this one at the moment of contact.</summary>
    public Vector2 RelativeVelocity { get; internal set; }

    /// <summary>World contact points.</summary>
    public IReadOnlyList<Vector2> Points { get; internal set; } = Array.Empty<Vector2>();

    // Made with the report, so its first contact with one or two points makes nothing mid-fight.
    readonly Vector2[] one = new Vector2[1], two = new Vector2[2];

    /// <summary>Empties a report whose pair ended, so it holds no collider while it waits.</summary>
    internal void Release()
    {
        Collider = OtherCollider = null!;
        Points = Array.Empty<Vector2>();
    }

    /// <summary>Fills the report for this step; the points go into arrays of its own.</summary>
    internal void Refill(Collider collider, Collider other, Vector2 relativeVelocity, int pointCount, Vector2 p0, Vector2 p1)
    {
        Collider = collider;
        OtherCollider = other;
        RelativeVelocity = relativeVelocity;
        switch (pointCount)
        {
            case 0:
                Points = Array.Empty<Vector2>();
                break;
            case 1:
                one[0] = p0;
                Points = one;
                break;
            default:
                two[0] = p0;
                two[1] = p1;
                Points = two;
                break;
        }
    }
}
