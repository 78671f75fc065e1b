using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The stage bar's transition: half way through it builds the stage boss battle or the arena match.</summary>
public sealed class UIStageAnim : UIBase
{
    readonly UIStageModel? model;
    AnimPlayer? player;

    public UIStageAnim() => model = ModelManager.Initial().GetT<UIStageModel>();

    protected override void OnCreate() => player = GetComponent<AnimPlayer>();

    public override void Show() { }

    public void Event_0(string unused)
    {
        switch (model?.panelType ?? AnimShowPanelType.Undefine)
        {
            case AnimShowPanelType.StageUI or AnimShowPanelType.Undefine:
                StartBossBattle();
                break;
            case AnimShowPanelType.ArenaUI:
                StartArenaMatch();
                break;
        }
        AudioManager.Initial().Transition();
        player?.Play(TransitionGraph.End);
    }

    public void Event_1(string unused)
    {
        if (model?.panelType == AnimShowPanelType.ArenaUI) MessageManage.Initial().Send(MessageEnum.ShowArenaTips);
    }

    /// <summary>The gate number of the stage's boss row, or 0 when the stage has none.</summary>
    public static int BossGateOf(int stage)
    {
        var rows = ConfigManager.Initial().ConfigCheck.checkPoin;
        int first = UIStageView.StageGates * (stage - 1);
        for (int i = Math.Max(0, first); i < first + UIStageView.StageGates && i < rows.Count; i++)
            if (rows[i].pointType == GateKind.Boss) return i + 1;
        return 0;
    }

    static void StartBossBattle()
    {
        var player = PlayerDataManager.Initial();
        int boss = BossGateOf(player.GetGate().stage);
        if (boss == 0)
        {
            // No boss row to jump to: the gate stays and no battle starts.
            Log.Error($"stage {player.GetGate().stage} has no boss row; the boss challenge is called off");
            return;
        }
        player.SaveBeyondGateNum();
        player.NextGate(boss);
        Log.Error("跳转:" + Formats.Int(boss));
        var bus = MessageManage.Initial();
        foreach (var id in new[]
        {
            MessageEnum.CancelInteractable, MessageEnum.BossChallenge, MessageEnum.gateOrStageChange, MessageEnum.ChangePos,
            MessageEnum.UIStageMoveOut, MessageEnum.CreatePlayer, MessageEnum.CreateSceneInfo, MessageEnum.EnterRefit, MessageEnum.BGMove,
        }) bus.Send(id);
        BattleStart.OpenCombatAndCamera();
        AudioManager.Initial().GradienSswitch();
    }

    static void StartArenaMatch()
    {
        var bus = MessageManage.Initial();
        foreach (var id in new[]
        {
            MessageEnum.ChangePos, MessageEnum.UIStageMoveOut, MessageEnum.CreateArenaPlayer, MessageEnum.CreateArenaSceneInfo,
            MessageEnum.CreateArenaEnemy, MessageEnum.BGMove, MessageEnum.MoveArena,
        }) bus.Send(id);
        BattleStart.StartCamera();
        UIManager.Initial().UIOpenPanel(UIPanel.UIArenaCombat);
    }
}
