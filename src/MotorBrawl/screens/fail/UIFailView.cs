namespace MotorBrawl;

/// <summary>The screen after a lost stage battle.</summary>
public sealed class UIFailView : UIBase
{
    public UIFailView() => LayerType = UILayer.Topbar;
}
