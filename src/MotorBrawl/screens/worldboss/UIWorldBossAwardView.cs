namespace MotorBrawl;

/// <summary>The award shown after a won world-boss battle.</summary>
public sealed class UIWorldBossAwardView : UIBase
{
    public UIWorldBossAwardView() => LayerType = UILayer.Topbar;
}
