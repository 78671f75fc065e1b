/*
 * Small drawing helpers that the car and boss methods combine. They place parts in the caller's
 * box coordinates, where y grows downwards and cars face right. Arches and Wheels read the same
 * CarFrame, which keeps the cut-outs and the wheels aligned. Stripe and Window clip the canvas to
 * a path, and restore it before returning so that later parts are not cut off.
 */
using SkiaSharp;
using static MotorBrawl.SpriteGen.Shapes;

namespace MotorBrawl.SpriteGen.Drawings;

/// <summary>Parts that car bodies share: wheels, windows, lights, bumpers, spikes, drivers.</summary>
public static class CarParts
{
    public static void Wheel(Art a, float cx, float cy, float r, Ramp hub)
    {
        if (a.BodyOnly) return;
        a.Shape(Circle(cx, cy, r), Palette.Rubber, ShapeStyle.Part);
        for (int i = 0; i < 10; i++)
        {
            var ang = i * 36f * MathF.PI / 180f;
            // The studs sit at 0.86 of the radius and reach 0.96, so they stay inside the tyre's
            // edge.
            a.Fill(Circle(cx + MathF.Cos(ang) * r * 0.86f, cy + MathF.Sin(ang) * r * 0.86f, r * 0.1f), Palette.Rubber.Light);
        }
        a.Shape(Circle(cx, cy, r * 0.56f), Palette.Steel, ShapeStyle.Part.WithOutline(r * 0.12f));
        a.Shape(Circle(cx, cy, r * 0.26f), hub, ShapeStyle.Detail.WithOutline(r * 0.08f));
    }

    /// <summary>Cuts an arch out of the body over each wheel of the frame.</summary>
    public static SKPath Arches(SKPath body, CarFrame frame, float clearance)
    {
        // Each cut works on the result of the last, so callers must use the returned path. Wheels
        // marked Hidden get an arch too.
        foreach (var w in frame.Wheels) body = Cut(body, Circle(w.X, w.Y, w.Radius + clearance));
        return body;
    }

    /// <summary>The frame's wheels, drawn where the car's joints hang them.</summary>
    public static void Wheels(Art a, CarFrame frame, Ramp hub)
    {
        foreach (var w in frame.Wheels)
        {
            // Hidden wheels are skipped. Both wheel methods also draw nothing when BodyOnly is
            // set.
            if (w.Style == WheelStyle.Big) CarArt.BigWheel(a, w.X, w.Y, w.Radius, hub);
            else if (w.Style != WheelStyle.Hidden) Wheel(a, w.X, w.Y, w.Radius, hub);
        }
    }

    /// <summary>Cuts round arches out of a body where its wheels sit.</summary>
    public static SKPath Arches(SKPath body, float cy, float r, params float[] xs)
    {
        // Here the radius is used as given, so any clearance must already be included.
        foreach (var x in xs) body = Cut(body, Circle(x, cy, r));
        return body;
    }

    public static void Window(Art a, SKPath glass)
    {
        a.Shape(glass, Palette.Glass, ShapeStyle.Detail);
        var b = glass.Bounds;
        a.Canvas.Save();
        a.Canvas.ClipPath(glass, SKClipOperation.Intersect, true);
        // The glint is a slanted band, 17% of the width, shifted left by 20% from top to bottom.
        // It is clipped because it follows the bounding box, not the outline.
        a.Fill(Polygon(b.Left + b.Width * 0.25f, b.Top, b.Left + b.Width * 0.42f, b.Top, b.Left + b.Width * 0.22f, b.Bottom, b.Left + b.Width * 0.05f, b.Bottom),
            SKColors.White.WithAlpha(0x90));
        a.Canvas.Restore();
    }

    /// <summary>
    /// Placed by its centre, while Taillight and Bumper are placed by their top left corner.
    /// </summary>
    public static void Headlight(Art a, float cx, float cy, float r) =>
        a.Shape(Ellipse(cx, cy, r * 0.7f, r), Palette.Yellow.Lighter(0.3f), ShapeStyle.Detail);

    public static void Taillight(Art a, float x, float y, float w, float h) =>
        a.Shape(RoundRect(x, y, w, h, 2), Palette.Red, ShapeStyle.Detail);

    public static void Bumper(Art a, float x, float y, float w, float h) =>
        a.Shape(RoundRect(x, y, w, h, h / 2), Palette.Steel, ShapeStyle.Part);

