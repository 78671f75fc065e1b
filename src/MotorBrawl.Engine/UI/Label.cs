namespace MotorBrawl.Engine;

/// <summary>What a label does with lines that do not fit its height.</summary>
public enum TextOverflow
{
    /// <summary>Lines below the rectangle are not drawn.</summary>
    Clip,
    /// <summary>Lines run on past the rectangle.</summary>
    Overflow,
}

/// <summary>
/// A text label. With <see cref="RichText"/> on, colour and size tags are parsed into <see cref="Runs"/>;
/// labels that show what a player typed turn it off, so their text is drawn exactly as typed.
/// </summary>
public sealed class Label : Graphic
{
    public const int DefaultFontSize = 36;

    string text = "";
    bool richText = true;
    readonly List<TextRun> runs = new();
    bool runsDirty = true;
    // A whole number shown by SetNumber, written out as text only when the text is read (drawn),
    // so a counter that changes every hit makes no string where nothing draws it.
    long number;
    bool numberPending, showsNumber;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get
        {
            if (numberPending)
            {
                numberPending = false;
                text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            return text;
        }
        set
        {
            value ??= "";
            if (!numberPending && value == text) return;
            numberPending = showsNumber = false;
            text = value;
            runsDirty = true;
        }
    }

    /// <summary>Shows a whole number, as <c>Text = value.ToString()</c> would.</summary>
    public void SetNumber(long value)
    {
        if (showsNumber && value == number) return;
        number = value;
        numberPending = showsNumber = true;
        runsDirty = true;
    }

    /// <summary>The whole number the label shows, when it was last given one by <see cref="SetNumber"/>: its text is that number written out, with no tags.</summary>
    public bool TryGetNumber(out long value)
    {
        value = number;
        return showsNumber;
    }

    /// <summary>Size in reference pixels.</summary>
    public int FontSize { get; set; } = DefaultFontSize;

    public Alignment Alignment { get; set; } = Alignment.MiddleCenter;

    /// <summary>Long lines break at the rectangle's width when true; they run on otherwise.</summary>
    public bool Wrap { get; set; } = true;

    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    public bool RichText
    {
        get => richText;
        set
        {
            if (value == richText) return;
            richText = value;
            runsDirty = true;
        }
    }

    /// <summary>The text split into styled runs (one plain run when rich text is off).</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (runsDirty)
            {
                var text = Text;
                if (richText) Engine.RichText.Parse(text, runs);
                else
                {
                    runs.Clear();
                    if (text.Length > 0) runs.Add(new TextRun(text, null, null));
                }
                runsDirty = false;
            }
            return runs;
        }
    }

    /// <summary>A run's colour to draw: its tag colour (or the label's), with the label's and the groups' alpha.</summary>
    public Color DrawColorOf(TextRun run)
    {
        var own = DrawColor;
        if (run.Color is not { } tag) return own;
        return new Color(tag.R * Tint.R, tag.G * Tint.G, tag.B * Tint.B, tag.A * own.A);
    }

    public int SizeOf(TextRun run) => run.Size ?? FontSize;

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (Label)source;
        text = s.Text;
        richText = s.richText;
        runsDirty = true;
        FontSize = s.FontSize;
        Alignment = s.Alignment;
        Wrap = s.Wrap;
        Overflow = s.Overflow;
    }
}
