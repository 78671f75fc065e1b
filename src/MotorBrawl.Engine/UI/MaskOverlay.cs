using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>The hole of a mask overlay; the numbers are the ones the tutorial writes.</summary>
public enum MaskShape
{
    Circle = 0,
    Rectangle = 1,
}

/// <summary>
/// A darkened rectangle (usually the whole screen) with one clear hole, a circle or a rectangle,
/// in the canvas's reference pixels. It takes presses like any image, the hole included; a
/// <see cref="PressFilter"/> beside it decides what gets through.
/// </summary>
public sealed class MaskOverlay : Graphic
{
    public static readonly Color DefaultShade = new(0f, 0f, 0f, 0.7f);

    public MaskOverlay() => Color = DefaultShade;

    public MaskShape Shape { get; set; } = MaskShape.Circle;

    /// <summary>Circle: (centre x, centre y, radius, 0); rectangle: (x, y of one corner, x, y of the opposite one).</summary>
    public Vector4 Origin { get; set; }

    public void SetCircle(Vector2 centre, float radius)
    {
        Shape = MaskShape.Circle;
        Origin = new Vector4(centre, radius, 0f);
    }

    public void SetRectangle(Vector2 corner, Vector2 opposite)
    {
        Shape = MaskShape.Rectangle;
        Origin = new Vector4(corner, opposite.X, opposite.Y);
    }

    /// <summary>Whether a canvas point (reference pixels from the centre) lies in the clear hole.</summary>
    public bool HoleContains(Vector2 canvasPoint)
    {
        var o = Origin;
        if (Shape == MaskShape.Circle)
            return o.Z > 0f && Vector2.Distance(canvasPoint, new Vector2(o.X, o.Y)) <= o.Z;
        var hole = Rect.FromMinMax(new Vector2(MathF.Min(o.X, o.Z), MathF.Min(o.Y, o.W)), new Vector2(MathF.Max(o.X, o.Z), MathF.Max(o.Y, o.W)));
        return hole.Width > 0f && hole.Height > 0f && hole.Contains(canvasPoint);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (MaskOverlay)source;
        Shape = s.Shape;
        Origin = s.Origin;
    }
}
