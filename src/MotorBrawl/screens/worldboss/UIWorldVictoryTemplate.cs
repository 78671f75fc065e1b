/*
 * Builds the victory screen in three groups under VictoryPanel: Static with the window, headline
 * and award line, Purchase with the coin balance and shop button, and Dynamic with the way home.
 * UIWorldVictoryView finds its widgets by these names and fills in the empty texts and the award
 * icon.
 */
using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The world-boss victory screen: the headline, the award with its bonus, the coin balance with the shop, and the way home.</summary>
public static class UIWorldVictoryTemplate
{
    static readonly System.Numerics.Vector2 WindowSize = V(900, 900);

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIWorldVictory))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UIWorldVictoryView>(UIPanel.UIWorldVictory);
        EventKit.Dim(root);
        // Takes the whole reference canvas and not just the window's size, since Purchase sits at
        // y 690, above the window's top edge at 40 + 450 = 490.
        var panel = Group(root, "VictoryPanel", Canvas.ReferenceSize);

        var still = Group(panel, "Static", WindowSize, V(0, 40));
        Decor(still, "Window", WindowSize, V(0, 0), Kit("panel_window_gold"));
        Decor(still, "Trophy", V(300, 300), V(0, 420), Kit("icon_trophy"));
        var hint = Group(still, "VictoryHint", V(820, 500), V(0, 60));
        Text(hint, "Hint_1", "", V(820, 110), V(0, 150), HeadlineFont, Ink);
        var line = Decor(hint, "Hint_2", V(700, 150), V(0, -60), Kit("panel_inner")).SceneObject;
        Text(line, "Reward", "", V(200, 80), V(-220, 0), 44, Ink);
        // Left without a sprite; ShowAward sets the coin or the material icon.
        Decor(line, "MoneyIcon", V(80, 80), V(-70, 0), null);
        // Aligned left so that the amount starts beside the icon whether or not a bonus follows
        // it. The field begins at 170 - 190 = -20, and the icon ends at -70 + 40 = -30.
        Text(line, "AwardMoney", "", V(380, 90), V(170, 0), 48, Ink, Alignment.MiddleLeft);

        var purchase = Group(panel, "Purchase", V(1080, 140), V(0, 690));
        var money = Decor(purchase, "MoneyInterface", V(380, 90), V(240, 0), Kit("panel_counter")).SceneObject;
        // Uses the view's own IconFolder, so the balance icon and the award icon come from one
        // folder.
        Decor(money, "Coin", V(70, 70), V(-150, 0), Sprite(UIWorldVictoryView.IconFolder, "icon_coin_40"));
        Text(money, "MoneyText", "", V(260, 80), V(30, 0), 40, Color.White);
        var shop = Picture(purchase, "Btn_Recharge", V(110, 110), V(470, 0), Kit("btn_round_green")).SceneObject;
        Decor(shop, "Icon", V(64, 64), V(0, 0), Kit("icon_shop"));

        var dynamic = Group(panel, "Dynamic", V(900, 200), V(0, -300));
        Button(dynamic, "ContinueBtn", "", V(440, 140), V(0, 0), "btn_green");
        return root;
    }
}
