using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class PanelPathTests
{
    /// <summary>Every panel with a template opens on its layer, and every child its view looks up is there with its component.</summary>
    [Fact]
    public void EveryPanelFindsTheChildrenItLooksUp()
    {
        using var run = new GameHarness();
        run.BootScene();
        var opened = 0;
        foreach (var panel in Enum.GetValues<UIPanel>())
        {
            if (run.Host.Resources.Load<SceneObject>(UIManager.PrefabFolder, panel.ToString()) == null) continue;
            UIManager.Initial().UIOpenPanel(panel);
            var copy = Objects.FindByName(panel + "(Clone)");
            Assert.NotNull(copy);
            var view = copy!.GetComponent<UIBase>()!;
            Assert.Equal($"{SceneBoot.Canvas}/{view.Ref()}/{panel}(Clone)", copy.Path);
            foreach (var child in view.Children)
            {
                var found = copy.Transform.Find(child.Path);
                Assert.True(found != null, $"{panel}: no child \"{child.Path}\"");
                Assert.True(found!.SceneObject.GetComponent(child.Component) != null, $"{panel}: \"{child.Path}\" has no {child.Component.Name}");
            }
            opened++;
        }
        Assert.True(opened >= 4);
    }
}
