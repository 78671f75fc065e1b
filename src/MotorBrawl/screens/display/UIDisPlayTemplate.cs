using MotorBrawl.Engine;

namespace MotorBrawl;

public static class UIDisPlayTemplate
{
    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIDisPlay))]
    public static SceneObject Build() => PanelTemplate.Root<UIDisPlayView>(UIPanel.UIDisPlay);
}
