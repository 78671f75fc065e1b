/*
 * Registers the arena ladder artwork with the sprite set: five series hexagons, three rank shields
 * and three round ribbons. AddTo only pairs names, sizes and descriptions with drawing callbacks;
 * the private static methods do the painting when a callback runs. Shapes are painted back to
 * front, so the order of calls inside those methods decides what covers what. The wider pictures
 * take their horizontal positions from the canvas width, while vertical positions are fixed
 * numbers.
 */
using SkiaSharp;
using MotorBrawl.SpriteGen.Drawings;
using static MotorBrawl.SpriteGen.Shapes;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>The arena ladder's series and rank badges and the round banners.</summary>
public sealed class ArenaIcons : ISpriteFamily
{
    const string Folder = "UI/icon/Arena";
    const int Series = 5;
    /// <summary>
    /// Order matters: the index plus one becomes the rank number in the sprite name and the star
    /// count on the shield, so bronze is Rank_1 with one star and gold is Rank_3 with three.
    /// </summary>
    static readonly (string Name, Ramp Metal)[] Ranks = [("青铜", Palette.Bronze), ("白银", Palette.Silver), ("黄金", Palette.Gold)];
    static readonly string[] Rounds = ["frame_pkone", "frame_pktwo", "frame_pkthree"];
    /// <summary>
    /// Parallel to Rounds: AddTo reads both arrays at the same index, so a name added there needs a
    /// word here or the lookup runs past the end.
    /// </summary>
    static readonly string[] RoundWords = ["第一回合", "第二回合", "第三回合"];

    public string Title => "Arena ladder badges and round banners";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        for (int s = 1; s <= Series; s++)
        {
            // A for loop has one shared counter that lambdas capture by reference. The copy gives
            // each badge its own number even if the callback runs after the loop ends.
            int n = s;
            set.Icon(Folder, "UIBattle_" + n, 140, $"series badge {n}: a blue hexagon with the number {n} (series 5 is the lowest)", a => SeriesBadge(a, n, letters));
        }
        for (int r = 1; r <= Ranks.Length; r++)
        {
            var (word, metal) = Ranks[r - 1];
            int tier = r;
            set.Picture(Folder, "Rank_" + r, 256, 224, $"rank {r} badge: {word} winged shield with a ribbon", a => RankBadge(a, tier, word, metal, letters));
        }
        for (int i = 0; i < Rounds.Length; i++)
        {
            var word = RoundWords[i];
            int round = i + 1;
            set.Picture(Folder, Rounds[i], 640, 224, $"round banner \"{word}\" (round {round}) on a red ribbon", a => RoundBanner(a, word, round, letters));
        }
    }

    static void SeriesBadge(Art a, int n, Lettering letters)
    {
        var hex = Rounded(Polygon(50, 4, 90, 26, 90, 70, 50, 94, 10, 70, 10, 26), 8);
        a.Shape(hex, Palette.Blue, ShapeStyle.Shiny);
        a.Stroke(Rounded(Polygon(50, 14, 81, 31, 81, 66, 50, 84, 19, 66, 19, 31), 6), Palette.Blue.Light.WithAlpha(0xB0), 3);
        letters.Draw(a, n.ToString(), 50, 50, 50, Palette.Gold, outline: 4);
    }

    static void RankBadge(Art a, int tier, string word, Ramp metal, Lettering letters)
    {
        float cx = a.Width / 2;
        foreach (var side in new[] { -1f, 1f })
            for (int f = 2; f >= 0; f--)
            {
                // Feathers f = 2, 1, 0 have lengths 22, 28, 34 at heights 52, 42, 32. The longest
                // is painted last and overlaps those below it.
                float len = 34 - f * 6, y = 32 + f * 10;
                var feather = Ellipse(cx + side * (18 + len / 2), y, len / 2, 6.5f).Turned(side * (f * 12 - 14), cx + side * 18, y);
                a.Shape(feather, metal.Lighter(0.05f * f), ShapeStyle.Icon);
            }
        if (tier == 3) a.Shape(Rounded(Polygon(cx - 14, 20, cx - 17, 6, cx - 7, 13, cx, 3, cx + 7, 13, cx + 17, 6, cx + 14, 20), 2), Palette.Gold, ShapeStyle.Icon);
        a.Shape(Shield(cx, 16, 44, 58), metal, ShapeStyle.Shiny);
        a.Shape(Shield(cx, 23, 32, 43), Palette.Red.Darker(0.15f), ShapeStyle.Part);
        // Centres the row on cx with 10 units between stars: tier 2 gives offsets -5 and 5, tier 3
        // gives -10, 0 and 10.
        for (int i = 0; i < tier; i++)
            Symbols.StarAt(a, cx + (i - (tier - 1) / 2f) * 10, 42, 6, Palette.Gold, false);
        a.Shape(Rounded(Polygon(cx - 44, 70, cx + 44, 70, cx + 38, 80, cx + 44, 92, cx - 44, 92, cx - 38, 80), 3), Palette.Red, ShapeStyle.Icon);
        letters.Draw(a, word, cx, 81, 15, Palette.Paper, 70, 1.5f);
    }

    static void RoundBanner(Art a, string word, int round, Lettering letters)
    {
        float w = a.Width;
        foreach (var s in new[] { -1f, 1f })
        {
            // The sign s mirrors the tail. On the left the outer edge is 8 and the notch cuts in
            // to 22; on the right they are w - 8 and w - 22. The inner end at 44 lies beneath the
            // main ribbon, which starts at 30, so no gap shows.
            float edge = s < 0 ? 8 : w - 8;
            float inner = s < 0 ? 44 : w - 44;
            a.Shape(Polygon(inner, 30, edge, 30, edge + s * -14, 52, edge, 74, inner, 74), Palette.Red.Darker(0.25f), ShapeStyle.Icon);
        }
        a.Shape(RoundRect(30, 14, w - 60, 66, 14), Palette.Red, ShapeStyle.Shiny);
        a.Stroke(RoundRect(38, 21, w - 76, 52, 10), Palette.Gold.Light.WithAlpha(0xC0), 2.5f);
        letters.Draw(a, word, w / 2, 44, 40, Palette.Gold, w - 120, 3.5f);
        letters.Draw(a, "ROUND " + round, w / 2, 90, 13, Palette.Paper, outline: 1.4f);
    }
}
