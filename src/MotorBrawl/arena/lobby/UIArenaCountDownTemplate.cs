/*
 * Builds the object tree of the countdown popup and returns its root, which carries
 * UIArenaCountDownView. The view finds the fading group, the close button and the time label by
 * paths such as "Reality/Static/Frame/CoolDown", so the names and the nesting used here are a
 * contract with it: renaming or moving one of them means changing the view's path too.
 */
using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Arena;

/// <summary>The arena's countdown window: a small framed window with the time left and its close button.</summary>
public static class UIArenaCountDownTemplate
{
    public const string Title = "竞技场";
    public const string Hint = "竞技场即将开放";

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIArenaCountDown))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UIArenaCountDownView>(UIPanel.UIArenaCountDown);
        UIBuild.Image(root, "Dim", Canvas.ReferenceSize, Kit("panel_dim"));
        var reality = UIBuild.Fill(root, "Reality").SceneObject;
        reality.AddComponent<GroupFade>();
        // Draws nothing itself, but it is a step in the view's paths to the button and the label.
        var fixedPart = UIBuild.Fill(reality, "Static").SceneObject;
        var frame = UIBuild.Image(fixedPart, "Frame", V(820, 560), Kit("panel_window")).SceneObject;
        var header = Decor(frame, "Header", V(480, 110), V(0, 270), Kit("panel_header")).SceneObject;
        Text(header, "Text", Title, V(440, 96), V(0, 4), 52, Color.White);
        Text(frame, "Hint", Hint, V(700, 80), V(0, 100), BodyFont + 6, Ink);
        Decor(frame, "Clock", V(300, 110), V(0, -40), Kit("panel_counter"));
        Text(frame, "CoolDown", "00:00:00", V(280, 100), V(0, -40), HeadlineFont, Color.White);
        Button(frame, "Close_Btn", "确认", V(300, 110), V(0, -190), "btn_green");
        return root;
    }
}
