using System.Numerics;
using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;

namespace MotorBrawl.Screens;

/// <summary>The event windows' look: a dimmed screen, a framed window body, a health bar and a video button.</summary>
public static class EventKit
{
    public const float VideoIconSize = 64f;

    /// <summary>The dimmer over the screen behind a window; it takes the presses that miss the window.</summary>
    public static Image Dim(SceneObject root) => UIBuild.Image(root, "Dim", Canvas.ReferenceSize, Kit("panel_dim"));

    /// <summary>A window body "name" under a group fade, so it pops up and fades as one.</summary>
    public static SceneObject Body(SceneObject root, string name, Vector2 size, string frame = "panel_window", Vector2 position = default) =>
        UIBuild.Window(root, name, size, Kit(frame), position).SceneObject;

    /// <summary>A title plate at height <paramref name="y"/> with its white label "name" over it.</summary>
    public static Label Title(SceneObject parent, string name, float y, string text = "")
    {
        Decor(parent, "TitlePlate", V(560, 110), V(0, y), Kit("panel_header"));
        return Text(parent, name, text, V(520, 100), V(0, y + 4), 52, Color.White);
    }

    /// <summary>The round close button in a window's upper right corner.</summary>
    public static Button Close(SceneObject parent, string name, Vector2 windowSize) =>
        Picture(parent, name, V(110, 110), V(windowSize.X / 2f - 40, windowSize.Y / 2f - 40), Kit("btn_round_red"))
            .WithIcon(Kit("icon_close"));

    static Button WithIcon(this Button button, Sprite? icon)
    {
        Decor(button.SceneObject, "Icon", V(60, 60), V(0, 0), icon);
        return button;
    }

    /// <summary>A health bar "HP": a track, the fill "Lifebar" and the share text "ShowHP" over it.</summary>
    public static SceneObject HealthBar(SceneObject parent, string name, Vector2 size, Vector2 position, string barName = "Lifebar", string textName = "ShowHP")
    {
        var group = Group(parent, name, size, position);
        Decor(group, "Track", size, V(0, 0), Kit("bar_track"));
        var fill = Decor(group, barName, size - V(16, 16), V(0, 0), Kit("bar_fill_red"));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        Text(group, textName, "", size, V(0, 2), SmallFont, Color.White);
        return group;
    }

    /// <summary>A yellow button with the video mark before its caption "Text".</summary>
    public static Button VideoButton(SceneObject parent, string name, string text, Vector2 size, Vector2 position, string captionName = "Text")
    {
        var button = Picture(parent, name, size, position, Kit("btn_yellow"));
        Decor(button.SceneObject, "Video", V(VideoIconSize, VideoIconSize), V(-size.X / 2f + 60, 4), Sprite(PricePainter.IconFolder, PricePainter.VideoIcon));
        Text(button.SceneObject, captionName, text, size - V(100, 10), V(40, 4), ButtonFont, Color.White);
        return button;
    }
}
