using System.Numerics;
using System.Text;

namespace MotorBrawl.Engine.Desktop;

/// <summary>
/// One stretch of laid-out text in one style: <see cref="Length"/> characters of <see cref="Source"/>
/// from <see cref="Start"/>, its top-left corner in pixels from the box's top-left (y down).
/// </summary>
internal readonly record struct LaidPiece(ReadOnlyMemory<char> Source, int Start, int Length, int Run, int PixelSize, Vector2 Position)
{
    public ReadOnlyMemory<char> Chars => Source.Slice(Start, Length);

    public string Text => Chars.ToString();
}

/// <summary>
/// Lays a label's styled runs into lines inside a box, in pixels of the size drawn on screen. Lines
/// break at spaces and between CJK characters when wrapping, and always at a line feed; pieces of
/// different sizes on one line sit on a common bottom. Lines are placed by the alignment; with
/// clipping, lines that do not fit the box's height are dropped. One layout keeps its working lists
/// and pieces point into the runs' own text (a string or a kept buffer of characters), so laying
/// out again makes no garbage.
/// </summary>
internal sealed class TextLayout
{
    // A fraction of a pixel of slack so a line that fits exactly is not dropped or wrapped.
    const float FitSlack = 0.5f;
    static readonly ReadOnlyMemory<char> Space = " ".AsMemory();

    enum TokenKind { Word, Space, Break }

    /// <summary>Length characters of Source from Start (a tab stands as a space of its own).</summary>
    readonly record struct Token(TokenKind Kind, int Run, ReadOnlyMemory<char> Source, int Start, int Length, float Width, int PixelSize);

    sealed class Line
    {
        public readonly List<Token> Tokens = new();
        public float Width;
        public float Height;
    }

    readonly List<Token> tokens = new();
    // Lines made so far, kept for the next layout; the first lineCount are this one's.
    readonly List<Line> lines = new();
    readonly List<ReadOnlyMemory<char>> texts = new();
    readonly StringBuilder joined = new();
    int lineCount;

    /// <summary>A fresh layout of the runs; for one-off use.</summary>
    /// <param name="sizes">Each run's pixel size, in run order.</param>
    public static List<LaidPiece> Lay(IReadOnlyList<TextRun> runs, IReadOnlyList<int> sizes, int defaultSize, Vector2 box,
        Alignment alignment, bool wrap, bool clip, ITextMeasure measure)
    {
        var pieces = new List<LaidPiece>();
        new TextLayout().Lay(runs, sizes, defaultSize, box, alignment, wrap, clip, measure, pieces);
        return pieces;
    }

    /// <summary>Lays the runs out into <paramref name="pieces"/> (cleared first).</summary>
    public void Lay(IReadOnlyList<TextRun> runs, IReadOnlyList<int> sizes, int defaultSize, Vector2 box,
        Alignment alignment, bool wrap, bool clip, ITextMeasure measure, List<LaidPiece> pieces)
    {
        texts.Clear();
        for (int i = 0; i < runs.Count; i++) texts.Add(runs[i].Text.AsMemory());
        Lay(texts, sizes, defaultSize, box, alignment, wrap, clip, measure, pieces);
    }

    /// <summary>Lays runs of plain characters out into <paramref name="pieces"/> (cleared first): each text is one run, in its own size.</summary>
    public void Lay(IReadOnlyList<ReadOnlyMemory<char>> runs, IReadOnlyList<int> sizes, int defaultSize, Vector2 box,
        Alignment alignment, bool wrap, bool clip, ITextMeasure measure, List<LaidPiece> pieces)
    {
        Tokenize(runs, sizes, measure);
        BreakLines(wrap ? box.X : float.PositiveInfinity, defaultSize, measure);
        if (clip)
        {
            float used = 0f;
            int keep = 0;
            while (keep < lineCount && used + lines[keep].Height <= box.Y + FitSlack) used += lines[keep++].Height;
            lineCount = keep;
        }
        Place(box, alignment, measure, pieces);
    }

    void Tokenize(IReadOnlyList<ReadOnlyMemory<char>> runs, IReadOnlyList<int> sizes, ITextMeasure measure)
    {
        tokens.Clear();
        for (int r = 0; r < runs.Count; r++)
        {
            var source = runs[r];
            int px = sizes[r];
            int word = -1;
            bool carriage = false;
            void EndWord(int end)
            {
                if (word < 0) return;
                if (carriage)
                {
                    var own = source[word..end].ToString().Replace("\r", "").AsMemory();
                    AddWord(r, own, 0, own.Length, px, measure);
                }
                else AddWord(r, source, word, end - word, px, measure);
                word = -1;
                carriage = false;
            }
            for (int i = 0; i < source.Length; i++)
            {
                char c = source.Span[i];
                if (c == '\n')
                {
                    EndWord(i);
                    tokens.Add(new Token(TokenKind.Break, r, source, i, 0, 0f, px));
                }
                else if (c == '\r')
                {
                    // Left out of the word it stands in.
                    if (word >= 0) carriage = true;
                }
                else if (c == ' ' || c == '\t' || c == '\u3000')
                {
                    EndWord(i);
                    var (space, at) = c == '\t' ? (Space, 0) : (source, i);
                    tokens.Add(new Token(TokenKind.Space, r, space, at, 1, measure.Width(space.Span.Slice(at, 1), px), px));
                }
                else if (IsWide(c))
                {
                    EndWord(i);
                    AddWord(r, source, i, 1, px, measure);
                }
                else if (word < 0) word = i;
            }
            EndWord(source.Length);
        }
    }

