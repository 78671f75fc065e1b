/*
 * Builds the defeat screen's object tree in code and returns its root, which carries the
 * UIFailView component. Only the headline's text is set here; the hints, button captions and tip
 * start empty. The dimmer and the tip hang from the root, while the window and its contents sit in
 * one panel group and so move together.
 */
using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The defeat screen: a red window over the dimmed battle, the headline, the strengthen hint, "下一关" and "再次挑战", and a tip under it.</summary>
public static class UIFailTemplate
{
    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIFail))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UIFailView>(UIPanel.UIFail);
        UIBuild.Image(root, "Dim", Canvas.ReferenceSize, Kit("panel_dim"));
        var panel = Group(root, "FailPanel", V(900, 1000), V(0, 80));
        Decor(panel, "Window", V(900, 860), V(0, 0), Kit("panel_window_red"));
        // Height 430 is half of the window's 860, so the plate straddles the window's top edge.
        var header = Decor(panel, "Header", V(520, 110), V(0, 430), Kit("panel_header")).SceneObject;
        Text(header, "Title", "挑战失败", V(480, 100), V(0, 4), 56, Color.White);
        Decor(panel, "RestartShow", V(520, 160), V(0, -40), Sprite(ChnFolder, "tips_endplus"));

        var dynamic = Group(panel, "Dynamic", V(900, 860));
        var hints = Group(dynamic, "FailHint", V(820, 260), V(0, 230));
        Text(hints, "Hint_1", "", V(820, 100), V(0, 50), HeadlineFont, Color.FromBytes(0x9b, 0x16, 0x13));
        Text(hints, "Hint_2", "", V(820, 70), V(0, -40), 40, Ink);

        // The buttons are 360 wide and centred 200 to either side, which leaves a gap of 40
        // between them.
        var first = Group(dynamic, "First", V(820, 160), V(0, -290));
        var next = Picture(first, "NextBtn", V(360, 140), V(-200, 0), Kit("btn_green")).SceneObject;
        Text(next, "NextText", "", V(340, 130), V(0, 6), ButtonFont, Color.White);
        var restart = Picture(first, "RestartBtn", V(360, 140), V(200, 0), Kit("btn_yellow")).SceneObject;
        // Groups the video mark with its caption, so both can be shown or hidden as one without
        // touching the button.
        var restartObj = Group(restart, "RestartObj", V(360, 140));
        Decor(restartObj, "Video", V(64, 64), V(-125, 6), Sprite(PricePainter.IconFolder, PricePainter.VideoIcon));
        Text(restartObj, "RestartText", "", V(260, 130), V(30, 6), 44, Color.White);

        var tips = UIBuild.Image(root, "Tips", V(900, 110), Kit("panel_counter"), V(0, -560)).SceneObject;
        // The tip is only for reading, so its plate lets presses through.
        tips.GetComponent<Image>()!.RaycastTarget = false;
        Text(tips, "Text", "", V(860, 100), V(0, 0), SmallFont, Color.White);
        return root;
    }
}