    /// <summary>A row of steel spikes pointing forward (+x) from a vertical edge at x.</summary>
    public static void SpikesForward(Art a, float x, float top, float bottom, int count, float length)
    {
        // Each spike fills the middle 80% of its step and starts 2 units behind the edge, so no
        // gap shows. From 62 to 82 with 3 spikes, a step is 6.67 and the first tip is at y 65.33.
        // A count of zero draws nothing.
        float step = (bottom - top) / count;
        for (int i = 0; i < count; i++)
        {
            float y0 = top + i * step;
            a.Shape(Polygon(x - 2, y0 + step * 0.1f, x + length, y0 + step / 2, x - 2, y0 + step * 0.9f), Palette.Silver, ShapeStyle.Detail);
        }
    }

    /// <summary>A row of steel spikes pointing up from a horizontal edge at y.</summary>
    public static void SpikesUp(Art a, float left, float right, float y, int count, float length)
    {
        float step = (right - left) / count;
        for (int i = 0; i < count; i++)
        {
            float x0 = left + i * step;
            // The tip is at y - length because y grows downwards.
            a.Shape(Polygon(x0 + step * 0.1f, y + 2, x0 + step / 2, y - length, x0 + step * 0.9f, y + 2), Palette.Silver, ShapeStyle.Detail);
        }
    }

    /// <summary>A helmeted driver for open cars.</summary>
    public static void Driver(Art a, float cx, float cy, float r, Ramp helmet)
    {
        a.Shape(Circle(cx, cy, r), helmet, ShapeStyle.Part);
        // The visor runs from 0.1 r behind the centre to 0.95 r in front, which makes the driver
        // face right.
        a.Shape(RoundRect(cx - r * 0.1f, cy - r * 0.45f, r * 1.05f, r * 0.6f, r * 0.3f), Palette.Glass.Darker(0.3f), ShapeStyle.Detail);
        a.Fill(RoundRect(cx + r * 0.2f, cy - r * 0.38f, r * 0.3f, r * 0.18f, r * 0.09f), SKColors.White.WithAlpha(0xB0));
    }

    /// <summary>A band of trim colour across a body, clipped to it.</summary>
    public static void Stripe(Art a, SKPath body, float y, float h, Ramp trim)
    {
        a.Canvas.Save();
        a.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
        var b = body.Bounds;
        // The band is 2 units wider than the body at each side, so its ends fall outside the clip
        // and only its long edges show.
        using var band = RoundRect(b.Left - 2, y, b.Width + 4, h, 0);
        a.FillGradient(band, trim);
        a.Stroke(Line(b.Left - 2, y, b.Right + 2, y), Palette.Ink.WithAlpha(0x80), 1.5f);
        a.Stroke(Line(b.Left - 2, y + h, b.Right + 2, y + h), Palette.Ink.WithAlpha(0x80), 1.5f);
        a.Canvas.Restore();
    }

    public static void Rivets(Art a, float y, float left, float right, int count, float r)
    {
        for (int i = 0; i < count; i++)
        {
            // The first and last rivets sit exactly on left and right. The Max avoids dividing
            // zero by zero for a single rivet, which then sits at left.
            float x = left + (right - left) * i / MathF.Max(1, count - 1);
            a.Shape(Circle(x, y, r), Palette.Steel, ShapeStyle.Detail.WithOutline(r * 0.35f));
        }
    }

    /// <summary>Angry eyes under slanted brows, for the bosses.</summary>
    public static void Eyes(Art a, float cx, float cy, float size)
    {
        foreach (var s in new[] { -1f, 1f })
        {
            // The eyes mirror each other about cx: at cx 120 and size 9 they sit at 112.8 and
            // 127.2.
            float x = cx + s * size * 0.8f;
            a.Shape(Ellipse(x, cy, size * 0.6f, size * 0.52f), Palette.Yellow.Lighter(0.3f), ShapeStyle.Detail.WithOutline(size * 0.16f));
            a.Fill(Circle(x - s * size * 0.12f, cy + size * 0.08f, size * 0.24f), Palette.Ink);
            // The outer end of each brow is higher than the inner end, which gives the frown.
            float outer = x + s * size * 0.7f, inner = x - s * size * 0.7f;
            a.Fill(Thick(Line(outer, cy - size * 0.85f, inner, cy - size * 0.3f), size * 0.3f), Palette.Ink);
        }
    }

    /// <summary>
    /// The pipe runs from x - 10 to x + 2 and is centred on y, so x marks a point near its front
    /// end.
    /// </summary>
    public static void Exhaust(Art a, float x, float y) =>
        a.Shape(RoundRect(x - 10, y - 3, 12, 6, 3), Palette.Steel, ShapeStyle.Detail);
}
