/*
 * Holds the script that the panel-shot run plays through, each step pairing a delegate that
 * changes the running game with a wait and the element paths to check. The child program calls a
 * step's set-up once, lets Seconds × 60 frames pass (1.6 gives 96), then captures the window and
 * records the boxes. The test process reads the same list without running any set-up, to know
 * which pictures and boxes to expect. Nothing resets the game between steps, so each builds on the
 * windows and player data left before it.
 */
using MotorBrawl.Engine;

namespace MotorBrawl.Desktop.Tests.Screens;

/// <summary>One picture of the panel-shot run: how to set the game up for it, and the elements whose boxes the test checks.</summary>
public sealed record PanelShot(string Name, Action<Host> SetUp, float Seconds, params string[] Elements);

/// <summary>The pictures taken, in order, of a fixed player: each set-up runs on the game as it stands after the previous one.</summary>
public static class PanelShots
{
    /// <summary>
    /// The prefixes end in a slash so that a view's own path can be appended directly; an object
    /// search for the window itself needs that slash trimmed.
    /// </summary>
    public const string Canvas = "UIRoot/UICanvas/";
    public const string Home = Canvas + "Permanent/UIHome(Clone)/";
    public const string Stage = Canvas + "Permanent/UIStage(Clone)/";
    public const string Display = Canvas + "Permanent/UIDisPlay(Clone)/";

    /// <summary>
    /// Order matters: a set-up often puts away the window of an earlier picture, as
    /// "reward-fragment" confirms the windows of both "reward-coins" and "reward-two". Names must
    /// be unique, since they become file names and report keys, and a path may appear only once
    /// within a shot because the boxes go into a dictionary.
    /// </summary>
    public static readonly IReadOnlyList<PanelShot> All =
    [
        new("home", FixedPlayer, 1f,
            Home + UIHomeView.StartGameButton.Path, Home + UIHomeView.StartGameText.Path, Display + UIDisPlayView.MoneyText.Path,
            Stage + UIStageView.StageNumText.Path),
        new("home-upgrade", h => Press(Home + UpgradeRow.Of((int)PropertyType.Life)!.Button.Path), 0.6f, Home + UIHomeView.RefitLabel.Path),
        .. EventShots.All,
        new("home-boss", BossOffered, 0.5f, Stage + UIStageView.ChallengeBossBtn.Path),
        new("transition", h => Send(MessageEnum.ShowStageAnim), 0.8f, Stage + UIStageView.Transition.Path + "/" + TransitionGraph.CoverPath),
        .. GarageShots.All,
        new("victory", h => Open(UIPanel.UIVictory), 1.6f,
            Victory + UIVictoryView.Hint1.Path, Victory + UIVictoryView.AwardMoney.Path,
            Victory + UIVictoryView.ContinueButton.Path, Victory + UIVictoryView.PurchaseMoney.Path),
        new("fail", h => { UI.UIFreezePanel(UIPanel.UIVictory); Open(UIPanel.UIFail); }, 1f,
            Fail + UIFailView.Hint1.Path, Fail + UIFailView.NextBtn.Path, Fail + UIFailView.RestartBtn.Path, Fail + UIFailView.TipText.Path),
        new("reward-coins", h => { UI.UIFreezePanel(UIPanel.UIFail); Tip(() => PlayerDataManager.Initial().MessageSendDataGoldMat(12000, 1), MessageEnum.CoinOrMatTipMessage); }, 1f,
            Tips + UIMessageTipsView.CoinOrMatPrice.Path, Tips + UIMessageTipsView.CoinOrMatOk.Path),
        new("reward-two", h => Tip(() => PlayerDataManager.Initial().MessageSendDobbleRewardData(1000, 50), MessageEnum.CoinAndMatTipMessage), 1f,
            Tips + UIMessageTipsView.TwoMatCount.Path),
        new("reward-fragment", h => { Close(UIMessageTipsView.TwoTypeOfMoneyOk); Close(UIMessageTipsView.CoinOrMatOk); Send(MessageEnum.FragmentTipMessage); }, 1f,
            Tips + UIMessageTipsView.FragmentsText.Path),
        new("notice", h => { Close(UIMessageTipsView.FragmentOk); Tip(() => PlayerDataManager.Initial().MessageSendText("明天再来"), MessageEnum.NormalTipMessage); }, 1f,
            Tips + UIMessageTipsView.NormalTipsText.Path),
        new("setting", h => { Close(UIMessageTipsView.NormalTipsOk); PlayerDataManager.Initial().SetName("车神小王"); Open(UIPanel.UISetting); }, 1f,
            Canvas + "Topbar/UISetting(Clone)/" + UISettingView.FrameName.Path, Canvas + "Topbar/UISetting(Clone)/" + UISettingView.FieldName.Path,
            Canvas + "Topbar/UISetting(Clone)/" + UISettingView.BtnMusic.Path),
        new("evaluate", h => Open(UIPanel.UIEvaluate), 1f, Canvas + "Topbar/UIEvaluate(Clone)/Reality/Dynamic/AllScore/Score3"),
        new("verify", h => { UI.UIClosePanel(UIPanel.UIEvaluate); UI.UIClosePanel(UIPanel.UISetting); Open(UIPanel.UIVerify); }, 1f,
            Canvas + "Popup/UIVerify(Clone)/" + UIVerifyView.YesBtn.Path),
        new("error", h => { UI.UIClosePanel(UIPanel.UIVerify); Open(UIPanel.UIError); }, 1f, Canvas + "Popup/UIError(Clone)/" + SystemErrorView.ErrorText.Path),
        new("copyright", h => { UI.UIFreezePanel(UIPanel.UIError); Send(MessageEnum.ShowCopyRight); }, 1f,
            Canvas + "Topbar/UICopyRight(Clone)/" + UICopyRightView.CopyRightText.Path),
        .. ArenaShots.All,
        .. LobbyShots.All,
    ];

