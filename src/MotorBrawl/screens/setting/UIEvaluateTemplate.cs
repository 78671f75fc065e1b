/*
 * Builds the rating window: a dim backdrop, then "Reality" with a "Static" group for the texts and
 * a "Dynamic" group for what can be pressed. Names and nesting must match the paths in
 * UIEvaluateView, which finds the parts by them and fills the blank texts on its first tick.
 */
using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The rate-us window: a line of five stars to tap and the confirm button.</summary>
public static class UIEvaluateTemplate
{
    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIEvaluate))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UIEvaluateView>(UIPanel.UIEvaluate);
        UIBuild.Image(root, "Dim", Canvas.ReferenceSize, Kit("panel_dim"));
        var reality = UIBuild.Window(root, "Reality", V(860, 720), Kit("panel_window")).SceneObject;
        var stat = Group(reality, "Static", V(860, 720));
        var frame = Decor(stat, "Frame", V(480, 110), V(0, 360), Kit("panel_header")).SceneObject;
        Text(frame, "FrameName", "", V(440, 100), V(0, 4), 56, Color.White);
        Text(stat, "Introduce", "", V(760, 80), V(0, 180), 44, Ink);

        var dynamic = Group(reality, "Dynamic", V(860, 720));
        var scores = Group(dynamic, "AllScore", V(760, 140), V(0, 30));
        // The stars stand 140 apart round the third: n = 1 gives x = -280, n = 3 gives 0, n = 5
        // gives 280. The 3 is the middle of five, so another star count needs another offset.
        for (int n = 1; n <= UIEvaluateView.Stars; n++)
            Picture(scores, "Score" + n, V(120, 120), V((n - 3) * 140f, 0), Sprite(UISettingView.IconFolder, "btn_star_1"));
        var accomplish = Group(dynamic, "Accomplish", V(400, 120), V(0, -210));
        Button(accomplish, "Btn_Accomplish", "", V(320, 110), V(0, 0), "btn_green");
        var skip = Group(dynamic, "Skip", V(860, 720));
        Picture(skip, "Btn_Close", V(96, 96), V(380, 320), Kit("icon_close"));
        return root;
    }
}
