/*
 * Holds the table that says how each of eight battle backgrounds is painted. A SceneryLook pairs
 * two sky colours and a sky mark with a horizon and a foreground, each with its own Ramp, and adds
 * two more Ramps for the ground. The enums carry just the choice of motif; the drawing is left to
 * whoever reads the entries of All. The entries are plain data, built once with the type, and
 * their Ramps are derived from Palette at that moment.
 */
using SkiaSharp;

namespace MotorBrawl.SpriteGen.Drawings;

/// <summary>What stands on a battlefield's horizon and foreground.</summary>
public enum Horizon { Hills, Mesas, Craters, Skyline, DeadTrees, Spires, Volcano, Stands }
public enum Foreground { Bushes, Cacti, Rocks, Fence, Barrels, Crystals, LavaRocks, Barrier }
public enum SkyMark { Clouds, Sun, Stars, Planets, Smoke }

/// <summary>The look of one background: sky, horizon, foreground and ground.</summary>
public sealed record SceneryLook(string Map, string Description, SKColor SkyTop, SKColor SkyBottom, SkyMark Mark,
    Horizon Horizon, Ramp HorizonPaint, Foreground Foreground, Ramp ForegroundPaint, Ramp Ground, Ramp Surface)
{
    /// <summary>
    /// Arguments are positional and the last three are all Ramps: foreground paint, ground,
    /// surface. Swapping two still compiles and merely paints wrong, as does swapping the sky
    /// colours. Colours are 0xAARRGGBB, so the leading FF keeps the sky opaque.
    /// </summary>
    public static readonly SceneryLook[] All =
    [
        new("BG_1", "green countryside", new(0xFF5EC8FF), new(0xFFC9F0FF), SkyMark.Clouds,
            Horizon.Hills, Palette.Green.Darker(0.05f), Foreground.Bushes, Palette.Green, Palette.Wood, Palette.Green),
        new("BG_2", "desert canyon", new(0xFFFFA24A), new(0xFFFFE6A0), SkyMark.Sun,
            Horizon.Mesas, Palette.Bronze, Foreground.Cacti, Palette.Green.Darker(0.1f), Palette.Bronze.Lighter(0.15f), Palette.Yellow),
        new("BG_3", "weightless moon base", new(0xFF0E1436), new(0xFF2E3A70), SkyMark.Stars,
            Horizon.Craters, Palette.Grey.Darker(0.25f), Foreground.Rocks, Palette.Grey, Palette.Iron, Palette.Grey),
        new("BG_4", "city outskirts", new(0xFF3A9BF0), new(0xFFB5E6FF), SkyMark.Clouds,
            Horizon.Skyline, Palette.Navy.Lighter(0.2f), Foreground.Fence, Palette.Steel, Palette.Iron.Lighter(0.1f), Palette.Grey),
        new("BG_5", "poisonous swamp", new(0xFF3E2A5C), new(0xFF9CC95A), SkyMark.Smoke,
            Horizon.DeadTrees, Palette.Purple.Darker(0.35f), Foreground.Barrels, Palette.Yellow, Palette.Iron.Darker(0.1f), Palette.Poison),
        new("BG_6", "weightless alien planet", new(0xFF2A1450), new(0xFF8A4FD0), SkyMark.Planets,
            Horizon.Spires, Palette.Purple.Darker(0.2f), Foreground.Crystals, Palette.Crystal, Palette.Purple.Darker(0.45f), Palette.Teal),
        new("BG_7", "volcano of the bosses", new(0xFF3A0C12), new(0xFFE8401E), SkyMark.Smoke,
            Horizon.Volcano, Palette.Iron.Darker(0.2f), Foreground.LavaRocks, Palette.Iron, Palette.Rubber, Palette.Fire),
        new("BG_8", "arena with its gear", new(0xFF1F5BC4), new(0xFF8FD8FF), SkyMark.Sun,
            Horizon.Stands, Palette.Red.Darker(0.1f), Foreground.Barrier, Palette.Yellow, Palette.Bronze, Palette.Orange),
    ];
}
