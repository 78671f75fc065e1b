/*
 * Builds the object tree that UIActivityErrorView later searches by path. The body "Reality"
 * splits into "Static" for decoration and "Dynamic" for what the player reads or presses. Object
 * names are half of a contract: renaming one here breaks the matching ViewChild path in the view.
 * Labels made with empty text are filled by the view.
 */
using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The activity cool-down window: the activity's icon, its challenge time, the cool-down, and the start or video-start button.</summary>
public static class UIActivityErrorTemplate
{
    static readonly System.Numerics.Vector2 WindowSize = V(860, 960);

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIActivityError))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UIActivityErrorView>(UIPanel.UIActivityError);
        EventKit.Dim(root);
        var reality = EventKit.Body(root, "Reality", WindowSize, "panel_window", V(0, 40));

        var still = Group(reality, "Static", WindowSize);
        EventKit.Title(still, "Title", WindowSize.Y / 2f, "活动");
        Decor(still, "Glow", V(420, 420), V(0, 200), Kit("frame_glow"));
        // The coin picture stays in place when the view's Show finds no sprite for the activity's
        // kind.
        Decor(still, "ActivityIcon", V(260, 260), V(0, 200), Sprite(UIActivityErrorView.IconFolder, "icon_coin_120"));

        var dynamic = Group(reality, "Dynamic", WindowSize);
        EventKit.Close(dynamic, "Close_Btn", WindowSize);
        Text(dynamic, "Introduce", "", V(760, 70), V(0, -20), 40, Ink);
        var explain = Decor(dynamic, "Explain", V(640, 90), V(0, -120), Kit("panel_inner")).SceneObject;
        Text(explain, "ActivityTime", "", V(620, 80), V(0, 0), 40, Ink);
        Button(dynamic, "Begin_Btn", "", V(420, 140), V(0, -330), "btn_green");
        // Shares its size and place with Begin_Btn, since the view shows one of the two at a time.
        EventKit.VideoButton(dynamic, "Refresh_Btn", "", V(420, 140), V(0, -330));
        return root;
    }
}
