using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The mystery shop: the coin counter with the shop button, the close button, and a window of up to three goods with the refresh line under them.</summary>
public static class UIMysteryShopTemplate
{
    static readonly System.Numerics.Vector2 WindowSize = V(980, 1480);

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIMysteryShop))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UIMysteryShopView>(UIPanel.UIMysteryShop);
        var bg = UIBuild.Image(root, "Black_bg", Canvas.ReferenceSize, Kit("panel_dim")).SceneObject;

        // Drawn over the top bar's own counter, in its place: the counter is lifted by the panel's own drop and set where the top bar stands.
        float top = Canvas.ReferenceSize.Y / 2f + UIDisPlayView.NormalRootPlace.Y - UIMysteryShopView.NormalPanelY;
        var money = CoinCounter(bg, UIDisPlayTemplate.MoneyAt + V(0, top));
        Picture(money, "Btn_Recharge", V(70, 70), V(UIDisPlayTemplate.RechargeX, 0), Kit("icon_plus"));

        var dynamic = Group(bg, "Dynamic", WindowSize, V(0, -50));
        var shop = Decor(dynamic, "MysteryShop", WindowSize, V(0, 0), Kit("panel_window")).SceneObject;
        EventKit.Title(shop, "Text", WindowSize.Y / 2f);
        var refresh = Decor(shop, "Refresh", V(520, 90), V(-180, -650), Kit("panel_counter")).SceneObject;
        Text(refresh, "RefreshText", "", V(500, 80), V(0, 0), 38, Color.White);
        EventKit.VideoButton(shop, "Refresh_Btn", "刷新", V(340, 120), V(260, -650));
        UIBuild.List(dynamic, "MysteryShopItem", true, 36, V(PropsItemTemplate.Size.X, 0), V(0, 40));

        // The window stands 50 lower than the screen's centre; its corner is where the close button sits.
        EventKit.Close(bg, "Btn_Close", WindowSize - V(0, 100));
        return root;
    }
}
