using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace MotorBrawl.Engine;

/// <summary>
/// A closed outline in local space, either winding; a concave outline is split into convex parts.
/// </summary>
public sealed class PolygonCollider : Collider
{
    static readonly Vector2[] UnitSquare = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    Vector2[] points = UnitSquare;

    /// <summary>The outline's corners (a copy each way).</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set
        {
            if (!ShapeMath.TakePoints(this, value, ShapeMath.OutlineProblem, "outline", out var copy)) return;
            points = copy;
            ShapeChanged();
        }
    }

    internal override string? BuildShapes(in Matrix3x2 intoBody, float density, List<Shape> shapes) =>
        ShapeMath.AddPolygon(points, Offset, intoBody, density, shapes);

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var s = (PolygonCollider)source;
        CopyColliderSettings(s);
        points = s.points;
    }
}
