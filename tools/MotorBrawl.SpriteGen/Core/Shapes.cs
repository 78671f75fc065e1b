/*
 * Builds outlines as SKPath objects in canvas coordinates, where y grows downwards and positive
 * angles turn clockwise. Simple builders return a new path that the caller owns and must dispose.
 * The combining steps take over their inputs so that calls can be nested without leaks: Rounded,
 * Thick, UnionWith and IntersectWith dispose every path they are given, while Cut disposes the
 * first and leaves the hole to the caller. A path passed in this way must not be used again.
 * Turned is different, since it changes the path in place and returns the same object.
 */
using SkiaSharp;

namespace MotorBrawl.SpriteGen;

/// <summary>Path builders for the shapes the drawings are made of.</summary>
public static class Shapes
{
    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    /// <summary>A rectangle with its own radius at each corner (top-left, top-right, bottom-right, bottom-left).</summary>
    public static SKPath RoundRect(float x, float y, float w, float h, float tl, float tr, float br, float bl)
    {
        var rr = new SKRoundRect();
        // The radii go clockwise from the top-left, the order SKRoundRect expects; equal x and y
        // values keep each corner circular.
        rr.SetRectRadii(new SKRect(x, y, x + w, y + h), [new SKPoint(tl, tl), new SKPoint(tr, tr), new SKPoint(br, br), new SKPoint(bl, bl)]);
        var p = new SKPath();
        p.AddRoundRect(rr);
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var p = new SKPath();
        // Closing the polygon joins the last point to the first, so an outline has no gap there.
        p.AddPoly(points, true);
        return p;
    }

    public static SKPath Polygon(params float[] xy)
    {
        // Numbers are read as x, y pairs; halving the length drops an odd last number, so seven
        // numbers give three points.
        var pts = new SKPoint[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new SKPoint(xy[2 * i], xy[2 * i + 1]);
        return Polygon(pts);
    }

    /// <summary>The same outline with its corners rounded off.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        // With the Fill style this applies only the corner effect and adds no stroke width.
        paint.GetFillPath(path, result);
        path.Dispose();
        return result;
    }

