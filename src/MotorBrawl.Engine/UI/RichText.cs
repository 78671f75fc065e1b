/*
 * Turns label text into styled runs in three passes over one token list. Tokenize cuts the text
 * into plain stretches and tags, Match marks the tags that form proper pairs, and Build walks the
 * tokens with a stack of colours and a stack of sizes, emitting a run wherever a matched tag
 * changes the style. Build relies on Match having run first, since a tag not marked there is
 * copied out as ordinary text. Nothing is kept between calls.
 */
using System.Globalization;
using System.Text;

namespace MotorBrawl.Engine;

/// <summary>
/// Splits label text with <c>&lt;color=#RRGGBB&gt;…&lt;/color&gt;</c> and <c>&lt;size=N&gt;…&lt;/size&gt;</c>
/// tags into styled runs. Tags nest; a tag that is unknown, badly formed, crossed or never closed
/// stays in the text as written, so no text can make parsing fail.
/// </summary>
public static class RichText
{
    /// <summary>Sizes above this are taken as typing errors and shown literally.</summary>
    public const int MaxTagSize = 400;

    enum Kind { Text, OpenColor, CloseColor, OpenSize, CloseSize }

    /// <summary>
    /// Start and Length span the whole tag, brackets included, so a tag that finds no partner can
    /// be copied from the source text exactly as written.
    /// </summary>
    struct Token
    {
        public Kind Kind;
        public int Start, Length;
        public Color Color;
        public int Size;
        public bool Matched;
    }

    /// <summary>The runs of <paramref name="text"/>, appended to <paramref name="runs"/> (which is cleared first).</summary>
    public static void Parse(string text, List<TextRun> runs)
    {
        // Cleared before the early return, so null or empty text leaves an empty list and not the
        // previous runs.
        runs.Clear();
        if (string.IsNullOrEmpty(text)) return;
        // Text without a tag is one plain run of itself: a counter that changes often makes no garbage.
        if (!text.Contains('<'))
        {
            runs.Add(new TextRun(text, null, null));
            return;
        }
        var tokens = Tokenize(text);
        Match(tokens);
        Build(text, tokens, runs);
    }

    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        Parse(text, runs);
        return runs;
    }

    /// <summary>The text without its well-formed tags: what a reader sees.</summary>
    public static string Plain(string text)
    {
        var sb = new StringBuilder();
        foreach (var run in Parse(text)) sb.Append(run.Text);
        return sb.ToString();
    }

    static List<Token> Tokenize(string text)
    {
        var tokens = new List<Token>();
        int textStart = 0, i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > 0 && TryTag(text.AsSpan(i + 1, close - i - 1), out var tag))
                {
                    if (i > textStart) tokens.Add(new Token { Kind = Kind.Text, Start = textStart, Length = i - textStart });
                    tag.Start = i;
                    tag.Length = close - i + 1;
                    tokens.Add(tag);
                    i = close + 1;
                    textStart = i;
                    continue;
                }
            }
            // Steps one character past a refused '<', not past its '>', so a real tag just behind
            // it is still found: in "<<size=20>" the first '<' stays text and the second opens a
            // tag.
            i++;
        }
        if (text.Length > textStart) tokens.Add(new Token { Kind = Kind.Text, Start = textStart, Length = text.Length - textStart });
        return tokens;
    }

    /// <summary>
    /// Takes what stands between the brackets. Comparison is exact, so capitals or spaces in a tag
    /// name make it plain text.
    /// </summary>
    static bool TryTag(ReadOnlySpan<char> body, out Token tag)
    {
        tag = default;
        if (body.SequenceEqual("/color")) { tag.Kind = Kind.CloseColor; return true; }
        if (body.SequenceEqual("/size")) { tag.Kind = Kind.CloseSize; return true; }
        if (body.StartsWith("color=#"))
        {
            var hex = body["color=#".Length..];
            if ((hex.Length != 6 && hex.Length != 8) || !IsHex(hex)) return false;
            if (!Color.TryParseHex(hex.ToString(), out var c)) return false;
            tag.Kind = Kind.OpenColor;
            tag.Color = c;
            return true;
        }
        if (body.StartsWith("size="))
        {
            var digits = body["size=".Length..];
            // At most four digits keeps int.Parse from overflowing, and the digit check rules out
            // signs and spaces. "0020" passes as 20, while "0" and "401" fail the range check
            // below.
            if (digits.Length == 0 || digits.Length > 4 || !IsDigits(digits)) return false;
            var size = int.Parse(digits, NumberStyles.None, CultureInfo.InvariantCulture);
            if (size < 1 || size > MaxTagSize) return false;
            tag.Kind = Kind.OpenSize;
            tag.Size = size;
            return true;
        }
        return false;
    }

    static bool IsHex(ReadOnlySpan<char> s)
    {
        foreach (var c in s)
            if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }

    static bool IsDigits(ReadOnlySpan<char> s)
    {
        foreach (var c in s)
            if (!char.IsAsciiDigit(c)) return false;
        return true;
    }

    /// <summary>Pairs each closing tag with the innermost open tag when it is of the same kind.</summary>
    static void Match(List<Token> tokens)
    {
        var open = new Stack<int>();
        for (int i = 0; i < tokens.Count; i++)
        {
            var k = tokens[i].Kind;
            if (k is Kind.OpenColor or Kind.OpenSize) open.Push(i);
            else if (k is Kind.CloseColor or Kind.CloseSize)
            {
                var want = k == Kind.CloseColor ? Kind.OpenColor : Kind.OpenSize;
                // A closing tag of the wrong kind pops nothing. In
                // "<color=#FF0000><size=20>a</color></size>" the </color> meets the open size and
                // stays text, </size> then pairs, and the colour tag is left unclosed, giving a
                // plain "<color=#FF0000>" and "a</color>" at size 20.
                if (open.Count > 0 && tokens[open.Peek()].Kind == want)
                {
                    int o = open.Pop();
                    SetMatched(tokens, o);
                    SetMatched(tokens, i);
                }
            }
        }
    }

    static void SetMatched(List<Token> tokens, int i)
    {
        // Token is a struct, so the indexer hands out a copy that must be stored back.
        var t = tokens[i];
        t.Matched = true;
        tokens[i] = t;
    }

    static void Build(string text, List<Token> tokens, List<TextRun> runs)
    {
        var colors = new Stack<Color>();
        var sizes = new Stack<int>();
        var pending = new StringBuilder();

        void Flush()
        {
            // Adjacent tags, or a pair with nothing inside, produce no empty run.
            if (pending.Length == 0) return;
            runs.Add(new TextRun(pending.ToString(),
                colors.Count > 0 ? colors.Peek() : null,
                sizes.Count > 0 ? sizes.Peek() : null));
            pending.Clear();
        }

        foreach (var t in tokens)
        {
            if (t.Kind == Kind.Text || !t.Matched)
            {
                pending.Append(text, t.Start, t.Length);
                continue;
            }
            // The waiting text belongs to the style before this tag, so it goes out before the
            // stacks change.
            Flush();
            switch (t.Kind)
            {
                case Kind.OpenColor: colors.Push(t.Color); break;
                // Never pops an empty stack: matched pairs nest, so the opening tag was pushed
                // earlier. The pop brings back the enclosing colour.
                case Kind.CloseColor: colors.Pop(); break;
                case Kind.OpenSize: sizes.Push(t.Size); break;
                case Kind.CloseSize: sizes.Pop(); break;
            }
        }
        Flush();
    }
}
