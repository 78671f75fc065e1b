/*
 * Paints emblems for places, modes and settings onto the Art passed in, by laying shapes from back
 * to front. A later call covers an earlier one, so the order of calls is part of each drawing.
 * Coordinates are fixed numbers that fit a box of 100 units, except in SkullMark, which is placed
 * and scaled by its arguments. The two large skulls share SkullAt, while other drawings borrow
 * pieces from Stats and Rewards or write text through a Lettering. The one shared field is a
 * read-only ramp, so nothing carries over from one call to the next.
 */
using SkiaSharp;
using static MotorBrawl.SpriteGen.Shapes;

namespace MotorBrawl.SpriteGen.Drawings;

/// <summary>Icons of the game's places and modes: missions, shops, arena, stages, bosses, settings.</summary>
public static class Places
{
    /// <summary>
    /// Two tones are pure white and the third is a pale blue-grey, so the "AD" letters in NoAds
    /// read as white but can still take a little shading.
    /// </summary>
    static readonly Ramp WhiteMark = Ramp.Of(0xFFFFFFFF, 0xFFFFFFFF, 0xFFE3E8F2);

    /// <summary>Missions: a clipboard with ticked lines.</summary>
    public static void Mission(Art a)
    {
        a.Shape(RoundRect(16, 12, 68, 82, 10), Palette.Wood, ShapeStyle.Icon);
        a.Shape(RoundRect(24, 22, 52, 64, 4), Palette.Paper, ShapeStyle.Part);
        a.Shape(RoundRect(34, 6, 32, 14, 5), Palette.Steel, ShapeStyle.Part);
        for (int i = 0; i < 3; i++)
        {
            // Centre line of the row: 36, 52 and 68. The grey bar starts 3 above it and is 6 high,
            // so it is centred on the row, and the last one ends at 71, well inside the paper,
            // which ends at 86.
            float y = 36 + i * 16;
            a.Shape(Check(34, y, 12, 4), Palette.Green, ShapeStyle.Detail);
            a.Fill(RoundRect(44, y - 3, 26, 6, 3), Palette.Grey.Mid);
        }
    }

    /// <summary>Daily quests: a calendar page.</summary>
    public static void Calendar(Art a, Lettering letters)
    {
        a.Shape(RoundRect(12, 16, 76, 74, 10), Palette.Paper, ShapeStyle.Icon);
        // Shares its left, top and width with the page, so the rounded corners coincide. The two
        // zero radii keep the other corners square where the red header meets the paper.
        a.Shape(RoundRect(12, 16, 76, 24, 10, 10, 0, 0), Palette.Red, ShapeStyle.Part);
        // The rings run from y 8 to 26 and so straddle the page's top edge at 16. They come after
        // the header so that they lie over it.
        foreach (var x in new[] { 30f, 70f }) a.Shape(RoundRect(x - 4, 8, 8, 18, 4), Palette.Steel, ShapeStyle.Part);
        letters.Draw(a, "1", 50, 64, 36, Palette.Navy, outline: 0);
    }

    /// <summary>The shop: a stall with a striped awning.</summary>
    public static void Shop(Art a)
    {
        a.Shape(RoundRect(16, 44, 68, 46, 6), Palette.Cream, ShapeStyle.Icon);
        a.Shape(RoundRect(40, 60, 20, 30, 3), Palette.Wood, ShapeStyle.Part);
        a.Shape(RoundRect(22, 56, 14, 14, 3), Palette.Glass, ShapeStyle.Part);
        a.Shape(RoundRect(64, 56, 14, 14, 3), Palette.Glass, ShapeStyle.Part);
        // Five strips of 16.8 make an awning 84 wide, from x 8 to 92, which overhangs the stall
        // (16 to 84) by 8 on both sides. Changing the count means changing the width too.
        for (int i = 0; i < 5; i++)
        {
            float x = 8 + i * 16.8f;
            // The circle is centred on the strip's lower edge at y 42 and its radius is half the
            // strip's width, so the strip ends in a half-round at 50.4. Joining them first gives
            // one outline with no seam between them.
            var scallop = RoundRect(x, 20, 16.8f, 22, 2).UnionWith(Circle(x + 8.4f, 42, 8.4f));
            a.Shape(scallop, i % 2 == 0 ? Palette.Red : Palette.Paper, ShapeStyle.Part);
        }
        // Drawn last, because it hides the upper ends of the strips, which start at y 20 behind
        // this rail of 12 to 24.
        a.Shape(RoundRect(6, 12, 88, 12, 6), Palette.Red.Darker(0.1f), ShapeStyle.Part);
    }

