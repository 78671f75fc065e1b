using MotorBrawl.Engine;

namespace MotorBrawl;

public static class UIVictoryTemplate
{
    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIVictory))]
    public static SceneObject Build() => PanelTemplate.Root<UIVictoryView>(UIPanel.UIVictory);
}
