using MotorBrawl.Engine;

namespace MotorBrawl.Tests;

/// <summary>The arena lobby driven headless: opened as the home screen opens it, read and pressed by path.</summary>
public static class ArenaLobbySupport
{
    public const string LobbyPath = SceneBoot.Canvas + "/Normal/UIArena(Clone)";
    public const string Lobby = LobbyPath + "/";

    /// <summary>Opens the lobby and lets its pop-up settle, so its buttons take taps.</summary>
    public static UIArenaView OpenLobby(this GameHarness run)
    {
        run.Host.MakeCurrent();
        UIManager.Initial().UIOpenPanel(UIPanel.UIArena);
        run.Host.StepSeconds(1f);
        return run.At<UIArenaView>(LobbyPath);
    }

    public static bool Live(this GameHarness run, string path) => run.At<Button>(Lobby + path).Interactable;

    public static void Offline(this GameHarness run, bool offline) => ((ScriptedNetworkStatus)run.Host.Network).IsReachable = !offline;
}
