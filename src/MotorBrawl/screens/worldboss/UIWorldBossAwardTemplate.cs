using MotorBrawl.Engine;

namespace MotorBrawl;

public static class UIWorldBossAwardTemplate
{
    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIWorldBossAward))]
    public static SceneObject Build() => PanelTemplate.Root<UIWorldBossAwardView>(UIPanel.UIWorldBossAward);
}
