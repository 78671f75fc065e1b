using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>The four corners of a UI element in world units, in drawing order round the rectangle.</summary>
public readonly record struct WorldCorners(Vector3 BottomLeft, Vector3 TopLeft, Vector3 TopRight, Vector3 BottomRight)
{
    public Vector3 Center => (BottomLeft + TopRight) / 2f;

    /// <summary>The axis-aligned bounds of the corners in x and y.</summary>
    public Rect Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(Xy(BottomLeft), Xy(TopLeft)), Vector2.Min(Xy(TopRight), Xy(BottomRight)));
            var max = Vector2.Max(Vector2.Max(Xy(BottomLeft), Xy(TopLeft)), Vector2.Max(Xy(TopRight), Xy(BottomRight)));
            return Rect.FromMinMax(min, max);
        }
    }

    static Vector2 Xy(Vector3 v) => new(v.X, v.Y);
}
