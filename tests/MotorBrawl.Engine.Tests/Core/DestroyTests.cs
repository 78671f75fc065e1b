/*
 * Pins down when a destroyed object stops counting as alive and when its teardown hooks run.
 * Destroy marks the object, its children and its components as gone at once, while Disable and
 * Teardown wait for a flush at the end of the frame. Recorder components write "label:hook" into a
 * shared journal and then call OnHook, so a test can act from inside a hook and compare the exact
 * order afterwards. Clearing the journal drops the setup entries, such as the Create and Enable
 * that AddComponent runs on an active object.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.Core;

public class DestroyTests
{
    [Fact]
    public void DestroyedObjectIsAbsentAtOnce_TeardownRunsAtTheEndOfTheFrame()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var o = new SceneObject("A");
        var a = new Recorder { Journal = journal, Label = "a" };
        o.AddComponent(a);
        var other = new SceneObject("B");
        var b = new Recorder { Journal = journal, Label = "b" };
        other.AddComponent(b);
        // One whole frame gets the first ticks over, so the compared frame holds only its regular
        // ticks.
        t.Frames(1);
        journal.Clear();

        // b destroys a during its frame tick; a's late tick must not run, its teardown comes after b's code.
        b.OnHook = (r, hook) =>
        {
            // The alive check makes the hook act once; b goes on ticking in later frames when o is
            // already gone.
            if (hook != "Frame" || !Objects.Alive(o)) return;
            Objects.Destroy(o);
            Assert.False(Objects.Alive(o));
            Assert.False(Objects.Alive(a));
            journal.Add("b:after-destroy");
        };
        // a ticks before b in frame order, so this frame a still had its frame tick.
        t.Frames(1);
        // a has no Late entry because it was dead by then, and its Disable and Teardown come after
        // b's late tick.
        Assert.Equal(["a:Physics", "b:Physics", "a:Frame", "b:Frame", "b:after-destroy", "b:Late", "a:Disable", "a:Teardown"], journal);
        journal.Clear();
        t.Frames(1);
        Assert.Equal(["b:Physics", "b:Frame", "b:Late"], journal);
        Assert.DoesNotContain(o, t.Scene.Roots);
    }

    [Fact]
    public void DestroyingAParentTearsDownItsChildren_Once()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var parent = new SceneObject("P");
        parent.AddComponent(new Recorder { Journal = journal, Label = "p" });
        var child = parent.AddChild("C");
        child.AddComponent(new Recorder { Journal = journal, Label = "c" });
        journal.Clear();

        // The child is already gone through its parent, so the second and third calls must not
        // queue another teardown. The parent's hooks finish before the child's begin.
        Objects.Destroy(parent);
        Objects.Destroy(parent);
        Objects.Destroy(child);
        Assert.False(Objects.Alive(child));
        t.Frames(1);
        Assert.Equal(["p:Disable", "p:Teardown", "c:Disable", "c:Teardown"], journal);
    }

    [Fact]
    public void NeverCreatedComponentGetsNoTeardown()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var o = new SceneObject("A");
        // Inactive before the component is added, so Create never runs, and Teardown is owed only
        // to a component that was created.
        o.SetActive(false);
        o.AddComponent(new Recorder { Journal = journal, Label = "a" });
        Objects.Destroy(o);
        t.Frames(1);
        Assert.Empty(journal);
    }

    [Fact]
    public void DestroyInsideCreateSkipsEnableButStillTearsDown()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var o = new SceneObject("A");
        // The object dies while AddComponent is still activating it. Enable is skipped, and so
        // Disable has nothing to pair with, but Create did run and earns a Teardown.
        var a = new Recorder { Journal = journal, Label = "a", OnHook = (r, h) => { if (h == "Create") Objects.Destroy(r.SceneObject); } };
        o.AddComponent(a);
        t.Frames(1);
        Assert.Equal(["a:Create", "a:Teardown"], journal);
    }

    [Fact]
    public void TeardownThatDestroysAnotherObjectIsFlushedInTheSameFrame()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var second = new SceneObject("S");
        second.AddComponent(new Recorder { Journal = journal, Label = "s" });
        var first = new SceneObject("F");
        first.AddComponent(new Recorder { Journal = journal, Label = "f", OnHook = (r, h) => { if (h == "Teardown") Objects.Destroy(second); } });
        journal.Clear();
        Objects.Destroy(first);
        t.Frames(1);
        // s was still alive during the ticks and so has a full frame. f was destroyed before the
        // frame began and has only its teardown, which then queues s for the same flush.
        Assert.Equal(["s:FirstTick", "s:Physics", "s:Frame", "s:Late", "f:Disable", "f:Teardown", "s:Disable", "s:Teardown"], journal);
    }

    [Theory]
    [InlineData("leave")]
    [InlineData("reorder")]
    public void ADestroyedObjectStaysInPlaceInItsTree_SoEverySiblingIsTornDown(string move)
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var p = new SceneObject("P");
        var a = p.AddChild("A");
        var b = p.AddChild("B");
        // Tried twice on a destroyed transform: by the test after Destroy, and by a's own Teardown
        // while the flush is walking the tree. Were either move to take effect, the walk over the
        // children could pass over b.
        void Move(Transform x)
        {
            if (move == "leave") x.SetParent(null);
            else x.SetAsLastSibling();
        }
        a.AddComponent(new Recorder { Journal = journal, Label = "a", OnHook = (r, h) => { if (h == "Teardown") Move(r.Transform); } });
        b.AddComponent(new Recorder { Journal = journal, Label = "b" });
        journal.Clear();
        Objects.Destroy(p);
        Move(a.Transform);
        // Either kind of move, had it worked, would have put B at index 0.
        Assert.Same(a.Transform, p.Transform.GetChild(0));
        t.Frames(1);
        Assert.Equal(["a:Disable", "a:Teardown", "b:Disable", "b:Teardown"], journal);
        // A successful "leave" would have turned A into a root that outlives its parent.
        Assert.Empty(t.Scene.Roots);
    }

    [Fact]
    public void AddingAChildToADestroyedObjectLeavesNothingBehind()
    {
        using var t = new TestHost();
        var p = new SceneObject("P");
        Objects.Destroy(p);
        // The refusal must come without a half-made child, so the next line looks for one left at
        // the root.
        Assert.Throws<InvalidOperationException>(() => p.AddChild("Orphan"));
        Assert.Null(Objects.FindByPath("Orphan"));
    }

    [Fact]
    public void TimedDestroyFollowsGameTime()
    {
        using var t = new TestHost();
        var o = new SceneObject("A");
        // One second is 60 frames: still alive after 59, gone after the next.
        Objects.Destroy(o, 1f);
        t.Frames(59);
        Assert.True(Objects.Alive(o));
        t.Frames(1);
        Assert.False(Objects.Alive(o));

        var slow = new SceneObject("B");
        // The timer runs on scaled time. 120 frames at scale 0 use up none of the half second, and
        // 30 frames at scale 1 use up all of it.
        t.Scene.Time.TimeScale = 0f;
        Objects.Destroy(slow, 0.5f);
        t.Frames(120);
        Assert.True(Objects.Alive(slow));
        t.Scene.Time.TimeScale = 1f;
        t.Frames(30);
        Assert.False(Objects.Alive(slow));
    }

    [Fact]
    public void DestroyedComponentLeavesItsObject()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        var o = new SceneObject("A");
        var a = new Recorder { Journal = journal, Label = "a" };
        o.AddComponent(a);
        // Look-ups stop finding the component immediately, but it leaves the Components list only
        // with the flush, hence the empty check after the frame. No tick is journaled because it
        // died before the frame.
        Objects.Destroy(a);
        Assert.Null(o.GetComponent<Recorder>());
        Assert.True(Objects.Alive(o));
        t.Frames(1);
        Assert.Equal(["a:Create", "a:Enable", "a:Disable", "a:Teardown"], journal);
        Assert.Empty(o.Components);
    }

    [Fact]
    public void ShutdownTearsDownEverythingIncludingKeptObjects()
    {
        // Made without using because Shutdown is called by hand before Dispose; the host has to
        // accept both calls in that order.
        var t = new TestHost();
        var journal = new List<string>();
        var kept = new SceneObject("Kept");
        kept.MarkKept();
        kept.AddComponent(new Recorder { Journal = journal, Label = "k" });
        // No frame is stepped, so the teardown comes from Shutdown itself, and being marked as
        // kept does not spare an object.
        t.Host.Shutdown();
        Assert.Equal(["k:Create", "k:Enable", "k:Disable", "k:Teardown"], journal);
        t.Dispose();
    }

    [Fact]
    public void ShutdownAlsoTearsDownWhatTeardownHooksMake()
    {
        var t = new TestHost();
        var journal = new List<string>();
        new SceneObject("Panel").AddComponent(new Recorder
        {
            Journal = journal,
            Label = "panel",
            // A teardown that reaches for a manager made on first use.
            OnHook = (r, h) => { if (h == "Teardown") new SceneObject("Manager").AddComponent(new Recorder { Journal = journal, Label = "manager" }); },
        });
        // The manager is born during the teardown and still gets a full life, from Create to
        // Teardown. Shutdown therefore has to go on until no roots remain, instead of walking a
        // list taken at the start.
        t.Host.Shutdown();
        Assert.Equal(["panel:Create", "panel:Enable", "panel:Disable", "panel:Teardown", "manager:Create", "manager:Enable", "manager:Disable", "manager:Teardown"], journal);
        Assert.Empty(t.Scene.Roots);
        t.Dispose();
    }
    [Fact]
    public void DestroysMadeByTeardownHooksAllRunInTheSameFrame_FrameAfterFrame()
    {
        using var t = new TestHost();
        var journal = new List<string>();
        // Each object's teardown destroys the next one and makes a fresh root that is destroyed at once,
        // so the flush runs several rounds and each round queues more while its batch is torn down.
        SceneObject Chain(string label, int links)
        {
            var o = new SceneObject(label + links);
            o.AddComponent(new Recorder
            {
                Journal = journal,
                Label = label + links,
                OnHook = (r, h) =>
                {
                    // A link numbered 0 ends the chain. From 3, the teardowns make and destroy 2,
                    // then 1, then 0, each during the teardown of the one before.
                    if (h != "Teardown" || links == 0) return;
                    Objects.Destroy(Chain(label, links - 1));
                },
            });
            return o;
        }

        // The second label repeats the whole run on the same host, to show that a flush of many
        // rounds leaves the next one working.
        foreach (var label in new[] { "x", "y" })
        {
            var first = Chain(label, 3);
            t.Frames(1);
            journal.Clear();
            Objects.Destroy(first);
            t.Frames(1);
            // The new links also journal Create and perhaps other hooks, so only teardowns are
            // compared.
            Assert.Equal(new[] { 3, 2, 1, 0 }.Select(n => $"{label}{n}:Teardown"), journal.Where(e => e.EndsWith(":Teardown")));
            Assert.Empty(t.Scene.Roots);
            // One more frame must stay silent: nothing was left queued or ticking.
            journal.Clear();
            t.Frames(1);
            Assert.Empty(journal);
        }
    }
}