    /// <summary>A stroked line turned into a fillable outline, so it can be finished like any shape.</summary>
    public static SKPath Thick(SKPath line, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round };
        var result = new SKPath();
        // Converts the stroke, with its caps and round joins, into the area it would cover.
        paint.GetFillPath(line, result);
        line.Dispose();
        // Merges overlaps where the stroke runs over itself, so a later outline follows only the
        // outer edge.
        return Simplified(result);
    }

    /// <summary>
    /// Leaves the path open, ready for Thick. It needs at least one x, y pair and an even count, as
    /// an odd last number makes the loop read past the end.
    /// </summary>
    public static SKPath Line(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        return p;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotation = -90f)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            // Even points are tips and odd ones are notches. With five points the step is 36°, and
            // the start at -90° puts the first tip straight up.
            var r = i % 2 == 0 ? outer : inner;
            var a = (rotation + i * 180f / points) * MathF.PI / 180f;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(pts);
    }

    public static SKPath RoundStar(float cx, float cy, float outer, float inner, float corner, int points = 5) =>
        Rounded(Star(cx, cy, outer, inner, points), corner);

    /// <summary>A cog with square-ish teeth and an optional hole.</summary>
    public static SKPath Gear(float cx, float cy, float r, int teeth, float depth, float hole)
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i < teeth; i++)
        {
            float a0 = i * 2 * MathF.PI / teeth;
            float step = 2 * MathF.PI / teeth;
            // Each tooth is four points at fractions of its step: root, tip, tip, root. With 8
            // teeth the step is 45°, so the tip runs from 8.1° to 22.5° and the root from 30.6° to
            // the next tooth. The radius r is measured to the tips.
            foreach (var (f, rr) in new[] { (0.0f, r - depth), (0.18f, r), (0.5f, r), (0.68f, r - depth) })
            {
                var a = a0 + step * f;
                pts.Add(new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a)));
            }
        }
        var gear = Rounded(Polygon(pts.ToArray()), depth * 0.35f);
        if (hole <= 0) return gear;
        // Cut does not dispose the hole, so it is released here.
        using var h = Circle(cx, cy, hole);
        return Cut(gear, h);
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        // Coordinates are set for a size of 100: the lower tip is 38 below the centre and the
        // notch 24 above it. The 60 and 46 are control points, which the curve does not reach; it
        // bulges about 40 to each side.
        var s = size / 100f;
        var p = new SKPath();
        p.MoveTo(cx, cy + 38 * s);
        p.CubicTo(cx - 60 * s, cy - 2 * s, cx - 46 * s, cy - 52 * s, cx, cy - 24 * s);
        p.CubicTo(cx + 46 * s, cy - 52 * s, cx + 60 * s, cy - 2 * s, cx, cy + 38 * s);
        p.Close();
        return p;
    }

    public static SKPath Shield(float cx, float top, float w, float h)
    {
        var p = new SKPath();
        var l = cx - w / 2;
        var r = cx + w / 2;
        // Runs clockwise from the top centre through the right shoulder, 12 % down, to the bottom
        // tip, then mirrors back up the left side.
        p.MoveTo(cx, top);
        p.CubicTo(cx + w * 0.25f, top + h * 0.1f, r - w * 0.05f, top + h * 0.08f, r, top + h * 0.12f);
        p.CubicTo(r, top + h * 0.55f, cx + w * 0.3f, top + h * 0.85f, cx, top + h);
        p.CubicTo(cx - w * 0.3f, top + h * 0.85f, l, top + h * 0.55f, l, top + h * 0.12f);
        p.CubicTo(l + w * 0.05f, top + h * 0.08f, cx - w * 0.25f, top + h * 0.1f, cx, top);
        p.Close();
        return p;
    }

    /// <summary>A chunky arrow pointing right inside a box from (x, y) of size w × h.</summary>
    public static SKPath ArrowRight(float x, float y, float w, float h, float shaft = 0.46f, float head = 0.5f)
    {
        // The shaft is a share of the height and the head a share of the width. By default a 100 ×
        // 100 box has a shaft 46 thick, from y + 27 to y + 73, and a head starting at x + 50.
        var sh = h * shaft;
        var hx = x + w * (1 - head);
        var cy = y + h / 2;
        return Rounded(Polygon(x, cy - sh / 2, hx, cy - sh / 2, hx, y, x + w, cy, hx, y + h, hx, cy + sh / 2, x, cy + sh / 2), h * 0.08f);
    }

    public static SKPath Bolt(float x, float y, float w, float h) => Rounded(Polygon(
        x + w * 0.62f, y, x + w * 0.08f, y + h * 0.58f, x + w * 0.45f, y + h * 0.58f,
        x + w * 0.32f, y + h, x + w * 0.92f, y + h * 0.38f, x + w * 0.55f, y + h * 0.38f), w * 0.05f);

    public static SKPath Drop(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy - r * 1.9f);
        p.CubicTo(cx + r * 0.4f, cy - r * 1.1f, cx + r, cy - r * 0.6f, cx + r, cy);
        // Starts where the curve ended, at the right, and sweeps through the bottom to the left.
        // With r = 10 the drop reaches from 19 above the centre to 10 below.
        p.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), 0, 180, false);
        p.CubicTo(cx - r, cy - r * 0.6f, cx - r * 0.4f, cy - r * 1.1f, cx, cy - r * 1.9f);
        p.Close();
        return p;
    }

    public static SKPath Cross(float cx, float cy, float size, float thickness)
    {
        // The size measures the centre lines, and round caps add half the thickness at each end:
        // size 60 with thickness 10 spans 70.
        var half = size / 2;
        return Thick(Line(cx - half, cy - half, cx + half, cy + half), thickness)
            .UnionWith(Thick(Line(cx + half, cy - half, cx - half, cy + half), thickness));
    }

    public static SKPath Plus(float cx, float cy, float size, float thickness)
    {
        var half = size / 2;
        return Thick(Line(cx - half, cy, cx + half, cy), thickness).UnionWith(Thick(Line(cx, cy - half, cx, cy + half), thickness));
    }

    public static SKPath Check(float cx, float cy, float size, float thickness) =>
        Thick(Line(cx - size * 0.45f, cy, cx - size * 0.12f, cy + size * 0.32f, cx + size * 0.48f, cy - size * 0.34f), thickness);

    public static SKPath Wedge(float cx, float cy, float r, float startDeg, float sweepDeg)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy);
        // Without a forced move, the arc is joined to the centre by a straight line, which forms
        // the first side of the wedge; Close adds the second.
        p.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), startDeg, sweepDeg, false);
        p.Close();
        return p;
    }

    public static SKPath Ring(float cx, float cy, float outer, float inner)
    {
        using var hole = Circle(cx, cy, inner);
        return Cut(Circle(cx, cy, outer), hole);
    }

    public static SKPath Cut(SKPath from, SKPath hole)
    {
        // Op gives null when it fails; the result is then a copy of the uncut shape, so the caller
        // still gets a path it owns.
        var result = from.Op(hole, SKPathOp.Difference) ?? new SKPath(from);
        from.Dispose();
        return result;
    }

    public static SKPath UnionWith(this SKPath a, SKPath b)
    {
        var result = a.Op(b, SKPathOp.Union) ?? new SKPath(a);
        a.Dispose();
        b.Dispose();
        return result;
    }

    public static SKPath IntersectWith(this SKPath a, SKPath b)
    {
        // If the operation fails, the whole of the first path comes back, not clipped to the
        // second.
        var result = a.Op(b, SKPathOp.Intersect) ?? new SKPath(a);
        a.Dispose();
        b.Dispose();
        return result;
    }

    static SKPath Simplified(SKPath p)
    {
        var s = p.Simplify();
        // On failure the input itself is returned, so it may be disposed only after this check.
        if (s == null) return p;
        p.Dispose();
        return s;
    }

    public static SKPath Turned(this SKPath p, float degrees, float cx, float cy)
    {
        p.Transform(SKMatrix.CreateRotationDegrees(degrees, cx, cy));
        return p;
    }
}
