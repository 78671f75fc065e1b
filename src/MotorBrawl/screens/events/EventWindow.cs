using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>
/// The event windows' opening and closing: the shared pop-up and recycle animations, with the
/// window taking no presses from the moment its close starts until it is shown again, so a quick
/// second press never starts a second battle or asks for a second video.
/// </summary>
public static class EventWindow
{
    public static void Pop(GroupFade? body)
    {
        if (body == null) return;
        body.Interactable = true;
        ButtonEvent.Initial().ClickPopUpWindows(body.SceneObject);
    }

    /// <summary>Starts the close; false when the window is already closing (the press is ignored).</summary>
    public static bool Recycle(GroupFade? body, UIPanel panel)
    {
        if (body == null)
        {
            UIManager.Initial().UIFreezePanel(panel);
            return true;
        }
        if (!body.Interactable) return false;
        body.Interactable = false;
        ButtonEvent.Initial().ClickRecycleWindows(body.SceneObject, panel, false);
        return true;
    }

    /// <summary>Whether the window still takes presses (it is not closing).</summary>
    public static bool Open(GroupFade? body) => body == null || body.Interactable;
}
