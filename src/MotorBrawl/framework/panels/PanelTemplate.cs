using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

/// <summary>Helpers for panel templates written in code.</summary>
public static class PanelTemplate
{
    /// <summary>The root of a panel template: fills its layer and carries the panel's view.</summary>
    public static SceneObject Root<TView>(UIPanel panel) where TView : UIBase, new()
    {
        var root = UIBuild.PanelRoot(panel.ToString());
        root.AddComponent<TView>();
        return root;
    }
}
