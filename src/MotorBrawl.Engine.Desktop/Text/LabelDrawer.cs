using System.Numerics;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace MotorBrawl.Engine.Desktop;

/// <summary>
/// Draws labels: their runs laid out at the pixel size they show at, each run in its own colour and
/// size. A label's layout and glyphs are kept until its text, style or box changes; each frame only
/// places the kept glyphs through the label's frame, so text turns with its element and colour
/// animations cost nothing extra. While its scale on screen keeps changing by a little (a button's
/// breath) the kept glyphs are scaled; once the scale has held for a few frames, or strays far, the
/// text is laid out again at its size, so text at rest is as sharp as ever. A label showing a whole
/// number is laid out from the number written into a kept buffer, so a counter changing every hit
/// makes no string.
/// </summary>
internal sealed class LabelDrawer
{
    // Layouts of labels not drawn for this many frames are let go.
    const int ForgetAfterFrames = 300;
    const float MinPixelsPerUnit = 1e-4f;

    // Frames a new scale must hold before the text is laid out again at it.
    const int SettleFrames = 3;
    // How far kept glyphs are stretched or shrunk before the text is laid out again: a button's
    // breath or press stays within it, a panel zooming in from small does not.
    const float MaxStretch = 1.15f;

    // A label showing a number has no text in its key, only the number.
    readonly record struct LayoutKey(string? Text, long Number, bool Rich, int FontSize, Vector2 Box, Alignment Alignment, bool Wrap, TextOverflow Overflow);

    // Enough for any long, sign included.
    const int NumberChars = 20;

    sealed class Cached
    {
        // Starts with no text at all, which no drawn label has, so the first draw lays it out.
        public LayoutKey Key;
        public readonly List<LaidPiece> Pieces = new();
        public readonly List<GlyphQuad> Glyphs = new();
        public long LastFrame;
        // The scale (pixels per unit, in thousandths) the kept glyphs were laid out at, the one shown
        // last and for how many frames in a row it has been shown.
        public int LaidMilli, SeenMilli, SeenFrames;
        public float LaidScale;
    }

    readonly FontLibrary fonts;
    readonly QuadBatch batch;
    readonly GlyphRecorder recorder;
    readonly Dictionary<Label, Cached> cache = new();
    readonly List<int> sizes = new();
    readonly List<ReadOnlyMemory<char>> numberRuns = [default];
    readonly char[] digits = new char[NumberChars];
    readonly TextLayout layout = new();
    long frame;

    public LabelDrawer(FontLibrary fonts, QuadBatch batch, GlyphRecorder recorder)
    {
        this.fonts = fonts;
        this.batch = batch;
        this.recorder = recorder;
    }

    /// <summary>Call once per drawn frame, before the labels.</summary>
    public void BeginFrame()
    {
        frame++;
        if (frame % ForgetAfterFrames != 0) return;
        // A dictionary may lose entries while it is walked; a list of the ones to go made its first room mid-fight.
        foreach (var (label, c) in cache)
            if (frame - c.LastFrame > ForgetAfterFrames) cache.Remove(label);
    }

