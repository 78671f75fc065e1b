using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The tutorial guide's panel, above every screen but the popups; its overlay does the work.</summary>
public sealed class UIGuideView : UIBase
{
    public UIGuideView() => LayerType = UILayer.Guide;
}
