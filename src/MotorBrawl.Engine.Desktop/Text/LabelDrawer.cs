using System.Numerics;

namespace MotorBrawl.Engine.Desktop;

/// <summary>
/// Draws labels: their runs laid out at the pixel size they show at, each run in its own colour and
/// size. A label's layout is kept until its text, style, size on screen or box changes.
/// </summary>
internal sealed class LabelDrawer
{
    // Layouts of labels not drawn for this many frames are let go.
    const int ForgetAfterFrames = 300;
    const float MinPixelsPerUnit = 1e-4f;

    readonly record struct LayoutKey(string Text, bool Rich, int FontSize, int BoxWidth, int BoxHeight, int ScaleMilli, Alignment Alignment, bool Wrap, TextOverflow Overflow);

    sealed class Cached
    {
        public LayoutKey Key;
        public List<LaidPiece> Pieces = new();
        public long LastFrame;
    }

    readonly FontLibrary fonts;
    readonly TextRenderer text;
    readonly Dictionary<Label, Cached> cache = new();
    readonly List<int> sizes = new();
    readonly List<Label> forget = new();
    long frame;

    public LabelDrawer(FontLibrary fonts, TextRenderer text)
    {
        this.fonts = fonts;
        this.text = text;
    }

    /// <summary>Call once per drawn frame, before the labels.</summary>
    public void BeginFrame()
    {
        frame++;
        if (frame % ForgetAfterFrames != 0) return;
        forget.Clear();
        foreach (var (label, c) in cache)
            if (frame - c.LastFrame > ForgetAfterFrames) forget.Add(label);
        foreach (var label in forget) cache.Remove(label);
    }

    public void Draw(Label label, Canvas canvas)
    {
        if (!fonts.HasFonts || label.Text.Length == 0) return;
        var f = ScreenFrame.Of(canvas, label.Transform);
        float k = f.PixelsPerUnit;
        if (!(k > MinPixelsPerUnit)) return;
        var runs = label.Runs;
        if (runs.Count == 0) return;
        var local = label.RectTransform.LocalRect;
        var box = local.Size * k;

        var key = new LayoutKey(label.Text, label.RichText, label.FontSize, (int)MathF.Round(box.X), (int)MathF.Round(box.Y),
            (int)MathF.Round(k * 1000f), label.Alignment, label.Wrap, label.Overflow);
        if (!cache.TryGetValue(label, out var cached))
        {
            cached = new Cached();
            cache[label] = cached;
            cached.Key = key with { Text = "" };
        }
        if (cached.Key != key)
        {
            sizes.Clear();
            for (int i = 0; i < runs.Count; i++) sizes.Add(Math.Max(1, (int)MathF.Round(label.SizeOf(runs[i]) * k)));
            cached.Pieces = TextLayout.Lay(runs, sizes, Math.Max(1, (int)MathF.Round(label.FontSize * k)), box,
                label.Alignment, label.Wrap, label.Overflow == TextOverflow.Clip, fonts);
            cached.Key = key;
        }
        cached.LastFrame = frame;

        // Text pixels run right and down from the box's top-left corner.
        var origin = f.Map(local.X, local.Y + local.Height);
        bool upright = MathF.Abs(f.X.Y) < 1e-4f && MathF.Abs(f.Y.X) < 1e-4f && f.X.X > 0f && f.Y.Y > 0f;
        if (upright) origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
        text.Frame = new ScreenFrame(origin, f.X / k, -f.Y / k);

        foreach (var piece in cached.Pieces)
        {
            var font = fonts.Get(piece.PixelSize);
            if (font == null) continue;
            var color = Premultiplied.Of(label.DrawColorOf(runs[piece.Run]));
            if (color.A == 0) continue;
            var at = upright ? new Vector2(MathF.Round(piece.Position.X), MathF.Round(piece.Position.Y)) : piece.Position;
            font.DrawText(text, piece.Text, new Microsoft.Xna.Framework.Vector2(at.X, at.Y), color);
        }
    }
}
