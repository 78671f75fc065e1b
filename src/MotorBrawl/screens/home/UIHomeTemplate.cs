/*
 * Builds the home screen's object tree in code, and every name given here is part of a path.
 * UIHomeView and UpgradeRow find the children by those paths, so a rename must be made on both
 * sides. Build hangs three branches on the root: Refit with the garage entry, Dynamic with
 * everything that slides away together, and the arena notice. The helpers only create and place
 * things; texts, prices, visibility and click handlers come later from UIHomeView and its row
 * painters.
 */
using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>
/// The home screen over the standing battle: "点击改装" over the car, the big orange start button,
/// the arena entry at its left and the four upgrade buttons in a row along the foot. No full-screen
/// picture: the battle shows through and the panels under this one stay reachable.
/// </summary>
public static class UIHomeTemplate
{
    /// <summary>
    /// Names stage 3, the same number as UIHomeView.ArenaStage; change both together or the notice
    /// gives the wrong stage.
    /// </summary>
    public const string NoticeText = "到达关卡-3即可开启竞技场";
    const float UpgradeRowY = -620f;
    const float UpgradeSpacing = 260f;

    /// <summary>
    /// Registers Build under the panel's enum name, so the name the template is found by follows
    /// UIPanel.UIHome.
    /// </summary>
    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIHome))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UIHomeView>(UIPanel.UIHome);
        BuildRefit(root);
        var dynamic = UIBuild.Fill(root, "Dynamic").SceneObject;
        // The result is dropped because the view finds the button again as "Dynamic/StartGame".
        // The position equals StartPlace in UIHomeView, which writes it again on non-adaptive
        // screens.
        var start = Button(dynamic, "StartGame", UIHomeView.StartText, V(420, 150), V(0, -342), "btn_orange", 64);
        _ = start;
        BuildArena(dynamic);
        var upgrade = Group(dynamic, "Upgrade", V(1080, 300), V(0, UpgradeRowY));
        // Centres the row on x = 0 for any number of rows. With four rows the middle index is 1.5,
        // so the buttons stand at -390, -130, 130 and 390.
        for (int i = 0; i < UpgradeRow.Rows.Count; i++)
            BuildUpgrade(upgrade, UpgradeRow.Rows[i], (i - (UpgradeRow.Rows.Count - 1) / 2f) * UpgradeSpacing);
        BuildNotice(root);
        return root;
    }

    static void BuildRefit(SceneObject root)
    {
        // Refit stands beside Dynamic, not in it: the slide moves Dynamic alone, and the view
        // passes this object along separately to be hidden.
        var refit = UIBuild.Fill(root, "Refit").SceneObject;
        refit.AddComponent<GroupFade>();
        // The whole car is the garage entry: a clear image takes the taps over it.
        var button = UIBuild.Image(refit, "Btn_Refit", V(420, 300), Kit("white"), V(0, 50));
        button.Color = Color.Clear;
        button.SceneObject.AddComponent<Button>();
        // Above the car's roof, so the car itself stays in view.
        Decor(button.SceneObject, "Hand", V(96, 96), V(0, 130), Kit("icon_hand"));
        Text(button.SceneObject, "Modlfy", UIHomeView.RefitText, V(400, 70), V(0, 50), 48, Color.White);
    }

    static void BuildArena(SceneObject dynamic)
    {
        // Both faces take the same place, and the view shows one or the other by the player's
        // stage. Their children share names, so only the parent's name tells the two badges apart.
        foreach (var (name, sprite, icon) in new[] { ("Arena_Btn", "btn_purple", "icon_arena"), ("NotArena_Btn", "btn_grey", "icon_lock") })
        {
            var face = UIBuild.Image(dynamic, name, V(190, 150), Kit(sprite), V(-324, -342));
            face.SceneObject.AddComponent<Button>();
            Decor(face.SceneObject, "Icon", V(92, 92), V(0, 14), Kit(icon));
            Text(face.SceneObject, "Text", "竞技场", V(180, 44), V(0, -46), SmallFont, Color.White);
            Picture(face.SceneObject, "Appropriate", V(64, 64), V(82, 62), Kit("icon_question"));
        }
    }

    static void BuildUpgrade(SceneObject parent, UpgradeRow row, float x)
    {
        var button = Picture(parent, "Btn_" + row.Prefix, V(240, 300), V(x, 0), Sprite(ChnFolder, row.Sprite)).SceneObject;
        var property = UIBuild.Image(button, "Property", V(236, 60), Kit("panel_tooltip"), V(0, -188)).SceneObject;
        // The value plate is centred 188 below the button's centre, outside its 300-high picture,
        // and is not to catch presses itself.
        property.GetComponent<Image>()!.RaycastTarget = false;
        var alter = Group(property, "Property_Alter", V(236, 60));
        // These texts only fill the labels until UpgradeRowPainter writes the real value, step and
        // price. The row's prefix is in each name because UpgradeRow builds its paths with it.
        Text(alter, row.Prefix + "_Property_text", "100%", V(120, 56), V(-42, 0), BodyFont, Ink, Alignment.MiddleRight);
        Text(alter, row.Prefix + "_Arrows", "+", V(30, 56), V(34, 0), BodyFont, Ink);
        Text(alter, row.Prefix + "_Property_Add", "0%", V(90, 56), V(90, 0), BodyFont, Ink, Alignment.MiddleLeft);
        var price = Group(button, "Price", V(200, 64), V(0, -80));
        Decor(price, row.Prefix + "_Money", V(48, 48), V(-62, 0), Sprite(PricePainter.IconFolder, PricePainter.CoinIcon));
        Text(price, row.Prefix + "_MoneyText", "0", V(130, 60), V(26, 0), BodyFont, Color.White);
        // Shares its place with the price group: the painter hides the price and shows this badge
        // when no next level exists.
        Decor(button, "Max", V(150, 75), V(0, -80), Kit("badge_max"));
        Decor(button, "Multiple", V(80, 56), V(86, 124), Kit("badge_video"));
    }

    static void BuildNotice(SceneObject root)
    {
        // The dimmer is the parent of the window, so switching this one object shows or hides the
        // whole notice. UIHomeView.OnCreate switches it off.
        var dim = UIBuild.Image(root, "AppropriatePanel", Canvas.ReferenceSize, Kit("panel_dim"));
        var window = UIBuild.Window(dim.SceneObject, "GetNormalTips_Big", V(820, 520), Kit("panel_window")).SceneObject;
        var header = UIBuild.Image(window, "Header", V(480, 96), Kit("panel_header"), V(0, 250)).SceneObject;
        Text(header, "Text", "提示", V(440, 90), V(0, 4), 48, Color.White);
        Text(window, "Discript_Text", NoticeText, V(700, 200), V(0, 40), 44, Ink);
        Button(window, "Btn_OK", "确认", V(300, 110), V(0, -160), "btn_green");
    }
}
