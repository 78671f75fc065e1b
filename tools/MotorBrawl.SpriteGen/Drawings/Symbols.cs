/*
 * Draws the interface symbols as layered shapes on an Art canvas. The round action icons go
 * through RoundBadge, which paints the coloured face and then runs a callback for the white mark.
 * Stars share StarAt and locks share LockShape, where a flag separates the full star from the
 * empty one and the open lock from the closed. The class's one field is a fixed white Ramp, so
 * calls don't depend on each other.
 */
using SkiaSharp;
using static MotorBrawl.SpriteGen.Shapes;

namespace MotorBrawl.SpriteGen.Drawings;

/// <summary>Interface symbols: stars, locks, arrows and the round action icons, in the 100-unit box.</summary>
public static class Symbols
{
    static readonly Ramp WhiteMark = Ramp.Of(0xFFFFFFFF, 0xFFFFFFFF, 0xFFE3E8F2);

    public static void Star(Art a) => StarAt(a, 50, 52, 44, Palette.Gold, true);

    public static void StarEmpty(Art a) => StarAt(a, 50, 52, 44, Palette.Navy.Lighter(0.1f), false);

    public static void StarAt(Art a, float cx, float cy, float r, Ramp ramp, bool shiny)
    {
        using var star = RoundStar(cx, cy, r, r * 0.48f, r * 0.1f);
        // The outline shrinks with the star: at r 10 it is at most 1.2, while at r 44 the cap is
        // 5.28 and Style.Outline wins if it is thinner.
        var style = (shiny ? ShapeStyle.Shiny : ShapeStyle.Icon).WithOutline(MathF.Min(Style.Outline, r * 0.12f));
        a.Shape(star, ramp, style);
        if (shiny) Rewards.Sparkle(a, cx - r * 0.3f, cy - r * 0.25f, r * 0.16f);
    }

    public static void Lock(Art a) => LockShape(a, open: false);
    public static void Unlock(Art a) => LockShape(a, open: true);

    static void LockShape(Art a, bool open)
    {
        var shackle = new SKPath();
        float lift = open ? 12 : 0;
        shackle.MoveTo(32, 48 - lift);
        shackle.LineTo(32, 34 - lift);
        // Passing false joins the half circle to the left leg instead of starting a new contour,
        // so Thick gets one unbroken line.
        shackle.ArcTo(new SKRect(32, 14 - lift, 68, 50 - lift), 180, 180, false);
        shackle.LineTo(68, open ? 30 - lift : 48);
        // Drawn before the body, which hides the feet of the closed shackle: they end at y 48,
        // below the body's top at 44.
        a.Shape(Thick(shackle, 11), Palette.Steel, ShapeStyle.Part);
        a.Shape(RoundRect(18, 44, 64, 48, 12), Palette.Gold, ShapeStyle.Shiny);
        a.Fill(Circle(50, 62, 6), Palette.Ink);
        a.Fill(Rounded(Polygon(46, 64, 54, 64, 56, 78, 44, 78), 2), Palette.Ink);
    }

    public static void Arrow(Art a, float degrees, Ramp ramp) =>
        a.Rotated(degrees, 50, 50, () => a.Shape(ArrowRight(10, 18, 80, 64), ramp, ShapeStyle.Shiny));

    /// <summary>A round coloured button face with a white mark drawn by <paramref name="mark"/>.</summary>
    public static void RoundBadge(Art a, Ramp ramp, Action mark, float r = 42)
    {
        a.Shape(Circle(50, 48, r), ramp, ShapeStyle.Shiny);
        mark();
    }

    public static void Close(Art a) => RoundBadge(a, Palette.Red, () => a.Shape(Cross(50, 48, 34, 12), WhiteMark, ShapeStyle.Part));

    public static void Back(Art a) => RoundBadge(a, Palette.Blue, () =>
        a.Rotated(180, 50, 48, () => a.Shape(ArrowRight(26, 28, 48, 40), WhiteMark, ShapeStyle.Part)));

    /// <summary>
    /// The Shapes prefix is needed: inside this class the bare name Plus means this method, which
    /// hides the imported one. Check has the same clash.
    /// </summary>
    public static void Plus(Art a) => RoundBadge(a, Palette.Green, () => a.Shape(Shapes.Plus(50, 48, 40, 13), WhiteMark, ShapeStyle.Part));

    public static void Check(Art a) => RoundBadge(a, Palette.Green, () => a.Shape(Shapes.Check(50, 50, 46, 12), WhiteMark, ShapeStyle.Part));

    public static void Info(Art a) => RoundBadge(a, Palette.Blue, () =>
    {
        a.Shape(Circle(50, 29, 7), WhiteMark, ShapeStyle.Part);
        a.Shape(RoundRect(43, 40, 14, 30, 5), WhiteMark, ShapeStyle.Part);
    });

    public static void Question(Art a, Lettering letters) => RoundBadge(a, Palette.Purple, () =>
        letters.Draw(a, "?", 50, 50, 56, WhiteMark, outline: 3.5f));

    public static void Settings(Art a)
    {
        a.Shape(Gear(50, 50, 44, 8, 11, 13), Palette.Steel, ShapeStyle.Shiny);
        a.Stroke(Circle(50, 50, 20), Palette.Steel.Dark.WithAlpha(0x80), 4);
    }

    /// <summary>A cartoon glove pointing up, for the tutorial guide and the swipe hint.</summary>
    public static void Hand(Art a)
    {
        var glove = RoundRect(28, 46, 46, 40, 14)
            .UnionWith(RoundRect(38, 8, 15, 50, 7.5f))
            .UnionWith(RoundRect(50, 36, 13, 24, 6.5f))
            .UnionWith(RoundRect(60, 40, 13, 22, 6.5f))
            .UnionWith(RoundRect(14, 48, 26, 13, 6.5f).Turned(35, 27, 55));
        a.Shape(glove, Palette.Paper, ShapeStyle.Icon);
        // The union has swallowed the edges between the fingers; these strokes at x 53 and 63
        // bring them back.
        a.Stroke(Line(53, 46, 53, 58), Palette.InkSoft, 2.5f);
        a.Stroke(Line(63, 48, 63, 60), Palette.InkSoft, 2.5f);
        a.Shape(RoundRect(30, 82, 42, 14, 5), Palette.Blue, ShapeStyle.Part);
    }

    /// <summary>Left and right arrows with a dot between: swipe to drive.</summary>
    public static void Swipe(Art a)
    {
        a.Shape(ArrowRight(58, 30, 36, 40), Palette.Yellow, ShapeStyle.Shiny);
        // A half turn about (50, 50) sends the arrow from x 58-94 to 6-42 and maps its height
        // range 30-70 onto itself.
        a.Rotated(180, 50, 50, () => a.Shape(ArrowRight(58, 30, 36, 40), Palette.Yellow, ShapeStyle.Shiny));
        a.Shape(Circle(50, 50, 9), Palette.Paper, ShapeStyle.Part);
    }

    public static void Mark(Art a, SKPath path) => a.Shape(path, WhiteMark, ShapeStyle.Part);
}
