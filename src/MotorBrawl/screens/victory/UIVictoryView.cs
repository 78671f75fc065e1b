namespace MotorBrawl;

/// <summary>The screen after a won stage or activity battle.</summary>
public sealed class UIVictoryView : UIBase
{
    public UIVictoryView() => LayerType = UILayer.Topbar;
}
