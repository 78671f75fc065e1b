using MotorBrawl.Engine;

namespace MotorBrawl.Desktop.Tests.Screens;

/// <summary>The pictures of the event windows, shops and missions, each shown alone over the home screen.</summary>
public static class EventShots
{
    public const string Topbar = PanelShots.Canvas + "Topbar/";

    static readonly List<UIPanel> opened = new();

    public static readonly IReadOnlyList<PanelShot> All =
    [
        new("world-boss", h => { PlayerDataManager.Initial().ChallengeTimeReset(125); Only(UIPanel.UIWorldBoss); }, 1f,
            In(UIPanel.UIWorldBoss, UIWorldBossView.Lifebar.Path), In(UIPanel.UIWorldBoss, UIWorldBossView.RefreshButton.Path),
            In(UIPanel.UIWorldBoss, UIWorldBossView.NameLabel.Path)),
        new("world-boss-award", h => Only(UIPanel.UIWorldBossAward), 1f,
            In(UIPanel.UIWorldBossAward, UIWorldBossAwardView.ShowWeapon.Path), In(UIPanel.UIWorldBossAward, UIWorldBossAwardView.OkButton.Path)),
        new("world-victory", h => Only(UIPanel.UIWorldVictory), 1f,
            In(UIPanel.UIWorldVictory, UIWorldVictoryView.MoneyIcon.Path), In(UIPanel.UIWorldVictory, UIWorldVictoryView.ContinueButton.Path)),
        new("world-fail", h => { PlayerDataManager.Initial().SetWorldBossHP(3000); Only(UIPanel.UIWorldFail); }, 1f,
            In(UIPanel.UIWorldFail, UIWorldFailView.Lifebar.Path), In(UIPanel.UIWorldFail, UIWorldFailView.RestartButton.Path)),
        new("activity-wait", h => { PlayerDataManager.Initial().SetResidueTime(3725); Only(UIPanel.UIActivityError); }, 1f,
            In(UIPanel.UIActivityError, UIActivityErrorView.ActivityIcon.Path), In(UIPanel.UIActivityError, UIActivityErrorView.RefreshButton.Path)),
        new("mystery-shop", h => { BuyFirstGood(); Only(UIPanel.UIMysteryShop); }, 1.2f,
            In(UIPanel.UIMysteryShop, UIMysteryShopView.ItemParent.Path), In(UIPanel.UIMysteryShop, UIMysteryShopView.RefreshButton.Path),
            In(UIPanel.UIMysteryShop, UIMysteryShopView.RechargeButton.Path)),
        new("shop", h => Only(UIPanel.UIShopping), 1.2f,
            In(UIPanel.UIShopping, UIShoppingView.AdsButton.Path),
            In(UIPanel.UIShopping, UIShoppingView.CoinsButton.Path)),
        new("missions", h => { ReachMissionStage(); Only(UIPanel.UINoobMission); }, 1.2f,
            In(UIPanel.UINoobMission, UINoobMissionView.ClaimButton(NoviceRows.FrontWeapon).Path),
            In(UIPanel.UINoobMission, UINoobMissionView.TitleLabel.Path)),
        new("missions-end", h => { LeaveMissionStage(); ScrollToEnd(In(UIPanel.UINoobMission, UINoobMissionView.ScrollList.Path)); }, 0.5f,
            In(UIPanel.UINoobMission, UINoobMissionView.ClaimButton(NoviceRows.Daily).Path),
            In(UIPanel.UINoobMission, UINoobMissionView.ClaimButton(NoviceRows.DailyIntensify).Path)),
        new("gift-pack", h => { OfferGift(); Only(UIPanel.UILoginReward); }, 1.2f,
            In(UIPanel.UILoginReward, UILoginRewardView.WeaponIcon.Path), In(UIPanel.UILoginReward, UILoginRewardView.PurchaseButton.Path)),
        new("swipe-hint", h => Only(UIPanel.UIMovehint), 1f, In(UIPanel.UIMovehint, UIMovehintView.FingerImage.Path)),
        // The windows go again, so the pictures after these find the home screen as they left it.
        new("home-again", h => Only(null), 0.5f, PanelShots.Home + UIHomeView.StartGameButton.Path),
    ];

    /// <summary>The first good of the mystery shop was bought before: its card shows the bought overlay.</summary>
    static void BuyFirstGood()
    {
        if (PlayerDataManager.Initial().GetGoods() is [var first, ..]) first.isBuy = true;
    }

    const int MissionStage = 3;
    static int stageBefore;

    /// <summary>The player stands at the stage the reach-stage row asks for while the missions show: that row is ready, with its glows.</summary>
    static void ReachMissionStage()
    {
        var gate = PlayerDataManager.Initial().GetGate();
        stageBefore = gate.stage;
        gate.stage = MissionStage;
    }

    static void LeaveMissionStage() => PlayerDataManager.Initial().GetGate().stage = stageBefore;

    /// <summary>The list dragged as far up as it goes: its last row at the foot of the window.</summary>
    static void ScrollToEnd(string scrollView)
    {
        var scroll = Objects.FindByPath(scrollView)!.GetComponent<ScrollView>()!;
        scroll.Content!.AnchoredPosition += new System.Numerics.Vector2(0f, 10000f);
        scroll.Clamp();
    }

    /// <summary>The first gift on offer, with both glows.</summary>
    static void OfferGift()
    {
        var player = PlayerDataManager.Initial();
        if (player.GetPackGift() == null) player.PackDataRefresh();
        if (player.GetPackGift() is not { } gift) return;
        gift.goodsEffect.upperBase = UIEffects.GiftTop;
        gift.goodsEffect.theBottom = UIEffects.GiftBottom;
    }

    static string In(UIPanel panel, string path) => Topbar + panel + "(Clone)/" + path;

    /// <summary>Freezes the windows these pictures opened before, then opens <paramref name="panel"/> (none for null).</summary>
    static void Only(UIPanel? panel)
    {
        var ui = UIManager.Initial();
        foreach (var earlier in opened) ui.UIFreezePanel(earlier);
        opened.Clear();
        if (panel is not { } shown) return;
        ui.UIOpenPanel(shown);
        opened.Add(shown);
    }
}
