using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The reward and notice windows over a shared dimmer, all hidden until a message shows one.</summary>
public static class UIMessageTipsTemplate
{
    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIMessageTips))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UIMessageTipsView>(UIPanel.UIMessageTips);
        WindowKit.Dimmer(root, "RewardPanel");

        var normal = Body(WindowKit.Window(root, "GetNormalTips", V(800, 440), "提示"));
        Text(normal, "Discript_Text", UIMessageTipsView.DefaultTip, V(700, 180), V(0, 40), 44, Ink);

        var coin = Body(WindowKit.Window(root, "GetCoinOrMat", V(800, 520), "恭喜获得", "panel_window_gold"));
        Text(coin, "Discript_Text", UIMessageTipsView.RewardText, V(700, 70), V(0, 130), 40, Ink);
        var line = Group(Group(coin, "VictoryHint", V(700, 120), V(0, 20)), "Hint_2", V(700, 120));
        Decor(line, "MoneyIcon", V(88, 88), V(-110, 0), Sprite("UI/icon/Victory", "coin_36"));
        Text(line, "AwardMoney", "0", V(320, 100), V(110, 0), 64, Ink, Alignment.MiddleLeft);

        var two = Body(WindowKit.Window(root, "GetTwoTypeOfMoney", V(800, 580), "恭喜获得", "panel_window_gold"));
        Text(two, "Discript_Text", UIMessageTipsView.RewardText, V(700, 70), V(0, 160), 40, Ink);
        var pair = Group(Group(two, "VictoryHint", V(700, 220), V(0, 20)), "Hint_2", V(700, 220));
        Decor(pair, "MoneyIcon", V(80, 80), V(-110, 50), Sprite("UI/icon/Victory", "coin_36"));
        Text(pair, "AwardMoney", "0", V(320, 90), V(110, 50), 56, Ink, Alignment.MiddleLeft);
        Decor(pair, "MatIcon", V(80, 80), V(-110, -50), Sprite("UI/icon/Victory", "icon_material_36"));
        Text(pair, "AwardMat", "0", V(320, 90), V(110, -50), 56, Ink, Alignment.MiddleLeft);

        var fragment = Body(WindowKit.Window(root, "GetFragment", V(800, 560), "恭喜获得", "panel_window_gold"));
        var hint1 = Group(fragment, "Hint1", V(700, 200), V(0, 60));
        Decor(hint1, "Image", V(160, 160), V(-170, 0), Kit("icon_fragment"));
        Text(hint1, "Get_Text", "获得", V(300, 70), V(90, 40), 44, Ink);
        Text(hint1, "Fragments_Text", "碎片X1!", V(300, 80), V(90, -35), 52, Color.FromBytes(0x9b, 0x16, 0x13));
        var hint2 = Group(fragment, "Hint2", V(700, 80), V(0, -90));
        Text(hint2, "Get_Text", "收集2个碎片即可解锁", V(700, 70), V(0, 0), 38, Ink);

        var car = Body(WindowKit.Window(root, "GetWeapon", V(800, 520), "解锁成功", "panel_window_gold"));
        Decor(car, "Icon", V(150, 150), V(0, 70), Kit("icon_unlock"));
        Text(car, "Discript_Text", "新的车辆已加入车库!", V(700, 70), V(0, -40), 42, Ink);

        var item = Body(WindowKit.Window(root, "GetFragmentWeapon", V(800, 600), "解锁成功", "panel_window_gold"));
        var weapon = Group(item, "WeaponRewarObj", V(700, 320), V(0, 40));
        Decor(weapon, "Glow", V(320, 320), V(0, 0), Kit("frame_glow"));
        Decor(weapon, "ShowWeapon", V(240, 240), V(0, 0), null);
        var carPart = Group(item, "CarRewarObj", V(700, 320), V(0, 40));
        Decor(carPart, "Glow", V(420, 320), V(0, 0), Kit("frame_glow"));
        Decor(carPart, "ShowWeapon", V(400, 260), V(0, 0), null);

        var buff = Body(WindowKit.Window(root, "GetWeaponCarBuff", V(800, 440), "恭喜获得", "panel_window_gold", confirm: null));
        Decor(buff, "Icon", V(160, 160), V(0, 20), Kit("icon_chest"));
        return root;
    }

    /// <summary>The window's "RewarBG": the area its contents hang on.</summary>
    static SceneObject Body(SceneObject window) => UIBuild.Fill(window, "RewarBG").SceneObject;
}