    /// <summary>The mystery shop: a purple box with a question mark.</summary>
    public static void MysteryBox(Art a, Lettering letters)
    {
        a.Shape(RoundRect(14, 36, 72, 56, 8), Palette.Purple, ShapeStyle.Icon);
        a.Shape(RoundRect(8, 26, 84, 18, 6), Palette.Purple.Lighter(0.15f), ShapeStyle.Part);
        a.Shape(RoundRect(43, 26, 14, 66, 3), Palette.Gold, ShapeStyle.Part);
        letters.Draw(a, "?", 50, 64, 40, Palette.Gold, outline: 3);
        Rewards.Sparkle(a, 82, 18, 8);
    }

    /// <summary>The arena: two crossed swords over a round shield.</summary>
    public static void Arena(Art a)
    {
        a.Shape(Circle(50, 52, 32), Palette.Red, ShapeStyle.Icon);
        a.Stroke(Circle(50, 52, 24), Palette.Gold.Mid, 5);
        a.Within(new SKRect(4, 4, 96, 96), 100, 100, () =>
        {
            Stats.Sword(a);
            // Stays inside the Within callback so that the flipped sword gets the same fitting as
            // the first one and the two cross evenly.
            a.Mirrored(() => Stats.Sword(a));
        });
    }

    /// <summary>A stage: a chequered racing flag.</summary>
    public static void StageFlag(Art a)
    {
        a.Shape(RoundRect(18, 10, 8, 84, 4), Palette.Steel, ShapeStyle.Icon);
        // The lower edge is the upper edge moved down by 44 and walked backwards (control points 6
        // and 24 become 50 and 68), so the waving cloth keeps one height along its length.
        var flag = new SKPath();
        flag.MoveTo(26, 14);
        flag.CubicTo(46, 6, 62, 24, 88, 14);
        flag.LineTo(88, 58);
        flag.CubicTo(62, 68, 46, 50, 26, 58);
        flag.Close();
        a.Shape(flag, Palette.Paper, ShapeStyle.Icon with { Rim = false });
        // The clip holds the squares to the wavy cloth. Restore must come before the outline and
        // the gold knob, or they would be cut off at the flag's edge as well.
        a.Canvas.Save();
        a.Canvas.ClipPath(flag, SKClipOperation.Intersect, true);
        // Six columns of 10.4 span 62.4, just over the cloth's 62, and four rows of 14 run from y
        // 6 to 62, enough for its waves. Each column sits 0.5 lower than the one before. Squares
        // with an even row plus column are inked, and the others leave the paper showing.
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 6; col++)
                if ((row + col) % 2 == 0) a.Fill(RoundRect(26 + col * 10.4f, 6 + row * 14 + col * 0.5f, 10.4f, 14, 0), Palette.Ink);
        a.Canvas.Restore();
        // The inked squares reach right up to the clip and cover any outline inside it, so the
        // edge is stroked again on top.
        a.Stroke(flag, Palette.Ink, Style.Outline);
        a.Shape(Circle(22, 10, 6), Palette.Gold, ShapeStyle.Part);
    }

    /// <summary>A boss: a horned skull.</summary>
    public static void Skull(Art a) => SkullAt(a, Palette.Paper, crown: false);

    /// <summary>The world boss: a crowned skull.</summary>
    public static void CrownSkull(Art a) => SkullAt(a, Palette.Paper, crown: true);

    /// <summary>
    /// Draws both bosses: only what sits on the head differs. Crown or horns go first so that the
    /// head covers their lower ends, then the face is painted over the head.
    /// </summary>
    static void SkullAt(Art a, Ramp bone, bool crown)
    {
        if (crown)
            a.Shape(Rounded(Polygon(24, 30, 22, 6, 36, 18, 50, 2, 64, 18, 78, 6, 76, 30), 3), Palette.Gold, ShapeStyle.Shiny);
        else
        {
            a.Shape(Rounded(Polygon(22, 40, 8, 10, 34, 26), 3), Palette.Red, ShapeStyle.Icon);
            a.Shape(Rounded(Polygon(78, 40, 92, 10, 66, 26), 3), Palette.Red, ShapeStyle.Icon);
        }
        // The skull circle reaches down to y 82 and the jaw starts at 60, so they overlap and
        // merge into a single outline.
        var head = Circle(50, 50, 32).UnionWith(RoundRect(32, 60, 36, 30, 8));
        a.Shape(head, bone, ShapeStyle.Icon);
        a.Fill(Ellipse(37, 52, 9, 10), Palette.Ink);
        a.Fill(Ellipse(63, 52, 9, 10), Palette.Ink);
        a.Fill(Circle(37, 53, 3.5f), new SKColor(0xFFFF4A3A));
        a.Fill(Circle(63, 53, 3.5f), new SKColor(0xFFFF4A3A));
        a.Fill(Polygon(50, 62, 45, 70, 55, 70), Palette.Ink);
        // The jaw is 36 wide, from x 32 to 68, so strokes at 41, 50 and 59 divide it into four
        // teeth of 9.
        foreach (var x in new[] { 41f, 50f, 59f }) a.Stroke(Line(x, 78, x, 88), Palette.Ink, 3);
    }

    /// <summary>A small flat skull emblem, for boss liveries.</summary>
    public static void SkullMark(Art a, float cx, float cy, float r)
    {
        // Offsets and sizes are multiples of r, so the mark keeps its proportions at any size.
        // With r 9 the jaw is 9.9 wide and 8.1 high, centred on cx because 0.55 is half of 1.1.
        a.Shape(Circle(cx, cy - r * 0.1f, r).UnionWith(RoundRect(cx - r * 0.55f, cy + r * 0.3f, r * 1.1f, r * 0.9f, r * 0.3f)), Palette.Paper, ShapeStyle.Detail);
        a.Fill(Circle(cx - r * 0.4f, cy, r * 0.28f), Palette.Ink);
        a.Fill(Circle(cx + r * 0.4f, cy, r * 0.28f), Palette.Ink);
    }

    /// <summary>The garage: a wrench crossed with a screwdriver.</summary>
    public static void Garage(Art a)
    {
        // The wrench comes first, so the screwdriver lies across it. Only the screwdriver is
        // turned here, 45 degrees about the middle of the box.
        Stats.Wrench(a);
        a.Rotated(45, 50, 50, () =>
        {
            a.Shape(RoundRect(45, 6, 10, 48, 3), Palette.Silver, ShapeStyle.Part);
            a.Shape(RoundRect(40, 50, 20, 42, 8), Palette.Orange, ShapeStyle.Shiny);
        });
    }

    /// <summary>The activity battle: a mine cart full of coins or of crystals.</summary>
    public static void MineCart(Art a, bool material)
    {
        // The load is painted before the cart, whose rim covers y 40 to 50. Crystals stand on y 50
        // and the coins reach down to 41 or lower, so their lower ends vanish behind the rim and
        // they seem to lie inside.
        if (material)
        {
            Rewards.Crystal(a, 34, 50, 18, 34, Palette.Crystal, -14);
            Rewards.Crystal(a, 66, 50, 18, 36, Palette.Crystal, 14);
            Rewards.Crystal(a, 50, 50, 22, 46, Palette.Crystal);
        }
        else
        {
            Rewards.CoinAt(a, 34, 36, 14);
            Rewards.CoinAt(a, 66, 34, 14);
            Rewards.CoinAt(a, 50, 26, 15);
        }
        a.Shape(Rounded(Polygon(10, 44, 90, 44, 80, 80, 20, 80), 6), Palette.Wood, ShapeStyle.Icon);
        a.Shape(RoundRect(6, 40, 88, 10, 5), Palette.Iron.Lighter(0.2f), ShapeStyle.Part);
        // The lower end moves a tenth of the way towards x 50: 32 becomes 33.8, 50 stays, 68
        // becomes 66.2. The plank lines thus lean with the cart's tapering sides.
        foreach (var x in new[] { 32f, 50f, 68f }) a.Stroke(Line(x, 52, x + (50 - x) * 0.1f, 76), Palette.Wood.Dark, 3);
        foreach (var x in new[] { 30f, 70f })
        {
            a.Shape(Circle(x, 84, 10), Palette.Iron, ShapeStyle.Part);
            a.Fill(Circle(x, 84, 3.5f), Palette.Steel.Mid);
        }
    }

    public static void Trophy(Art a)
    {
        var cup = new SKPath();
        cup.MoveTo(24, 12);
        cup.LineTo(76, 12);
        cup.CubicTo(76, 50, 64, 62, 50, 62);
        cup.CubicTo(36, 62, 24, 50, 24, 12);
        cup.Close();
        // The handles are rings centred on the ends of the cup's rim, x 24 and 76. The cup is
        // drawn after them and hides their inner halves.
        a.Shape(Thick(Ellipse(24, 30, 12, 12), 7), Palette.Gold, ShapeStyle.Part);
        a.Shape(Thick(Ellipse(76, 30, 12, 12), 7), Palette.Gold, ShapeStyle.Part);
        a.Shape(cup, Palette.Gold, ShapeStyle.Shiny);
        a.Shape(RoundRect(44, 60, 12, 16, 2), Palette.Gold.Darker(0.1f), ShapeStyle.Part);
        a.Shape(RoundRect(28, 74, 44, 16, 5), Palette.Wood, ShapeStyle.Icon);
        a.Shape(RoundStar(50, 32, 12, 5.5f, 1.5f), Palette.Gold.Lighter(0.4f), ShapeStyle.Part);
    }

    /// <summary>No adverts: "AD" under a red no-entry slash.</summary>
    public static void NoAds(Art a, Lettering letters)
    {
        a.Shape(RoundRect(12, 24, 76, 52, 12), Palette.Blue, ShapeStyle.Shiny);
        letters.Draw(a, "AD", 50, 50, 34, WhiteMark, outline: 2.5f);
        // The slash is 42.4 long from the centre to either end, so the circle of radius 40 trims
        // it. Its ends then stop within the ring's band, between 34 and 44, and nothing sticks
        // out. The union gives ring and slash one outline.
        a.Shape(Ring(50, 50, 44, 34).UnionWith(Thick(Line(20, 80, 80, 20), 10, SKStrokeCap.Butt).IntersectWith(Circle(50, 50, 40))),
            Palette.Red, ShapeStyle.Part);
    }

    public static void MusicNote(Art a, SKColor color)
    {
        // Heads, stems and beam are merged before painting. Drawn separately, they would show
        // outlines where they cross.
        var note = Ellipse(34, 72, 13, 10).Turned(-20, 34, 72)
            .UnionWith(Ellipse(70, 64, 13, 10).Turned(-20, 70, 64))
            .UnionWith(RoundRect(42, 22, 7, 52, 2))
            .UnionWith(RoundRect(78, 14, 7, 52, 2))
            .UnionWith(Polygon(42, 22, 85, 14, 85, 28, 42, 36));
        a.Shape(note, Ramp.Flat(color), ShapeStyle.Part);
    }

    public static void Speaker(Art a, SKColor color, bool waves)
    {
        var body = Rounded(Polygon(16, 40, 32, 40, 54, 20, 54, 80, 32, 60, 16, 60), 4);
        a.Shape(body, Ramp.Flat(color), ShapeStyle.Part);
        if (!waves) return;
        var w1 = new SKPath();
        // Angles run clockwise from the right, so a sweep of 100 degrees from -50 is symmetrical
        // about the horizontal and bulges away from the cone. The second arc uses a larger oval
        // and reaches x 90 instead of 74.
        w1.AddArc(new SKRect(46, 32, 74, 68), -50, 100);
        var w2 = new SKPath();
        w2.AddArc(new SKRect(50, 20, 90, 80), -50, 100);
        a.Shape(Thick(w1, 7), Ramp.Flat(color), ShapeStyle.Part);
        a.Shape(Thick(w2, 7), Ramp.Flat(color), ShapeStyle.Part);
    }

    /// <summary>Vibration: a phone with shake marks.</summary>
    public static void Vibrate(Art a, SKColor color, bool shaking)
    {
        a.Shape(RoundRect(34, 14, 32, 72, 8), Ramp.Flat(color), ShapeStyle.Part);
        a.Fill(RoundRect(39, 22, 22, 50, 3), Palette.Navy.Mid);
        if (!shaking) return;
        foreach (var s in new[] { -1f, 1f })
        {
            // Start of the zigzag at x 22 or 78, outside the phone's 34 to 66. Multiplying the
            // kinks by s mirrors them, so they point outwards on both sides: to 16 on the left and
            // 84 on the right.
            float x = 50 + s * 28;
            a.Shape(Thick(Line(x, 32, x + s * 6, 42, x, 52, x + s * 6, 62), 5), Ramp.Flat(color), ShapeStyle.Part);
        }
    }

    /// <summary>"VS" in hot letters over a lightning bolt.</summary>
    public static void Versus(Art a, Lettering letters)
    {
        a.Shape(Bolt(28, 4, 44, 92), Palette.Yellow, ShapeStyle.Icon);
        letters.Draw(a, "VS", 50, 52, 50, Palette.Fire, outline: 4);
    }
}
