using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>Where a ray met a collider: the point and surface normal in world units, and how far along the ray.</summary>
public readonly record struct RayHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    /// <summary>The collider's object.</summary>
    public SceneObject Object => Collider.SceneObject;

    /// <summary>The tag of the collider's object, which tells what was hit.</summary>
    public string Tag => Collider.SceneObject.Tag;
}
