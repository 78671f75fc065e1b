/*
 * Builds the question shown before a video: a dim "VerifyPanel" holding the window "Dynamic" with
 * its header, video mark, question and two buttons. UIVerifyView sets no texts, so the captions
 * written here are the ones the player sees.
 */
using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The question before a video: watch (yellow, with the video mark) or cancel.</summary>
public static class UIVerifyTemplate
{
    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIVerify))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UIVerifyView>(UIPanel.UIVerify);
        // The backdrop is the window's parent, not its sibling as in the settings window, so the
        // view's paths start with VerifyPanel. The view animates "Dynamic" alone, which leaves the
        // backdrop at full size.
        var panel = UIBuild.Image(root, "VerifyPanel", Canvas.ReferenceSize, Kit("panel_dim")).SceneObject;
        var window = UIBuild.Window(panel, "Dynamic", V(820, 520), Kit("panel_window")).SceneObject;
        var header = Decor(window, "Header", V(440, 100), V(0, 260), Kit("panel_header")).SceneObject;
        Text(header, "Title", "提示", V(400, 90), V(0, 4), 48, Color.White);
        Decor(window, "Video", V(110, 110), V(0, 110), Kit("icon_video"));
        Text(window, "Question", UIVerifyView.Question, V(720, 120), V(0, -10), 40, Ink);
        var buttons = Group(window, "Btn", V(820, 140), V(0, -160));
        Button(buttons, "No_Btn", "取消", V(300, 110), V(-180, 0), "btn_grey");
        Button(buttons, "Yes_Btn", "观看", V(300, 110), V(180, 0), "btn_yellow");
        return root;
    }
}
