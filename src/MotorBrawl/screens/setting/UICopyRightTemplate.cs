using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The copyright notice: a white plate low on the screen.</summary>
public static class UICopyRightTemplate
{
    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UICopyRight))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UICopyRightView>(UIPanel.UICopyRight);
        var plate = Decor(root, "CopyRightPanel", V(920, 180), V(0, -560), Kit("panel_tooltip")).SceneObject;
        Text(plate, "Text", "", V(860, 160), V(0, 0), 40, Ink);
        return root;
    }
}
