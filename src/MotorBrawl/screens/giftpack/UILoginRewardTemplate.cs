/*
 * Builds the gift pack's object tree, which the ObjectTemplate attribute registers under the
 * panel's name. Everything but the backdrop and body hangs under Dynamic, where a weapon page and
 * a car page share the same space; the view shows one of them and fills the texts and pictures
 * left empty here. Anchors, Mount and Value add the groups that repeat. The view finds its
 * children by path, so object names and nesting must stay in step with the paths it declares.
 */
using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>
/// The gift pack: a gold window with the countdown to the next gift, the offered car or weapon in
/// its quality frame between two glow anchors, its values and description, and the video button
/// carrying the fragment progress.
/// </summary>
public static class UILoginRewardTemplate
{
    static readonly System.Numerics.Vector2 WindowSize = V(900, 1300);

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UILoginReward))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UILoginRewardView>(UIPanel.UILoginReward);
        EventKit.Dim(root);
        var bg = EventKit.Body(root, "Black_bg", WindowSize, "panel_window_gold", V(0, 20));
        var dynamic = Group(bg, "Dynamic", WindowSize);
        EventKit.Title(dynamic, "Title", WindowSize.Y / 2f, "限时礼包");
        var headline = Decor(dynamic, "Headline", V(520, 80), V(0, 520), Kit("panel_counter")).SceneObject;
        Text(headline, "CountDown", "", V(500, 70), V(0, 0), 38, Color.White);
        EventKit.Close(dynamic, "Close_Btn", WindowSize);
        // Shares its centre (0, 220) with both icons: the 440 frame leaves 50 round the 340 weapon
        // picture and 40 round the 360 car picture. Purple is only the start value, repainted when
        // the gift names a quality.
        Decor(dynamic, "Table", V(440, 440), V(0, 220), Sprite(ChnFolder, "quality_purple"));

        var weapon = Group(dynamic, "WeaponShow", WindowSize);
        Anchors(weapon);
        Decor(weapon, "WeaponIcon", V(340, 340), V(0, 220), null);
        var attack = Decor(weapon, "WeaponAttack", V(760, 250), V(0, -140), Kit("panel_inner")).SceneObject;
        Decor(attack, "WeaponPos", V(140, 70), V(-250, 70), null);
        Decor(attack, "PropertyIcon", V(56, 56), V(-110, 70), null);
        Text(attack, "PropertyText", "", V(300, 70), V(60, 70), 44, Ink, Alignment.MiddleLeft);
        Text(attack, "Introduce", "", V(700, 130), V(0, -45), SmallFont, Ink, Alignment.UpperLeft);

        var car = Group(dynamic, "CarShow", WindowSize);
        Anchors(car);
        Decor(car, "CarIcon", V(360, 360), V(0, 220), null);
        var point = Group(car, "Point", V(420, 60), V(0, 0));
        // Marks 120 wide at steps of 140 leave gaps of 20, and the outer edges at 200 either side
        // stay within the 420 group.
        Mount(point, "Front", -140, "前");
        Mount(point, "Roof", 0, "顶");
        Mount(point, "Rear", 140, "后");
        var property = Decor(car, "Property", V(760, 150), V(0, -120), Kit("panel_inner")).SceneObject;
        // Four columns at steps of 190 hold labels 180 wide; the outermost edge, 285 + 90 = 375,
        // just fits the panel's half width of 380.
        Value(property, "Hp_Text", "icon_life", -285);
        Value(property, "Weight_Text", "icon_weight", -95);
        Value(property, "Defense_Text", "icon_defense", 95);
        Value(property, "Speed_Text", "icon_speed", 285);
        Text(car, "Introduce", "", V(740, 120), V(0, -270), SmallFont, Ink, Alignment.UpperLeft);

        var buy = EventKit.VideoButton(dynamic, "Btn_Purchase", "", V(440, 140), V(0, -500), "AwardMoney");
        // The view never switches this button on or off, so it has to be active from the start.
        buy.SceneObject.SetActive(true);
        return root;
    }

    // The glows above and below the gift: the upper one over the picture, the lower one under it.
    static void Anchors(SceneObject page)
    {
        // Both pages use the same two names, so the page in the path tells the view which anchor
        // it gets.
        Group(page, "TheBottom", V(460, 160), V(0, 40));
        Group(page, "UpperBase", V(420, 300), V(0, 240));
    }

    static void Mount(SceneObject point, string name, float x, string text)
    {
        var mark = Decor(point, name, V(120, 56), V(x, 0), Kit("tab_on")).SceneObject;
        Text(mark, "Text", text, V(110, 50), V(0, 2), 32, Color.White);
    }

    static void Value(SceneObject parent, string name, string icon, float x)
    {
        // The suffix keeps the names apart: Hp_Text is the label the view looks up, Hp_TextIcon
        // the picture beside it.
        Decor(parent, name + "Icon", V(60, 60), V(x, 30), Kit(icon));
        Text(parent, name, "", V(180, 60), V(x, -35), 38, Ink);
    }
}
