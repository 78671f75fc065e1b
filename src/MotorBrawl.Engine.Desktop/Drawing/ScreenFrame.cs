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

    /// <summary>The frame of a UI element under its canvas.</summary>
    public static ScreenFrame Of(Canvas canvas, Transform element)
    {
        var m = element.LocalToWorld;
        var o = canvas.WorldToScreen(Vector3.Transform(Vector3.Zero, m));
        var x = canvas.WorldToScreen(Vector3.Transform(Vector3.UnitX, m));
        var y = canvas.WorldToScreen(Vector3.Transform(Vector3.UnitY, m));
        return new ScreenFrame(o, x - o, y - o);
    }
}
