using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;

namespace MotorBrawl.Screens;

/// <summary>The parts the two list-row cards share: the row, the weapon picture, the attack badge, the info button.</summary>
public static class GarageRowKit
{
    public const float Width = 960f;
    public const float Height = 180f;

    public static SceneObject Row(string name)
    {
        var root = new SceneObject(name);
        RectTransform.Of(root).Size = V(Width, Height);
        UIBuild.SetSprite(root.AddComponent<Image>(), Kit("panel_row"));
        var frame = Decor(root, "Frame", V(160, 160), V(-380, 0), Kit("frame_slot"));
        frame.Type = ImageType.Sliced;
        Decor(root, "WeaponIcon", V(140, 140), V(-380, 0), null);
        var attack = Decor(root, "Attack", V(52, 52), V(-250, 34), Sprite(GarageCards.AttackIconFolder, GarageCards.AttackIcon));
        Text(attack.SceneObject, "AttackText", "0", V(160, 56), V(110, 0), BodyFont, Ink, Alignment.MiddleLeft);
        Picture(root, "Info_Obj", V(60, 60), V(-440, 58), Kit("icon_info"));
        return root;
    }

    /// <summary>A kit button with a price icon and a price text instead of a caption.</summary>
    public static Button PriceButton(SceneObject parent, string name, string icon, string price, string kitSprite)
    {
        var button = Button(parent, name, "", V(240, 104), V(0, 0), kitSprite);
        CaptionOf(button).SetActive(false);
        Decor(button.SceneObject, icon, V(56, 56), V(-70, 2), Sprite(PricePainter.IconFolder, PricePainter.CoinIcon));
        Text(button.SceneObject, price, "0", V(150, 80), V(34, 2), BodyFont, Color.White);
        return button;
    }
}
