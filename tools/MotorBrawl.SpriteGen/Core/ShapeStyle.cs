namespace MotorBrawl.SpriteGen;

/// <summary>How one filled shape is finished: ink outline, sticker shadow, lit rim, gloss.</summary>
public readonly record struct ShapeStyle(float Outline, bool Drop, bool Rim, bool Gloss)
{
    /// <summary>The house look of icons and parts: outline, drop shadow and rim, no gloss.</summary>
    public static ShapeStyle Icon => new(Style.Outline, true, true, false);
    /// <summary>Shiny things: buttons, coins, gems.</summary>
    public static ShapeStyle Shiny => new(Style.Outline, true, true, true);
    /// <summary>A part drawn on top of another shape: outline and rim, no shadow of its own.</summary>
    public static ShapeStyle Part => new(Style.Outline * 0.8f, false, true, false);
    /// <summary>Flat detail: a thin outline only.</summary>
    public static ShapeStyle Detail => new(Style.Outline * 0.6f, false, false, false);
    public static ShapeStyle Bare => new(0, false, false, false);

    public ShapeStyle WithOutline(float outline) => this with { Outline = outline };
}
