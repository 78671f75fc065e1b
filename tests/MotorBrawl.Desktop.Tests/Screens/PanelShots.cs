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
        .. EventShots.All,
        new("home-boss", BossOffered, 0.5f, Stage + "Dynamic/LevelSlider/ChallengeBossBtn"),
        new("transition", h => Send(MessageEnum.ShowStageAnim), 0.8f, Stage + "Dynamic/Transition/Cover"),
    ];

    static void Send(MessageEnum id) => MessageManage.Initial().Send(id);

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
