using System.Numerics;
using Microsoft.Xna.Framework.Graphics;

namespace MotorBrawl.Engine.Desktop;

/// <summary>
/// Draws labels: their runs laid out at the pixel size they show at, each run in its own colour and
/// size. A label's layout and glyphs are kept until its text, style, size on screen or box changes;
/// each frame only places the kept glyphs through the label's frame, so text turns and scales with
/// its element and colour animations cost nothing extra.
/// </summary>
internal sealed class LabelDrawer
{
    // Layouts of labels not drawn for this many frames are let go.
    const int ForgetAfterFrames = 300;
    const float MinPixelsPerUnit = 1e-4f;

    readonly record struct LayoutKey(string Text, bool Rich, int FontSize, int BoxWidth, int BoxHeight, int ScaleMilli, Alignment Alignment, bool Wrap, TextOverflow Overflow);

    sealed class Cached
    {
        // Starts with no text at all, which no drawn label has, so the first draw lays it out.
        public LayoutKey Key;
        public List<LaidPiece> Pieces = new();
        public readonly List<GlyphQuad> Glyphs = new();
        public long LastFrame;
    }

    readonly FontLibrary fonts;
    readonly QuadBatch batch;
    readonly GlyphRecorder recorder;
    readonly Dictionary<Label, Cached> cache = new();
    readonly List<int> sizes = new();
    readonly List<Label> forget = new();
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
        forget.Clear();
        foreach (var (label, c) in cache)
            if (frame - c.LastFrame > ForgetAfterFrames) forget.Add(label);
        foreach (var label in forget) cache.Remove(label);
    }

    public void Draw(Label label, in Matrix4x4 toScreen)
    {
        if (!fonts.HasFonts || label.Text.Length == 0) return;
        var f = ScreenFrame.Of(toScreen, label.Transform);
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
        }
        if (cached.Key != key)
        {
            Relayout(label, runs, k, box, cached);
            cached.Key = key;
        }
        cached.LastFrame = frame;

        // Text pixels run right and down from the box's top-left corner.
        var origin = f.Map(local.X, local.Y + local.Height);
        bool upright = MathF.Abs(f.X.Y) < 1e-4f && MathF.Abs(f.Y.X) < 1e-4f && f.X.X > 0f && f.Y.Y > 0f;
        // Upright text sits on whole pixels so it stays sharp.
        if (upright) origin = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y));
        var textFrame = new ScreenFrame(origin, f.X / k, -f.Y / k);

        var pieces = cached.Pieces;
        int shown = -1;
        Microsoft.Xna.Framework.Color color = default;
        foreach (var g in cached.Glyphs)
        {
            if (g.Piece != shown)
            {
                shown = g.Piece;
                color = Premultiplied.Of(label.DrawColorOf(runs[pieces[shown].Run]));
            }
            if (color.A == 0) continue;
            batch.Quad(g.Texture, Place(g.BottomLeft, textFrame, color), Place(g.BottomRight, textFrame, color),
                Place(g.TopRight, textFrame, color), Place(g.TopLeft, textFrame, color));
        }
    }

    void Relayout(Label label, IReadOnlyList<TextRun> runs, float k, Vector2 box, Cached cached)
    {
        sizes.Clear();
        for (int i = 0; i < runs.Count; i++) sizes.Add(Math.Max(1, (int)MathF.Round(label.SizeOf(runs[i]) * k)));
        cached.Pieces = TextLayout.Lay(runs, sizes, Math.Max(1, (int)MathF.Round(label.FontSize * k)), box,
            label.Alignment, label.Wrap, label.Overflow == TextOverflow.Clip, fonts);
        cached.Glyphs.Clear();
        for (int i = 0; i < cached.Pieces.Count; i++)
        {
            var piece = cached.Pieces[i];
            var font = fonts.Get(piece.PixelSize);
            if (font == null) continue;
            recorder.Target(cached.Glyphs, i);
            var at = new Vector2(MathF.Round(piece.Position.X), MathF.Round(piece.Position.Y));
            font.DrawText(recorder, piece.Text, new Microsoft.Xna.Framework.Vector2(at.X, at.Y), Microsoft.Xna.Framework.Color.White);
        }
    }

    static VertexPositionColorTexture Place(in VertexPositionColorTexture v, in ScreenFrame frame, Microsoft.Xna.Framework.Color color)
    {
        var p = frame.Map(v.Position.X, v.Position.Y);
        return new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(p.X, p.Y, 0f), color, v.TextureCoordinate);
    }
}
