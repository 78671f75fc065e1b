/*
 * Shows the defeat panel and turns its two buttons into two ways on. Show re-enables the buttons,
 * asks for the fail sound and the ads, and has ShowPanel load the current gate, which supplies the
 * enemy's name and the number in the fail events. Next hands over to GateProgress at once, while
 * the retry goes through RewardVideo and does its work in ClickRestartBtn only when the video
 * pays. OnDisable cancels a pending video by naming that same method, so the two places must
 * agree. The children looked up in OnCreate may be null, and the code checks them before use.
 */
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

/// <summary>The screen after a lost stage battle: go on to the next gate, or retry the gate after a video with a consolation.</summary>
public sealed class UIFailView : UIBase
{
    public const string NextText = "下一关";
    public const string RestartText = "再次挑战";
    public const string BeatenText = "击败了你";
    public const string SecondLine = "提升装备再次挑战";
    public static readonly string[] Tips = ["提示：稀有汽车和武器比普通汽车更强大", "提示：升级汽车和武器至关重要", "提示：武器特性组合使用效果更好"];

    /// <summary>
    /// These paths are slash-separated object names, so renaming an object in the panel means
    /// changing its path here as well.
    /// </summary>
    public static readonly ViewChild<Image> RestartShow = new("FailPanel/RestartShow");
    public static readonly ViewChild<Label> Hint1 = new("FailPanel/Dynamic/FailHint/Hint_1");
    public static readonly ViewChild<Label> Hint2 = new("FailPanel/Dynamic/FailHint/Hint_2");
    public static readonly ViewChild<Button> NextBtn = new("FailPanel/Dynamic/First/NextBtn");
    public static readonly ViewChild<Label> NextLabel = new("FailPanel/Dynamic/First/NextBtn/NextText");
    public static readonly ViewChild<Button> RestartBtn = new("FailPanel/Dynamic/First/RestartBtn");
    public static readonly ViewChild<Label> RestartLabel = new("FailPanel/Dynamic/First/RestartBtn/RestartObj/RestartText");
    public static readonly ViewChild<Label> TipText = new("Tips/Text");

    CheckPoin check = new();
    /// <summary>
    /// Null until ShowPanel has run; Show reads it only after that call.
    /// </summary>
    Gate? playerGate;
    string enemyName = "";
    /// <summary>
    /// Empty until Init copies the tips in, which is why Show checks the count before it draws one.
    /// </summary>
    readonly List<string> introduce = new();
    readonly UIFailModel? model;
    readonly UIStageModel? modelStage;
    Image? restartShow;
    Label? hint1, hint2, nextText, restartText, tip;
    Button? nextBtn, restartBtn;

    public UIFailView()
    {
        LayerType = UILayer.Topbar;
        model = ModelManager.Initial().GetT<UIFailModel>();
        modelStage = ModelManager.Initial().GetT<UIStageModel>();
    }

    protected override void OnCreate()
    {
        restartShow = this.Find(RestartShow);
        hint1 = this.Find(Hint1);
        hint2 = this.Find(Hint2);
        nextBtn = this.Find(NextBtn);
        nextText = this.Find(NextLabel);
        restartBtn = this.Find(RestartBtn);
        restartText = this.Find(RestartLabel);
        tip = this.Find(TipText);
    }

    protected override void OnFirstTick()
    {
        var picture = ResourcesManager.Initial().LoadRes<Sprite>(ScreenKit.ChnFolder, "tips_endplus");
        // If the picture does not load, the image keeps the sprite it already has.
        if (restartShow != null && picture != null) restartShow.Sprite = picture;
        if (nextText != null) nextText.Text = NextText;
        if (restartText != null) restartText.Text = RestartText;
        nextBtn?.OnClick.AddListener(OnClickNextBtn);
        restartBtn?.OnClick.AddListener(OnClickRestartBtn);
    }

    public override void Init()
    {
        base.Init();
        introduce.AddRange(Tips);
    }

