/*
 * Registers the stretchable bar track and fills, the slider knob and the two tab states. Track and
 * fills share size, corner radius and slice border, so a fill lies exactly over its track; change
 * those values for both together.
 */
using MotorBrawl.SpriteGen.Drawings;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>Bar tracks and fills (use a fill with the image fill amount, or 9-sliced), slider knob and tabs.</summary>
public sealed class KitBars : ISpriteFamily
{
    const string Folder = KitRewards.Folder;
    const int BarW = 240;
    const int BarH = 40;
    /// <summary>Bars keep their height; only the length stretches between the round ends.</summary>
    static readonly Border BarBorder = new(24, 0, 24, 0);

    public string Title => "Kit: bars, fills and tabs";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        // Half the bar height, 20, as radius makes fully round ends. The 24 wide end slices
        // contain them, so stretching leaves the curves alone.
        set.Kit(Folder, "bar_track", BarW, BarH, "dark sunken track behind a bar fill or slider", a => Kit.Well(a, Palette.Navy.Darker(0.2f), BarH / 2f), BarBorder);
        (string Name, Ramp Ramp, string Use)[] fills =
        [
            ("green", Palette.Green, "player hit points, progress"),
            ("red", Palette.Red, "opponent hit points"),
            ("yellow", Palette.Yellow, "experience, stars, timers"),
            ("blue", Palette.Blue, "stamina, charge"),
            ("orange", Palette.Orange, "boss hit points"),
        ];
        // The colour name also completes the sprite name, as in "bar_fill_green", so renaming an
        // entry renames the sprite.
        foreach (var (name, ramp, use) in fills)
            set.Kit(Folder, "bar_fill_" + name, BarW, BarH, $"glossy {name} bar fill: {use}", a => Kit.Fill(a, ramp, BarH / 2f), BarBorder);
        set.Icon(Folder, "slider_knob", 64, "gold knob of a slider", a =>
        {
            a.Shape(Shapes.Circle(50, 50, 38), Palette.Gold, ShapeStyle.Shiny);
            a.Stroke(Shapes.Circle(50, 50, 20), Palette.Gold.Dark.WithAlpha(0x90), 5);
        });
        // The vertical borders, 16 and 40, leave 40 of the 96 pixels to stretch; the other tab's
        // 16 and 50 leave 30.
        set.Kit(Folder, "tab_on", 200, 96, "current tab: raised cream tab, square at its foot", a => Kit.Tab(a, Palette.Cream, true), new Border(40, 16, 40, 40));
        set.Kit(Folder, "tab_off", 200, 96, "other tab: lower blue tab, square at its foot", a => Kit.Tab(a, Palette.Blue.Darker(0.1f), false), new Border(40, 16, 40, 50));
    }
}
