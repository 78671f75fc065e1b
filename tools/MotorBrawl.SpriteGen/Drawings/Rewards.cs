/*
 * Draws coins, crystals and other rewards, partly as whole icons and partly as building blocks for
 * other drawings. CoinAt, CoinDisc, Crystal and Sparkle take a position and a size, and the piles,
 * the money bag and other classes' art are put together from them. Shapes are painted from back to
 * front, so call order decides what hides what. No state is kept between calls.
 */
using SkiaSharp;
using static MotorBrawl.SpriteGen.Shapes;

namespace MotorBrawl.SpriteGen.Drawings;

/// <summary>Currencies and rewards, each in the 100-unit icon box.</summary>
public static class Rewards
{
    /// <summary>
    /// The rim disc sits 0.14 of the radius lower, here 5.32, so the coin spans y 8 to 89.3. The
    /// centre is at 46 rather than 50 to leave room for it.
    /// </summary>
    public static void Coin(Art a) => CoinAt(a, 50, 46, 38);

    /// <summary>A coin seen face-on: a rim for its thickness, the face, a ring and a raised star.</summary>
    public static void CoinAt(Art a, float cx, float cy, float r)
    {
        // A darker disc of the same radius, moved down, shows below the face as the coin's edge.
        // Shift, ring, star and line widths here are fractions of r, so a coin of radius 14 keeps
        // the look of one of 38.
        a.Shape(Circle(cx, cy + r * 0.14f, r), Palette.Gold.Darker(0.25f), ShapeStyle.Icon);
        using var face = Circle(cx, cy, r);
        a.Shape(face, Palette.Gold, ShapeStyle.Shiny with { Drop = false });
        a.Stroke(Circle(cx, cy, r * 0.72f), Palette.Gold.Dark.WithAlpha(0x90), r * 0.09f);
        a.Shape(RoundStar(cx, cy + r * 0.02f, r * 0.5f, r * 0.23f, r * 0.06f), Palette.Gold.Lighter(0.35f), ShapeStyle.Part.WithOutline(r * 0.07f));
    }

    /// <summary>A coin lying flat, seen from the side: used in stacks.</summary>
    public static void CoinDisc(Art a, float cx, float cy, float rx, float ry, float thick)
    {
        // The rectangle is the coin's wall and the oval its rounded lower edge. The wall's flat
        // top at cy is covered later by the face ellipse.
        var side = new SKPath();
        side.AddRect(new SKRect(cx - rx, cy, cx + rx, cy + thick));
        side.AddOval(new SKRect(cx - rx, cy + thick - ry, cx + rx, cy + thick + ry));
        // Merges the two overlapping contours so that no line shows inside the wall. The helper
        // disposes the path it is given, so the variable must take the result.
        side = Simplify(side);
        a.Shape(side, Palette.Gold.Darker(0.2f), ShapeStyle.Part);
        a.Shape(Ellipse(cx, cy, rx, ry), Palette.Gold, ShapeStyle.Part);
        a.Stroke(Ellipse(cx, cy, rx * 0.66f, ry * 0.6f), Palette.Gold.Dark.WithAlpha(0x90), ry * 0.22f);
    }

    public static void CoinStack(Art a)
    {
        using (var shadow = Ellipse(50, 90, 42, 7)) a.Fill(shadow, Palette.Shadow);
        // Listed from the bottom up, so each coin is painted over the one beneath it. Steps of 11
        // against a thickness of 8 leave part of each lower face showing.
        float[] stack = [78, 67, 56, 45];
        foreach (var y in stack) CoinDisc(a, 34, y, 24, 8, 8);
        CoinDisc(a, 70, 78, 22, 7.5f, 8);
        CoinDisc(a, 70, 67, 22, 7.5f, 8);
        CoinAt(a, 64, 42, 22);
    }

