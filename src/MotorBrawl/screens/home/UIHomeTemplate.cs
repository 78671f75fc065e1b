using MotorBrawl.Engine;

namespace MotorBrawl;

public static class UIHomeTemplate
{
    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIHome))]
    public static SceneObject Build() => PanelTemplate.Root<UIHomeView>(UIPanel.UIHome);
}
