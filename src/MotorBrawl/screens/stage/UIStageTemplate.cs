using MotorBrawl.Engine;

namespace MotorBrawl;

public static class UIStageTemplate
{
    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIStage))]
    public static SceneObject Build() => PanelTemplate.Root<UIStageView>(UIPanel.UIStage);
}
