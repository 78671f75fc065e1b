using System.Numerics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace MotorBrawl.Engine.Desktop;

/// <summary>
/// Draws the guide's mask overlay: its rectangle shaded except for the hole. The shade is the four
/// bands round the hole's bounding box plus, for a circle, the ring between the circle and that box;
/// whatever reaches past the overlay's rectangle is clipped away.
/// </summary>
internal sealed class MaskOverlayDrawer
{
    // Segments of the circle's edge; a multiple of eight so the box's corners fall on segment ends.
    const int CircleSegments = 64;

    readonly QuadBatch batch;
    readonly TextureRegion white;

    public MaskOverlayDrawer(QuadBatch batch, TextureRegion white)
    {
        this.batch = batch;
        this.white = white;
    }

    /// <summary>Shades <paramref name="area"/>, the overlay's rectangle on screen, round the hole.</summary>
    public void Draw(MaskOverlay overlay, Canvas canvas, Rect area)
    {
        var color = Premultiplied.Of(overlay.DrawColor);
        if (color.A == 0) return;
        var o = overlay.Origin;
        float scale = canvas.CanvasToScreen(Vector2.UnitX).X - canvas.CanvasToScreen(Vector2.Zero).X;
        if (overlay.Shape == MaskShape.Circle)
        {
            var centre = canvas.CanvasToScreen(new Vector2(o.X, o.Y));
            float r = o.Z * scale;
            if (!(r > 0f)) { Fill(area, color); return; }
            var box = new Rect(centre.X - r, centre.Y - r, 2f * r, 2f * r);
            Bands(area, box, color);
            Ring(centre, r, color);
        }
        else
        {
            var a = canvas.CanvasToScreen(new Vector2(o.X, o.Y));
            var b = canvas.CanvasToScreen(new Vector2(o.Z, o.W));
            var hole = Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
            if (hole.Width <= 0f || hole.Height <= 0f) { Fill(area, color); return; }
            Bands(area, hole, color);
        }
    }

    /// <summary>The area less the box: below, above, left and right of it.</summary>
    void Bands(Rect area, Rect box, XnaColor color)
    {
        float x0 = area.X, x1 = area.X + area.Width, y0 = area.Y, y1 = area.Y + area.Height;
        float bx0 = Math.Clamp(box.X, x0, x1), bx1 = Math.Clamp(box.X + box.Width, x0, x1);
        float by0 = Math.Clamp(box.Y, y0, y1), by1 = Math.Clamp(box.Y + box.Height, y0, y1);
        Fill(Rect.FromMinMax(new Vector2(x0, y0), new Vector2(x1, by0)), color);
        Fill(Rect.FromMinMax(new Vector2(x0, by1), new Vector2(x1, y1)), color);
        Fill(Rect.FromMinMax(new Vector2(x0, by0), new Vector2(bx0, by1)), color);
        Fill(Rect.FromMinMax(new Vector2(bx1, by0), new Vector2(x1, by1)), color);
    }

    /// <summary>Between the circle and its bounding square.</summary>
    void Ring(Vector2 centre, float r, XnaColor color)
    {
        var inner = Inner(0, centre, r);
        var outer = Outer(0, centre, r);
        for (int i = 1; i <= CircleSegments; i++)
        {
            var nextInner = Inner(i, centre, r);
            var nextOuter = Outer(i, centre, r);
            batch.Shape(white, inner, outer, nextOuter, nextInner, color, color, color, color);
            inner = nextInner;
            outer = nextOuter;
        }
    }

    static Vector2 Direction(int i)
    {
        float a = i * (2f * MathF.PI / CircleSegments);
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    static Vector2 Inner(int i, Vector2 centre, float r) => centre + Direction(i) * r;

    static Vector2 Outer(int i, Vector2 centre, float r)
    {
        var d = Direction(i);
        return centre + d * (r / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
    }

    void Fill(Rect r, XnaColor color)
    {
        if (r.Width <= 0f || r.Height <= 0f) return;
        batch.Shape(white, r.Min, new Vector2(r.X + r.Width, r.Y), r.Max, new Vector2(r.X, r.Y + r.Height), color, color, color, color);
    }
}
