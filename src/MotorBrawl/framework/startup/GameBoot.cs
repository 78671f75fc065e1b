using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>
/// Builds the game's one scene in code and starts it: the canvas with its layers, then the start-up
/// object, whose <see cref="Main"/> runs the start-up as it is attached.
/// </summary>
public static class GameBoot
{
    public const string StartupObjectName = "Main";

    /// <summary>Children of the start-up object that hold the player's car, the background and the opponent.</summary>
    public static readonly IReadOnlyList<string> StageSlots = ["Car", "Background", "Enemy"];

    /// <summary>Builds and starts the scene on <paramref name="host"/>. A failed start-up leaves only its error on screen.</summary>
    public static Main BuildScene(Host host)
    {
        host.MakeCurrent();
        RegisterTemplates(host);
        BuildCanvas();
        var start = new SceneObject(StartupObjectName);
        foreach (var slot in StageSlots) start.AddChild(slot);
        var main = start.AddComponent<Main>();
        if (main.StartupFailure != null) StartupErrorScreen.Show(host, main.StartupFailure);
        return main;
    }

    static void RegisterTemplates(Host host)
    {
        var templates = host.Resources.Templates;
        if (templates.Find(UIManager.PrefabFolder, nameof(UIPanel.UIHome)) == null)
            templates.RegisterFrom(typeof(GameBoot).Assembly);
    }

    internal static void BuildCanvas() =>
        UIBuild.Canvas(UIManager.RootName, UIManager.CanvasName, Enum.GetNames<UILayer>());
}