    public void Draw(Label label, in Matrix4x4 toScreen)
    {
        bool isNumber = label.TryGetNumber(out long number);
        if (!fonts.HasFonts || !isNumber && label.Text.Length == 0) return;
        var f = ScreenFrame.Of(toScreen, label.Transform);
        float k = f.PixelsPerUnit;
        if (!(k > MinPixelsPerUnit)) return;
        // A number's text is never read: its one run has no tags.
        var runs = isNumber ? null : label.Runs;
        if (runs is { Count: 0 }) return;
        var local = label.RectTransform.LocalRect;

        var key = new LayoutKey(isNumber ? null : label.Text, number, label.RichText, label.FontSize, local.Size, label.Alignment, label.Wrap, label.Overflow);
        if (!cache.TryGetValue(label, out var cached))
        {
            cached = new Cached();
            cache[label] = cached;
        }
        int milli = (int)MathF.Round(k * 1000f);
        cached.SeenFrames = milli == cached.SeenMilli ? cached.SeenFrames + 1 : 1;
        cached.SeenMilli = milli;
        float stretch = k / cached.LaidScale;
        bool settled = milli != cached.LaidMilli && cached.SeenFrames >= SettleFrames;
        if (cached.Key != key || settled || !(stretch <= MaxStretch && stretch >= 1f / MaxStretch))
        {
            Relayout(label, runs, number, k, local.Size * k, cached);
            cached.Key = key;
            cached.LaidMilli = milli;
            cached.LaidScale = k;
        }
        cached.LastFrame = frame;

        // Text pixels run right and down from the box's top-left corner.
        var origin = f.Map(local.X, local.Y + local.Height);
        bool upright = MathF.Abs(f.X.Y) < 1e-4f && MathF.Abs(f.Y.X) < 1e-4f && f.X.X > 0f && f.Y.Y > 0f;
        // Upright text sits on whole pixels so it stays sharp.
        if (upright) origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
        float laid = cached.LaidScale;
        var textFrame = new ScreenFrame(origin, f.X / laid, -f.Y / laid);

        var pieces = cached.Pieces;
        int shown = -1;
        Microsoft.Xna.Framework.Color color = default;
        foreach (var g in cached.Glyphs)
        {
            if (g.Piece != shown)
            {
                shown = g.Piece;
                color = Premultiplied.Of(runs == null ? label.DrawColor : label.DrawColorOf(runs[pieces[shown].Run]));
            }
            if (color.A == 0) continue;
            batch.Quad(g.Texture, Place(g.BottomLeft, textFrame, color), Place(g.BottomRight, textFrame, color),
                Place(g.TopRight, textFrame, color), Place(g.TopLeft, textFrame, color));
        }
    }

    /// <param name="runs">The label's runs; null for a label showing <paramref name="number"/>.</param>
    void Relayout(Label label, IReadOnlyList<TextRun>? runs, long number, float k, Vector2 box, Cached cached)
    {
        sizes.Clear();
        int size = Math.Max(1, (int)MathF.Round(label.FontSize * k));
        bool clip = label.Overflow == TextOverflow.Clip;
        if (runs == null)
        {
            // Written out as ToString writes it, into the kept buffer; the pieces point into it only until their glyphs are made.
            number.TryFormat(digits, out int length, default, System.Globalization.CultureInfo.InvariantCulture);
            numberRuns[0] = digits.AsMemory(0, length);
            sizes.Add(size);
            layout.Lay(numberRuns, sizes, size, box, label.Alignment, label.Wrap, clip, fonts, cached.Pieces);
        }
        else
        {
            for (int i = 0; i < runs.Count; i++) sizes.Add(Math.Max(1, (int)MathF.Round(label.SizeOf(runs[i]) * k)));
            layout.Lay(runs, sizes, size, box, label.Alignment, label.Wrap, clip, fonts, cached.Pieces);
        }
        cached.Glyphs.Clear();
        for (int i = 0; i < cached.Pieces.Count; i++)
        {
            var piece = cached.Pieces[i];
            var font = fonts.Get(piece.PixelSize);
            if (font == null) continue;
            recorder.Target(cached.Glyphs, i);
            var at = new Vector2(MathF.Round(piece.Position.X), MathF.Round(piece.Position.Y));
            font.DrawText(recorder, fonts.Stretch(piece.Chars.Span), new Microsoft.Xna.Framework.Vector2(at.X, at.Y), Microsoft.Xna.Framework.Color.White);
        }
    }

    static VertexPositionColorTexture Place(in VertexPositionColorTexture v, in ScreenFrame frame, Microsoft.Xna.Framework.Color color)
    {
        var p = frame.Map(v.Position.X, v.Position.Y);
        return new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(p.X, p.Y, 0f), color, v.TextureCoordinate);
    }
}
