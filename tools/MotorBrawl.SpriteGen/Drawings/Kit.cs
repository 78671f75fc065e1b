using SkiaSharp;
using static MotorBrawl.SpriteGen.Shapes;

namespace MotorBrawl.SpriteGen.Drawings;

/// <summary>
/// Panels, frames, buttons and bars, drawn at their own pixel size. Every detail stays inside the
/// 9-slice border (corners, lips, gloss), so the middle can stretch without seams.
/// </summary>
public static class Kit
{
    static readonly ShapeStyle Frame = new(Style.KitOutline, true, true, false);
    static readonly ShapeStyle Face = new(Style.KitOutline, false, true, false);
    const float Pad = Style.KitOutline + 1;
    const float DropRoom = 5;

    /// <summary>A framed window: a coloured rim band around a body, the body sunk in by a shaded top edge.</summary>
    public static void Panel(Art a, Ramp rim, Ramp body, float band, float radius)
    {
        float w = a.Width, h = a.Height;
        using var outer = RoundRect(Pad, Pad, w - 2 * Pad, h - 2 * Pad - DropRoom, radius);
        a.Shape(outer, rim, Frame);
        float ir = MathF.Max(4, radius - band * 0.6f);
        using var inner = RoundRect(Pad + band, Pad + band, w - 2 * (Pad + band), h - 2 * (Pad + band) - DropRoom, ir);
        a.InkStroke(inner, Style.KitOutline * 0.5f);
        a.FillGradient(inner, body);
        InsetShade(a, inner, body, band * 0.45f);
    }

    /// <summary>A plain rounded plate with outline and rim: cards, rows, slots.</summary>
    public static void Plate(Art a, Ramp body, float radius, bool drop = true)
    {
        float w = a.Width, h = a.Height;
        using var plate = RoundRect(Pad, Pad, w - 2 * Pad, h - 2 * Pad - (drop ? DropRoom : 0), radius);
        a.Shape(plate, body, drop ? Frame : Face);
    }

    /// <summary>A sunken well: dark inside with a shade along its top edge (bar tracks, slots).</summary>
    public static void Well(Art a, Ramp body, float radius)
    {
        float w = a.Width, h = a.Height;
        using var well = RoundRect(Pad, Pad, w - 2 * Pad, h - 2 * Pad, radius);
        a.InkStroke(well, Style.KitOutline);
        a.FillGradient(well, body);
        InsetShade(a, well, body, MathF.Min(h * 0.22f, 10));
    }

    /// <summary>A push button: a glossy face on a darker lip.</summary>
    public static void Button(Art a, Ramp ramp, float radius)
    {
        float w = a.Width, h = a.Height;
        float lip = Style.ButtonLip;
        using var body = RoundRect(Pad, Pad, w - 2 * Pad, h - 2 * Pad - DropRoom, radius);
        a.Shape(body, ramp.Darker(0.45f), Frame);
        using var face = RoundRect(Pad, Pad, w - 2 * Pad, h - 2 * Pad - DropRoom - lip, radius);
        a.FillGradient(face, ramp);
        a.Stroke(face, ramp.Dark.WithAlpha(0xC0), 2);
        Band(a, Pad + 6, Pad + 5, w - 2 * Pad - 12, radius - 8, radius * 0.6f);
    }

    /// <summary>A tab: rounded on top, square at the bottom where it meets its panel.</summary>
    public static void Tab(Art a, Ramp ramp, bool raised)
    {
        float w = a.Width, h = a.Height;
        float top = raised ? Pad : Pad + 10;
        using var tab = RoundRect(Pad, top, w - 2 * Pad, h - top, 22, 22, 0, 0);
        a.Shape(tab, ramp, Face);
        if (raised) Band(a, Pad + 8, top + 5, w - 2 * Pad - 16, 16, 10);
    }

    /// <summary>A glossy fill for bars, drawn across the whole sprite.</summary>
    public static void Fill(Art a, Ramp ramp, float radius)
    {
        float w = a.Width, h = a.Height;
        using var bar = RoundRect(Pad - 2, Pad - 2, w - 2 * (Pad - 2), h - 2 * (Pad - 2), radius);
        a.Shape(bar, ramp, new ShapeStyle(Style.KitOutline * 0.6f, false, true, false));
        Band(a, Pad + 4, Pad + 2, w - 2 * Pad - 8, (h - 2 * Pad) * 0.3f, radius * 0.5f);
    }

    /// <summary>A soft white band of shine, flat along its length so it stretches cleanly.</summary>
    public static void Band(Art a, float x, float y, float w, float h, float r)
    {
        if (w <= 0 || h <= 0) return;
        using var band = RoundRect(x, y, w, h, MathF.Min(r, h / 2));
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, y), new SKPoint(0, y + h),
                [SKColors.White.WithAlpha(0xA8), SKColors.White.WithAlpha(0x18)], SKShaderTileMode.Clamp),
        };
        a.Canvas.DrawPath(band, paint);
    }

    static void InsetShade(Art a, SKPath inner, Ramp body, float depth)
    {
        using var moved = new SKPath(inner);
        moved.Offset(0, depth);
        a.Canvas.Save();
        a.Canvas.ClipPath(inner, SKClipOperation.Intersect, true);
        a.Canvas.ClipPath(moved, SKClipOperation.Difference, true);
        a.Fill(inner, body.Dark.WithAlpha(0x70));
        a.Canvas.Restore();
    }

    /// <summary>Bolt heads in the four corners of a rim band.</summary>
    public static void Rivets(Art a, float inset, float r, Ramp ramp)
    {
        float w = a.Width, h = a.Height - DropRoom;
        foreach (var (x, y) in new[] { (inset, inset), (w - inset, inset), (inset, h - inset), (w - inset, h - inset) })
            a.Shape(Circle(x, y, r), ramp, new ShapeStyle(2, false, true, false));
    }

    /// <summary>A soft glow ring, for selection and mount highlights.</summary>
    public static void GlowFrame(Art a, SKColor color, float radius, float width)
    {
        float w = a.Width, h = a.Height;
        for (int i = 0; i < 6; i++)
        {
            float inset = width * 0.5f + i * width / 6;
            using var ring = RoundRect(inset, inset, w - 2 * inset, h - 2 * inset, MathF.Max(2, radius - i * 2));
            a.Stroke(ring, color.WithAlpha((byte)(40 + i * 30)), width / 3);
        }
        using var core = RoundRect(width, width, w - 2 * width, h - 2 * width, radius - 4);
        a.Stroke(core, SKColors.White.WithAlpha(0xE0), 3);
    }
}
