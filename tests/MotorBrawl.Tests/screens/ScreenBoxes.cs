using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Tests;

/// <summary>Where things are drawn, as boxes in the canvas's world units: UI elements, and world sprites seen through the main camera.</summary>
public static class ScreenBoxes
{
    /// <summary>The element's box.</summary>
    public static Rect Box(this GameHarness run, string path) => Box(run.At<RectTransform>(path));

    public static Rect Box(RectTransform rect) => rect.GetWorldCorners().Bounds;

    /// <summary>The part of the element's box that is drawn: its box clipped by the masks above it.</summary>
    public static Rect DrawnBox(RectTransform rect)
    {
        var box = Box(rect);
        return RectMask.TryGetClip(rect.SceneObject, out var clip) ? Rect.Intersect(box, clip) : box;
    }

    /// <summary>The box of a world sprite as it shows over the canvas.</summary>
    public static Rect Box(this GameHarness run, WorldSprite sprite)
    {
        var corners = sprite.GetWorldCorners() ?? throw new InvalidOperationException($"{sprite.SceneObject.Path} draws nothing");
        var camera = ViewCamera.Main ?? throw new InvalidOperationException("no main camera");
        var canvas = run.At<RectTransform>(SceneBoot.Canvas).GetWorldCorners().Bounds;
        Vector2 OnCanvas(Vector3 world)
        {
            var v = camera.WorldToViewport(world);
            return new Vector2(canvas.X + v.X * canvas.Width, canvas.Y + v.Y * canvas.Height);
        }
        var a = OnCanvas(corners.BottomLeft);
        var b = OnCanvas(corners.TopRight);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>The canvas itself: the whole screen.</summary>
    public static Rect ScreenBox(this GameHarness run) => run.Box(SceneBoot.Canvas);

    public static bool Overlaps(this Rect a, Rect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    /// <summary>Whether <paramref name="inner"/> lies inside <paramref name="outer"/>, allowing for rounding.</summary>
    public static bool Within(this Rect inner, Rect outer, float slack = 0.001f) =>
        inner.X >= outer.X - slack && inner.Y >= outer.Y - slack && inner.Max.X <= outer.Max.X + slack && inner.Max.Y <= outer.Max.Y + slack;
}
