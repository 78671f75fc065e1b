using MotorBrawl.Engine;

namespace MotorBrawl.Tests;

/// <summary>The shipped game booted for the event windows and shops: videos complete a few frames after they are asked for.</summary>
public static class EventRun
{
    public const string Topbar = SceneBoot.Canvas + "/Topbar/";

    public static GameHarness Boot(StandInStore? store = null)
    {
        var run = GameHarness.OnContent(ShippedContent.Root, outside: o =>
        {
            o.AdWrapper = new StandInAdWrapper();
            if (store != null) o.Store = store;
        });
        run.BootScene();
        run.Host.StepFrame();
        return run;
    }

    /// <summary>Opens a panel and runs its first ticks; the path of its copy comes back, ending in "/".</summary>
    public static string Open(this GameHarness run, UIPanel panel)
    {
        run.Host.MakeCurrent();
        UIManager.Initial().UIOpenPanel(panel);
        run.Host.StepFrame();
        return Topbar + panel + "(Clone)/";
    }

    /// <summary>Presses a button wherever its list is scrolled and whatever popup lies over it; a disabled button takes no press.</summary>
    public static void Press(this GameHarness run, string path)
    {
        var button = run.At<Button>(path);
        if (button.Interactable) button.OnClick.Invoke(button);
    }

    /// <summary>Lets a video asked for now complete and pay.</summary>
    public static void WatchVideo(this GameHarness run) => run.Host.StepFrames(5);
}
