using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class PanelPathTests
{
    // The car cards take their component on the copy, from the garage that lists them.
    static readonly Type[] CarCards = [typeof(CarItem), typeof(ArenaCarItem)];

    /// <summary>Every panel with a template opens on its layer, and every child its view declares is there with its component.</summary>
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
            AssertHolds(copy, view.Children, panel.ToString());
            opened++;
        }
        Assert.True(opened >= 4);
    }

    /// <summary>
    /// Every component of every template (panels, cards, the arena garage inside the lobby) and every
    /// car card finds the children it declares below its own object, and no type that declares
    /// children is left out.
    /// </summary>
    [Fact]
    public void EveryTemplateHoldsTheChildrenItsComponentsDeclare()
    {
        using var run = new GameHarness();
        run.BootScene();
        var checkedTypes = new HashSet<Type>();
        foreach (var template in run.Host.Resources.Templates.All.ToList())
        {
            var root = run.Host.Resources.Load<SceneObject>(template.Folder, template.Name)!;
            if (template.Folder == UIRefitView.CarFolder && template.Name.StartsWith(UIRefitView.CarTemplate, StringComparison.Ordinal))
                foreach (var card in CarCards)
                {
                    AssertHolds(root, DeclaredChildren.Of(card), $"{template.Name} ({card.Name})");
                    checkedTypes.Add(card);
                }
            foreach (var component in root.GetComponentsInChildren<Component>(true))
            {
                var children = DeclaredChildren.Of(component.GetType());
                if (children.Count == 0) continue;
                AssertHolds(component.SceneObject, children, $"{template.Name} ({component.GetType().Name})");
                checkedTypes.Add(component.GetType());
            }
        }
        var declaring = typeof(UIBase).Assembly.GetTypes()
            .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && DeclaredChildren.Of(t).Count > 0);
        Assert.Empty(declaring.Except(checkedTypes).Select(t => t.Name));
    }

    static void AssertHolds(SceneObject owner, IEnumerable<ViewChild> children, string name)
    {
        foreach (var child in children)
        {
            var found = owner.Transform.Find(child.Path);
            Assert.True(found != null, $"{name}: no child \"{child.Path}\"");
            Assert.True(found!.SceneObject.GetComponent(child.Component) != null, $"{name}: \"{child.Path}\" has no {child.Component.Name}");
        }
    }
}
