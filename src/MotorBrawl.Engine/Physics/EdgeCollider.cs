using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace MotorBrawl.Engine;

/// <summary>
/// An open line of connected segments (ground, ramps, walls), solid from both sides. Each segment
/// knows its neighbours, so a wheel rolls over the joints without catching.
/// </summary>
public sealed class EdgeCollider : Collider
{
    static readonly Vector2[] UnitLine = [new(-0.5f, 0f), new(0.5f, 0f)];

    Vector2[] points = UnitLine;

    /// <summary>The line's points in order (a copy each way).</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set
        {
            if (!ShapeMath.TakePoints(this, value, ShapeMath.LineProblem, "line", out var copy)) return;
            points = copy;
            ShapeChanged();
        }
    }

    internal override string? BuildShapes(in Matrix3x2 intoBody, float density, List<Shape> shapes)
    {
        // Separate edge shapes rather than one chain shape: Aether's chain collision shares
        // static scratch state, which parallel worlds (one per test) would trample.
        var v = ShapeMath.Map(points, Offset, intoBody);
        for (int i = 0; i + 1 < v.Count; i++)
        {
            if ((v[i + 1] - v[i]).Length() < ShapeMath.MinLength) return "has a segment of no length on its body (zero scale)";
            var edge = new EdgeShape(v[i], v[i + 1]);
            if (i > 0)
            {
                edge.Vertex0 = v[i - 1];
                edge.HasVertex0 = true;
            }
            if (i + 2 < v.Count)
            {
                edge.Vertex3 = v[i + 2];
                edge.HasVertex3 = true;
            }
            shapes.Add(edge);
        }
        return null;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var s = (EdgeCollider)source;
        CopyColliderSettings(s);
        points = s.points;
    }
}
