using System.Numerics;
using MotorBrawl.Engine;
using static MotorBrawl.Screens.ScreenKit;

namespace MotorBrawl.Screens;

/// <summary>The kit's popup window for templates: a framed body under a group fade, a title plate, and the confirm button at its foot.</summary>
public static class WindowKit
{
    public const float ButtonHeight = 110f;

    /// <summary>A hidden window with its title; "Btn_OK" (with "Text") at its foot when <paramref name="confirm"/> is given.</summary>
    public static SceneObject Window(SceneObject parent, string name, Vector2 size, string title, string frame = "panel_window",
        string? confirm = "确认", Vector2 position = default)
    {
        var window = UIBuild.Window(parent, name, size, Kit(frame), position).SceneObject;
        var header = Decor(window, "Header", V(Math.Min(520, size.X - 160), 96), V(0, size.Y / 2f), Kit("panel_header")).SceneObject;
        Text(header, "Title", title, V(480, 90), V(0, 4), 48, Color.White);
        if (confirm != null) Button(window, "Btn_OK", confirm, V(300, ButtonHeight), V(0, -size.Y / 2f + 100), "btn_green");
        window.SetActive(false);
        return window;
    }

    /// <summary>The full-screen dimmer behind popups, hidden.</summary>
    public static SceneObject Dimmer(SceneObject parent, string name)
    {
        var dim = UIBuild.Image(parent, name, Canvas.ReferenceSize, Kit("panel_dim")).SceneObject;
        dim.SetActive(false);
        return dim;
    }
}
