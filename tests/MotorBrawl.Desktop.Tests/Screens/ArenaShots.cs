using MotorBrawl.Engine;

namespace MotorBrawl.Desktop.Tests.Screens;

/// <summary>
/// The arena's pictures, taken after the panels': a match started from code on two slot cars, its
/// first round, a round won, the second round after the fade, the victory, then a second match lost.
/// </summary>
public static class ArenaShots
{
    public const string Combat = PanelShots.Canvas + "Normal/UIArenaCombat(Clone)/";
    public const string Victory = PanelShots.Canvas + "Topbar/UIArenaVictory(Clone)/";
    public const string Fail = PanelShots.Canvas + "Topbar/UIArenaFail(Clone)/";
    public const string TinyVictory = PanelShots.Canvas + "Topbar/UIArenaTinyVictory(Clone)/";

    public static readonly IReadOnlyList<PanelShot> All =
    [
        new("arena-round1", h => { CloseAll(); StartMatch(10001, 10003); }, 1.0f,
            Combat + CombatScreen.PlayerHP.Path, Combat + CombatScreen.EnemyHP.Path, Combat + CombatScreen.CountDown.Path, Combat + UIArenaCombatView.FramePk.Path),
        new("arena-fight", h => { }, 2f, Combat + CombatScreen.PlayerHPShow.Path, Combat + CombatScreen.EnemyNameShow.Path),
        new("arena-round-won", h => Strike(false), 1.0f, TinyVictory + "Banner", Combat + UIArenaCombatView.PlayerWin1.Path),
        new("arena-round2", h => { }, 2.6f, Combat + UIArenaCombatView.FramePk.Path, Combat + UIArenaCombatView.PlayerWin1.Path),
        new("arena-victory", h => Strike(false), 1.8f,
            Victory + UIArenaVictoryView.Hint1.Path, Victory + UIArenaVictoryView.Coins.Path,
            Victory + UIArenaVictoryView.ContinueBtn.Path),
        new("arena-fail", h => { Press(Victory + UIArenaVictoryView.ContinueBtn.Path); StartMatch(10002, 10001); Strike(true); }, 4.5f),
        new("arena-fail-panel", h => Strike(true), 1.8f,
            Fail + UIArenaFailView.Hint1.Path, Fail + UIArenaFailView.NextBtn.Path, Fail + UIArenaFailView.Tips.Path),
    ];

    // The stage battle and the windows of the earlier pictures go, as if the player were back home.
    static void CloseAll()
    {
        Press(PanelShots.Tips + UIMessageTipsView.NormalTipsOk.Path);
        foreach (var panel in new[] { UIPanel.UIVictory, UIPanel.UIFail, UIPanel.UICombat, UIPanel.UIEtch, UIPanel.UIError, UIPanel.UICopyRight }) UIManager.Initial().UIClosePanel(panel);
        MessageManage.Initial().Send(MessageEnum.CloseCombat);
        MessageManage.Initial().Send(MessageEnum.Camera);
    }

    /// <summary>The lobby's Begin and the stage bar's transition, in their order.</summary>
    static void StartMatch(int first, int second)
    {
        var arena = ArenaDate.Initial();
        arena.SelectAddCar(1);
        arena.AddCar(first);
        arena.SelectAddCar(2);
        arena.AddCar(second);
        arena.SelectAddCar(0);
        Main.gameMode = GameMode.arena;
        arena.SetInitialTime();
        var bus = MessageManage.Initial();
        // The home screen and the top bar leave as they do when the player enters the arena.
        foreach (var id in new[] { MessageEnum.BossChallenge, MessageEnum.EnterRefit, MessageEnum.ChangePos, MessageEnum.UIStageMoveOut, MessageEnum.CreateArenaPlayer, MessageEnum.CreateArenaSceneInfo, MessageEnum.CreateArenaEnemy, MessageEnum.BGMove, MessageEnum.MoveArena })
            bus.Send(id);
        Objects.FindByPath(GameBoot.MainCameraName)?.GetComponent<CameraMove>()?.Init();
        UIManager.Initial().UIOpenPanel(UIPanel.UIArenaCombat);
        bus.Send(MessageEnum.ShowArenaTips);
    }

    // One overwhelming hit decides the round on the spot.
    static void Strike(bool onPlayer)
    {
        var hub = ArenaCombatManager.Initial();
        hub.GetCombat()?.ChangeGame();
        if (onPlayer) hub.PlayerTrueDamage(1_000_000, TheInjuryType.None);
        else hub.EnemyTrueDamage(1_000_000, TheInjuryType.None);
    }

    static void Press(string path)
    {
        var button = Objects.FindByPath(path)?.GetComponent<Button>();
        button?.OnClick.Invoke(button);
    }
}
