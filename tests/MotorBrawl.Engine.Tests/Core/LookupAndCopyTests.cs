/*
 * Checks how scene objects are found, copied and loaded from templates. Lookup tests share one
 * small tree holding two siblings of the same name, and so can tell which of them a search
 * returned. Copy tests compare a live object with its clone field by field, while template tests
 * count how often a builder runs. A TestHost is created before any scene object in each test and
 * disposed at its end.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.Core;

public class LookupAndCopyTests
{
    static SceneObject Tree()
    {
        var root = new SceneObject("UIRoot");
        var canvas = root.AddChild("UICanvas");
        var panel = canvas.AddChild("UIRefit(Clone)");
        // Both siblings have the same name, but the first is inactive and the second is tagged, so
        // the result of a search shows which one it took.
        panel.AddChild("Btn Strengthen").SetActive(false);
        panel.AddChild("Btn Strengthen").Tag = "second";
        panel.AddChild("Item");
        return root;
    }

    [Fact]
    public void RelativePathsTakeTheFirstMatchInChildOrder_InactiveIncluded()
    {
        using var t = new TestHost();
        var root = Tree();
        var found = root.Transform.Find("UICanvas/UIRefit(Clone)/Btn Strengthen");
        Assert.NotNull(found);
        Assert.False(found!.SceneObject.ActiveSelf);
        Assert.Null(root.Transform.Find("UICanvas/Missing/Item"));
        Assert.Equal("Item", root.Transform.Find("UICanvas/UIRefit(Clone)")!.GetChild(2).Name);
        // Ancestors count from the parent: 1 is the panel, 2 the canvas, 3 the root. A fourth step
        // goes past the root and gives null.
        Assert.Same(root.Transform, found.GetAncestor(3));
        Assert.Null(found.GetAncestor(4));
    }

    [Fact]
    public void FullPathFindsInactiveObjects_ByNameFindsOnlyActiveOnes()
    {
        using var t = new TestHost();
        Tree();
        // Here the path begins with the root's own name, whereas Transform.Find starts below the
        // transform it is called on.
        var byPath = Objects.FindByPath("UIRoot/UICanvas/UIRefit(Clone)/Btn Strengthen");
        Assert.NotNull(byPath);
        Assert.False(byPath!.ActiveSelf);
        Assert.Equal("UIRoot/UICanvas/UIRefit(Clone)/Btn Strengthen", byPath.Path);
        Assert.Equal("second", Objects.FindByName("Btn Strengthen")!.Tag);
        Assert.Null(Objects.FindByPath("Nope/UICanvas"));
    }

    sealed class Holder : Component
    {
        public SceneObject? Inner;
        public SceneObject? Outer;
        public List<int> Numbers = new();
        /// <summary>
        /// Only the attribute separates these two private fields: after Set(3, 4) a copy reads (3,
        /// 0), because the unmarked field keeps its default.
        /// </summary>
        [TemplateValue] int secret;
        int transient;
        public void Set(int s, int t) { secret = s; transient = t; }
        public (int, int) Get() => (secret, transient);
    }

    [Fact]
    public void CopyOfALiveObjectRemapsInnerReferencesAndCopiesTemplateValues()
    {
        using var t = new TestHost();
        var outside = new SceneObject("Outside");
        var original = new SceneObject("Card");
        original.Tag = "Card";
        original.Layer = 5;
        var inner = original.AddChild("Inner");
        var h = original.AddComponent<Holder>();
        h.Inner = inner;
        h.Outer = outside;
        h.Numbers.Add(7);
        h.Set(3, 4);

        var copy = Objects.Instantiate(original, outside.Transform);
        Assert.Equal("Card(Clone)", copy.Name);
        Assert.Equal(("Card", 5), (copy.Tag, copy.Layer));
        var ch = copy.GetComponent<Holder>()!;
        Assert.NotSame(h, ch);
        Assert.Same(copy.Transform.Find("Inner")!.SceneObject, ch.Inner);
        Assert.Same(outside, ch.Outer);
        Assert.Equal([7], ch.Numbers);
        Assert.NotSame(h.Numbers, ch.Numbers);
        Assert.Equal((3, 0), ch.Get());
        Assert.Same(outside.Transform, copy.Transform.Parent);
    }

    [Fact]
    public void TemplatesAreFoundIgnoringCase_PrototypesStayOutOfTheScene()
    {
        using var t = new TestHost();
        int builds = 0;
        t.Host.Resources.Templates.Register("Model/Car", "10001", () => { builds++; return new SceneObject("10001"); });
        var p1 = Resources.Load<SceneObject>("model/CAR", "10001")!;
        var p2 = Resources.Load<SceneObject>("Model/Car", "10001")!;
        Assert.Same(p1, p2);
        Assert.Null(p1.Scene);
        Assert.True(p1.IsPrototype);
        Assert.Empty(t.Scene.Roots);
        var a = Objects.Instantiate(p1);
        var b = Objects.Instantiate(p1);
        Assert.NotSame(a, b);
        // Both loads share one prototype, which accounts for one build; each Instantiate of it
        // runs the builder again, giving 1 + 2 = 3.
        Assert.Equal(3, builds);
        Assert.Equal(2, t.Scene.Roots.Count);
        Assert.Throws<InvalidOperationException>(() => p1.Transform.SetParent(a.Transform));
    }

    [Fact]
    public void AttributeTemplatesRegisterFromAnAssembly()
    {
        using var t = new TestHost();
        t.Host.Resources.Templates.RegisterFrom(typeof(FixtureTemplates).Assembly);
        Assert.NotNull(Resources.Load<SceneObject>("Fixture", "Box"));
        Assert.NotNull(Resources.Load<SceneObject>("Fixture", "Gen-2"));
        Assert.Null(Resources.Load<SceneObject>("Fixture", "Gen-3"));
    }
}

public static class FixtureTemplates
{
    [ObjectTemplate("Fixture", "Box")]
    public static SceneObject Box() => new("Box");

    [TemplateRegistrar]
    public static void Register(TemplateRegistry registry)
    {
        for (int i = 1; i <= 2; i++)
        {
            // Declared inside the loop so that each lambda captures its own name. Capturing i
            // instead would make both builders see its final value, 3.
            var name = $"Gen-{i}";
            registry.Register("Fixture", name, () => new SceneObject(name));
        }
    }
}