    void AddWord(int run, ReadOnlyMemory<char> source, int start, int length, int px, ITextMeasure measure) =>
        tokens.Add(new Token(TokenKind.Word, run, source, start, length, measure.Width(source.Span.Slice(start, length), px), px));

    /// <summary>CJK ideographs, kana, Hangul and full-width forms: a line may break on either side of each.</summary>
    internal static bool IsWide(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    Line NextLine()
    {
        if (lineCount == lines.Count) lines.Add(new Line());
        var line = lines[lineCount];
        line.Tokens.Clear();
        return line;
    }

    void BreakLines(float maxWidth, int defaultSize, ITextMeasure measure)
    {
        lineCount = 0;
        var line = NextLine();
        bool wrapped = false;
        foreach (var t in tokens)
        {
            if (t.Kind == TokenKind.Break)
            {
                Finish(line, t.PixelSize, measure);
                lineCount++;
                line = NextLine();
                wrapped = false;
                continue;
            }
            if (t.Kind == TokenKind.Word && line.Tokens.Count > 0 && ContentWidth(line) + TrailingSpace(line) + t.Width > maxWidth + FitSlack)
            {
                Finish(line, defaultSize, measure);
                lineCount++;
                line = NextLine();
                wrapped = true;
            }
            // Spaces that would open a wrapped line are dropped.
            if (t.Kind == TokenKind.Space && line.Tokens.Count == 0 && wrapped) continue;
            line.Tokens.Add(t);
        }
        if (line.Tokens.Count > 0 || lineCount > 0)
        {
            Finish(line, defaultSize, measure);
            lineCount++;
        }
    }

    /// <summary>Sets the line's width (trailing spaces left out) and height (its tallest piece; an empty line keeps the size it ends with).</summary>
    static void Finish(Line line, int emptySize, ITextMeasure measure)
    {
        line.Width = ContentWidth(line);
        float h = 0f;
        foreach (var t in line.Tokens) h = MathF.Max(h, measure.LineHeight(t.PixelSize));
        line.Height = h > 0f ? h : measure.LineHeight(emptySize);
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

    void Place(Vector2 box, Alignment alignment, ITextMeasure measure, List<LaidPiece> pieces)
    {
        pieces.Clear();
        var fraction = Alignments.Fraction(alignment);
        float block = 0f;
        for (int n = 0; n < lineCount; n++) block += lines[n].Height;
        float top = (box.Y - block) * (1f - fraction.Y);
        for (int n = 0; n < lineCount; n++)
        {
            var l = lines[n];
            float x = (box.X - l.Width) * fraction.X;
            int i = 0;
            while (i < l.Tokens.Count)
            {
                // Tokens of one run in a row become one piece, so kerning inside it holds.
                var first = l.Tokens[i];
                float start = x;
                int from = i;
                while (i < l.Tokens.Count && l.Tokens[i].Run == first.Run)
                {
                    x += l.Tokens[i].Width;
                    i++;
                }
                var (source, at, length) = Span(l.Tokens, from, i);
                if (IsBlank(source, at, length)) continue;
                float y = top + l.Height - measure.LineHeight(first.PixelSize);
                pieces.Add(new LaidPiece(source, at, length, first.Run, first.PixelSize, new Vector2(start, y)));
            }
            top += l.Height;
        }
    }

    /// <summary>The text of tokens [from, to): a stretch of their common source when they follow on in it, else a string of their own.</summary>
    (ReadOnlyMemory<char> Source, int Start, int Length) Span(List<Token> line, int from, int to)
    {
        var first = line[from];
        int end = first.Start + first.Length;
        bool follows = true;
        for (int k = from + 1; k < to && follows; k++)
        {
            var t = line[k];
            follows = t.Source.Equals(first.Source) && t.Start == end;
            end = t.Start + t.Length;
        }
        if (follows) return (first.Source, first.Start, end - first.Start);
        joined.Clear();
        for (int k = from; k < to; k++) joined.Append(line[k].Source.Span.Slice(line[k].Start, line[k].Length));
        var own = joined.ToString().AsMemory();
        return (own, 0, own.Length);
    }

    static bool IsBlank(ReadOnlyMemory<char> source, int start, int length) => source.Span.Slice(start, length).IsWhiteSpace();
}
