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
            In(UIPanel.UIWorldBoss, "Reality/Dynamic/HP/Lifebar"), In(UIPanel.UIWorldBoss, "Reality/Dynamic/Refresh_Btn"),
            In(UIPanel.UIWorldBoss, "Reality/Static/Name")),
        new("world-boss-award", h => Only(UIPanel.UIWorldBossAward), 1f,
            In(UIPanel.UIWorldBossAward, "GetFragment/RewarBG/RewarObj/ShowWeapon"), In(UIPanel.UIWorldBossAward, "GetFragment/Btn_OK")),
        new("world-victory", h => Only(UIPanel.UIWorldVictory), 1f,
            In(UIPanel.UIWorldVictory, "VictoryPanel/Static/VictoryHint/Hint_2/MoneyIcon"), In(UIPanel.UIWorldVictory, "VictoryPanel/Dynamic/ContinueBtn")),
        new("world-fail", h => { PlayerDataManager.Initial().SetWorldBossHP(3000); Only(UIPanel.UIWorldFail); }, 1f,
            In(UIPanel.UIWorldFail, "FailPanel/Dynamic/FailHint/Hint_2/Lifebar"), In(UIPanel.UIWorldFail, "FailPanel/Dynamic/First/RestartBtn")),
        new("activity-wait", h => { PlayerDataManager.Initial().SetResidueTime(3725); Only(UIPanel.UIActivityError); }, 1f,
            In(UIPanel.UIActivityError, "Reality/Static/ActivityIcon"), In(UIPanel.UIActivityError, "Reality/Dynamic/Refresh_Btn")),
        new("mystery-shop", h => { BuyFirstGood(); Only(UIPanel.UIMysteryShop); }, 1.2f,
            In(UIPanel.UIMysteryShop, "Black_bg/Dynamic/MysteryShopItem"), In(UIPanel.UIMysteryShop, "Black_bg/Dynamic/MysteryShop/Refresh_Btn"),
            In(UIPanel.UIMysteryShop, "Black_bg/MoneyInterface/Btn_Recharge")),
        new("shop", h => Only(UIPanel.UIShopping), 1.2f,
            In(UIPanel.UIShopping, UIShoppingTemplate.Content + "/Ads Remove/Ads_Remove_Btn"),
            In(UIPanel.UIShopping, UIShoppingTemplate.Content + "/RandomAndStrengthen/Random Fold/Random_Btn")),
        new("missions", h => { ReachMissionStage(); Only(UIPanel.UINoobMission); }, 1.2f,
            In(UIPanel.UINoobMission, UINoobMissionTemplate.Content + "/getFrontWeapon/GetMat_Button"),
            In(UIPanel.UINoobMission, "Dynamic/NoviceTask/Task_image/Text")),
        new("missions-end", h => { LeaveMissionStage(); ScrollToEnd(In(UIPanel.UINoobMission, "Dynamic/NoviceTask/Scroll View")); }, 0.5f,
            In(UIPanel.UINoobMission, UINoobMissionTemplate.Content + "/DailyQuest/GetMat_Button"),
            In(UIPanel.UINoobMission, UINoobMissionTemplate.Content + "/DailyQuestIntensify/GetMat_Button")),
        new("gift-pack", h => { OfferGift(); Only(UIPanel.UILoginReward); }, 1.2f,
            In(UIPanel.UILoginReward, "Black_bg/Dynamic/WeaponShow/WeaponIcon"), In(UIPanel.UILoginReward, "Black_bg/Dynamic/Btn_Purchase")),
        new("swipe-hint", h => Only(UIPanel.UIMovehint), 1f, In(UIPanel.UIMovehint, "Finger")),
        // The windows go again, so the pictures after these find the home screen as they left it.
        new("home-again", h => Only(null), 0.5f, PanelShots.Home + "Dynamic/StartGame"),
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
