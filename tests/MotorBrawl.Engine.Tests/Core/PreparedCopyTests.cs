using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.Core;

/// <summary>A copy made ahead and placed later runs exactly as one made at the moment it is placed.</summary>
public class PreparedCopyTests
{
    const int MadeAt = 3;
    const int Frames = 6;

    /// <summary>
    /// An original with a recorder on it and on a child; another object joins between the making
    /// ahead and the placing, so a copy that joined the tick order when made would tick before it.
    /// </summary>
    static List<string> Fight(bool ahead)
    {
        using var t = new TestHost();
        var journal = new List<string>();
        void Note(Recorder r, string hook) => journal.Add($"{r.Label}:{hook}");
        var original = new SceneObject("Original");
        original.SetActive(false);
        original.AddComponent(new Recorder { Label = "root", OnHook = Note });
        var child = new SceneObject("Part");
        child.Transform.SetParent(original.Transform, false);
        child.AddComponent(new Recorder { Label = "part", OnHook = Note });
        var holder = new SceneObject("Holder");

        var made = ahead ? Objects.Prepare(original) : null;
        if (made != null) made.SetActive(true);
        t.Frames(1);
        new SceneObject("Other").AddComponent(new Recorder { Label = "other", OnHook = Note });
        t.Frames(MadeAt);
        journal.Add("-- made");
        if (made != null) Objects.Place(made, holder.Transform);
        else made = Objects.Instantiate(original, holder.Transform);
        made.SetActive(true);
        t.Frames(Frames);
        Assert.Equal("Original(Clone)", made.Name);
        Assert.Same(holder.Transform, made.Transform.Parent);
        return journal;
    }

    [Fact]
    public void APreparedCopyRunsNoHookUntilPlaced_ThenCreatesAndTicksAsACopyMadeThen()
    {
        var ahead = Fight(ahead: true);
        var madeThen = Fight(ahead: false);
        Assert.Equal(madeThen, ahead);
        // Nothing of the copy ran before it was placed, and it ticks behind what joined meanwhile.
        Assert.DoesNotContain(ahead.TakeWhile(e => e != "-- made"), e => e.StartsWith("root") || e.StartsWith("part"));
        Assert.Contains("other:Frame", ahead.SkipWhile(e => e != "-- made").TakeWhile(e => e != "root:Frame"));
    }

    [Fact]
    public void APreparedCopyIsOutOfTheSceneAndCannotBePlacedTwice()
    {
        using var t = new TestHost();
        var original = new SceneObject("Original");
        var made = Objects.Prepare(original);
        Assert.Null(made.Scene);
        Assert.Null(Objects.FindByName("Original(Clone)"));
        Objects.Place(made, null);
        Assert.Same(made, Objects.FindByName("Original(Clone)"));
        Assert.Throws<InvalidOperationException>(() => Objects.Place(made, null));
    }
}
