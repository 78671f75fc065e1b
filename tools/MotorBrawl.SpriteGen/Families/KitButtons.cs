/*
 * Registers a stretchable push button for each entry in Colours and round buttons for the first
 * four. RoundButton is public because other families paint their icons over the same face.
 */
using MotorBrawl.SpriteGen.Drawings;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>Push buttons in the kit's colours (9-slice) and round icon buttons.</summary>
public sealed class KitButtons : ISpriteFamily
{
    const string Folder = KitRewards.Folder;
    public const int Width = 240;
    public const int Height = 104;
    /// <summary>
    /// Leaves 160 of the 240 pixels of width to stretch, but only 12 of the 104 in height, so a
    /// change of Height must keep the vertical borders, 92 together, below it.
    /// </summary>
    public static readonly Border ButtonBorder = new(40, 52, 40, 40);

    /// <summary>
    /// Order matters: AddTo takes the first four entries for the round buttons, so inserting a
    /// colour near the top changes which ones exist.
    /// </summary>
    public static readonly (string Name, Ramp Ramp, string Use)[] Colours =
    [
        ("green", Palette.Green, "confirm, claim, buy"),
        ("blue", Palette.Blue, "ordinary action"),
        ("orange", Palette.Orange, "start, main action"),
        ("red", Palette.Red, "cancel, danger"),
        ("yellow", Palette.Yellow, "video, bonus"),
        ("purple", Palette.Purple, "special, arena"),
        ("grey", Palette.Grey, "disabled, waiting"),
    ];

    public string Title => "Kit: buttons";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        foreach (var (name, ramp, use) in Colours)
            set.Kit(Folder, "btn_" + name, Width, Height, $"{name} push button: {use}", a => Kit.Button(a, ramp, Style.ButtonRadius), ButtonBorder);
        foreach (var (name, ramp, use) in Colours.Take(4))
            set.Icon(Folder, "btn_round_" + name, 120, $"round {name} button for an icon on top: {use}", a => RoundButton(a, ramp));
    }

    /// <summary>A round button face with a lip, for icons placed on it.</summary>
    public static void RoundButton(Art a, Ramp ramp)
    {
        // The darker disc is 5 units lower than the face with the same radius, so only a crescent
        // shows beneath as the lip.
        a.Shape(Shapes.Circle(50, 52, 42), ramp.Darker(0.35f), ShapeStyle.Icon);
        // The path is needed by both the gradient and the gloss, and is disposed when the method
        // ends.
        using var face = Shapes.Circle(50, 47, 42);
        a.FillGradient(face, ramp);
        a.Gloss(face, 0.5f);
    }
}
