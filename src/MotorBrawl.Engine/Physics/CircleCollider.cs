using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace MotorBrawl.Engine;

/// <summary>A circle of <see cref="Radius"/> world units around the offset; it grows with the larger axis of the object's scale.</summary>
public sealed class CircleCollider : Collider
{
    public const float DefaultRadius = 0.5f;

    float radius = DefaultRadius;

    public float Radius
    {
        get => radius;
        set
        {
            if (!PhysicsInput.Positive(this, "radius", value)) return;
            radius = value;
            ShapeChanged();
        }
    }

    internal override string? BuildShapes(in Matrix3x2 intoBody, float density, List<Shape> shapes)
    {
        float r = radius * ShapeMath.Stretch(intoBody);
        if (!(r >= ShapeMath.MinLength)) return "has no size on its body (zero scale)";
        shapes.Add(new CircleShape(r, density) { Position = Vector2.Transform(Offset, intoBody).ToAether() });
        return null;
    }

    // A circle turned about its centre is the same circle: a spinning saw's is not rebuilt every step.
    internal override bool StillFits(in Matrix3x2 built, in Matrix3x2 now) =>
        PlanarFrame.NearPoint(Vector2.Transform(Offset, built), Vector2.Transform(Offset, now)) &&
        PlanarFrame.NearLength(ShapeMath.Stretch(built), ShapeMath.Stretch(now));

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var s = (CircleCollider)source;
        CopyColliderSettings(s);
        radius = s.radius;
    }
}
