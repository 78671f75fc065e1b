/*
 * Registers the kit's small red circles, its word tags and a video tag. The word tags come from a
 * local table and share the public Tag painter, while the circles and the video tag are painted
 * inline.
 */
using MotorBrawl.SpriteGen.Drawings;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>Small badges: notice dots, counters and word tags.</summary>
public sealed class KitBadges : ISpriteFamily
{
    const string Folder = KitRewards.Folder;

    public string Title => "Kit: badges";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        set.Icon(Folder, "badge_dot", 40, "red notice dot (the red dot of missions)", a => a.Shape(Shapes.Circle(50, 48, 36), Palette.Red, ShapeStyle.Shiny));
        set.Icon(Folder, "badge_count", 56, "red circle for a count label on top", a => a.Shape(Shapes.Circle(50, 48, 40), Palette.Red, ShapeStyle.Shiny));
        (string Name, string Word, Ramp Ramp, string Use)[] tags =
        [
            ("badge_new", "NEW", Palette.Red, "a newly revealed item"),
            ("badge_hot", "HOT", Palette.Orange, "a popular offer"),
            ("badge_max", "MAX", Palette.Gold, "the last level is reached"),
            ("badge_free", "FREE", Palette.Green, "costs nothing"),
            ("badge_x2", "×2", Palette.Purple, "a video doubles the reward"),
        ];
        // Only the word is painted; the use text goes into the description. A foreach variable is
        // new on each pass, so the callbacks can capture it without a copy.
        foreach (var (name, word, ramp, use) in tags)
            set.Picture(Folder, name, 112, 56, $"\"{word}\" tag: {use}", a => Tag(a, letters, word, ramp));
        set.Picture(Folder, "badge_video", 80, 56, "small red tag with a play mark: a video pays for this", a =>
        {
            a.Shape(Shapes.RoundRect(10, 12, 123, 78, 22), Palette.Red, ShapeStyle.Shiny);
            // The triangle is centred at height 51, the middle of the plate, which runs from 12 to
            // 90.
            Symbols.Mark(a, Shapes.Rounded(Shapes.Polygon(58, 30, 88, 51, 58, 72), 4));
        });
    }

    /// <summary>
    /// Takes the plate and text positions from the canvas width, leaving 8 units at each side, so
    /// it adapts to tags of other widths.
    /// </summary>
    public static void Tag(Art a, Lettering letters, string word, Ramp ramp)
    {
        a.Shape(Shapes.RoundRect(8, 12, a.Width - 16, 74, 24), ramp, ShapeStyle.Shiny);
        letters.Draw(a, word, a.Width / 2, 48, 46, Palette.Paper, a.Width - 44, 3.5f);
    }
}
