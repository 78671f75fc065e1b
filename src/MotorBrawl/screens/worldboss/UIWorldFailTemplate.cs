using MotorBrawl.Engine;

namespace MotorBrawl;

public static class UIWorldFailTemplate
{
    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIWorldFail))]
    public static SceneObject Build() => PanelTemplate.Root<UIWorldFailView>(UIPanel.UIWorldFail);
}
