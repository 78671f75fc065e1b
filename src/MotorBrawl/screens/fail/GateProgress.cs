using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

/// <summary>How the player's place on the road of gates moves after a stage battle, won or lost.</summary>
public static class GateProgress
{
    public const int StageGates = UIStageView.StageGates;
    public const int GuideWeapon = 50001;
    public const int GiftWeapon = 60001;
    public const int GiftWeaponMount = MountType.Roof;
    public const int FirstGuideGate = 3;
    public const int SecondGuideGate = 5;
    public const string NextVersionText = "请等待下个版本";

    static PlayerDataManager Player => PlayerDataManager.Initial();
    static MessageManage Bus => MessageManage.Initial();

    /// <summary>The configuration row of a gate: the last one with its number, or an empty row.</summary>
    public static CheckPoin RowOf(int gateNumber) => ConfigManager.Initial().ConfigCheck.checkPoin.FindLast(c => c.id == gateNumber) ?? new CheckPoin();

    public static int FirstGateOf(int stage) => StageGates * stage - (StageGates - 1);

    /// <summary>Whether the current gate is the road's last.</summary>
    public static bool DeterMindIsTheFinal()
    {
        bool final = Player.GetNumber() >= ConfigManager.Initial().ConfigCheck.checkPoin.Count;
        if (final) Log.Error("FINAL GATE!!!!");
        return final;
    }

    /// <summary>The roof weapon the first guide teaches, given and shown in the garage.</summary>
    public static void SetSecondGateShowWeapon()
    {
        Player.AddWeapon(GiftWeapon, GiftWeaponMount);
        Player.SetWeaponShow(GiftWeapon);
    }

    static void CheckIsFullChallenge() => ModelManager.Initial().GetT<UIStageModel>()?.CheckIsFullChallenge();

    /// <summary>After a won gate: mark it, count the battle, move on, save, go home and build the next battle.</summary>
    public static void Win()
    {
        var gate = Player.GetGate();
        int g = gate.gateNumber, s = gate.stage;
        SDKManager.Initial().HideLarp();
        Player.SetGateShow(g, GateType.Victory);
        Player.AddMissionCount();
        AudioManager.Initial().StopVictorySound();
        AudioManager.Initial().PlayBackground();
        CheckIsFullChallenge();
        var guided = Player.GetSpecificHoldWeapon(GuideWeapon);
        if (g == SecondGuideGate && s == 1 && !gate.seeBoos && guided != null && guided.weaponLevel <= 0 && !Player.GetGuideStage(1).hasDown)
        {
            Player.SetGuideStage(1);
            UIManager.Initial().UIOpenPanel(UIPanel.UIGuide);
        }
        bool boss = RowOf(g).pointType == GateKind.Boss;
        if (DeterMindIsTheFinal())
        {
            bool clearedBefore = gate.gameClear;
            Player.SeeBoos();
            Player.NextGate(FirstGateOf(s));
            Player.PlayerGameClear(true);
            Player.Clear();
            if (!clearedBefore)
            {
                Player.MessageSendText(NextVersionText);
                Bus.Send(MessageEnum.NormalTipMessage);
            }
        }
        else if (boss) Player.NextStage(s + 1, g + 1);
        else Player.NextGate(g + 1);
        Bus.Send(MessageEnum.gateOrStageChange);
        Bus.Send(MessageEnum.UIStageMoveBack);
        Player.Storage();
        ReturnHome.Leave(UIPanel.UIVictory);
        ReturnHome.Rebuild();
        if (gate.gateNumber == FirstGuideGate && gate.stage == 1 && !gate.seeBoos)
        {
            SetSecondGateShowWeapon();
            if (!Player.GetGuideStage(0).hasDown)
            {
                Player.SetGuideStage(0);
                UIManager.Initial().UIOpenPanel(UIPanel.UIGuide);
            }
        }
        UIManager.Initial().UIOpenPanel(UIPanel.UIDisPlay);
    }

    /// <summary>After a lost gate, going on: a lost ordinary gate is passed, a lost boss sends the player back.</summary>
    public static void LoseNext()
    {
        SDKManager.Initial().HideLarp();
        Player.AddMissionCount();
        AudioManager.Initial().PlayBackground();
        AudioManager.Initial().StopFailSound();
        var gate = Player.GetGate();
        int g = gate.gateNumber, s = gate.stage;
        var row = RowOf(g);
        CheckIsFullChallenge();
        if (row.pointType == GateKind.Boss)
        {
            if (!gate.seeBoos || !gate.failBack)
            {
                Player.SeeBoos();
                Player.NextGate(FirstGateOf(s));
                Player.Clear();
            }
            else Player.NextGate(gate.beyondGateNumber);
            Player.SetFailBackTrue(true);
        }
        else
        {
            if (g % UIStageView.GroupSize == 0) Player.Clear();
            Player.SetGateShow(g, GateType.Fall);
            Player.NextGate(g + 1);
        }
        Player.Storage();
        if (gate.gateNumber == FirstGuideGate && !gate.seeBoos)
        {
            SetSecondGateShowWeapon();
            UIManager.Initial().UIOpenPanel(UIPanel.UIGuide);
        }
        UIManager.Initial().UIOpenPanel(UIPanel.UIDisPlay);
        ReturnHome.Leave(UIPanel.UIFail);
        Bus.Send(MessageEnum.gateOrStageChange);
        Bus.Send(MessageEnum.UIStageMoveBack);
        ReturnHome.Rebuild();
    }

    /// <summary>The retry's consolation: more for later stages, capped from the sixth on.</summary>
    public static (int Coins, int Material) Consolation(int stage) =>
        stage < ConsolationCapStage ? ((stage + 1) * ConsolationCoins, (stage + 1) * ConsolationMaterial) : (CappedCoins, CappedMaterial);

    public const int ConsolationCapStage = 6;
    public const int ConsolationCoins = 500;
    public const int ConsolationMaterial = 25;
    public const int CappedCoins = 3000;
    public const int CappedMaterial = 150;
}
