/*
 * Registers two activity buttons that share one painter, Face, and differ only in its material
 * flag.
 */
using SkiaSharp;
using MotorBrawl.SpriteGen.Drawings;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>The top bar's activity button, for the coin and the material activity.</summary>
public sealed class InterestIcons : ISpriteFamily
{
    const string Folder = "UI/icon/Interest";
    const int Size = 150;

    public string Title => "Activity button faces";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        set.Icon(Folder, "btn_Goldmine", Size, "round yellow button with a mine cart of coins: coin activity", a => Face(a, false));
        set.Icon(Folder, "btn_Goldmine_materials", Size, "round blue button with a mine cart of crystals: material activity", a => Face(a, true));
    }

    /// <summary>
    /// The flag picks both the button colour and the cart's load, so the two stay matched. The
    /// round face is painted first and the cart goes into a 64 by 64 square over it.
    /// </summary>
    static void Face(Art a, bool material)
    {
        KitButtons.RoundButton(a, material ? Palette.Blue : Palette.Yellow);
        a.Within(new SKRect(18, 14, 82, 78), 100, 100, () => Places.MineCart(a, material));
    }
}
