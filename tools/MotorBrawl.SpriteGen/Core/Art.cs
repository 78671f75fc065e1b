using SkiaSharp;

namespace MotorBrawl.SpriteGen;

/// <summary>
/// The brush every drawing uses: filled shapes get a vertical three-tone gradient, an ink outline,
/// a solid drop shadow, a lit rim along their top edge and optional gloss. Keeping all finishing in
/// one place is what keeps the sprites consistent.
/// </summary>
public sealed class Art
{
    public Art(SKCanvas canvas, float width, float height)
    {
        Canvas = canvas;
        Width = width;
        Height = height;
    }

    public SKCanvas Canvas { get; }

    /// <summary>Draw cars without their wheels: the world's wheels are separate pictures on their joints.</summary>
    public bool BodyOnly { get; init; }

    public Art WithoutWheels() => new(Canvas, Width, Height) { BodyOnly = true };
    /// <summary>Size of the drawing box in drawing units (100 × 100 for icons, pixels for kit sprites).</summary>
    public float Width { get; }
    public float Height { get; }

    public void Shape(SKPath path, Ramp ramp, ShapeStyle style)
    {
        var bounds = path.Bounds;
        if (style.Drop)
        {
            using var drop = new SKPath(path);
            var d = Down(Style.Drop * OutlineScale(style));
            drop.Offset(d.X, d.Y);
            InkStroke(drop, style.Outline);
            Fill(drop, Palette.Ink);
        }
        InkStroke(path, style.Outline);
        using (var paint = GradientPaint(bounds, ramp)) Canvas.DrawPath(path, paint);
        if (style.Rim) Rims(path, ramp, Style.Rim * OutlineScale(style));
        if (style.Gloss) Gloss(path);
    }

    public void Shape(SKPath path, Ramp ramp) => Shape(path, ramp, ShapeStyle.Icon);

    /// <summary>A flat fill, no finishing.</summary>
    public void Fill(SKPath path, SKColor color)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };
        Canvas.DrawPath(path, paint);
    }

    public void FillGradient(SKPath path, Ramp ramp)
    {
        using var paint = GradientPaint(path.Bounds, ramp);
        Canvas.DrawPath(path, paint);
    }

    public void Stroke(SKPath path, SKColor color, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint
        {
            Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round, StrokeCap = cap,
        };
        Canvas.DrawPath(path, paint);
    }

    /// <summary>An ink line with a coloured core: how cracks, bolts, laces and sparks are drawn.</summary>
    public void Line(SKPath path, SKColor core, float width)
    {
        Stroke(path, Palette.Ink, width + 2 * Style.Outline * 0.7f);
        Stroke(path, core, width);
    }

    public void InkStroke(SKPath path, float outline)
    {
        if (outline <= 0) return;
        Stroke(path, Palette.Ink, outline * 2);
    }

    /// <summary>A soft white shine over the top of a shape.</summary>
    public void Gloss(SKPath path, float coverage = 0.48f)
    {
        var b = path.Bounds;
        Canvas.Save();
        Canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var shine = new SKPath();
        shine.AddOval(new SKRect(b.Left - b.Width * 0.1f, b.Top - b.Height * coverage * 0.8f, b.Right + b.Width * 0.1f, b.Top + b.Height * coverage));
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Top + b.Height * coverage),
                [Palette.White.WithAlpha((byte)(255 * Style.GlossAlpha)), Palette.White.WithAlpha(0x18)], SKShaderTileMode.Clamp),
        };
        Canvas.DrawPath(shine, paint);
        Canvas.Restore();
    }

    /// <summary>Lit crescent inside the top edge and a shaded one inside the bottom edge.</summary>
    void Rims(SKPath path, Ramp ramp, float rim)
    {
        var d = Down(rim);
        Crescent(path, d.X, d.Y, Ramp.Mix(ramp.Light, Palette.White, 0.5f).WithAlpha((byte)(255 * Style.RimAlpha)));
        Crescent(path, -d.X, -d.Y, ramp.Dark.WithAlpha((byte)(255 * Style.InnerShadeAlpha * 2)));
    }

    /// <summary>
    /// "Down the screen" by the given length in drawing units, whatever rotation or mirroring is in
    /// force, so light always comes from the top of the finished sprite.
    /// </summary>
    SKPoint Down(float length)
    {
        var m = Canvas.TotalMatrix;
        m.TransX = m.TransY = 0;
        if (!m.TryInvert(out var inverse)) return new SKPoint(0, length);
        var v = inverse.MapVector(0, 1);
        var n = MathF.Sqrt(v.X * v.X + v.Y * v.Y);
        return n < 1e-6f ? new SKPoint(0, length) : new SKPoint(v.X / n * length, v.Y / n * length);
    }

    /// <summary>The part of the shape that its copy moved by (dx, dy) does not cover.</summary>
    void Crescent(SKPath path, float dx, float dy, SKColor color)
    {
        using var moved = new SKPath(path);
        moved.Offset(dx, dy);
        Canvas.Save();
        Canvas.ClipPath(path, SKClipOperation.Intersect, true);
        Canvas.ClipPath(moved, SKClipOperation.Difference, true);
        Fill(path, color);
        Canvas.Restore();
    }

    static float OutlineScale(ShapeStyle style) => style.Outline <= 0 ? 0.6f : style.Outline / Style.Outline;

    static SKPaint GradientPaint(SKRect bounds, Ramp ramp) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
            [ramp.Light, ramp.Mid, ramp.Dark], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
    };

    /// <summary>Runs a drawing inside a sub-box: the box's drawing units map to the given rectangle.</summary>
    public void Within(SKRect rect, float boxWidth, float boxHeight, Action draw)
    {
        Canvas.Save();
        Canvas.Translate(rect.Left, rect.Top);
        Canvas.Scale(rect.Width / boxWidth, rect.Height / boxHeight);
        draw();
        Canvas.Restore();
    }

    /// <summary>Draws mirrored left to right about the box's centre.</summary>
    public void Mirrored(Action draw)
    {
        Canvas.Save();
        Canvas.Translate(Width, 0);
        Canvas.Scale(-1, 1);
        draw();
        Canvas.Restore();
    }

    public void Rotated(float degrees, float cx, float cy, Action draw)
    {
        Canvas.Save();
        Canvas.RotateDegrees(degrees, cx, cy);
        draw();
        Canvas.Restore();
    }
}