    public override void Show()
    {
        base.Show();
        // The last showing may have ended with a button switched off, so each showing starts by
        // switching both on.
        SetButtons(true);
        AudioManager.Initial().PlayFailSound();
        SDKManager.Initial().ShowLargeFeed();
        SDKManager.Initial().ShowFullAd();
        // Must come before the events below, which take their gate number from the playerGate it
        // loads.
        ShowPanel();
        // The pattern also fails on a null gate, so no event goes out without a gate or once
        // seeBoos is set.
        if (playerGate is { seeBoos: false })
        {
            // Gate 12 is reported here as mirkul_game_fail_12, and to the other service with two
            // underscores before the number; reports that match on these names depend on the exact
            // spelling.
            GAManager.Initial().GADesignEvent("mirkul_game_fail_" + Formats.Int(playerGate.gateNumber));
            YMManager.Initial().YMDesignEvent("mirkul_game_fail__" + Formats.Int(playerGate.gateNumber));
        }
        if (tip != null && introduce.Count > 0) tip.Text = introduce[Rand.Range(0, introduce.Count)];
    }

    public void ShowPanel()
    {
        playerGate = PlayerDataManager.Initial().GetGate();
        check = GateProgress.RowOf(playerGate.gateNumber);
        // A row can lack a name in two ways, as a real null or as the text "null"; both fall back
        // to the name CombatManager holds.
        enemyName = check.name == "null" || check.name == null ? CombatManager.Initial().GetName() : check.name;
        if (hint1 != null) hint1.Text = enemyName + BeatenText;
        if (hint2 != null) hint2.Text = SecondLine;
    }

    // One way on per showing: a second tap would move the player twice.
    void SetButtons(bool on)
    {
        if (nextBtn != null) nextBtn.Interactable = on;
        if (restartBtn != null) restartBtn.Interactable = on;
    }

    void OnClickNextBtn()
    {
        // Both buttons go off before the move starts, so the retry cannot be asked for once the
        // player is on the way to the next gate.
        SetButtons(false);
        GateProgress.LoseNext();
    }

    // Next stays on while the retry's video runs: taking it cancels the retry. A video that fails
    // or closes unpaid leaves the screen standing, the retry on again.
    void OnClickRestartBtn()
    {
        if (restartBtn != null) restartBtn.Interactable = false;
        // The method is passed by name rather than wrapped in a lambda: delegates of one method on
        // one object compare equal, so OnDisable can refer to this very request.
        RewardVideo.Ask(ClickRestartBtn, false, () => { if (restartBtn != null) restartBtn.Interactable = true; });
    }

    /// <summary>Leaving the screen, frozen or closed: the retry's video can no longer pay.</summary>
    protected override void OnDisable() => SDKManager.Initial().CancelRewardAd(ClickRestartBtn);

    /// <summary>The retry video was watched: the same gate stands again, with a consolation.</summary>
    void ClickRestartBtn()
    {
        var player = PlayerDataManager.Initial();
        var bus = MessageManage.Initial();
        SDKManager.Initial().HideLarp();
        VideoManager.Initial().GetFailVideo();
        player.AddMissionCount();
        GAManager.Initial().GADesignEvent("all_video");
        SDKManager.Initial().SDKTime();
        GAManager.Initial().GADesignEvent("mirkul_game_fail_video");
        YMManager.Initial().YMDesignEvent("mirkul_game_fail_video");
        AudioManager.Initial().PlayBackground();
        AudioManager.Initial().StopFailSound();
        bus.Send(MessageEnum.UIStageMoveBack);
        if (GateProgress.RowOf(player.GetNumber()).pointType == GateKind.Boss) bus.Send(MessageEnum.PlayerSelectRestartBoss);
        // The battle is rebuilt before the consolation is worked out and paid.
        ResetGame();
        UIManager.Initial().UIOpenPanel(UIPanel.UIDisPlay);
        var (coins, material) = GateProgress.Consolation(player.GetGate().stage);
        player.AddMoney(coins, CurrencyType.Money);
        player.AddMoney(material, CurrencyType.strongFossil);
        // The amounts are handed over before the message that announces them, so a listener that
        // reads them finds this reward's.
        player.MessageSendDobbleRewardData(coins, material);
        bus.Send(MessageEnum.CoinAndMatTipMessage);
    }

    void ResetGame()
    {
        UIManager.Initial().UIOpenPanel(UIPanel.UIDisPlay);
        ReturnHome.Leave(UIPanel.UIFail);
        ReturnHome.Rebuild();
        // Sent last, so listeners react after the fail screen has been left and the rebuild has
        // been called.
        MessageManage.Initial().Send(MessageEnum.gateOrStageChange);
    }
}
