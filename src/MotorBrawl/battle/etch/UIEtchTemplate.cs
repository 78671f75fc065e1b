using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>The joystick panel: a full-screen clear catcher, so swipes anywhere count, and the base with its knob and arrow.</summary>
public static class UIEtchTemplate
{
    public const string SpriteFolder = "UI/Etch";
    public const string Catcher = "Catcher";
    static readonly Vector2 BaseSize = new(260f, 260f);
    static readonly Vector2 KnobSize = new(120f, 120f);
    static readonly Vector2 ArrowSize = new(300f, 300f);
    /// <summary>The base's rest place: low on the screen, under the player's thumb.</summary>
    static readonly Vector2 BaseRest = new(0f, -640f);

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIEtch))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UIEtchView>(UIPanel.UIEtch);
        var catcher = UIBuild.Fill(root, Catcher).SceneObject.AddComponent<Image>();
        catcher.Color = new Color(0f, 0f, 0f, 0f);
        var baseImage = UIBuild.Image(root, UIEtchView.Joystick.Path, BaseSize, Sprite("joystick_base"), BaseRest);
        var arrow = UIBuild.Image(baseImage.SceneObject, "Direction", ArrowSize, Sprite("joystick_arrow"));
        arrow.RaycastTarget = false;
        arrow.SceneObject.SetActive(false);
        UIBuild.Image(baseImage.SceneObject, "Joy", KnobSize, Sprite("joystick_knob")).RaycastTarget = false;
        baseImage.RaycastTarget = false;
        return root;
    }

    static Sprite? Sprite(string name) => Resources.Load<Sprite>(SpriteFolder, name);
}
