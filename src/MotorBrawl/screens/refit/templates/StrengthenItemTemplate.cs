/*
 * Builds the strengthen row on top of the row GarageRowKit makes, adding the gain group and a
 * button group.
 */
using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>A row of strengthen mode: picture and attack, the next level's gain, and the strengthen button or the maximum mark.</summary>
public static class StrengthenItemTemplate
{
    static readonly Color GainColor = Color.FromBytes(0x23, 0x79, 0x55);

    [ObjectTemplate(UIManager.PrefabFolder, UIRefitView.StrengthenTemplate)]
    public static SceneObject Build()
    {
        var root = GarageRowKit.Row(UIRefitView.StrengthenTemplate);
        root.AddComponent<StrengthenItem>();
        var up = Group(root, "AttackUp", V(300, 56), V(-130, -36));
        var panel = Group(up, "UpPanel", V(300, 56));
        Decor(panel, "Arrow", V(40, 40), V(-120, 0), Kit("arrow_up_green"));
        Text(panel, "UpText", "+", V(30, 56), V(-86, 0), BodyFont, GainColor);
        // The box is 200 wide around x = 30, so left-aligned digits start at -70, just past the
        // "+" box that ends at -71.
        Text(panel, "UpVaule", "0", V(200, 56), V(30, 0), BodyFont, GainColor, Alignment.MiddleLeft);
        // The price button and the maximum mark are both centred here and overlap, so only one
        // should show at a time.
        var btn = Group(root, "Btn", V(240, 104), V(320, 0));
        Decor(btn, "WeaponInfoHint", V(1, 1), V(0, 0), null);
        GarageRowKit.PriceButton(btn, "Btn_Streng", "StrengIcon", "StrengPrice", "btn_green");
        Decor(btn, "StrengMAX", V(180, 90), V(0, 0), Kit("badge_max"));
        return root;
    }
}
