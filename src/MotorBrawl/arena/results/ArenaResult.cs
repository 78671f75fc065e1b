using System.Collections;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Arena;

/// <summary>What both arena result screens do: find and write their children, leave the match for the lobby, and hold their button back while an advert closes.</summary>
public static class ArenaResult
{
    /// <summary>Seconds the continue button stays hidden after an advert closed.</summary>
    public const float ButtonHold = 1f;

    /// <summary>
    /// The match is over for every reader: the pending star is left for the lobby, stage mode comes
    /// back, the stage scene is rebuilt behind the home screen and the lobby slides back in.
    /// </summary>
    public static void Leave(DanStarEnum star, UIPanel self, bool selfFirst)
    {
        UIArenaCombatView.winner = WinnerStatus.Undefine;
        ArenaDate.Initial().StarChange(star);
        Main.gameMode = GameMode.pve;
        var ui = UIManager.Initial();
        ui.UIClosePanel(UIPanel.UIArenaCombat);
        if (selfFirst) ui.UIClosePanel(self);
        var bus = MessageManage.Initial();
        bus.Send(MessageEnum.CreatePlayer);
        bus.Send(MessageEnum.CreateSceneInfo);
        bus.Send(MessageEnum.Camera);
        bus.Send(MessageEnum.MoveBackArena);
        bus.Send(MessageEnum.ChangPosBack);
        if (!selfFirst) ui.UIClosePanel(self);
        ui.UIOpenPanel(UIPanel.UIArena);
    }

    /// <summary>The button goes while the advert that just closed could still take a stray press.</summary>
    public static IEnumerator HoldButton(SceneObject? button)
    {
        if (button == null) yield break;
        button.SetActive(false);
        yield return new WaitSeconds(ButtonHold);
        if (Objects.Alive(button)) button.SetActive(true);
    }

    /// <summary>A child of a result screen; null when it is not there.</summary>
    public static T? Child<T>(Component screen, ViewChild<T> child) where T : class =>
        screen.Transform.Find(child.Path)?.SceneObject.GetComponent<T>();

    /// <summary>Writes a label of a result screen; a missing one is logged by its path and skipped.</summary>
    public static void SetText(Component screen, ViewChild<Label> child, string text)
    {
        var label = Child(screen, child);
        if (label != null) label.Text = text;
        else Log.Warning($"{screen.SceneObject.Name}: no label at \"{child.Path}\"");
    }
}
