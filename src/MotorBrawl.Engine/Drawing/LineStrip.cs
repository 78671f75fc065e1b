using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// A strip of straight segments through its points, <see cref="Width"/> world units wide, its colour
/// running from <see cref="StartColor"/> at the first point to <see cref="EndColor"/> at the last.
/// Points are world positions, or with <see cref="UseWorldSpace"/> off positions in the object's own
/// frame that move, turn and mirror with it.
/// </summary>
public sealed class LineStrip : WorldDrawable
{
    public const float DefaultWidth = 0.1f;

    readonly List<Vector3> points = new();

    public float Width { get; set; } = DefaultWidth;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Setting a larger count adds points at the origin; a smaller one drops the last points.</summary>
    public int PointCount
    {
        get => points.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < points.Count) points.RemoveRange(value, points.Count - value);
            while (points.Count < value) points.Add(Vector3.Zero);
        }
    }

    public Vector3 GetPoint(int index) => points[index];

    public void SetPoint(int index, Vector3 point) => points[index] = point;

    public void SetPoints(ReadOnlySpan<Vector3> values)
    {
        points.Clear();
        foreach (var p in values) points.Add(p);
    }

    /// <summary>Point <paramref name="index"/> in world units, whichever space the strip keeps them in.</summary>
    public Vector3 GetWorldPoint(int index) => UseWorldSpace ? points[index] : Transform.TransformPoint(points[index]);

    /// <summary>The strip's colour at point <paramref name="index"/>, by its place along the points.</summary>
    public Color ColorAt(int index) =>
        points.Count < 2 ? StartColor : Color.Lerp(StartColor, EndColor, index / (float)(points.Count - 1));

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (LineStrip)source;
        Width = s.Width;
        StartColor = s.StartColor;
        EndColor = s.EndColor;
        UseWorldSpace = s.UseWorldSpace;
        points.Clear();
        points.AddRange(s.points);
    }
}
