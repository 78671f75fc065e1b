/*
 * Fixes the order in which component hooks run when objects are activated, copied, changed from
 * inside a hook, paused or reused. Recorder components write "label:hook" into a journal that each
 * test compares whole or filtered. Create and Enable run inside the call that makes a component
 * live; FirstTick waits for the next frame and comes before that frame's physics. Small private
 * components cover what the journal can't show, such as how many children a parent sees from its
 * hooks.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.Core;

public class HookOrderTests
{
    /// <summary>
    /// Journal and label are set before AddComponent, since Create and Enable may fire inside it.
    /// An OnHook assigned to the result is therefore too late for those two hooks on an active
    /// object, but in time on an inactive one.
    /// </summary>
    static Recorder Add(SceneObject o, List<string> journal, string label)
    {
        var r = new Recorder { Journal = journal, Label = label };
        o.AddComponent(r);
        return r;
    }

    [Fact]
    public void AddingToAnActiveObjectCreatesAndEnablesAtOnce_ThenFirstTickPrecedesTicks()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var o = new SceneObject("A");
        Add(o, journal, "a");
        Assert.Equal(["a:Create", "a:Enable"], journal);

        t.Frames(1);
        Assert.Equal(["a:Create", "a:Enable", "a:FirstTick", "a:Physics", "a:Frame", "a:Late"], journal);
        journal.Clear();
        t.Frames(1);
        Assert.Equal(["a:Physics", "a:Frame", "a:Late"], journal);
    }

    [Fact]
    public void InactiveObjectDefersCreateUntilFirstActivation()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var o = new SceneObject("A");
        o.SetActive(false);
        Add(o, journal, "a");
        t.Frames(2);
        Assert.Empty(journal);

        o.SetActive(true);
        Assert.Equal(["a:Create", "a:Enable"], journal);
        // Create belongs to the first activation only; going off and on again gives just Disable
        // and Enable.
        o.SetActive(false);
        o.SetActive(true);
        Assert.Equal(["a:Create", "a:Enable", "a:Disable", "a:Enable"], journal);
    }

    [Fact]
    public void FirstTickWaitsWhileInactive_AndComesBeforeThePhysicsTick()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var o = new SceneObject("A");
        Add(o, journal, "a");
        // Turned off before any frame has run, so the first tick is still owed when the object
        // comes back.
        o.SetActive(false);
        t.Frames(1);
        Assert.DoesNotContain("a:FirstTick", journal);
        journal.Clear();

        o.SetActive(true);
        t.Frames(1);
        Assert.Equal(["a:Enable", "a:FirstTick", "a:Physics", "a:Frame", "a:Late"], journal);
    }

    [Fact]
    public void ComponentAddedDuringFirstTickGetsItsOwnFirstTickBeforeThisFramesTicks()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var o = new SceneObject("A");
        var a = Add(o, journal, "a");
        // Create and Enable are already past here, but FirstTick is still to come.
        a.OnHook = (r, hook) =>
        {
            if (hook == "FirstTick") Add(r.SceneObject, journal, "b");
        };
        t.Frames(1);
        // First ticks go on until no new component is waiting, so b has had its own before physics
        // starts and ticks fully in this frame.
        Assert.Equal(["a:Create", "a:Enable", "a:FirstTick", "b:Create", "b:Enable", "b:FirstTick", "a:Physics", "b:Physics", "a:Frame", "b:Frame", "a:Late", "b:Late"], journal);
    }

    [Fact]
    public void ComponentAddedDuringAFrameTickStartsTickingNextFrame()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var o = new SceneObject("A");
        var a = Add(o, journal, "a");
        t.Frames(1);
        a.OnHook = (r, hook) =>
        {
            // The Marker makes this happen once; without it another b would be added every frame.
            if (hook == "Frame" && r.GetComponent<Marker>() == null)
            {
                r.SceneObject.AddComponent<Marker>();
                Add(r.SceneObject, journal, "b");
            }
        };
        journal.Clear();
        t.Frames(2);
        // b is created in the middle of the frame but gets no late tick there. Its FirstTick opens
        // the next frame, ahead of a's physics.
        Assert.Equal(["a:Physics", "a:Frame", "b:Create", "b:Enable", "a:Late",
                      "b:FirstTick", "a:Physics", "b:Physics", "a:Frame", "b:Frame", "a:Late", "b:Late"], journal);
    }

    sealed class Marker : Component;

    // A component that moves its object during activation (a kept manager leaving for the root),
    // destroys or hides the parent being activated: the siblings still end up in the right state.
    [Theory]
    [InlineData("Create", "keep", new[] { "p:Create", "p:Enable", "a:Create", "a:Enable", "b:Create", "b:Enable" }, true)]
    [InlineData("Enable", "keep", new[] { "p:Create", "p:Enable", "a:Create", "a:Enable", "b:Create", "b:Enable" }, true)]
    [InlineData("Create", "hide parent", new[] { "p:Create", "p:Enable", "a:Create", "p:Disable" }, false)]
    [InlineData("Enable", "destroy parent", new[] { "p:Create", "p:Enable", "a:Create", "a:Enable", "p:Disable", "p:Teardown", "a:Disable", "a:Teardown" }, false)]
    public void AHookThatChangesTheTreeDuringActivationLeavesNoSiblingBehind(string hook, string action, string[] expected, bool siblingActive)
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var p = new SceneObject("P");
        p.SetActive(false);
        Add(p, journal, "p");
        var a = p.AddChild("A");
        var b = p.AddChild("B");
        // The parent is inactive, so nothing has run yet and the hook is in place in time even for
        // Create.
        Add(a, journal, "a").OnHook = (r, h) =>
        {
            if (h != hook) return;
            if (action == "keep") r.SceneObject.MarkKept();
            else if (action == "hide parent") p.SetActive(false);
            else Objects.Destroy(p);
        };
        Add(b, journal, "b");

        p.SetActive(true);
        t.Frames(1);
        // Ticks are filtered out to leave the life cycle alone. When the parent is hidden during
        // a's Create, a is never enabled, and b is never created. When it is destroyed during a's
        // Enable, a gets Disable and Teardown, but b gets neither, as it had no Create.
        Assert.Equal(expected, journal.Where(e => !e.EndsWith("FirstTick") && !e.EndsWith("Physics") && !e.EndsWith("Frame") && !e.EndsWith("Late")));
        Assert.Equal(siblingActive, b.ActiveInHierarchy);
    }

    sealed class Item : Component;

    /// <summary>Counts the live items below it in its creation and enable hooks, as a panel view gathers its buttons.</summary>
    sealed class Gatherer : Component
    {
        public readonly List<string> Seen = new();
        /// <summary>
        /// The count takes in only items on active objects, so it shows what state the children are
        /// in when the hook runs.
        /// </summary>
        protected internal override void OnCreate() => Seen.Add($"Create:{GetComponentsInChildren<Item>().Count}");
        protected internal override void OnEnable() => Seen.Add($"Enable:{GetComponentsInChildren<Item>().Count}");
        protected internal override void OnDisable() => Seen.Add($"Disable:{GetComponentsInChildren<Item>().Count}");
    }

    [Theory]
    [InlineData("activate")]
    [InlineData("instantiate")]
    public void AParentsHooksSeeItsChildrenAsTheyNowAre(string how)
    {
        using var t = new TestHost();
        t.Host.Resources.Templates.Register("Test", "Panel", () =>
        {
            var root = new SceneObject("Panel");
            root.AddComponent<Gatherer>();
            root.AddChild("A").AddComponent<Item>();
            root.AddChild("B").AddComponent<Item>();
            // This item sits on an inactive object, which is why the expected count is 2 and not
            // 3.
            root.AddChild("Hidden").AddComponent<Item>().SceneObject.SetActive(false);
            return root;
        });
        var prototype = Resources.Load<SceneObject>("Test", "Panel")!;
        // The copy is active, so its Create and Enable run in here, and the children must already
        // count as active by then.
        var panel = Objects.Instantiate(prototype);
        if (how == "activate")
        {
            panel.SetActive(false);
            panel.SetActive(true);
        }
        panel.SetActive(false);
        // By the time OnDisable runs the children are already inactive, hence 0. The "activate"
        // case adds one more Disable and Enable pair before the final Disable.
        var expected = how == "activate"
            ? new[] { "Create:2", "Enable:2", "Disable:0", "Enable:2", "Disable:0" }
            : new[] { "Create:2", "Enable:2", "Disable:0" };
        Assert.Equal(expected, panel.GetComponent<Gatherer>()!.Seen);
    }

    /// <summary>
    /// Starts a routine on every enable, so a needless disable and enable would show both in
    /// Disables and as extra Ticks from a second routine.
    /// </summary>
    sealed class Spinner : Component
    {
        public int Ticks, Disables;
        protected internal override void OnEnable() => StartRoutine(Spin());
        protected internal override void OnDisable() => Disables++;
        IEnumerator<object?> Spin() { while (true) { Ticks++; yield return null; } }
    }

    [Fact]
    public void ALiveObjectMovedUnderAChildOfTheActivatingParentStaysLive()
    {
        using var t = new TestHost();
        var highlight = new SceneObject("Highlight").AddComponent<Spinner>();
        var panel = new SceneObject("Panel");
        panel.SetActive(false);
        var first = panel.AddChild("First");
        var second = panel.AddChild("Second");
        // Runs while the panel is being activated and puts a live object under Second, whose own
        // turn has not come yet. The activation must neither switch that object off nor enable it
        // a second time.
        Add(first, new List<string>(), "first").OnHook = (r, h) => { if (h == "Enable") highlight.Transform.SetParent(second.Transform); };

        panel.SetActive(true);
        t.Frames(2);
        Assert.Equal(0, highlight.Disables);
        // One step when the routine started and one for each of the two frames.
        Assert.Equal(3, highlight.Ticks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CopyOfATemplateRunsHooksInsideInstantiateOnlyWhenActive(bool templateActive)
    {
        using var t = new TestHost();
        var journal = new List<string>();
        t.Host.Resources.Templates.Register("Test", "Thing", () =>
        {
            var root = new SceneObject("Thing");
            root.AddComponent(new Recorder { Journal = journal, Label = "root" });
            root.AddChild("Child").AddComponent(new Recorder { Journal = journal, Label = "child" });
            // Only the root is switched off; the child stays on by itself, so activating the
            // copy's root later brings up both, parent first.
            if (!templateActive) root.SetActive(false);
            return root;
        });
        var prototype = Resources.Load<SceneObject>("Test", "Thing")!;
        // Building the prototype runs no hooks, even though its factory adds components to active
        // objects. The entries that follow come from the copy, which writes to the same journal.
        Assert.Empty(journal);

        var copy = Objects.Instantiate(prototype);
        Assert.Equal("Thing(Clone)", copy.Name);
        if (templateActive)
            Assert.Equal(["root:Create", "root:Enable", "child:Create", "child:Enable"], journal);
        else
        {
            Assert.Empty(journal);
            copy.SetActive(true);
            Assert.Equal(["root:Create", "root:Enable", "child:Create", "child:Enable"], journal);
        }
    }

    [Fact]
    public void DisabledComponentIsCreatedButNotEnabledOrTicked()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var o = new SceneObject("A");
        o.SetActive(false);
        var a = Add(o, journal, "a");
        a.Enabled = false;
        o.SetActive(true);
        t.Frames(1);
        // Create depends on the object being active and not on Enabled; Enable and the ticks need
        // both.
        Assert.Equal(["a:Create"], journal);
        a.Enabled = true;
        t.Frames(1);
        Assert.Equal(["a:Create", "a:Enable", "a:FirstTick", "a:Physics", "a:Frame", "a:Late"], journal);
    }

    [Fact]
    public void AppPauseReachesLiveComponentsOnly()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        Add(new SceneObject("A"), journal, "a");
        var off = new SceneObject("B");
        Add(off, journal, "b");
        // b was live until here, so this shows that being created is not enough: pause and resume
        // skip a component that is now disabled.
        off.SetActive(false);
        journal.Clear();
        t.Host.AppPause(true);
        t.Host.AppPause(false);
        Assert.Equal(["a:Pause", "a:Resume"], journal);
    }

    /// <summary>
    /// Gives the test a public way to call TickAsNew.
    /// </summary>
    sealed class Kept : Recorder
    {
        public void Renew() => TickAsNew();
    }

    [Fact]
    public void AKeptComponentTakenAgainTicksAsOneAddedNow_BehindTheRest_AfterAFirstTickOfItsOwn()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var kept = new Kept { Journal = journal, Label = "a" };
        var first = new SceneObject("A");
        first.AddComponent(kept);
        Add(new SceneObject("B"), journal, "b");
        t.Frames(1);
        // Renewing is refused while the component is live; its object has to be inactive first.
        Assert.Throws<InvalidOperationException>(kept.Renew);

        first.SetActive(false);
        // Done between deactivating and activating, so that the coming Enable puts the component
        // at the back of the tick order.
        kept.Renew();
        first.SetActive(true);
        journal.Clear();
        t.Frames(2);
        // a has its second FirstTick, though it had one in the first frame, and now follows b in
        // physics, frame and late ticks, in the next frame as well.
        Assert.Equal(["a:FirstTick", "b:Physics", "a:Physics", "b:Frame", "a:Frame", "b:Late", "a:Late",
            "b:Physics", "a:Physics", "b:Frame", "a:Frame", "b:Late", "a:Late"], journal);
        t.Host.AppPause(true);
        // Pause uses the renewed order too.
        Assert.Equal(["b:Pause", "a:Pause"], journal.TakeLast(2));
    }
}
