using SkiaSharp;

namespace MotorBrawl.SpriteGen;

/// <summary>Three tones of one colour: the lit top, the body and the shaded bottom of a shape.</summary>
public sealed record Ramp(SKColor Light, SKColor Mid, SKColor Dark)
{
    public static Ramp Of(uint light, uint mid, uint dark) => new(new SKColor(light), new SKColor(mid), new SKColor(dark));

    /// <summary>One colour all over, for marks drawn on top of a shaded shape.</summary>
    public static Ramp Flat(SKColor c) => new(c, c, c);

    public Ramp Lighter(float amount) => new(Mix(Light, SKColors.White, amount), Mix(Mid, SKColors.White, amount), Mix(Dark, SKColors.White, amount));
    public Ramp Darker(float amount) => new(Mix(Light, SKColors.Black, amount), Mix(Mid, SKColors.Black, amount), Mix(Dark, SKColors.Black, amount));

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
}
