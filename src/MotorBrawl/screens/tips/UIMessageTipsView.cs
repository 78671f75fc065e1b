namespace MotorBrawl;

/// <summary>The view of the message popups, open for the whole run.</summary>
public sealed class UIMessageTipsView : UIBase
{
    public UIMessageTipsView() => LayerType = UILayer.Popup;
}
