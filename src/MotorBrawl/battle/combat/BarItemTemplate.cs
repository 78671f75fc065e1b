using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>One buff icon of a battle screen's buff bar; its picture is set by the buff it shows.</summary>
public static class BarItemTemplate
{
    public static readonly Vector2 IconSize = new(72, 72);

    [ObjectTemplate(UIManager.PrefabFolder, UICombatView.BarItemName)]
    public static SceneObject Build()
    {
        var root = new SceneObject(UICombatView.BarItemName);
        var rect = RectTransform.Of(root);
        rect.Size = IconSize;
        root.AddComponent<Image>().RaycastTarget = false;
        return root;
    }
}
