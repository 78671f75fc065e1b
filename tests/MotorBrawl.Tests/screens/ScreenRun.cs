using MotorBrawl.Engine;

namespace MotorBrawl.Tests;

/// <summary>The booted game with its home screens, read and tapped by path below the canvas.</summary>
public static class ScreenRun
{
    public const string Home = SceneBoot.Canvas + "/Permanent/UIHome(Clone)/";
    public const string Stage = SceneBoot.Canvas + "/Permanent/UIStage(Clone)/";
    public const string Display = SceneBoot.Canvas + "/Permanent/UIDisPlay(Clone)/";

    /// <summary>The shipped game, booted with its first ticks run.</summary>
    public static GameHarness Shipped()
    {
        var run = GameHarness.OnContent(ShippedContent.Root);
        run.BootScene();
        run.Host.StepFrame();
        return run;
    }

    public static SceneObject At(this GameHarness run, string path)
    {
        run.Host.MakeCurrent();
        return Objects.FindByPath(path) ?? throw new InvalidOperationException($"no object at {path}");
    }

    public static T At<T>(this GameHarness run, string path) where T : class =>
        run.At(path).GetComponent<T>() ?? throw new InvalidOperationException($"{path} has no {typeof(T).Name}");

    public static bool Shown(this GameHarness run, string path) => run.At(path).ActiveInHierarchy;

    public static void Tap(this GameHarness run, string path) => run.Host.TapPath(path);

    /// <summary>Gives panels that are not built yet a bare stand-in template, so a test can see them open.</summary>
    public static void StandIn(this GameHarness run, params UIPanel[] panels)
    {
        foreach (var panel in panels)
        {
            if (run.Host.Resources.Templates.Find(UIManager.PrefabFolder, panel.ToString()) != null) continue;
            run.Host.Resources.Templates.Register(UIManager.PrefabFolder, panel.ToString(), () =>
            {
                var root = UIBuild.PanelRoot(panel.ToString());
                root.AddComponent<ProbeView>().Layer = UILayer.Topbar;
                return root;
            });
        }
    }

    /// <summary>Whether the panel is open and shown.</summary>
    public static bool IsOpen(this GameHarness run, UIPanel panel)
    {
        run.Host.MakeCurrent();
        return Objects.FindByName(panel + "(Clone)") is { ActiveInHierarchy: true };
    }

    /// <summary>Shows a panel again, as the screens that come back to it do.</summary>
    public static void Reopen(this GameHarness run, UIPanel panel)
    {
        run.Host.MakeCurrent();
        UIManager.Initial().UIOpenPanel(panel);
        run.Host.StepFrame();
    }
}
