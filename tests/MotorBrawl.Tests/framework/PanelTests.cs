/*
 * Checks how UIManager opens, freezes and closes panels, in which order it draws them, and how it
 * answers a template that is missing or has no view. Each test calls PanelProbe.Prepare first,
 * which builds the canvas, empties the call list and registers the templates the test needs. The
 * tests then drive UIManager and read the result from the layer contents, the ProbeView calls or
 * the log.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class PanelTests
{
    /// <summary>
    /// Probe and Copy belong together: a copy is named after its panel with "(Clone)" added, so
    /// changing one means changing the other.
    /// </summary>
    const UIPanel Probe = UIPanel.UIEvaluate;
    const string Copy = "UIEvaluate(Clone)";

    public enum State { NeverLoaded, Shown, Frozen, Closed }
    public enum Op { Open, Freeze, Close }

    /// <summary>
    /// Asked for at each use and not kept in a field, since every test makes its own harness.
    /// </summary>
    static UIManager UI => UIManager.Initial();

    /// <summary>
    /// Frozen and Closed are both reached through an opened panel, so every state but NeverLoaded
    /// has already cost one load, one Init and one Show.
    /// </summary>
    static void Reach(GameHarness run, State state)
    {
        if (state == State.NeverLoaded) return;
        UI.UIOpenPanel(Probe);
        if (state == State.Frozen) UI.UIFreezePanel(Probe);
        if (state == State.Closed) UI.UIClosePanel(Probe);
        run.Host.StepFrame();
    }

    static void Apply(Op op)
    {
        switch (op)
        {
            case Op.Open: UI.UIOpenPanel(Probe); break;
            case Op.Freeze: UI.UIFreezePanel(Probe); break;
            default: UI.UIClosePanel(Probe); break;
        }
    }

    /// <summary>
    /// Columns are the starting state, the operation, the resulting state and whether the copy is a
    /// new one. Only Open makes a copy, and only from NeverLoaded or Closed; from Frozen it shows
    /// the old copy again. Freeze and Close change nothing when there is no copy.
    /// </summary>
    [Theory]
    [InlineData(State.NeverLoaded, Op.Open, State.Shown, true)]
    [InlineData(State.NeverLoaded, Op.Freeze, State.NeverLoaded, false)]
    [InlineData(State.NeverLoaded, Op.Close, State.NeverLoaded, false)]
    [InlineData(State.Shown, Op.Open, State.Shown, false)]
    [InlineData(State.Shown, Op.Freeze, State.Frozen, false)]
    [InlineData(State.Shown, Op.Close, State.Closed, false)]
    [InlineData(State.Frozen, Op.Open, State.Shown, false)]
    [InlineData(State.Frozen, Op.Freeze, State.Frozen, false)]
    [InlineData(State.Frozen, Op.Close, State.Closed, false)]
    [InlineData(State.Closed, Op.Open, State.Shown, true)]
    [InlineData(State.Closed, Op.Freeze, State.Closed, false)]
    [InlineData(State.Closed, Op.Close, State.Closed, false)]
    public void PanelStates(State from, Op op, State expected, bool newCopy)
    {
        using var run = new GameHarness();
        PanelProbe.Prepare(run, (Probe, UILayer.Topbar));
        Reach(run, from);
        var before = run.PanelOn(UILayer.Topbar, Probe);
        int shows = ProbeView.Calls.Count(c => c.EndsWith(".Show"));

        Apply(op);
        run.Host.StepFrame();

        var after = run.PanelOn(UILayer.Topbar, Probe);
        // A missing copy looks the same whether the panel was never loaded or was closed, so the
        // starting state decides. Closed then Freeze finds no copy and reads as Closed. A copy
        // that exists is Shown when active and Frozen when not.
        var state = after == null ? (from == State.NeverLoaded ? State.NeverLoaded : State.Closed)
            : after.ActiveSelf ? State.Shown : State.Frozen;
        Assert.Equal(expected, state);
        // From Closed, before is null and after is a copy, so they differ and newCopy must be
        // true.
        if (after != null) Assert.Equal(newCopy, !ReferenceEquals(before, after));
        // Show runs on every Open, even for a panel already shown: Shown then Open goes from 1 to
        // 2.
        int expectedShows = shows + (op == Op.Open ? 1 : 0);
        Assert.Equal(expectedShows, ProbeView.Calls.Count(c => c.EndsWith(".Show")));
        // Init runs once per panel id for the whole run, on the copy made after the first load.
        int inits = ProbeView.Calls.Count(c => c.EndsWith(".Init"));
        // Closed then Open makes a second copy but still counts 1.
        Assert.Equal(from == State.NeverLoaded && op != Op.Open ? 0 : 1, inits);
    }

    [Fact]
    public void InitComesBeforeShowOnTheFirstOpening()
    {
        using var run = new GameHarness();
        PanelProbe.Prepare(run, (Probe, UILayer.Topbar));
        UI.UIOpenPanel(Probe);
        // The whole list is compared, so an extra or repeated call fails as well as a wrong order.
        Assert.Equal([Copy + ".Init", Copy + ".Show"], ProbeView.Calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APopupDrawsOverATopbarPanelWhateverTheOrder(bool popupFirst)
    {
        using var run = new GameHarness();
        PanelProbe.Prepare(run, (UIPanel.UIEvaluate, UILayer.Topbar), (UIPanel.UIError, UILayer.Popup));
        var order = popupFirst ? new[] { UIPanel.UIError, UIPanel.UIEvaluate } : [UIPanel.UIEvaluate, UIPanel.UIError];
        foreach (var panel in order) UI.UIOpenPanel(panel);
        run.Host.StepFrame();

        var graphics = new List<Graphic>();
        Objects.FindByPath(SceneBoot.Canvas)!.GetComponent<Canvas>()!.CollectGraphics(graphics);
        // A graphic later in the list is drawn over the earlier ones. The names come from the
        // Image that Prepare puts on each template root; without it a panel would not be listed.
        Assert.Equal(["UIEvaluate(Clone)", "UIError(Clone)"], graphics.Select(g => g.Name));
    }

    [Fact]
    public void ALaterCopyDrawsOverAnEarlierOneAndShowingAgainKeepsItsPlace()
    {
        using var run = new GameHarness();
        PanelProbe.Prepare(run, (UIPanel.UIEvaluate, UILayer.Topbar), (UIPanel.UISetting, UILayer.Topbar));
        UI.UIOpenPanel(UIPanel.UIEvaluate);
        UI.UIOpenPanel(UIPanel.UISetting);
        UI.UIFreezePanel(UIPanel.UIEvaluate);
        UI.UIOpenPanel(UIPanel.UIEvaluate);
        // Freezing and opening reuse the first copy, so it stays first. A fresh copy would have
        // been added last and reversed the list.
        Assert.Equal(["UIEvaluate(Clone)", "UISetting(Clone)"], run.LayerContents(UILayer.Topbar));
    }

    [Fact]
    public void ATemplateWithoutAViewIsRefusedAndReported()
    {
        using var run = new GameHarness();
        PanelProbe.Prepare(run);
        // Registered by hand because Prepare would add a ProbeView, and this template must have
        // none.
        run.Host.Resources.Templates.Register(UIManager.PrefabFolder, nameof(UIPanel.UIEvaluate), () => new SceneObject("UIEvaluate"));

        UI.UIOpenPanel(Probe);
        run.Host.StepFrame();

        Assert.Contains(run.Log.Errors, e => e.Contains("UI/Prefabs/UIEvaluate") && e.Contains("no panel view"));
        Assert.Null(Objects.FindByName(Copy));
        Assert.Empty(run.LayerContents(UILayer.Topbar));
    }

    [Fact]
    public void AMissingTemplateOpensNothingAndIsTriedAgainLater()
    {
        using var run = new GameHarness();
        PanelProbe.Prepare(run);
        UI.UIOpenPanel(Probe);
        Assert.Empty(run.LayerContents(UILayer.Permanent));
        // Registered only after the failed opening, so the second attempt succeeds only if the
        // miss was not remembered.
        run.Host.Resources.Templates.Register(UIManager.PrefabFolder, nameof(UIPanel.UIEvaluate), () =>
        {
            var root = new SceneObject("UIEvaluate");
            root.AddComponent<ProbeView>().Layer = UILayer.Topbar;
            return root;
        });
        UI.UIOpenPanel(Probe);
        Assert.Equal([Copy], run.LayerContents(UILayer.Topbar));
    }

    [Fact]
    public void TheNineBySixteenViewIsNotTall()
    {
        using var run = new GameHarness();
        PanelProbe.Prepare(run);
        // This window is 1:2, taller than 9:16, where a width of 1080 gives a height of 1920.
        // IsAdaptive must still be false.
        run.Host.Scene.System<InputSystem>().Screen.SetWindowSize(1080, 2160);
        Assert.False(UI.IsAdaptive);
    }
}
