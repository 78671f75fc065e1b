namespace MotorBrawl;

/// <summary>The view of the stage bar.</summary>
public sealed class UIStageView : UIBase
{
    public UIStageView() => LayerType = UILayer.Permanent;
}
