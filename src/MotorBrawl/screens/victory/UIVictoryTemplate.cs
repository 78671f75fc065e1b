/*
 * Builds the object tree that the victory view works on, with placeholder texts and icons that the
 * view replaces. Build lays out the frame, the reward area, three offer cards, the continue button
 * and the coin bar under one panel, then adds the confetti beside that panel. The cards share a
 * base made by Offer, and the car and weapon builders add their own pictures and numbers. Object
 * names are the link to the view, which finds its children by path, so a rename here needs the
 * same change in the view's child table.
 */
using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>
/// The victory screen: a gold window over the dimmed battle with the two-colour headline, the reward
/// line, the yellow video button or the gate's offer card, the green "继续游戏", and the coin bar at
/// the top right; confetti over it all.
/// </summary>
public static class UIVictoryTemplate
{
    /// <summary>
    /// Keeps the video button and the offer cards at one height: the button is at 10 inside the
    /// Static area, itself at 60, and a card is placed at 60 + 10 = 70 directly in the panel.
    /// </summary>
    const float OfferY = 10f;

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIVictory))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UIVictoryView>(UIPanel.UIVictory);
        UIBuild.Image(root, "Dim", Canvas.ReferenceSize, Kit("panel_dim"));
        // Each path in the view's child table starts with this name, except the confetti's, which
        // hangs directly on the root.
        var panel = UIBuild.Fill(root, "VictoryPanel").SceneObject;
        Decor(panel, "Window", V(920, 900), V(0, 60), Kit("panel_window_gold"));
        var header = Decor(panel, "Header", V(560, 120), V(0, 510), Kit("panel_header")).SceneObject;
        Text(header, "Title", "胜利!", V(500, 110), V(0, 4), 64, Color.White);

        // A trophy fills the window where no video button or offer stands (a boss gate has neither).
        Decor(panel, "Trophy", V(110, 110), V(0, 70), Kit("icon_trophy"));
        // Holds everything that disappears while a fragment popup is up; the view switches this
        // one group instead of its parts. The offers and the continue button stay outside it.
        var area = Group(panel, "Static", V(900, 860), V(0, 60));
        var hint = Group(area, "VictoryHint", V(840, 240), V(0, 290));
        Text(hint, "Hint_1", "", V(840, 100), V(0, 50), HeadlineFont, Ink);
        // A group of its own, so the view can turn the caption, icon and amount on as one row.
        var line = Group(hint, "Hint_2", V(840, 90), V(0, -60));
        Text(line, "Reward", UIVictoryView.RewardText, V(150, 80), V(-170, 0), 44, Ink, Alignment.MiddleRight);
        Decor(line, "MoneyIcon", V(64, 64), V(-55, 0), Sprite("UI/icon/Shopping", "icon_coin_40"));
        Text(line, "AwardMoney", "0", V(360, 80), V(170, 0), 52, Ink, Alignment.MiddleLeft);
        var video = Picture(area, "getReward_Btn", V(560, 160), V(0, OfferY), Kit("btn_yellow")).SceneObject;
        Decor(video, "matOrCoin_image", V(110, 110), V(-190, 8), Sprite("UI/icon/Shopping", "icon_coin_120"));
        Decor(video, "Video", V(64, 64), V(-130, -30), Sprite(PricePainter.IconFolder, PricePainter.VideoIcon));
        // Fixed text that the view does not rewrite, so the promised factor has to be kept equal
        // to the multiple the view pays.
        Text(video, "Text", "奖励 x10", V(340, 120), V(70, 8), 52, Color.White);
        Text(area, "RestartShow", "", V(700, 60), V(0, -100), SmallFont, Ink);

        BuildCarOffer(panel);
        BuildWeaponOffer(panel, "RewardPart_Weapon", "Weapon_image");
        BuildWeaponOffer(panel, "RewardPart_Buff", "Buff_image");

        var dynamic = Group(panel, "Dynamic", V(900, 200), V(0, -250));
        Button(dynamic, "ContinueBtn", UIVictoryView.ContinueLabel, V(440, 140), V(0, 0), "btn_green");

        var purchase = Group(panel, "Purchase", V(380, 90), V(273, 713.3f));
        // The view reads the balance from MoneyInterface/MoneyText under this group, and nothing
        // else built here has that path, so the counter has to supply it.
        CoinCounter(purchase, V(-30, 0));
        Picture(purchase, "Btn_Recharge", V(70, 70), V(150, 0), Kit("icon_plus"));

        ScreenEffects.BuildConfetti(UIBuild.Fill(root, ScreenEffects.Confetti).SceneObject);
        return root;
    }

    /// <summary>An offer card: a sunken well with the picture at the left and the buy button at the right.</summary>
    static SceneObject Offer(SceneObject panel, string name)
    {
        var card = UIBuild.Image(panel, name, V(820, 330), Kit("panel_inner"), V(0, 60 + OfferY)).SceneObject;
        // The card's background takes no pointer input; the buy button on it is what receives
        // clicks.
        card.GetComponent<Image>()!.RaycastTarget = false;
        var buy = Picture(card, "GetReward_btn", V(250, 110), V(255, -95), Kit("btn_green")).SceneObject;
        Decor(buy, "Coin", V(52, 52), V(-75, 6), Sprite(PricePainter.IconFolder, PricePainter.CoinIcon));
        Text(buy, "price_text", "0", V(170, 100), V(30, 6), 40, Color.White);
        Text(card, "discription_text", "", V(480, 110), V(-20, 90), SmallFont, Ink);
        // Cards start hidden, and the view opens one only for a gate that has something to sell.
        // The callers go on adding children to the inactive card.
        card.SetActive(false);
        return card;
    }

    static void BuildCarOffer(SceneObject panel)
    {
        var card = Offer(panel, "RewardPart_Car");
        Decor(card, "car_image", V(260, 170), V(-260, 40), null);
        var points = Group(card, "pointGroup", V(260, 64), V(-260, -110));
        string[] marks = ["icon_shopFront", "icon_shopRoof", "icon_shopRear"];
        // Places the marks at x = -70, 0 and 70. Their order of front, roof and rear must stay,
        // because the view switches them by index from the car's three mount flags.
        for (int i = 0; i < marks.Length; i++) Decor(points, "Point" + i, V(56, 56), V((i - 1) * 70, 0), Sprite(ChnFolder, marks[i]));
        string[] stats = ["life_number", "denfense_number", "weight_number", "speed_number"];
        string[] icons = ["icon_life", "icon_defense", "icon_weight", "icon_speed"];
        for (int i = 0; i < stats.Length; i++)
        {
            // Two columns and two rows, by remainder and integer division: entries 0 to 3 land at
            // (-40, 10), (130, 10), (-40, -50) and (130, -50).
            float x = -40 + i % 2 * 170, y = 10 - i / 2 * 60;
            Decor(card, "Icon" + i, V(48, 48), V(x, y), Kit(icons[i]));
            Text(card, stats[i], "0", V(110, 50), V(x + 85, y), SmallFont, Ink, Alignment.MiddleLeft);
        }
    }

    /// <summary>
    /// Serves the weapon and the buff card, which differ only in the names of the card and its
    /// picture. The attack icon is a default that the view may replace on the buff card.
    /// </summary>
    static void BuildWeaponOffer(SceneObject panel, string name, string picture)
    {
        var card = Offer(panel, name);
        Decor(card, picture, V(200, 200), V(-270, 20), null);
        var discri = Group(card, "discri", V(300, 60), V(0, -10));
        Decor(discri, "Image", V(48, 48), V(-100, 0), Sprite("UI/Balance", "icon_Attack_mini"));
        Text(discri, "Text", "0", V(220, 56), V(40, 0), 40, Ink, Alignment.MiddleLeft);
    }
}
