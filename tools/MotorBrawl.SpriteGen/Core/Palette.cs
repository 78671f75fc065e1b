/*
 * Holds the colours that the drawings share, as static values built once when the type is first
 * used. Single colours are packed as alpha, red, green, blue; ramps go through Ramp.Of, which
 * takes the light, middle and dark tone in that order. CarPaints reuses ten of the ramps by
 * reference and has to stay below them, because static fields are initialised from top to bottom
 * and a ramp declared later would still be null when the array is built. The order of that array
 * is the look index: 0 is Red and 9 is Navy.
 */
using SkiaSharp;

namespace MotorBrawl.SpriteGen;

/// <summary>
/// The one palette every sprite draws from: saturated toy colours, a navy ink for outlines and
/// warm cream for paper surfaces, so panels, icons and cars read as one set.
/// </summary>
public static class Palette
{
    public static readonly SKColor Ink = new(0xFF1C2040);
    public static readonly SKColor InkSoft = new(0xFF3A4270);
    public static readonly SKColor White = new(0xFFFFFFFF);
    /// <summary>
    /// The same red, green and blue as Ink with alpha 0x66, which is 102 of 255 or 40 % opaque, so
    /// a change of Ink has to be repeated here by hand.
    /// </summary>
    public static readonly SKColor Shadow = new(0x661C2040);
    public static readonly SKColor Glow = new(0xFFFFE27A);

    public static readonly Ramp Green = Ramp.Of(0xFF9BF06A, 0xFF4CC73A, 0xFF23862A);
    public static readonly Ramp Blue = Ramp.Of(0xFF8FD8FF, 0xFF3A9BF0, 0xFF1F5BC4);
    public static readonly Ramp Orange = Ramp.Of(0xFFFFD37A, 0xFFFF9A2E, 0xFFD9561A);
    public static readonly Ramp Red = Ramp.Of(0xFFFF9C8A, 0xFFF2483C, 0xFFB01E2A);
    public static readonly Ramp Yellow = Ramp.Of(0xFFFFF4A0, 0xFFFFD33A, 0xFFE09A10);
    public static readonly Ramp Purple = Ramp.Of(0xFFE0A8FF, 0xFFA55BEA, 0xFF6A2DB8);
    public static readonly Ramp Teal = Ramp.Of(0xFF8CF5E6, 0xFF2FCFB8, 0xFF14857E);
    public static readonly Ramp Pink = Ramp.Of(0xFFFFB8DC, 0xFFFF6FB0, 0xFFC93A7E);
    public static readonly Ramp Grey = Ramp.Of(0xFFD9DEE8, 0xFFA3ABBD, 0xFF6B7389);
    public static readonly Ramp Steel = Ramp.Of(0xFFE8EEF6, 0xFFA9B6C8, 0xFF5F6C84);
    public static readonly Ramp Iron = Ramp.Of(0xFF7A849C, 0xFF4C5570, 0xFF2A3048);
    public static readonly Ramp Navy = Ramp.Of(0xFF4A5A9A, 0xFF2E3A70, 0xFF1A2248);
    public static readonly Ramp Cream = Ramp.Of(0xFFFFFBEA, 0xFFFCEFCB, 0xFFF0D9A2);
    public static readonly Ramp Paper = Ramp.Of(0xFFFFFFFF, 0xFFF3F6FC, 0xFFD9E1F0);
    public static readonly Ramp Gold = Ramp.Of(0xFFFFF3A6, 0xFFFFC933, 0xFFD4860C);
    public static readonly Ramp Silver = Ramp.Of(0xFFFFFFFF, 0xFFD3DCE8, 0xFF8C98AE);
    public static readonly Ramp Bronze = Ramp.Of(0xFFFFD2A0, 0xFFD98A4A, 0xFF94501F);
    /// <summary>
    /// All three tones have alpha 0xFF, so a shape filled with this ramp hides what is under it,
    /// despite the name.
    /// </summary>
    public static readonly Ramp Glass = Ramp.Of(0xFFE6FAFF, 0xFF9EE0FF, 0xFF4DA6E0);
    public static readonly Ramp Rubber = Ramp.Of(0xFF5A5F70, 0xFF34384A, 0xFF1C1F2C);
    public static readonly Ramp Wood = Ramp.Of(0xFFF0C083, 0xFFC98A4B, 0xFF8A5626);
    public static readonly Ramp Crystal = Ramp.Of(0xFFC9F3FF, 0xFF5CC8FF, 0xFF5A4DE0);
    public static readonly Ramp Poison = Ramp.Of(0xFFD6FF8A, 0xFF8EDB2C, 0xFF4E9A12);
    public static readonly Ramp Fire = Ramp.Of(0xFFFFF6A0, 0xFFFFA530, 0xFFE8401E);
    public static readonly Ramp Electric = Ramp.Of(0xFFFFFFFF, 0xFFA8F0FF, 0xFF3AA8FF);

    /// <summary>Body colours a car can be painted in, indexed by its look.</summary>
    public static readonly Ramp[] CarPaints = [Red, Blue, Green, Orange, Yellow, Purple, Teal, Pink, Steel, Navy];
}
