/*
 * Builds the defeat screen: a red window with the boss, headline, health bar and two buttons, and
 * a tip strip on the root below it. The names form the paths that UIWorldFailView searches, and
 * the view writes the texts left empty here.
 */
using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The world-boss defeat screen: a red window with the headline, the boss's health left, "再战" by video and the way home, and a tip under it.</summary>
public static class UIWorldFailTemplate
{
    static readonly System.Numerics.Vector2 WindowSize = V(900, 860);

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIWorldFail))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UIWorldFailView>(UIPanel.UIWorldFail);
        EventKit.Dim(root);
        var panel = Group(root, "FailPanel", WindowSize, V(0, 80));
        Decor(panel, "Window", WindowSize, V(0, 0), Kit("panel_window_red"));
        Decor(panel, "Boss", V(260, 260), V(0, 400), Kit("icon_world_boss"));

        var dynamic = Group(panel, "Dynamic", WindowSize);
        var hints = Group(dynamic, "FailHint", V(820, 320), V(0, 120));
        Text(hints, "Hint_1", "", V(820, 110), V(0, 100), HeadlineFont, Color.FromBytes(0x9b, 0x16, 0x13));
        EventKit.HealthBar(hints, "Hint_2", V(700, 70), V(0, -40));

        // Holds the two buttons side by side: each is 360 wide, with centres at -200 and 200,
        // which leaves 400 - 360 = 40 units between them.
        var first = Group(dynamic, "First", V(820, 160), V(0, -260));
        Button(first, "ContinueBtn", "", V(360, 140), V(-200, 0), "btn_green");
        // The last argument names the label, which the view finds as RestartBtn/RestartText; the
        // label of ContinueBtn is found under the name Text.
        EventKit.VideoButton(first, "RestartBtn", "", V(360, 140), V(200, 0), "RestartText");

        var tips = Decor(root, "Tips", V(900, 110), V(0, -520), Kit("panel_counter")).SceneObject;
        Text(tips, "Text", "", V(860, 100), V(0, 0), SmallFont, Color.White);
        return root;
    }
}
