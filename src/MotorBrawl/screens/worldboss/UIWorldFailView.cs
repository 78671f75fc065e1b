namespace MotorBrawl;

/// <summary>The screen after a lost world-boss battle.</summary>
public sealed class UIWorldFailView : UIBase
{
    public UIWorldFailView() => LayerType = UILayer.Topbar;
}
