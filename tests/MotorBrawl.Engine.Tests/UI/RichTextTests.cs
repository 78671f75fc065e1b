/*
 * Checks the parser that splits tagged text into styled runs, and how a Label shows and colours
 * those runs. Exact cases compare the runs in a short written form, and a fuzz test checks rules
 * that must hold for odd input too. The label tests then cover switching rich text off and mixing
 * a run's colour with the label's and the group's alpha.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.UI;

public class RichTextTests
{
    // Each run written as text, with "|c=RRGGBB" and "|s=N" when styled; runs joined by " / ".
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("到达<color=#9A1612>关卡-3</color>", "到达 / 关卡-3|c=9A1612")]
    [InlineData("150<color=#9b1613>+30</color>", "150 / +30|c=9B1613")]
    [InlineData("<size=50>big <color=#FF0000>red</color> big</size>!", "big |s=50 / red|c=FF0000|s=50 /  big|s=50 / !")]
    [InlineData("<color=#00FF00>a<color=#0000FF>b</color>c</color>", "a|c=00FF00 / b|c=0000FF / c|c=00FF00")]
    [InlineData("<color=#FF0000>never closed", "<color=#FF0000>never closed")]
    [InlineData("stray</color> close", "stray</color> close")]
    [InlineData("<color=red>named</color>", "<color=red>named</color>")]
    [InlineData("<color=#12345>short</color>", "<color=#12345>short</color>")]
    [InlineData("<size=0>zero</size> <size=-3>neg</size> <size=99999>huge</size>", "<size=0>zero</size> <size=-3>neg</size> <size=99999>huge</size>")]
    [InlineData("<b>bold</b> <unknown>", "<b>bold</b> <unknown>")]
    [InlineData("<color=#FF0000>a<size=20>b</color>c</size>", "<color=#FF0000>a / b</color>c|s=20")]
    [InlineData("a < b > c <", "a < b > c <")]
    [InlineData("<color=#FF000080>half</color>", "half|c=FF0000")]
    public void ParsesTagsIntoRunsAndKeepsMalformedOnesAsText(string text, string expected)
    {
        // Tags count only as proper pairs. In the case with crossed tags, the colour's end falls
        // inside the size, so both colour tags stay as text while the size pair still styles
        // "</color>c".
        Assert.Equal(expected, Describe(RichText.Parse(text)));
    }

    /// <summary>
    /// A run without a colour or size of its own gets no suffix. Alpha is not written, so cases
    /// with eight hex digits compare only red, green and blue.
    /// </summary>
    static string Describe(List<TextRun> runs) => string.Join(" / ", runs.Select(r =>
        r.Text + (r.Color is { } c ? $"|c={Hex(c.R)}{Hex(c.G)}{Hex(c.B)}" : "") + (r.Size is { } s ? $"|s={s}" : "")));

    /// <summary>
    /// Rounds because a byte divided by 255 and multiplied back can land just under the whole
    /// number, which a plain cast would cut down by one.
    /// </summary>
    static string Hex(float v) => ((int)MathF.Round(v * 255)).ToString("X2");

    [Fact]
    public void LabelWithRichTextOffShowsTagsAsTyped()
    {
        using var ui = new UIFixture();
        var label = ui.Layer.AddChild("Name").AddComponent<Label>();
        label.Text = "<color=#FF0000>Bob</color>";
        Assert.Equal("Bob", Assert.Single(label.Runs).Text);
        // The text is not set again, so the switch alone must bring new runs.
        label.RichText = false;
        var run = Assert.Single(label.Runs);
        Assert.Equal("<color=#FF0000>Bob</color>", run.Text);
        Assert.Null(run.Color);
    }

    [Fact]
    public void RunColoursKeepTheLabelAndGroupAlpha()
    {
        using var ui = new UIFixture();
        var o = ui.Layer.AddChild("Tip");
        o.AddComponent<GroupFade>().Alpha = 0.5f;
        var label = o.AddComponent<Label>();
        label.Color = new Color(0, 0, 0, 0.8f);
        label.Text = "a<color=#FF0000>b</color>";
        // 0.8 from the label times 0.5 from the group gives 0.4. A coloured run replaces red,
        // green and blue but keeps that alpha.
        Assert.Equal(new Color(0, 0, 0, 0.4f), label.DrawColorOf(label.Runs[0]));
        Assert.Equal(new Color(1, 0, 0, 0.4f), label.DrawColorOf(label.Runs[1]));
    }

    /// <summary>
    /// Mixes whole tags, broken tag parts, out-of-range sizes, a lone surrogate and a NUL, so that
    /// random joins often come close to valid markup.
    /// </summary>
    static readonly string[] FuzzPieces = ["<", ">", "/", "=", "#", "-", " ", "a", "字", "FF", "0", "9", "12", "99999", "color=#", "size=",
        "<color=#FF0000>", "</color>", "<size=40>", "</size>", "<size=", "<b>", "\uD83D\uDE00", "\uD83D", "\0"];

    // Whatever the text, parsing never fails and shows the text, minus some tags, in order.
    [Fact]
    public void AnyTextParsesIntoRunsTakenFromItInOrder()
    {
        // The fixed seed gives the same texts on each run with the same generator, so a failure
        // can be repeated.
        var random = new Random(20260105);
        // One list serves all the rounds, so Parse must empty it first; runs left from an earlier
        // text would fail the search below.
        var runs = new List<TextRun>();
        for (int n = 0; n < 5000; n++)
        {
            var sb = new System.Text.StringBuilder();
            for (int i = random.Next(0, 16); i > 0; i--)
                sb.Append(random.Next(4) == 0 ? ((char)random.Next(0, 0x3000)).ToString() : FuzzPieces[random.Next(FuzzPieces.Length)]);
            var text = sb.ToString();
            RichText.Parse(text, runs);
            int at = 0;
            foreach (var run in runs)
            {
                Assert.NotEmpty(run.Text);
                // Searching from the end of the previous run enforces the order and rules out
                // overlap. Ordinal comparison matters, as a culture-aware search may ignore
                // characters such as NUL.
                int found = text.IndexOf(run.Text, at, StringComparison.Ordinal);
                Assert.True(found >= 0, $"run \"{run.Text}\" is not in \"{text}\" after {at}");
                at = found + run.Text.Length;
            }
            // Without a "<" there can be no tag, so nothing may be dropped.
            if (!text.Contains('<')) Assert.Equal(text, string.Concat(runs.Select(r => r.Text)));
        }
    }
}
