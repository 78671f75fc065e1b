using System.Numerics;
using System.Text;

namespace MotorBrawl.Engine.Desktop;

/// <summary>One stretch of laid-out text in one style: its top-left corner in pixels from the box's top-left (y down).</summary>
internal readonly record struct LaidPiece(string Text, int Run, int PixelSize, Vector2 Position);

/// <summary>
/// Lays a label's styled runs into lines inside a box, in pixels of the size drawn on screen. Lines
/// break at spaces and between CJK characters when wrapping, and always at a line feed; pieces of
/// different sizes on one line sit on a common bottom. Lines are placed by the alignment; with
/// clipping, lines that do not fit the box's height are dropped.
/// </summary>
internal static class TextLayout
{
    // A fraction of a pixel of slack so a line that fits exactly is not dropped or wrapped.
    const float FitSlack = 0.5f;

    enum TokenKind { Word, Space, Break }

    readonly record struct Token(TokenKind Kind, int Run, string Text, float Width, int PixelSize);

    sealed class Line
    {
        public readonly List<Token> Tokens = new();
        public float Width;
        public float Height;
    }

    /// <param name="sizes">Each run's pixel size, in run order.</param>
    public static List<LaidPiece> Lay(IReadOnlyList<TextRun> runs, IReadOnlyList<int> sizes, int defaultSize, Vector2 box,
        Alignment alignment, bool wrap, bool clip, ITextMeasure measure)
    {
        var lines = BreakLines(Tokens(runs, sizes, measure), wrap ? box.X : float.PositiveInfinity, defaultSize, measure);
        if (clip)
        {
            float used = 0f;
            int keep = 0;
            while (keep < lines.Count && used + lines[keep].Height <= box.Y + FitSlack) used += lines[keep++].Height;
            lines.RemoveRange(keep, lines.Count - keep);
        }
        return Place(lines, box, alignment, measure);
    }

    static List<Token> Tokens(IReadOnlyList<TextRun> runs, IReadOnlyList<int> sizes, ITextMeasure measure)
    {
        var tokens = new List<Token>();
        var word = new StringBuilder();
        for (int r = 0; r < runs.Count; r++)
        {
            var text = runs[r].Text;
            int px = sizes[r];
            void EndWord()
            {
                if (word.Length == 0) return;
                var w = word.ToString();
                tokens.Add(new Token(TokenKind.Word, r, w, measure.Width(w, px), px));
                word.Clear();
            }
            for (int i = 0; i < text.Length; i++)
            {
                char c = text[i];
                if (c == '\n')
                {
                    EndWord();
                    tokens.Add(new Token(TokenKind.Break, r, "", 0f, px));
                }
                else if (c == '\r') continue;
                else if (c == ' ' || c == '\t' || c == '\u3000')
                {
                    EndWord();
                    var s = c == '\t' ? " " : c.ToString();
                    tokens.Add(new Token(TokenKind.Space, r, s, measure.Width(s, px), px));
                }
                else if (IsWide(c))
                {
                    EndWord();
                    var s = c.ToString();
                    tokens.Add(new Token(TokenKind.Word, r, s, measure.Width(s, px), px));
                }
                else word.Append(c);
            }
            EndWord();
        }
        return tokens;
    }

    /// <summary>CJK ideographs, kana, Hangul and full-width forms: a line may break on either side of each.</summary>
    internal static bool IsWide(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    static List<Line> BreakLines(List<Token> tokens, float maxWidth, int defaultSize, ITextMeasure measure)
    {
        var lines = new List<Line>();
        var line = new Line();
        bool wrapped = false;
        foreach (var t in tokens)
        {
            if (t.Kind == TokenKind.Break)
            {
                lines.Add(Finish(line, t.PixelSize, measure));
                line = new Line();
                wrapped = false;
                continue;
            }
            if (t.Kind == TokenKind.Word && line.Tokens.Count > 0 && ContentWidth(line) + TrailingSpace(line) + t.Width > maxWidth + FitSlack)
            {
                lines.Add(Finish(line, defaultSize, measure));
                line = new Line();
                wrapped = true;
            }
            // Spaces that would open a wrapped line are dropped.
            if (t.Kind == TokenKind.Space && line.Tokens.Count == 0 && wrapped) continue;
            line.Tokens.Add(t);
        }
        if (line.Tokens.Count > 0 || lines.Count > 0) lines.Add(Finish(line, defaultSize, measure));
        return lines;
    }

    /// <summary>Sets the line's width (trailing spaces left out) and height (its tallest piece; an empty line keeps the size it ends with).</summary>
    static Line Finish(Line line, int emptySize, ITextMeasure measure)
    {
        line.Width = ContentWidth(line);
        float h = 0f;
        foreach (var t in line.Tokens) h = MathF.Max(h, measure.LineHeight(t.PixelSize));
        line.Height = h > 0f ? h : measure.LineHeight(emptySize);
        return line;
    }

    /// <summary>Width of the line without its trailing spaces.</summary>
    static float ContentWidth(Line l)
    {
        float w = 0f, spaces = 0f;
        foreach (var t in l.Tokens)
        {
            if (t.Kind == TokenKind.Space) spaces += t.Width;
            else { w += spaces + t.Width; spaces = 0f; }
        }
        return w;
    }

    static float TrailingSpace(Line l)
    {
        float spaces = 0f;
        for (int i = l.Tokens.Count - 1; i >= 0 && l.Tokens[i].Kind == TokenKind.Space; i--) spaces += l.Tokens[i].Width;
        return spaces;
    }

    static List<LaidPiece> Place(List<Line> lines, Vector2 box, Alignment alignment, ITextMeasure measure)
    {
        var pieces = new List<LaidPiece>();
        var fraction = Alignments.Fraction(alignment);
        float block = 0f;
        foreach (var l in lines) block += l.Height;
        float top = (box.Y - block) * (1f - fraction.Y);
        var text = new StringBuilder();
        foreach (var l in lines)
        {
            float x = (box.X - l.Width) * fraction.X;
            int i = 0;
            while (i < l.Tokens.Count)
            {
                // Tokens of one run in a row become one piece, so kerning inside it holds.
                var first = l.Tokens[i];
                float start = x;
                text.Clear();
                while (i < l.Tokens.Count && l.Tokens[i].Run == first.Run)
                {
                    text.Append(l.Tokens[i].Text);
                    x += l.Tokens[i].Width;
                    i++;
                }
                var s = text.ToString();
                if (s.Trim().Length == 0) continue;
                float y = top + l.Height - measure.LineHeight(first.PixelSize);
                pieces.Add(new LaidPiece(s, first.Run, first.PixelSize, new Vector2(start, y)));
            }
            top += l.Height;
        }
        return pieces;
    }
}
