/*
 * Builds the object tree of the award notice: a dimmed root, the gold window, the prize area with
 * a glow, and the confirm button. UIWorldBossAwardView finds its widgets by the names given here,
 * such as GetFragment/RewarBG/RewarObj/ShowWeapon, so a renamed or moved child needs the same
 * change in its paths.
 */
using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The award notice of a won world-boss battle: "获得" over the prize's picture, and the confirm button.</summary>
public static class UIWorldBossAwardTemplate
{
    static readonly System.Numerics.Vector2 WindowSize = V(820, 760);

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIWorldBossAward))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UIWorldBossAwardView>(UIPanel.UIWorldBossAward);
        EventKit.Dim(root);
        var window = EventKit.Body(root, "GetFragment", WindowSize, "panel_window_gold", V(0, 60));
        var bg = Decor(window, "RewarBG", V(520, 440), V(0, 60), Kit("panel_inner")).SceneObject;
        var obj = Group(bg, "RewarObj", V(520, 440));
        Decor(obj, "Glow", V(420, 420), V(0, 30), Kit("frame_glow"));
        // Has no sprite of its own; ShowPrize in the view sets one from the boss's row.
        Decor(obj, "ShowWeapon", V(300, 300), V(0, 30), null);
        EventKit.Title(obj, "Text", 250);
        Button(window, "Btn_OK", "", V(340, 130), V(0, -290), "btn_green");
        return root;
    }
}
