using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The swipe hint: a hand whose finger swipes left and right over the lower screen; it takes no presses.</summary>
public static class UIMovehintTemplate
{
    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIMovehint))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UIMovehintView>(UIPanel.UIMovehint);
        var hand = Decor(root, "Hand", V(560, 24), V(0, -470), Kit("bar_track"));
        hand.Color = new Color(1f, 1f, 1f, 0.8f);
        Decor(root, "Finger", V(180, 180), V(0, -425), Kit("icon_hand"));
        return root;
    }
}
