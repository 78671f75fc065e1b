namespace MotorBrawl;

/// <summary>The view of the home screen.</summary>
public sealed class UIHomeView : UIBase
{
    public UIHomeView() => LayerType = UILayer.Permanent;
}
