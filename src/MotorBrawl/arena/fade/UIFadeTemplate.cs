using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Arena;

/// <summary>The fade: a black sheet over the whole screen, clear at first, that takes no presses.</summary>
public static class UIFadeTemplate
{
    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIFade))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UIFadeView>(UIPanel.UIFade);
        var dynamic = UIBuild.Fill(root, "Dynamic").SceneObject;
        var fade = UIBuild.Fill(dynamic, "Fade").SceneObject;
        var sheet = UIBuild.Fill(fade, "fade_bg").SceneObject.AddComponent<Image>();
        UIBuild.SetSprite(sheet, Resources.Load<Sprite>("UI/Kit", "white"));
        sheet.Color = new Color(0f, 0f, 0f, 0f);
        sheet.RaycastTarget = false;
        return root;
    }
}
