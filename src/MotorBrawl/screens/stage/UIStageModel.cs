using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The stage bar's model: what its next transition builds.</summary>
public sealed class UIStageModel : ModelBase
{
    public Gate? nextGate;
    public Gate? _gate;
    public AnimShowPanelType panelType;
    public List<Gate> stageLevelInfoList = new();

    public override void Load() => nextGate = PlayerDataManager.Initial().GetGate();

    /// <summary>The 14th gate of a stage ends the fail-back: from now on a lost boss sends the player to the stage's start.</summary>
    public void CheckIsFullChallenge()
    {
        var player = PlayerDataManager.Initial();
        if (player.GetGate().gateNumber % UIStageView.StageGates == UIStageView.StageGates - 1) player.SetFailBackTrue(false);
    }
}
