/*
 * Gives panel tests a bare canvas and templates built in code. Prepare registers one builder per
 * panel, and the ProbeView on each copy writes its Init and Show calls to a shared list.
 */
using MotorBrawl.Engine;

namespace MotorBrawl.Tests;

/// <summary>A panel view that records what the panel framework asks of it.</summary>
public sealed class ProbeView : UIBase
{
    /// <summary>
    /// Static, because the framework makes the copies and the tests hold no reference to them. It
    /// outlives a run, so Prepare empties it first.
    /// </summary>
    public static readonly List<string> Calls = new();

    public UILayer Layer
    {
        set => LayerType = value;
    }

    public override void Init()
    {
        base.Init();
        Calls.Add($"{Name}.Init");
    }

    public override void Show()
    {
        base.Show();
        Calls.Add($"{Name}.Show");
    }
}

/// <summary>The canvas alone, with probe templates for chosen panels.</summary>
public static class PanelProbe
{
    public static void Prepare(GameHarness run, params (UIPanel Panel, UILayer Layer)[] panels)
    {
        ProbeView.Calls.Clear();
        run.Host.MakeCurrent();
        GameBoot.BuildCanvas();
        foreach (var (panel, layer) in panels)
        {
            // The builder runs when the template is loaded, not here.
            run.Host.Resources.Templates.Register(UIManager.PrefabFolder, panel.ToString(), () =>
            {
                var root = new SceneObject(panel.ToString());
                RectTransform.Of(root).Stretch();
                root.AddComponent<Image>();
                root.AddComponent<ProbeView>().Layer = layer;
                return root;
            });
        }
    }
}
