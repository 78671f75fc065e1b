using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>A row of the equip lists: picture, attack and level on the left, buy, unlock, equip or the equipped mark on the right.</summary>
public static class WeaponItemTemplate
{
    [ObjectTemplate(UIManager.PrefabFolder, UIRefitView.WeaponTemplate)]
    public static SceneObject Build() => Make<WeaponItem>(UIRefitView.WeaponTemplate);

    /// <summary>The row under <paramref name="name"/>; the arena garage's row is this one with an unequip button.</summary>
    public static SceneObject Make<TCard>(string name) where TCard : WeaponItem, new()
    {
        var root = GarageRowKit.Row(name);
        root.AddComponent<TCard>();
        var level = Group(root, "Level", V(200, 56), V(-150, -36));
        Text(level, "LevelValue", "LV:0", V(200, 56), V(0, 0), BodyFont, Ink, Alignment.MiddleLeft);
        var btn = Group(root, "WeaponBtn", V(240, 104), V(320, 0));
        GarageRowKit.PriceButton(btn, "Btn_Buy", "BuyIcon", "BuyPrice", "btn_green");
        Button(btn, "Btn_Select", GarageCards.SelectText, V(240, 104), V(0, 0), "btn_orange");
        var mark = Decor(btn, "Select", V(240, 104), V(0, 0), Kit("btn_blue"));
        Decor(mark.SceneObject, "Check", V(56, 56), V(-70, 2), Kit("icon_check"));
        Text(mark.SceneObject, "Text", "已装备", V(150, 80), V(34, 2), BodyFont, Color.White);
        var unlock = Button(btn, "Btn_Unlock", "", V(240, 104), V(0, 0), "btn_grey");
        CaptionOf(unlock).SetActive(false);
        Decor(unlock.SceneObject, "Lock", V(52, 52), V(-78, 2), Kit("icon_lock"));
        Text(unlock.SceneObject, "UnlockPrice", "", V(170, 80), V(28, 2), SmallFont, Color.White);
        var joint = UIBuild.Window(root, "WeaponJoint", V(640, 110), Kit("panel_tooltip"), V(0, 0));
        Text(joint.SceneObject, "Text", GarageCards.NoMountText, V(600, 100), V(0, 0), BodyFont, Ink);
        joint.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        return root;
    }
}
