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

    /// <summary>The box of what a world sprite really draws: its box less the clear margins of its picture.</summary>
    public static Rect VisibleBox(this GameHarness run, WorldSprite sprite)
    {
        var box = run.Box(sprite);
        var path = sprite.Sprite?.SourcePath ?? throw new InvalidOperationException($"{sprite.SceneObject.Path} has no picture file");
        var (w, h, rgba) = PngPixels.Decode(File.ReadAllBytes(path));
        int left = w, right = -1, top = h, bottom = -1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (rgba[(y * w + x) * 4 + 3] > 0)
                    (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
        if (right < 0) return new Rect(box.Center, Vector2.Zero);
        if (sprite.FlipX) (left, right) = (w - 1 - right, w - 1 - left);
        // Picture rows run down from the top; the box's y runs up.
        return Rect.FromMinMax(
            new Vector2(box.X + left / (float)w * box.Width, box.Max.Y - (bottom + 1) / (float)h * box.Height),
            new Vector2(box.X + (right + 1) / (float)w * box.Width, box.Max.Y - top / (float)h * box.Height));
    }

    /// <summary>The canvas itself: the whole screen.</summary>
    public static Rect ScreenBox(this GameHarness run) => run.Box(SceneBoot.Canvas);

    public static bool Overlaps(this Rect a, Rect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    /// <summary>The same box, allowing for rounding.</summary>
    public static bool Same(this Rect a, Rect b, float slack = 0.001f) => a.Within(b, slack) && b.Within(a, slack);

    /// <summary>Whether <paramref name="inner"/> lies inside <paramref name="outer"/>, allowing for rounding.</summary>
    public static bool Within(this Rect inner, Rect outer, float slack = 0.001f) =>
        inner.X >= outer.X - slack && inner.Y >= outer.Y - slack && inner.Max.X <= outer.Max.X + slack && inner.Max.Y <= outer.Max.Y + slack;
}