    /// <summary>One cut crystal: a tall hexagonal prism with a pointed top and a lit left facet.</summary>
    public static void Crystal(Art a, float cx, float bottom, float w, float h, Ramp ramp, float tilt = 0)
    {
        // Turning about the foot (cx, bottom) keeps a leaning crystal planted where the caller put
        // it, and only its tip swings.
        a.Rotated(tilt, cx, bottom, () =>
        {
            var top = bottom - h;
            // A six-sided outline with its shoulders 28% down from the tip. For cx 50, bottom 90,
            // w 30 and h 78 the tip is at y 12, the shoulders at 33.8, the lower corners at 82.2
            // and the sides at x 35 and 65.
            var body = Polygon(cx, top, cx + w / 2, top + h * 0.28f, cx + w / 2, bottom - h * 0.1f, cx, bottom, cx - w / 2, bottom - h * 0.1f, cx - w / 2, top + h * 0.28f);
            a.Shape(body, ramp, ShapeStyle.Part with { Rim = false });
            // The light left facet ends at 0.12 of the width left of centre and the dark right one
            // begins 0.16 to the right. The strip left between them shows the body's own colour as
            // the front face.
            a.Fill(Polygon(cx, top, cx - w / 2, top + h * 0.28f, cx - w / 2, bottom - h * 0.1f, cx - w * 0.12f, bottom - h * 0.16f, cx - w * 0.12f, top + h * 0.3f),
                SKColors.White.WithAlpha(0x70));
            a.Fill(Polygon(cx + w * 0.16f, top + h * 0.32f, cx + w / 2, top + h * 0.28f, cx + w / 2, bottom - h * 0.1f, cx + w * 0.16f, bottom - h * 0.14f),
                ramp.Dark.WithAlpha(0x60));
            a.Stroke(Line(cx - w * 0.12f, top + h * 0.3f, cx, top, cx + w * 0.16f, top + h * 0.32f), SKColors.White.WithAlpha(0xB0), w * 0.06f);
        });
    }

    /// <summary>The strengthening material: a cluster of blue-violet crystals.</summary>
    public static void Material(Art a)
    {
        using (var drop = Ellipse(50, 88, 38, 7)) a.Fill(drop, Palette.Shadow);
        Crystal(a, 30, 88, 22, 44, Palette.Crystal.Darker(0.1f), -22);
        Crystal(a, 71, 88, 22, 46, Palette.Crystal.Darker(0.1f), 20);
        // Painted after the two side crystals, so the tallest one stands in front.
        Crystal(a, 50, 90, 30, 78, Palette.Crystal);
        Sparkle(a, 78, 22, 8);
    }

    /// <summary>A heap of material: crystals growing out of a rock.</summary>
    public static void MaterialPile(Art a)
    {
        using (var drop = Ellipse(50, 90, 44, 7)) a.Fill(drop, Palette.Shadow);
        Crystal(a, 24, 80, 20, 40, Palette.Crystal.Darker(0.1f), -28);
        Crystal(a, 78, 80, 20, 42, Palette.Crystal.Darker(0.1f), 26);
        Crystal(a, 38, 76, 24, 60, Palette.Crystal, -8);
        Crystal(a, 62, 78, 26, 66, Palette.Crystal, 9);
        // The rock comes after the crystals because it must hide their feet, which end at y 76 to
        // 80. They then seem to grow out of it.
        a.Shape(Rounded(Polygon(8, 90, 16, 72, 34, 66, 52, 72, 70, 64, 88, 72, 94, 90), 5), Palette.Iron.Lighter(0.15f), ShapeStyle.Part);
        Sparkle(a, 84, 20, 8);
        Sparkle(a, 18, 34, 5);
    }

    /// <summary>A four-point twinkle.</summary>
    public static void Sparkle(Art a, float cx, float cy, float r)
    {
        using var s = RoundStar(cx, cy, r, r * 0.28f, r * 0.05f, 4);
        a.Shape(s, Ramp.Of(0xFFFFFFFF, 0xFFFFFFFF, 0xFFFFF2B0), ShapeStyle.Detail.WithOutline(r * 0.14f));
    }

    /// <summary>Car and weapon fragments: a jigsaw piece.</summary>
    public static void Fragment(Art a)
    {
        var piece = RoundRect(22, 30, 50, 50, 6)
            .UnionWith(Circle(47, 26, 11))
            .UnionWith(Circle(76, 55, 11));
        // Both notches bite 6 units into the body: the left one from x 22 to 28, the lower one
        // from y 80 up to 74. The knobs sit on the opposite sides. The finished piece is turned as
        // a whole afterwards, so these numbers refer to the upright shape.
        piece = Cut(piece, Circle(18, 55, 10));
        piece = Cut(piece, Circle(47, 84, 10));
        piece = piece.Turned(-12, 50, 55);
        a.Shape(piece, Palette.Purple, ShapeStyle.Shiny);
        Sparkle(a, 80, 22, 8);
    }

