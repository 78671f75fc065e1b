using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Arena;

/// <summary>Sits on the round-win banner for a cue that turns it into the round-loss banner; no clip calls it.</summary>
public sealed class UIArenaAnimCtrl : SingletonAutioMono<UIArenaAnimCtrl>
{
    public void ClosePanel()
    {
        Log.Error("触发关键帧事件！！！！！！！！！！！！！");
        var ui = UIManager.Initial();
        ui.UIOpenPanel(UIPanel.UIArenaTinyFail);
        ui.UIClosePanel(UIPanel.UIArenaTinyVictory);
    }
}
