/*
 * Registers four layers for each SceneryLook, then the scenery pieces that do not depend on a
 * look. Layer gives all four the same width and scale, so they line up when placed at the same
 * point. The painting itself is done by SceneryArt.
 */
using MotorBrawl.SpriteGen.Drawings;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>The battlefields: per background a sky, a horizon row and a foreground row (the parallax layers) and the ground strip.</summary>
public sealed class WorldBackgrounds : ISpriteFamily
{
    public const string Folder = "World/Background";
    /// <summary>Battlefield pictures are 44 world units wide, drawn at 25 pixels a unit.</summary>
    const float PixelsPerUnit = 25f;
    /// <summary>
    /// Must stay equal to the 44 world units times PixelsPerUnit: 44 × 25 = 1100.
    /// </summary>
    const int Width = 1100;

    public string Title => "Battle backgrounds (parallax layers and ground)";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        foreach (var look in SceneryLook.All)
        {
            // The sky, far and near layers pivot on their bottom edge and the ground on its top
            // edge, so placed at one height they meet there. At 25 pixels a unit the sky is 28
            // units high and the ground 12.
            Layer(set, look, "sky", 700, (0.5f, 0f), $"{look.Description}: sky", a => SceneryArt.Sky(a, look));
            Layer(set, look, "far", 200, (0.5f, 0f), $"{look.Description}: horizon", a => SceneryArt.Horizon(a, look));
            Layer(set, look, "near", 100, (0.5f, 0f), $"{look.Description}: foreground", a => SceneryArt.Foreground(a, look));
            Layer(set, look, "ground", 300, (0.5f, 1f), $"{look.Description}: ground, its top edge the cars' ground", a => SceneryArt.Ground(a, look));
        }
        set.Icon(Folder, "monster_40001", 300, "background monster 40001: a floating one-eyed alien with tentacles", SceneryArt.Monster);
        set.Icon(Folder, "monster_40001_glow", 80, "the monster's wind-up glow at its mouth", a => SceneryArt.Glow(a));
        set.Icon(Folder, "gear", 250, "the arena's spinning gear, toothed steel with a red hub", SceneryArt.Gear);
        set.Add(new SpriteJob(Folder, "barrier", 30, 500, "the battlefield's end at either side: a striped steel post with a warning lamp", SceneryArt.Barrier)
            { Pivot = (0.5f, 0f), PixelsPerUnit = PixelsPerUnit });
    }

    /// <summary>
    /// Names join the look's map and the layer word, such as the map followed by "_sky", so two
    /// looks with the same map would produce the same names.
    /// </summary>
    static void Layer(SpriteSet set, SceneryLook look, string layer, int height, (float, float) pivot, string description, Action<Art> draw) =>
        set.Add(new SpriteJob(Folder, look.Map + "_" + layer, Width, height, description, draw) { Pivot = pivot, PixelsPerUnit = PixelsPerUnit });
}