    /// <summary>
    /// Usable in the list above despite standing below it, because constants are fixed at compile
    /// time and do not wait for static initialisation.
    /// </summary>
    public const string Victory = Canvas + "Topbar/UIVictory(Clone)/";
    public const string Fail = Canvas + "Topbar/UIFail(Clone)/";
    public const string Tips = Canvas + "Popup/UIMessageTips(Clone)/";

    /// <summary>
    /// Looked up on each use, so building the list does not ask for the manager; the test process
    /// builds it without booting a game.
    /// </summary>
    static UIManager UI => UIManager.Initial();

    static void Open(UIPanel panel) => UI.UIOpenPanel(panel);

    /// <summary>
    /// The data goes in before the message, so whatever answers the message finds this picture's
    /// values.
    /// </summary>
    static void Tip(Action fill, MessageEnum id)
    {
        fill();
        Send(id);
    }

    /// <summary>Confirms a popup window, as the player would.</summary>
    static void Close(ViewChild<Button> ok) =>
        Objects.FindByPath(Tips + ok.Path)?.GetComponent<Button>()?.OnClick.Invoke(Objects.FindByPath(Tips + ok.Path)!.GetComponent<Button>()!);

    static void Send(MessageEnum id) => MessageManage.Initial().Send(id);

    /// <summary>
    /// Invokes the click handler directly, with no pointer involved. Unlike Close, which skips a
    /// missing button, it throws, so a wrong path does not pass as a picture of the wrong state.
    /// </summary>
    static void Press(string path)
    {
        var button = Objects.FindByPath(path)?.GetComponent<Button>() ?? throw new InvalidOperationException($"no button at {path}");
        button.OnClick.Invoke(button);
    }

    /// <summary>
    /// The messages come last because gateNumber is written straight into the gate object, and
    /// listeners should see the finished values. The money is added to what the player already
    /// holds.
    /// </summary>
    static void FixedPlayer(Host host)
    {
        var player = PlayerDataManager.Initial();
        player.AddMoney(12345, CurrencyType.Money);
        player.GetGate().gateNumber = 7;
        player.SetGateShow(6, GateType.Victory);
        for (int i = 0; i < 3; i++) player.AddMissionCount();
        Send(MessageEnum.MoneyChange);
        Send(MessageEnum.gateOrStageChange);
    }

    static void BossOffered(Host host)
    {
        var gate = PlayerDataManager.Initial().GetGate();
        // Both flags stay set for the pictures that follow; this class does not turn them back.
        gate.seeBoos = gate.failBack = true;
        Send(MessageEnum.gateOrStageChange);
    }
}