    /// <summary>A rewarded video: a red screen with a play mark.</summary>
    public static void Video(Art a)
    {
        a.Shape(RoundRect(10, 20, 80, 60, 16), Palette.Red, ShapeStyle.Shiny);
        a.Shape(Rounded(Polygon(40, 34, 66, 50, 40, 66), 4), Ramp.Of(0xFFFFFFFF, 0xFFFFFFFF, 0xFFE8ECF5), ShapeStyle.Part);
    }

    public static void Gift(Art a)
    {
        a.Shape(RoundRect(14, 46, 72, 44, 6), Palette.Red, ShapeStyle.Icon);
        a.Shape(RoundRect(43, 46, 14, 44, 2), Palette.Yellow, ShapeStyle.Part);
        a.Shape(RoundRect(8, 34, 84, 18, 6), Palette.Red.Lighter(0.1f), ShapeStyle.Part);
        a.Shape(RoundRect(42, 34, 16, 18, 2), Palette.Yellow, ShapeStyle.Part);
        // Both loops start and end at (50, 34) and mirror each other about x 50: a control point
        // at 30 on the left is 70 on the right. Change them in pairs. The round knot drawn last
        // hides the point where they meet.
        var loopL = new SKPath();
        loopL.MoveTo(50, 34);
        loopL.CubicTo(30, 10, 14, 22, 26, 32);
        loopL.CubicTo(32, 36, 44, 35, 50, 34);
        var loopR = new SKPath();
        loopR.MoveTo(50, 34);
        loopR.CubicTo(70, 10, 86, 22, 74, 32);
        loopR.CubicTo(68, 36, 56, 35, 50, 34);
        a.Shape(loopL, Palette.Yellow, ShapeStyle.Part);
        a.Shape(loopR, Palette.Yellow, ShapeStyle.Part);
        a.Shape(Circle(50, 33, 6), Palette.Yellow.Darker(0.1f), ShapeStyle.Part);
    }

    public static void Chest(Art a)
    {
        a.Shape(RoundRect(12, 48, 76, 40, 6), Palette.Wood, ShapeStyle.Icon);
        var lid = new SKPath();
        lid.MoveTo(12, 52);
        lid.LineTo(12, 38);
        lid.CubicTo(12, 18, 88, 18, 88, 38);
        lid.LineTo(88, 52);
        lid.Close();
        a.Shape(lid, Palette.Wood.Lighter(0.1f), ShapeStyle.Part);
        // Each strap runs from y 24 to 88 across lid and box, so it has to follow both. The cross
        // band after it covers the lid's lower edge at 52.
        foreach (var x in new[] { 24f, 70f }) a.Shape(RoundRect(x, 24, 8, 64, 2), Palette.Gold, ShapeStyle.Part);
        a.Shape(RoundRect(10, 48, 80, 8, 3), Palette.Gold, ShapeStyle.Part);
        a.Shape(RoundRect(42, 46, 16, 20, 4), Palette.Gold.Lighter(0.1f), ShapeStyle.Part);
        a.Fill(Circle(50, 54, 3), Palette.Ink);
        a.Fill(RoundRect(48.5f, 54, 3, 7, 1), Palette.Ink);
    }

    /// <summary>Earnings: a money sack with a coin mark.</summary>
    public static void MoneyBag(Art a)
    {
        var sack = new SKPath();
        sack.MoveTo(40, 34);
        sack.CubicTo(14, 44, 6, 70, 18, 86);
        sack.CubicTo(26, 94, 74, 94, 82, 86);
        sack.CubicTo(94, 70, 86, 44, 60, 34);
        sack.Close();
        // Neck and sack are separate shapes that meet at y 34. The red tie, from 28 to 37, is
        // drawn over the join and hides it.
        a.Shape(Rounded(Polygon(34, 14, 44, 22, 50, 10, 56, 22, 66, 14, 62, 34, 38, 34), 3), Palette.Wood.Lighter(0.3f), ShapeStyle.Icon);
        a.Shape(sack, Palette.Wood.Lighter(0.3f), ShapeStyle.Icon);
        a.Shape(RoundRect(34, 28, 32, 9, 4.5f), Palette.Red, ShapeStyle.Part);
        CoinAt(a, 50, 63, 17);
    }

    /// <summary>
    /// Takes ownership of p: it is disposed here, and the caller must go on with the returned path.
    /// When Skia cannot simplify the path and returns null, a copy is handed back, so the result is
    /// a usable path either way.
    /// </summary>
    static SKPath Simplify(SKPath p)
    {
        var s = p.Simplify() ?? new SKPath(p);
        p.Dispose();
        return s;
    }
}
