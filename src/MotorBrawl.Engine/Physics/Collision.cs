using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// One solid contact as the receiving component sees it. A stay report is the same object every
/// step of a contact, refilled: keep what you need of it, not the report itself.
/// </summary>
public sealed class Collision
{
    public Collision(Collider collider, Collider other)
    {
        Collider = collider;
        OtherCollider = other;
    }

    /// <summary>The receiving side's collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other side's collider; its object's tag tells what was hit.</summary>
    public Collider OtherCollider { get; }

    public SceneObject Other => OtherCollider.SceneObject;

    /// <summary>Velocity of the other side relative to this one at the moment of contact.</summary>
    public Vector2 RelativeVelocity { get; internal set; }

    /// <summary>World contact points.</summary>
    public IReadOnlyList<Vector2> Points { get; internal set; } = Array.Empty<Vector2>();
}
