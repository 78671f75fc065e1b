using MotorBrawl.Engine;

namespace MotorBrawl.Tests;

/// <summary>Starts the real game scene on a harness's host, as the desktop program does.</summary>
public static class SceneBoot
{
    public const string Canvas = "UIRoot/UICanvas";

    /// <summary>Builds the scene (the creation hook runs) and steps the first frame (the first tick runs).</summary>
    public static Main BootScene(this GameHarness run)
    {
        var main = GameBoot.BuildScene(run.Host);
        run.Host.StepFrame();
        return main;
    }

    /// <summary>The copy of a panel on its layer, or null.</summary>
    public static SceneObject? PanelOn(this GameHarness run, UILayer layer, UIPanel panel)
    {
        run.Host.MakeCurrent();
        return Objects.FindByPath($"{Canvas}/{layer}/{panel}(Clone)");
    }

    /// <summary>Names of the objects on a layer, in drawing order.</summary>
    public static List<string> LayerContents(this GameHarness run, UILayer layer)
    {
        run.Host.MakeCurrent();
        var t = Objects.FindByPath($"{Canvas}/{layer}")!.Transform;
        return t.Children.Select(c => c.Name).ToList();
    }
}
