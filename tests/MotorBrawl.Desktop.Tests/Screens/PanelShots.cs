using MotorBrawl.Engine;

namespace MotorBrawl.Desktop.Tests.Screens;

/// <summary>One picture of the panel-shot run: how to set the game up for it, and the elements whose boxes the test checks.</summary>
public sealed record PanelShot(string Name, Action<Host> SetUp, float Seconds, params string[] Elements);

/// <summary>The pictures taken, in order, of a fixed player: each set-up runs on the game as it stands after the previous one.</summary>
public static class PanelShots
{
    public const string Canvas = "UIRoot/UICanvas/";
    public const string Home = Canvas + "Permanent/UIHome(Clone)/";
    public const string Stage = Canvas + "Permanent/UIStage(Clone)/";
    public const string Display = Canvas + "Permanent/UIDisPlay(Clone)/";

    public static readonly IReadOnlyList<PanelShot> All =
    [
        new("home", FixedPlayer, 1f,
            Home + "Dynamic/StartGame", Home + "Dynamic/StartGame/Text", Display + "Dynamic/Right/Money/MoneyInterface/MoneyText",
            Stage + "Dynamic/LevelSlider/StageNum/Text"),
        new("home-upgrade", h => Press(Home + "Dynamic/Upgrade/Btn_Life"), 0.6f, Home + "Refit/Btn_Refit/Modlfy"),
        .. EventShots.All,
        new("home-boss", BossOffered, 0.5f, Stage + "Dynamic/LevelSlider/ChallengeBossBtn"),
        new("transition", h => Send(MessageEnum.ShowStageAnim), 0.8f, Stage + "Dynamic/Transition/Cover"),
        .. GarageShots.All,
        new("victory", h => Open(UIPanel.UIVictory), 1.6f,
            Victory + "VictoryPanel/Static/VictoryHint/Hint_1", Victory + "VictoryPanel/Static/VictoryHint/Hint_2/AwardMoney",
            Victory + "VictoryPanel/Dynamic/ContinueBtn", Victory + "VictoryPanel/Purchase/MoneyInterface/MoneyText"),
        new("fail", h => { UI.UIFreezePanel(UIPanel.UIVictory); Open(UIPanel.UIFail); }, 1f,
            Fail + "FailPanel/Dynamic/FailHint/Hint_1", Fail + "FailPanel/Dynamic/First/NextBtn", Fail + "FailPanel/Dynamic/First/RestartBtn", Fail + "Tips/Text"),
        new("reward-coins", h => { UI.UIFreezePanel(UIPanel.UIFail); Tip(() => PlayerDataManager.Initial().MessageSendDataGoldMat(12000, 1), MessageEnum.CoinOrMatTipMessage); }, 1f,
            Tips + "GetCoinOrMat/RewarBG/VictoryHint/Hint_2/AwardMoney", Tips + "GetCoinOrMat/Btn_OK"),
        new("reward-two", h => Tip(() => PlayerDataManager.Initial().MessageSendDobbleRewardData(1000, 50), MessageEnum.CoinAndMatTipMessage), 1f,
            Tips + "GetTwoTypeOfMoney/RewarBG/VictoryHint/Hint_2/AwardMat"),
        new("reward-fragment", h => { Close("GetTwoTypeOfMoney"); Close("GetCoinOrMat"); Send(MessageEnum.FragmentTipMessage); }, 1f,
            Tips + "GetFragment/RewarBG/Hint1/Fragments_Text"),
        new("notice", h => { Close("GetFragment"); Tip(() => PlayerDataManager.Initial().MessageSendText("明天再来"), MessageEnum.NormalTipMessage); }, 1f,
            Tips + "GetNormalTips/RewarBG/Discript_Text"),
        new("setting", h => { Close("GetNormalTips"); PlayerDataManager.Initial().SetName("车神小王"); Open(UIPanel.UISetting); }, 1f,
            Canvas + "Topbar/UISetting(Clone)/Reality/Static/Frame/FrameName", Canvas + "Topbar/UISetting(Clone)/Reality/Dynamic/Account/Field_Name",
            Canvas + "Topbar/UISetting(Clone)/Reality/Dynamic/Vocality/Btn_Music"),
        new("evaluate", h => Open(UIPanel.UIEvaluate), 1f, Canvas + "Topbar/UIEvaluate(Clone)/Reality/Dynamic/AllScore/Score3"),
        new("verify", h => { UI.UIClosePanel(UIPanel.UIEvaluate); UI.UIClosePanel(UIPanel.UISetting); Open(UIPanel.UIVerify); }, 1f,
            Canvas + "Popup/UIVerify(Clone)/VerifyPanel/Dynamic/Btn/Yes_Btn"),
        new("error", h => { UI.UIClosePanel(UIPanel.UIVerify); Open(UIPanel.UIError); }, 1f, Canvas + "Popup/UIError(Clone)/Reality/ErrorBG/ErrorText"),
        new("copyright", h => { UI.UIFreezePanel(UIPanel.UIError); Send(MessageEnum.ShowCopyRight); }, 1f,
            Canvas + "Topbar/UICopyRight(Clone)/CopyRightPanel/Text"),
        .. ArenaShots.All,
        .. LobbyShots.All,
    ];

    public const string Victory = Canvas + "Topbar/UIVictory(Clone)/";
    public const string Fail = Canvas + "Topbar/UIFail(Clone)/";
    public const string Tips = Canvas + "Popup/UIMessageTips(Clone)/";

    static UIManager UI => UIManager.Initial();

    static void Open(UIPanel panel) => UI.UIOpenPanel(panel);

    static void Tip(Action fill, MessageEnum id)
    {
        fill();
        Send(id);
    }

    /// <summary>Confirms a popup window, as the player would.</summary>
    static void Close(string window) =>
        Objects.FindByPath(Tips + window + "/Btn_OK")?.GetComponent<Button>()?.OnClick.Invoke(Objects.FindByPath(Tips + window + "/Btn_OK")!.GetComponent<Button>()!);

    static void Send(MessageEnum id) => MessageManage.Initial().Send(id);

    static void Press(string path)
    {
        var button = Objects.FindByPath(path)?.GetComponent<Button>() ?? throw new InvalidOperationException($"no button at {path}");
        button.OnClick.Invoke(button);
    }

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
        gate.seeBoos = gate.failBack = true;
        Send(MessageEnum.gateOrStageChange);
    }
}
