using MotorBrawl.Engine;

namespace MotorBrawl.Tests;

/// <summary>The ad layer's test view of a booted game: the stand-in ad network, panels asked for, notices posted as the wrapper would.</summary>
public static class AdTestSupport
{
    /// <summary>An ad network whose rewarded videos answer only when the test posts their notices, as a real one does seconds later.</summary>
    public static StandInAdWrapper LateAnswers() => new() { Rewarded = AdOutcome.Silent };

    public static StandInAdWrapper Ads(this GameHarness run) => (StandInAdWrapper)run.Host.AdWrapper;

    public static StandInStore StoreStandIn(this GameHarness run) => (StandInStore)run.Host.Store;

    /// <summary>The wrapper method names asked for so far.</summary>
    public static List<string> AdMethods(this GameHarness run) => run.Ads().Calls.Select(c => c.Method).ToList();

    /// <summary>Posts a notice to the ad callback object, as the wrapper does; it arrives with the next frame.</summary>
    public static void Notice(this GameHarness run, string callback, string objectName = xiaomiAdCallback.ObjectName)
    {
        run.Host.Callbacks.Post(objectName, callback);
        run.Host.StepFrame();
    }

    /// <summary>
    /// Lets the panel open even before its real template exists: a bare stand-in is registered when
    /// the game has none, so either way an asked-for panel shows up on the canvas.
    /// </summary>
    public static void AllowPanel(this GameHarness run, UIPanel panel)
    {
        run.Host.MakeCurrent();
        if (run.Host.Resources.Templates.Find(UIManager.PrefabFolder, panel.ToString()) != null) return;
        run.Host.Resources.Templates.Register(UIManager.PrefabFolder, panel.ToString(), () =>
        {
            var root = new SceneObject(panel.ToString());
            RectTransform.Of(root).Stretch();
            root.AddComponent<ProbeView>().Layer = UILayer.Popup;
            return root;
        });
    }

    /// <summary>Whether the panel is open and shown; closing it afterwards lets the next request open it afresh.</summary>
    public static bool TakeOpenPanel(this GameHarness run, UIPanel panel)
    {
        run.Host.MakeCurrent();
        bool open = Objects.FindByName(panel + "(Clone)") != null;
        if (open)
        {
            UIManager.Initial().UIClosePanel(panel);
            run.Host.StepFrame();
        }
        return open;
    }
}
