/*
 * Holds a rectangle's size and turns it into a polygon on the body: a new size marks the shape
 * changed, and BuildShapes hands the four corners and the offset to ShapeMath.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace MotorBrawl.Engine;

/// <summary>A rectangle of <see cref="Size"/> world units (before the object's scale), centred on the offset.</summary>
public sealed class BoxCollider : Collider
{
    Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            // A refused size leaves the old one in place and marks no shape as changed.
            if (!(value.IsFinite() && value.X > 0f && value.Y > 0f))
            {
                PhysicsInput.Refuse(this, $"size {value} refused: both sides must be finite and above 0");
                return;
            }
            size = value;
            ShapeChanged();
        }
    }

    internal override string? BuildShapes(in Matrix3x2 intoBody, float density, List<Shape> shapes)
    {
        var h = size / 2f;
        // Corners run counter-clockwise about the origin: size (2, 1) spans (-1, -0.5) to (1,
        // 0.5).
        ReadOnlySpan<Vector2> corners = [new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)];
        return ShapeMath.AddPolygon(corners, Offset, intoBody, density, shapes);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var s = (BoxCollider)source;
        CopyColliderSettings(s);
        size = s.size;
    }
}
