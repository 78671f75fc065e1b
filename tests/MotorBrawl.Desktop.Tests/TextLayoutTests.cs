using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Engine.Desktop;
using Xunit;

namespace MotorBrawl.Desktop.Tests;

/// <summary>
/// One test here counts allocated bytes, so the class shares a collection: xUnit does not run the
/// classes of one collection in parallel with each other.
/// </summary>
[Collection(AllocationCollection.Name)]
public class TextLayoutTests
{
    /// <summary>Every character is half its size wide and a line is as tall as its size.</summary>
    sealed class FixedMeasure : ITextMeasure
    {
        public float Width(ReadOnlySpan<char> text, int pixelSize) => text.Length * pixelSize / 2f;
        public float LineHeight(int pixelSize) => pixelSize;
    }

    static readonly FixedMeasure Measure = new();

    static List<LaidPiece> Lay(string text, float width, float height = 1000f, Alignment alignment = Alignment.UpperLeft,
        bool wrap = true, bool clip = false, int size = 20)
    {
        var runs = RichText.Parse(text);
        // Sizes match runs by index, and a run without a size of its own takes the default.
        var sizes = runs.Select(r => r.Size ?? size).ToList();
        return TextLayout.Lay(runs, sizes, size, new Vector2(width, height), alignment, wrap, clip, Measure);
    }

    /// <summary>
    /// At 10 per character "aaa bbb" is exactly 70 wide and still fits, while "toolongword" is 110
    /// wide in a box of 50 and stays whole, as it has no place to break.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 70f, new[] { "aaa bbb", "ccc" })]
    [InlineData("aaa bbb ccc", 1000f, new[] { "aaa bbb ccc" })]
    [InlineData("开始游戏吧", 30f, new[] { "开始游", "戏吧" })]
    [InlineData("one\ntwo", 1000f, new[] { "one", "two" })]
    [InlineData("toolongword ab", 50f, new[] { "toolongword", "ab" })]
    public void Lines_break_at_spaces_between_CJK_characters_and_at_line_feeds(string text, float width, string[] lines)
    {
        var pieces = Lay(text, width);
        // Pieces with the same Y form one line; Trim removes a space left at the break.
        Assert.Equal(lines, pieces.GroupBy(p => p.Position.Y).Select(g => string.Concat(g.Select(p => p.Text)).Trim()).ToArray());
    }

    [Fact]
    public void Without_wrapping_a_long_line_runs_on()
    {
        Assert.Single(Lay("aaa bbb ccc", 30f, wrap: false));
    }

    [Fact]
    public void Centred_text_sits_in_the_middle_of_its_box()
    {
        var piece = Assert.Single(Lay("abcd", 100f, 60f, Alignment.MiddleCenter));
        // 40 wide and 20 tall in a 100 × 60 box.
        Assert.Equal(new Vector2(30f, 20f), piece.Position);
    }

    [Fact]
    public void Lower_right_text_ends_at_the_box_corner()
    {
        // The text is 40 × 20, so it starts at 100 − 40 = 60 across and 60 − 20 = 40 down.
        var piece = Assert.Single(Lay("abcd", 100f, 60f, Alignment.LowerRight));
        Assert.Equal(new Vector2(60f, 40f), piece.Position);
    }

    [Fact]
    public void Clipping_drops_the_lines_that_do_not_fit()
    {
        // Two lines take 40 of the 45; the third would end at 60, so it goes only when clipping is
        // on.
        Assert.Equal(2, Lay("a\nb\nc", 100f, 45f, clip: true).Count);
        Assert.Equal(3, Lay("a\nb\nc", 100f, 45f, clip: false).Count);
    }

    [Fact]
    public void Runs_keep_their_colour_index_and_size_and_share_the_line_bottom()
    {
        var pieces = Lay("ab<size=40>CD</size><color=#FF0000>ef</color>", 1000f);
        Assert.Equal(new[] { "ab", "CD", "ef" }, pieces.Select(p => p.Text));
        Assert.Equal(new[] { 20, 40, 20 }, pieces.Select(p => p.PixelSize));
        Assert.Equal(new[] { 0, 1, 2 }, pieces.Select(p => p.Run));
        // The line is 40 tall; the small pieces sit on its bottom.
        Assert.Equal(new[] { 20f, 0f, 20f }, pieces.Select(p => p.Position.Y));
        // "ab" takes 2 × 10 and "CD" takes 2 × 20, so the pieces start at 0, 20 and 60.
        Assert.Equal(new[] { 0f, 20f, 60f }, pieces.Select(p => p.Position.X));
    }

    /// <summary>A number written into a buffer of characters is laid out as its string is, in every alignment and box.</summary>
    [Theory]
    [InlineData(1234567L, Alignment.MiddleCenter, 1000f)]
    [InlineData(-42L, Alignment.LowerRight, 1000f)]
    [InlineData(98765432109L, Alignment.UpperLeft, 30f)]
    public void A_number_from_a_buffer_lies_where_its_string_does(long number, Alignment alignment, float width)
    {
        var text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Twenty characters hold any long: the lowest value has 19 digits and a minus sign.
        var buffer = new char[20];
        number.TryFormat(buffer, out int length);
        var pieces = new List<LaidPiece>();
        new TextLayout().Lay([buffer.AsMemory(0, length)], [20], 20, new Vector2(width, 60f), alignment, true, false, Measure, pieces);
        var expected = TextLayout.Lay(RichText.Parse(text), [20], 20, new Vector2(width, 60f), alignment, true, false, Measure);
        Assert.Equal(expected.Select(p => (p.Text, p.Run, p.PixelSize, p.Position)), pieces.Select(p => (p.Text, p.Run, p.PixelSize, p.Position)));
    }

    /// <summary>A counter's text changing, laid out again and again into the same pieces, makes no garbage once the lists have grown.</summary>
    [Theory]
    [InlineData(new[] { "45", "44", "43" }, 1000f)]
    [InlineData(new[] { "金币 12345", "Coins 12346", "金币 12347" }, 1000f)]
    [InlineData(new[] { "aaa bbb ccc", "aaa bbb cc", "a\nbbb ccc" }, 70f)]
    public void Laying_changing_text_out_again_allocates_nothing(string[] texts, float width)
    {
        var layout = new TextLayout();
        var pieces = new List<LaidPiece>();
        var runs = texts.Select(RichText.Parse).ToArray();
        var sizes = new List<int> { 20 };
        void LayAll()
        {
            foreach (var r in runs) layout.Lay(r, sizes, 20, new Vector2(width, 1000f), Alignment.MiddleCenter, true, false, Measure, pieces);
        }
        // The first pass lets the lists grow to their full size, which must happen before the
        // count starts.
        LayAll();
        // The expected strings are also built before the count, because Select and Join allocate.
        var expected = runs.Select(r => string.Join("|", TextLayout.Lay(r, sizes, 20, new Vector2(width, 1000f), Alignment.MiddleCenter, true, false, Measure).Select(p => p.Text + p.Position))).ToArray();

        // The counter covers the current thread only, so work on other threads does not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) LayAll();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The list still holds the pieces of earlier passes; matching the last text alone shows
        // that each call replaces them.
        layout.Lay(runs[^1], sizes, 20, new Vector2(width, 1000f), Alignment.MiddleCenter, true, false, Measure, pieces);
        Assert.Equal(expected[^1], string.Join("|", pieces.Select(p => p.Text + p.Position)));
    }
}
