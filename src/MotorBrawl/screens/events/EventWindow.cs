using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>
/// The event windows' opening and closing, over the shared popup animations: the window takes no
/// presses from the moment its close starts until it is shown again, so a quick second press never
/// starts a second battle or asks for a second video.
/// </summary>
public static class EventWindow
{
    public static void Pop(GroupFade? body) => PopupWindow.Open(body?.SceneObject);

    /// <summary>Starts the close, which freezes the panel at its end; false when the window is already closing (the press is ignored).</summary>
    public static bool Recycle(GroupFade? body, UIPanel panel)
    {
        if (!Open(body)) return false;
        if (body == null) UIManager.Initial().UIFreezePanel(panel);
        else PopupWindow.Close(body.SceneObject, () => UIManager.Initial().UIFreezePanel(panel));
        return true;
    }

    /// <summary>Whether the window still takes presses (it is not closing).</summary>
    public static bool Open(GroupFade? body) => body == null || body.Interactable;
}
