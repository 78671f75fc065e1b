using MotorBrawl.Engine;

namespace MotorBrawl;

public static class UIFailTemplate
{
    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIFail))]
    public static SceneObject Build() => PanelTemplate.Root<UIFailView>(UIPanel.UIFail);
}
