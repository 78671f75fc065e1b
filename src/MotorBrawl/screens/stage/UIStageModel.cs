namespace MotorBrawl;

/// <summary>The stage bar's model.</summary>
public sealed class UIStageModel : ModelBase
{
    public Gate? nextGate;
    public Gate? _gate;
    public AnimShowPanelType panelType;
    public List<Gate> stageLevelInfoList = new();

    public override void Load() => nextGate = PlayerDataManager.Initial().GetGate();
}
