using MotorBrawl.Framework;

namespace MotorBrawl.Arena;

/// <summary>The small banner of a round the player lost.</summary>
public sealed class UIArenaTinyFailView : UIBase
{
    public UIArenaTinyFailView() => LayerType = UILayer.Topbar;

    public override void Show()
    {
        base.Show();
        AudioManager.Initial().PlayBattleFail();
    }
}
