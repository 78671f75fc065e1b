using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>A mystery-shop good: the weapon in its frame with its label and price button, its mount, value and description beside it, and the bought overlay over all.</summary>
public static class PropsItemTemplate
{
    public const string Name = "PropsItem";
    public static readonly System.Numerics.Vector2 Size = V(900, 360);
    // The card's own face, darkened: the shade keeps the card's rounded corners.
    static readonly Color Shade = new(0.1f, 0.12f, 0.25f, 0.6f);
    static readonly System.Numerics.Vector2 BoughtPlate = V(220, 64), BoughtAt = V(-280, -30);

    [ObjectTemplate(UIManager.PrefabFolder, Name)]
    public static SceneObject Build()
    {
        var root = new SceneObject(Name);
        RectTransform.Of(root).Size = Size;
        UIBuild.SetSprite(root.AddComponent<Image>(), Kit("panel_card"));
        root.AddComponent<PropsItem>();

        // The description first: the weapon's side carries the bought overlay, which is drawn over both.
        var intro = Group(root, "PropsIntroduce", V(540, 320), V(150, 0));
        var attack = Decor(intro, "WeaponAttack", V(520, 90), V(0, 95), Kit("panel_inner")).SceneObject;
        Decor(attack, "WeaponPos", V(130, 64), V(-170, 0), null);
        Decor(attack, "PropertyIcon", V(50, 50), V(-50, 0), null);
        Text(attack, "PropertyText", "", V(260, 80), V(110, 0), 44, Ink, Alignment.MiddleLeft);
        Text(intro, "Special", "", V(520, 180), V(0, -60), SmallFont, Ink, Alignment.UpperLeft);

        var weapon = Group(root, "PropsWeapon", V(300, 340), V(-280, 0));
        Decor(weapon, "Frame", V(240, 240), V(0, 45), Sprite(ChnFolder, "quality_purple"));
        Decor(weapon, "WeaponItem", V(200, 200), V(0, 45), null);
        Decor(weapon, "Critical", V(120, 60), V(-80, 145), null);
        var buy = Picture(weapon, "Btn_Purchase", V(260, 96), V(0, -120), Kit("btn_green")).SceneObject;
        var hint = Group(buy, "Hint_2", V(240, 90));
        Decor(hint, "MoneyIcon", V(56, 56), V(-70, 4), null);
        Text(hint, "AwardMoney", "", V(160, 80), V(30, 4), 40, Color.White);

        // Over the whole card, so a bought good takes no more presses. The mark and "已购买" stand on the
        // weapon's frame, clear of the dimmed price, which stays readable under the shade.
        var shade = UIBuild.Image(weapon, "Obtained", Size, Kit("panel_card"), V(280, 0));
        shade.Color = Shade;
        var obtained = shade.SceneObject;
        Decor(obtained, "Image", V(130, 130), V(-280, 95), null);
        Decor(obtained, "Plate", BoughtPlate, BoughtAt, Kit("panel_counter"));
        Text(obtained, "AwardMoney", "", BoughtPlate, BoughtAt, 40, Color.White);
        obtained.SetActive(false);
        return root;
    }
}
