/*
 * Draws the icons for car properties and battle values as stacks of simple shapes on an Art
 * canvas. Each method paints a whole picture and keeps no state, so they can be called in any
 * order. Within a method the order matters, because later shapes lie over earlier ones. The two
 * buff icons share Chevrons; the sword and the wrench are drawn upright inside Rotated, which
 * tilts them about the box's centre.
 */
using SkiaSharp;
using static MotorBrawl.SpriteGen.Shapes;

namespace MotorBrawl.SpriteGen.Drawings;

/// <summary>The car properties and battle values, in the 100-unit box.</summary>
public static class Stats
{
    public static void Life(Art a)
    {
        a.Shape(Heart(50, 56, 112), Palette.Red, ShapeStyle.Shiny);
        Rewards.Sparkle(a, 32, 34, 7);
    }

    public static void Defense(Art a)
    {
        a.Shape(Shield(50, 8, 78, 86), Palette.Silver, ShapeStyle.Icon);
        a.Shape(Shield(50, 18, 58, 64), Palette.Blue, ShapeStyle.Shiny with { Drop = false });
        a.Shape(RoundStar(50, 48, 15, 7, 2), Palette.Silver, ShapeStyle.Part);
    }

    /// <summary>Weight: a barbell with two big plates a side.</summary>
    public static void Weight(Art a)
    {
        a.Shape(RoundRect(8, 45, 84, 10, 5), Palette.Steel, ShapeStyle.Icon);
        // The sides mirror about x 50. For s = 1 the iron plate spans x 73 to 87 and the red one
        // 63 to 75, so they overlap and no bar shows between.
        foreach (var s in new[] { -1f, 1f })
        {
            a.Shape(RoundRect(50 + s * 30 - 7, 18, 14, 64, 6), Palette.Iron, ShapeStyle.Icon);
            a.Shape(RoundRect(50 + s * 19 - 6, 26, 12, 48, 5), Palette.Red, ShapeStyle.Icon);
        }
    }

    public static void Speed(Art a)
    {
        a.Shape(Wedge(50, 62, 44, 180, 180).UnionWith(RoundRect(6, 58, 88, 14, 6)), Palette.Navy, ShapeStyle.Icon);
        a.Shape(Wedge(50, 62, 34, 180, 60), Palette.Green, ShapeStyle.Bare);
        a.Shape(Wedge(50, 62, 34, 240, 60), Palette.Yellow, ShapeStyle.Bare);
        a.Shape(Wedge(50, 62, 34, 300, 60), Palette.Red, ShapeStyle.Bare);
        // Covers the middle of the bands to leave a ring 10 wide. It starts 2 degrees early and
        // ends 2 late, so no coloured sliver shows at the ends.
        a.Fill(Wedge(50, 62, 24, 178, 184), Palette.Navy.Mid);
        a.Rotated(-35, 50, 62, () => a.Shape(Rounded(Polygon(47, 62, 50, 26, 53, 62), 2), Palette.Paper, ShapeStyle.Part));
        a.Shape(Circle(50, 62, 7), Palette.Red, ShapeStyle.Part);
    }

    /// <summary>Attack: a sword pointing up and to the right.</summary>
    public static void Sword(Art a) => a.Rotated(45, 50, 50, () =>
    {
        a.Shape(Rounded(Polygon(44, 66, 44, 16, 50, 4, 56, 16, 56, 66), 2), Palette.Silver, ShapeStyle.Icon);
        a.Fill(Polygon(50, 8, 53, 16, 53, 64, 50, 64), SKColors.White.WithAlpha(0x90));
        a.Shape(RoundRect(28, 64, 44, 10, 5), Palette.Gold, ShapeStyle.Part);
        a.Shape(RoundRect(45, 72, 10, 16, 3), Palette.Wood, ShapeStyle.Part);
        a.Shape(Circle(50, 92, 6), Palette.Gold, ShapeStyle.Part);
    });

    /// <summary>A buff that raises a value: two green chevrons pointing up.</summary>
    public static void BuffUp(Art a) => Chevrons(a, Palette.Green, up: true);

    /// <summary>A debuff that lowers a value: two red chevrons pointing down.</summary>
    public static void BuffDown(Art a) => Chevrons(a, Palette.Red, up: false);

    static void Chevrons(Art a, Ramp ramp, bool up)
    {
        // s flips the heights about y 50: up puts the first tip at 50 - 24 = 26, above ends at 56;
        // down puts it at 74, below ends at 44.
        float s = up ? 1 : -1;
        a.Shape(Thick(Line(18, 50 + 6 * s, 50, 50 - 24 * s, 82, 50 + 6 * s), 16), ramp, ShapeStyle.Shiny);
        a.Shape(Thick(Line(18, 50 + 34 * s, 50, 50 + 4 * s, 82, 50 + 34 * s), 16), ramp, ShapeStyle.Shiny);
    }

    public static void Wrench(Art a) => a.Rotated(-45, 50, 50, () =>
    {
        var head = Circle(50, 20, 18);
        // The slot starts above the circle's top edge at y 2, which leaves the jaw open, and stops
        // at 22, clear of the handle's start at 30.
        head = Cut(head, RoundRect(44, 0, 12, 22, 3));
        a.Shape(head.UnionWith(RoundRect(43, 30, 14, 62, 7)), Palette.Steel, ShapeStyle.Shiny);
        a.Fill(Circle(50, 82, 4), Palette.Steel.Dark);
    });
}
