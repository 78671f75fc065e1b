using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace MotorBrawl.Engine;

/// <summary>Turning local outlines into Aether shapes in a body's frame, and checking outlines.</summary>
internal static class ShapeMath
{
    /// <summary>Below this a side, radius or segment counts as no size at all.</summary>
    public const float MinLength = 1e-4f;

    /// <summary>Below this an outline encloses nothing the solver can work with.</summary>
    public const float MinArea = 1e-6f;

    const float DecompositionTolerance = 1e-3f;

    /// <summary>The largest factor by which a map stretches lengths (what a circle's radius follows).</summary>
    public static float Stretch(in Matrix3x2 m) =>
        MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    public static Vertices Map(ReadOnlySpan<Vector2> local, Vector2 offset, in Matrix3x2 m)
    {
        var v = new Vertices(local.Length);
        foreach (var p in local) v.Add(Vector2.Transform(p + offset, m).ToAether());
        // A mirror turns the winding round; Aether wants counter-clockwise outlines.
        if (PlanarFrame.IsMirrored(m)) v.Reverse();
        return v;
    }

    /// <summary>Adds a closed outline as one convex shape, or its convex parts; returns a problem or null.</summary>
    public static string? AddPolygon(ReadOnlySpan<Vector2> local, Vector2 offset, in Matrix3x2 intoBody, float density, List<Shape> shapes)
    {
        var v = Map(local, offset, intoBody);
        if (MathF.Abs(v.GetSignedArea()) < MinArea) return "has no area on its body (zero size or zero scale)";
        if (!v.IsCounterClockWise()) v.Reverse();
        if (v.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && v.IsConvex())
        {
            shapes.Add(new PolygonShape(v, density));
            return null;
        }
        foreach (var part in Triangulate.ConvexPartition(v, TriangulationAlgorithm.Bayazit, true, DecompositionTolerance, false))
        {
            if (part.Count >= 3 && MathF.Abs(part.GetSignedArea()) >= MinArea) shapes.Add(new PolygonShape(part, density));
        }
        return shapes.Count == 0 ? "could not be split into convex parts" : null;
    }

    /// <summary>A private copy of points handed to a collider, or a logged refusal when they cannot be its shape.</summary>
    public static bool TakePoints(Component c, Vector2[]? value, Func<Vector2[], string?> problemOf, string what, out Vector2[] copy)
    {
        copy = [];
        var problem = value == null ? "needs points" : problemOf(value);
        if (problem != null)
        {
            PhysicsInput.Refuse(c, $"{what} refused: it {problem}");
            return false;
        }
        copy = (Vector2[])value!.Clone();
        return true;
    }

    /// <summary>Why an outline cannot be a polygon collider, or null.</summary>
    public static string? OutlineProblem(Vector2[] points)
    {
        if (points.Length < 3) return "needs at least 3 points";
        foreach (var p in points)
            if (!p.IsFinite()) return "has a point that is not finite";
        var v = new Vertices(points.Length);
        foreach (var p in points) v.Add(p.ToAether());
        if (MathF.Abs(v.GetSignedArea()) < MinArea) return "encloses no area";
        if (!v.IsSimple()) return "crosses itself";
        return null;
    }

    /// <summary>Why a line of points cannot be an edge collider, or null.</summary>
    public static string? LineProblem(Vector2[] points)
    {
        if (points.Length < 2) return "needs at least 2 points";
        foreach (var p in points)
            if (!p.IsFinite()) return "has a point that is not finite";
        for (int i = 1; i < points.Length; i++)
            if (Vector2.Distance(points[i - 1], points[i]) < MinLength) return $"has a segment of no length at point {i}";
        return null;
    }
}
