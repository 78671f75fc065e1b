using System.Numerics;

namespace MotorBrawl.Engine.Desktop;

/// <summary>A piece of an image: where it goes in the element's local units, and which part of the picture it shows (fractions, y up).</summary>
internal readonly record struct Patch(Rect Local, Rect Picture);

/// <summary>
/// The shapes an image is drawn as, in the element's local units: the nine pieces of a sliced image,
/// the cut rectangle of a bar fill, and the polygon of a radial fill. Picture coordinates are
/// fractions of the sprite with y up; the renderer turns them into texture coordinates.
/// </summary>
internal static class ImageGeometry
{
    static readonly Rect WholePicture = new(0f, 0f, 1f, 1f);

    public static Patch Whole(Rect local) => new(local, WholePicture);

    /// <summary>
    /// The nine pieces of a sliced image: corners keep their size (<paramref name="border"/> in local
    /// units: left, bottom, right, top), edges and centre stretch. Borders wider than the element shrink
    /// together so the corners meet. Returns how many pieces were written (empty ones are left out).
    /// </summary>
    public static int Sliced(Rect local, Vector4 border, Vector2 spritePixels, Vector4 borderPixels, Span<Patch> into)
    {
        float l = border.X, b = border.Y, r = border.Z, t = border.W;
        if (l + r > local.Width && l + r > 0f) { float k = local.Width / (l + r); l *= k; r *= k; }
        if (b + t > local.Height && b + t > 0f) { float k = local.Height / (b + t); b *= k; t *= k; }
        Span<float> xs = [local.X, local.X + l, local.X + local.Width - r, local.X + local.Width];
        Span<float> ys = [local.Y, local.Y + b, local.Y + local.Height - t, local.Y + local.Height];
        float w = MathF.Max(1f, spritePixels.X), h = MathF.Max(1f, spritePixels.Y);
        Span<float> us = [0f, borderPixels.X / w, 1f - borderPixels.Z / w, 1f];
        Span<float> vs = [0f, borderPixels.Y / h, 1f - borderPixels.W / h, 1f];
        int n = 0;
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                float x0 = xs[col], x1 = xs[col + 1], y0 = ys[row], y1 = ys[row + 1];
                if (x1 - x0 <= 0f || y1 - y0 <= 0f) continue;
                into[n++] = new Patch(new Rect(x0, y0, x1 - x0, y1 - y0), new Rect(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]));
            }
        return n;
    }

    /// <summary>The shown part of a horizontal (origin 0 left, 1 right) or vertical (0 bottom, 1 top) fill.</summary>
    public static Patch Bar(Rect local, FillMethod method, int origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        bool fromFar = origin == 1;
        if (method == FillMethod.Horizontal)
        {
            float w = local.Width * amount, start = fromFar ? 1f - amount : 0f;
            return new Patch(new Rect(local.X + local.Width * start, local.Y, w, local.Height), new Rect(start, 0f, amount, 1f));
        }
        float h = local.Height * amount, bottom = fromFar ? 1f - amount : 0f;
        return new Patch(new Rect(local.X, local.Y + local.Height * bottom, local.Width, h), new Rect(0f, bottom, 1f, amount));
    }

    /// <summary>
    /// The polygon of a radial fill as a fan from its centre (the first point), in local units.
    /// Radial 90 turns about a corner, radial 180 about the middle of an edge, radial 360 about the
    /// centre; clockwise fills start from the counter-clockwise end of their range. Returns the number
    /// of points written (0 when nothing shows); <paramref name="into"/> needs room for 8.
    /// </summary>
    public static int Radial(Rect local, FillMethod method, int origin, bool clockwise, float amount, Span<Vector2> into)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || local.Width <= 0f || local.Height <= 0f) return 0;
        var (centre, from, span) = RadialRange(local, method, origin & 3);
        float sweep = span * amount;
        float start = clockwise ? (span >= 360f ? from : from + span) : from;
        float dir = clockwise ? -1f : 1f;

        int n = 0;
        into[n++] = centre;
        into[n++] = EdgePoint(local, centre, start);
        Span<Vector2> corners = [local.Min, new(local.X, local.Y + local.Height), local.Max, new(local.X + local.Width, local.Y)];
        Span<float> offsets = stackalloc float[4];
        Span<int> order = stackalloc int[4];
        int found = 0;
        for (int i = 0; i < 4; i++)
        {
            var d = corners[i] - centre;
            if (d.LengthSquared() < 1e-8f) continue;
            float angle = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg;
            float offset = Wrap360((angle - start) * dir);
            if (offset <= 1e-3f || offset >= sweep - 1e-3f) continue;
            int k = found++;
            while (k > 0 && offsets[k - 1] > offset) { offsets[k] = offsets[k - 1]; order[k] = order[k - 1]; k--; }
            offsets[k] = offset;
            order[k] = i;
        }
        for (int i = 0; i < found; i++) into[n++] = corners[order[i]];
        into[n++] = EdgePoint(local, centre, start + dir * sweep);
        return n;
    }

    /// <summary>A local point's place in the picture (fractions, y up).</summary>
    public static Vector2 PictureOf(Rect local, Vector2 p) =>
        new((p.X - local.X) / local.Width, (p.Y - local.Y) / local.Height);

    static (Vector2 Centre, float From, float Span) RadialRange(Rect r, FillMethod method, int origin)
    {
        float x0 = r.X, y0 = r.Y, x1 = r.X + r.Width, y1 = r.Y + r.Height, mx = (x0 + x1) / 2f, my = (y0 + y1) / 2f;
        return method switch
        {
            FillMethod.Radial90 => origin switch
            {
                0 => (new Vector2(x0, y0), 0f, 90f),
                1 => (new Vector2(x0, y1), -90f, 90f),
                2 => (new Vector2(x1, y1), 180f, 90f),
                _ => (new Vector2(x1, y0), 90f, 90f),
            },
            FillMethod.Radial180 => origin switch
            {
                0 => (new Vector2(mx, y0), 0f, 180f),
                1 => (new Vector2(x0, my), -90f, 180f),
                2 => (new Vector2(mx, y1), 180f, 180f),
                _ => (new Vector2(x1, my), 90f, 180f),
            },
            _ => (new Vector2(mx, my), origin switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f }, 360f),
        };
    }

    /// <summary>Where a ray from a point inside (or on the edge of) the rectangle leaves it.</summary>
    static Vector2 EdgePoint(Rect r, Vector2 from, float degrees)
    {
        float a = degrees * Mathf.Deg2Rad;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        float t = float.MaxValue;
        if (d.X > 1e-6f) t = MathF.Min(t, (r.X + r.Width - from.X) / d.X);
        else if (d.X < -1e-6f) t = MathF.Min(t, (r.X - from.X) / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (r.Y + r.Height - from.Y) / d.Y);
        else if (d.Y < -1e-6f) t = MathF.Min(t, (r.Y - from.Y) / d.Y);
        if (t == float.MaxValue) t = 0f;
        var p = from + d * MathF.Max(0f, t);
        return Vector2.Clamp(p, r.Min, r.Max);
    }

    static float Wrap360(float degrees)
    {
        float w = degrees % 360f;
        return w < 0f ? w + 360f : w;
    }
}
