/*
 * Builds the world-boss window in two groups: Static for the title, glow and boss picture, and
 * Dynamic for the buttons, health bar and text lines. UIWorldBossView looks the widgets up by
 * these names and writes the captions, which is why the texts start empty.
 */
using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The world-boss window: the boss under its title, its health bar, the cool-down, and the start or video-start button.</summary>
public static class UIWorldBossTemplate
{
    static readonly System.Numerics.Vector2 WindowSize = V(900, 1120);

    [ObjectTemplate(UIManager.PrefabFolder, nameof(UIPanel.UIWorldBoss))]
    public static SceneObject Build()
    {
        var root = PanelTemplate.Root<UIWorldBossView>(UIPanel.UIWorldBoss);
        EventKit.Dim(root);
        var reality = EventKit.Body(root, "Reality", WindowSize, "panel_window", V(0, 40));

        var still = Group(reality, "Static", WindowSize);
        // Takes half the window's height, 1120 / 2 = 560, so the title follows a change of
        // WindowSize.
        EventKit.Title(still, "Name", WindowSize.Y / 2f);
        Decor(still, "Glow", V(520, 520), V(0, 230), Kit("frame_glow"));
        Decor(still, "Boss", V(380, 380), V(0, 230), Kit("icon_world_boss"));

        var dynamic = Group(reality, "Dynamic", WindowSize);
        EventKit.Close(dynamic, "Close_Btn", WindowSize);
        EventKit.HealthBar(dynamic, "HP", V(720, 70), V(0, -40));
        Text(dynamic, "CoolDown", "", V(820, 70), V(0, -140), 44, Ink);
        Text(dynamic, "DefeatWorldBoss", "", V(820, 60), V(0, -210), SmallFont, Ink);
        // Has the same size and place as Refresh_Btn below. The view shows one of the two at a
        // time, so both must move together if either does.
        Button(dynamic, "Begin_Btn", "", V(440, 140), V(0, -400), "btn_green");
        EventKit.VideoButton(dynamic, "Refresh_Btn", "", V(440, 140), V(0, -400));
        return root;
    }
}
