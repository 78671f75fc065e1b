using MotorBrawl.Engine;

namespace MotorBrawl;

public static class UIMessageTipsTemplate
{
    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIMessageTips))]
    public static SceneObject Build() => PanelTemplate.Root<UIMessageTipsView>(UIPanel.UIMessageTips);
}
