using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The guide: a 70 % black overlay over the whole screen with its hole, the press filter, and the pointing hand.</summary>
public static class UIGuideTemplate
{
    public const string OverlayName = "Mask";
    public const string HandName = "Hand";
    static readonly System.Numerics.Vector2 HandSize = new(128f, 128f);

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIGuide))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UIGuideView>(UIPanel.UIGuide);
        var overlay = UIBuild.Fill(root, OverlayName).SceneObject;
        overlay.AddComponent<EventPenetrate>();
        var shade = overlay.AddComponent<MaskOverlay>();
        shade.SetRectangle(default, default);
        // The hand points up at the target from just under its centre; it stays hidden until there is one.
        var hand = Decor(overlay, HandName, HandSize, V(0, 0), Kit("icon_hand"));
        hand.SceneObject.SetActive(false);
        var mask = overlay.AddComponent<GuideMask>();
        mask._rawImage = shade;
        mask.hand = hand;
        mask._targetsPath = GuideTargets.Runs();
        mask._ignorePath = GuideTargets.Ignore();
        return root;
    }
}
