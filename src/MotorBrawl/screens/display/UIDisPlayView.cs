namespace MotorBrawl;

/// <summary>The view of the top bar.</summary>
public sealed class UIDisPlayView : UIBase
{
    public UIDisPlayView() => LayerType = UILayer.Permanent;
}
