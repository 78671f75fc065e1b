/*
 * Builds the shop panel's object tree in code. Build makes the root, the dimmer, the frame, the
 * scroll list and the close button, then calls one section method after another to fill the scroll
 * content. Labels, amounts and prices of paid offers come from PaidProducts, while the free-reward
 * captions start empty. Object names act as keys: UIShoppingView finds its children by path, and a
 * paid button has to sit at the Path of its product. Renaming or re-nesting an object here
 * therefore means changing those paths too.
 */
using System.Numerics;
using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>
/// The shop: a scrolling column of offers over a dimmed screen, with the close button above it: the
/// no-ads offer, the two free rewards by video, the one-time offer, four pairs of coin and material
/// packs and the two small packs. Every paid button carries its label and price from the product table.
/// </summary>
public static class UIShoppingTemplate
{
    /// <summary>
    /// Path from the panel root down to the scrolled content. UIShoppingView puts it in front of
    /// its offer paths, so it has to agree with the names used in Build.
    /// </summary>
    public const string Content = "Dynamic/Scroll View/Viewport/Content";
    /// <summary>
    /// Halves 380 wide centred at x = -195 and 195 cover -385 to -5 and 5 to 385, which leaves 10
    /// between them and 5 at each edge of the 780.
    /// </summary>
    const float RowWidth = 780f;
    const string ShopIcons = "UI/icon/Shopping";

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIShopping))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UIShoppingView>(UIPanel.UIShopping);
        var dynamic = Group(root, "Dynamic", Canvas.ReferenceSize);
        // A plain Image, not Decor, so RaycastTarget is not switched off here as it is for the
        // frame.
        UIBuild.Image(dynamic, "black_bg", Canvas.ReferenceSize, Kit("panel_dim"));
        Decor(dynamic, "Frame", V(860, 1300), V(0, 161.6f), Kit("panel_window"));
        var scroll = UIBuild.ScrollList(dynamic, "Scroll View", UIShoppingView.NormalScrollSize, true, 24, V(0, 161.6f));
        var content = scroll.Content!.SceneObject;
        // A child of "Dynamic" and not of the content, so it stays put while the offers scroll.
        var close = Picture(dynamic, "CloseBtn", V(110, 110), V(400, UIShoppingView.NormalCloseY), Kit("btn_round_red")).SceneObject;
        Decor(close, "Icon", V(60, 60), V(0, 0), Kit("icon_close"));

        // Rows get no offset of their own (Row passes position 0, 0), so stacking them is left to
        // the scroll list and these calls set the child order.
        NoAds(content);
        FreeRewards(content);
        OneTime(content);
        foreach (var pair in PaidProducts.Pairs) Pair(content, pair);
        SmallPacks(content);
        return root;
    }

    /// <summary>
    /// Matches the whole path exactly, case included; First throws when no product has it, so a
    /// mistyped group or button name stops the panel from being built.
    /// </summary>
    static PaidProduct Product(string path) => PaidProducts.All.First(p => p.Path == path);

    static SceneObject Row(SceneObject content, string name, float height, string frame = "panel_card") =>
        Decor(content, name, V(RowWidth, height), V(0, 0), Kit(frame)).SceneObject;

    static Button PayButton(SceneObject parent, string name, PaidProduct product, Vector2 position) =>
        Button(parent, name, product.Price, V(240, 90), position, "btn_green", 40);

    /// <summary>A button whose face is a child picture the view repaints; the button itself draws nothing.</summary>
    static SceneObject FaceButton(SceneObject parent, string name, Vector2 size, Vector2 position)
    {
        var button = Picture(parent, name, size, position, null);
        // The Image stays, only transparent, because the pictures laid over it are Decor and let
        // presses through to it.
        button.SceneObject.GetComponent<Image>()!.Color = Color.Clear;
        return button.SceneObject;
    }

    static void NoAds(SceneObject content)
    {
        var row = Row(content, "Ads Remove", 220, "panel_card_gold");
        Decor(row, "Icon", V(150, 150), V(-290, 0), Kit("icon_video"));
        Text(row, "Title", PaidProducts.NoAds.Label, V(340, 70), V(-30, 40), 44, Ink, Alignment.MiddleLeft);
        Text(row, "Grant", "+" + Formats.Int(PaidProducts.NoAds.Coins), V(340, 60), V(-30, -30), 36, Ink, Alignment.MiddleLeft);
        // Unlike the other paid buttons this one has a separate "Image" and "Text", since the view
        // looks both up.
        var button = FaceButton(row, "Ads_Remove_Btn", V(240, 90), V(240, 0));
        Decor(button, "Image", V(240, 90), V(0, 0), Sprite(UIShoppingView.FaceFolder, UIShoppingView.Face));
        Text(button, "Text", PaidProducts.NoAds.Price, V(220, 80), V(0, 4), 40, Color.White);
    }

    static void FreeRewards(SceneObject content)
    {
        var row = Group(content, "RandomAndStrengthen", V(RowWidth, 330));
        FreeHalf(row, "Random Fold", -195, "RanGold", "icon_coin_120");
        FreeHalf(row, "Strengthen", 195, "RanMat", "icon_material_120");
    }

    /// <summary>
    /// The prefix keeps the two halves apart: "RanGold" yields "RanGold_Image" directly under the
    /// button and "RanGold_Text" inside "grid". The other child names are the same in both halves.
    /// </summary>
    static void FreeHalf(SceneObject row, string name, float x, string prefix, string icon)
    {
        var half = Decor(row, name, V(380, 330), V(x, 0), Kit("panel_card_blue")).SceneObject;
        Text(half, "Rondom_text", "", V(340, 60), V(0, 125), 40, Color.White);
        Decor(half, "Icon", V(130, 130), V(0, 35), Sprite(ShopIcons, icon));
        Text(half, "1-10Fold_text", "", V(340, 50), V(0, -50), 34, Color.White);
        var button = FaceButton(half, "Random_Btn", V(260, 90), V(0, -115));
        Decor(button, prefix + "_Image", V(260, 90), V(0, 0), Sprite(UIShoppingView.FaceFolder, UIShoppingView.Face));
        var grid = Group(button, "grid", V(240, 80));
        Decor(grid, "playAds_image", V(56, 56), V(-70, 4), Sprite(ShopIcons, "iocn_video"));
        Text(grid, prefix + "_Text", "", V(150, 80), V(30, 4), 40, Color.White);
    }

    static void OneTime(SceneObject content)
    {
        // This offer grants coins and material together, so it lays out both amounts itself; Pack
        // has room for one.
        var product = PaidProducts.OneTimeOffer;
        var row = Row(content, "One Time Offer", 240, "panel_card_purple");
        Text(row, "Title", product.Label, V(400, 70), V(-140, 60), 46, Color.White, Alignment.MiddleLeft);
        Decor(row, "Coin", V(70, 70), V(-300, -30), Sprite(ShopIcons, "icon_coin_40"));
        Text(row, "Coins", Formats.Int(product.Coins), V(180, 60), V(-170, -30), 36, Color.White, Alignment.MiddleLeft);
        Decor(row, "Material", V(70, 70), V(-30, -30), Sprite(ShopIcons, "icon_material_40"));
        Text(row, "Mats", Formats.Int(product.Material), V(140, 60), V(80, -30), 36, Color.White, Alignment.MiddleLeft);
        PayButton(row, "OneTime_Btn", product, V(260, -30));
    }

    static void Pair(SceneObject content, string name)
    {
        // The pair name is both the object name and the start of the product path: "ThreePay"
        // finds "ThreePay/Off/Off_Btn", 300,000 coins at $9.99.
        var row = Group(content, name, V(RowWidth, 320));
        Pack(row, "Off", -195, Product(name + "/Off/Off_Btn"), "Off_Btn", "icon_coin_120");
        Pack(row, "Popular", 195, Product(name + "/Popular/popular_Btn"), "popular_Btn", "icon_material_120");
    }

    static void SmallPacks(SceneObject content)
    {
        var row = Group(content, "SixAndThree", V(RowWidth, 320));
        Pack(row, "Six", -195, Product("SixAndThree/Six/Six_Btn"), "Six_Btn", "icon_coin_120");
        Pack(row, "Three", 195, Product("SixAndThree/Three/Three_Btn"), "Three_Btn", "icon_material_120");
    }

    /// <summary>
    /// The names of row, half and button joined by slashes must equal product.Path, or the view's
    /// lookup of the paid button finds nothing.
    /// </summary>
    static void Pack(SceneObject row, string name, float x, PaidProduct product, string button, string icon)
    {
        var half = Decor(row, name, V(380, 320), V(x, 0), Kit("panel_card")).SceneObject;
        Decor(half, "Icon", V(140, 140), V(0, 60), Sprite(ShopIcons, icon));
        // Shows coins when there are any, otherwise material: "Three" has 0 coins and 1,000
        // material, so 1,000 is shown. A product with both would show its coins only.
        int amount = product.Coins > 0 ? product.Coins : product.Material;
        Text(half, "Amount", Formats.Int(amount) + " " + product.Label, V(360, 56), V(0, -40), 36, Ink);
        PayButton(half, button, product, V(0, -110));
    }
}
