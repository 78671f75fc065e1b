using MotorBrawl.Framework;

namespace MotorBrawl.Arena;

/// <summary>The small banner of a round the player won.</summary>
public sealed class UIArenaTinyVictoryView : UIBase
{
    public UIArenaTinyVictoryView() => LayerType = UILayer.Topbar;

    public override void Show()
    {
        base.Show();
        AudioManager.Initial().PlayBattleWin();
    }
}
