using System.Numerics;

namespace MotorBrawl.Engine.Desktop;

/// <summary>
/// An affine map from an element's local units to game-view pixels (bottom-left origin): a point
/// <c>(x, y)</c> lands at <c>Origin + X·x + Y·y</c>. Built from three mapped points, so scales,
/// rotations and mirroring above the element all carry through.
/// </summary>
internal readonly record struct ScreenFrame(Vector2 Origin, Vector2 X, Vector2 Y)
{
    public Vector2 Map(Vector2 local) => Origin + X * local.X + Y * local.Y;

    public Vector2 Map(float x, float y) => Origin + X * x + Y * y;

    /// <summary>Screen pixels per local unit along the element's x axis.</summary>
    public float PixelsPerUnit => X.Length();

    /// <summary>
    /// The map from a canvas's world units to screen pixels, the same as <see cref="Canvas.WorldToScreen"/>
    /// as one matrix, worked out once per canvas and frame.
    /// </summary>
    public static Matrix4x4 CanvasToScreen(Canvas canvas)
    {
        var o = canvas.CanvasToScreen(Vector2.Zero);
        float k = canvas.CanvasToScreen(Vector2.UnitY).Y - o.Y;
        return canvas.Transform.WorldToLocal * Matrix4x4.CreateScale(k, k, 1f) * Matrix4x4.CreateTranslation(o.X, o.Y, 0f);
    }

    /// <summary>The frame of a UI element, given its canvas's <see cref="CanvasToScreen"/>.</summary>
    public static ScreenFrame Of(in Matrix4x4 canvasToScreen, Transform element)
    {
        var m = element.LocalToWorld * canvasToScreen;
        return new ScreenFrame(new Vector2(m.M41, m.M42), new Vector2(m.M11, m.M12), new Vector2(m.M21, m.M22));
    }
}
