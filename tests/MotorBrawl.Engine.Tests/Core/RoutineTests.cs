/*
 * Pins down when routines and delayed calls start, resume and stop. Runner exposes the component's
 * protected starters, and bodies leave marks or set flags that are compared after stepping a known
 * number of frames. A frame advances real time by 1/60 second, so waits translate directly into
 * frame counts. Starting a routine runs its body at once up to the first wait, and later steps
 * happen only as the host steps frames.
 */
using System.Collections;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.Core;

public class RoutineTests
{
    sealed class Runner : Component
    {
        public readonly List<string> Marks = new();
        public Routine Run(IEnumerator body) => StartRoutine(body);
        /// <summary>
        /// Offers an earlier routine for reuse; the result is that same object only if it could be
        /// taken over, so callers must use the returned one.
        /// </summary>
        public Routine Run(IEnumerator body, Routine? finished) => StartRoutine(body, finished);
        public Routine Later(Action a, float s) => Invoke(a, s);
    }

    static Runner MakeRunner() => new SceneObject("R").AddComponent<Runner>();

    [Fact]
    public void OneWaitYieldedAgainAndByTwoRoutinesTimesEachYieldFromItsOwnStart()
    {
        using var t = new TestHost();
        var r = MakeRunner();
        // One wait object serves both routines, so its start time must be kept per yield. 0.25 s
        // is 15 frames: "a" starts at frame 0 and resumes at 15, 30 and 45, while "b" starts at 5
        // and resumes at 20, 35 and 50.
        var quarter = new WaitSeconds(0.25f);
        IEnumerator Body(string name)
        {
            for (int i = 0; i < 3; i++)
            {
                yield return quarter;
                r.Marks.Add($"{name}@{Time.FrameCount}");
            }
        }
        r.Run(Body("a"));
        t.Frames(5);
        r.Run(Body("b"));
        t.Frames(60);
        Assert.Equal(["a@15", "b@20", "a@30", "b@35", "a@45", "b@50"], r.Marks);
    }

    [Fact]
    public void StartRunsToTheFirstWait_NullResumesNextFrame()
    {
        using var t = new TestHost();
        var r = MakeRunner();
        IEnumerator Body()
        {
            r.Marks.Add($"start@{Time.FrameCount}");
            yield return null;
            r.Marks.Add($"resume@{Time.FrameCount}");
        }
        var routine = r.Run(Body());
        Assert.Equal(["start@0"], r.Marks);
        t.Frames(1);
        Assert.Equal(["start@0", "resume@1"], r.Marks);
        Assert.True(routine.IsDone);
    }

    /// <summary>
    /// Expected frames are seconds / scale * 60, so 1 s at scale 0.5 takes 120. A wait of zero
    /// seconds still costs one frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(0.5f, 1f, 120)]
    [InlineData(1f, 0f, 1)]
    [InlineData(1f, 0.25f, 15)]
    [InlineData(2f, 1f, 30)]
    public void GameSecondsResumeOnTheFirstFrameAtWhichTheyHavePassed(float scale, float seconds, int expectedFrames)
    {
        using var t = new TestHost();
        t.Scene.Time.TimeScale = scale;
        var r = MakeRunner();
        int resumedAt = -1;
        IEnumerator Body()
        {
            yield return new WaitSeconds(seconds);
            resumedAt = (int)Time.FrameCount;
        }
        r.Run(Body());
        // Stopping one frame short proves the routine does not resume early; the single step after
        // it proves it is not late.
        t.Frames(expectedFrames - 1);
        Assert.Equal(-1, resumedAt);
        t.Frames(1);
        Assert.Equal(expectedFrames, resumedAt);
    }

    [Fact]
    public void TimeScaleZeroHoldsGameTimeWaitsButNotRealTimeWaits()
    {
        using var t = new TestHost();
        t.Scene.Time.TimeScale = 0f;
        var r = MakeRunner();
        bool game = false, real = false;
        IEnumerator G() { yield return new WaitSeconds(0.1f); game = true; }
        IEnumerator R() { yield return new WaitRealSeconds(0.5f); real = true; }
        r.Run(G());
        r.Run(R());
        // 30 frames are exactly the 0.5 s of real time waited for, while game time stays at 0 and
        // no physics step runs.
        t.Frames(30);
        Assert.True(real);
        Assert.False(game);
        Assert.Equal(0, t.Scene.Time.GameTime);
        Assert.Equal(0, t.Scene.Time.PhysicsStepCount);
    }

    [Fact]
    public void NestedRoutinesRunInline_AndARoutineCanWaitForAnother()
    {
        using var t = new TestHost();
        var r = MakeRunner();
        IEnumerator Inner() { r.Marks.Add("inner-start"); yield return null; r.Marks.Add("inner-end"); }
        IEnumerator Outer() { r.Marks.Add("outer-start"); yield return Inner(); r.Marks.Add("outer-end"); }
        r.Run(Outer());
        Assert.Equal(["outer-start", "inner-start"], r.Marks);
        // A single frame ends the inner body and carries on with the outer one, so returning from
        // a nested body costs no extra frame.
        t.Frames(1);
        Assert.Equal(["outer-start", "inner-start", "inner-end", "outer-end"], r.Marks);

        var waited = r.Run(WaitThen(0.5f, () => r.Marks.Add("slow")));
        var waiter = r.Run(WaitFor(waited, () => r.Marks.Add("after-slow")));
        // The 0.5 s wait takes 30 frames; the 31st leaves room for the waiter to resume after the
        // routine it waits for.
        t.Frames(31);
        Assert.Equal("slow", r.Marks[^2]);
        Assert.Equal("after-slow", r.Marks[^1]);
        Assert.True(waiter.IsDone);
    }

    static IEnumerator WaitThen(float s, Action a) { yield return new WaitSeconds(s); a(); }
    static IEnumerator WaitFor(Routine other, Action a) { yield return other; a(); }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void RoutinesAndDelayedCallsStopWithTheirComponent(string how)
    {
        using var t = new TestHost();
        var r = MakeRunner();
        int ticks = 0, calls = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        r.Run(Forever());
        r.Later(() => calls++, 0.5f);
        t.Frames(5);
        // One tick comes from the start itself and five from the frames, hence 6. The delayed call
        // is due at frame 30, so it is still pending when the component is stopped.
        Assert.Equal(6, ticks);
        switch (how)
        {
            case "disable": r.Enabled = false; break;
            case "deactivate": r.SceneObject.SetActive(false); break;
            default: Objects.Destroy(r.SceneObject); break;
        }
        t.Frames(60);
        Assert.Equal(6, ticks);
        Assert.Equal(0, calls);
        Assert.Equal(0, t.Scene.Routines.RunningCount);

        // A destroyed object cannot be switched on again, so only the other two ways are tried.
        if (how != "destroy")
        {
            // Re-enabling does not bring them back.
            r.Enabled = true;
            r.SceneObject.SetActive(true);
            t.Frames(60);
            Assert.Equal(6, ticks);
        }
    }

    [Fact]
    public void AFinishedRoutineStartedAgainRunsTheNewBodyOnItsOwnRecord_ARunningOrStoppedUnsweptOneIsLeftAlone()
    {
        using var t = new TestHost();
        var r = MakeRunner();
        var other = MakeRunner();
        var half = new WaitSeconds(0.5f);
        IEnumerator Body(string name)
        {
            r.Marks.Add($"{name}+{Time.FrameCount}");
            yield return half;
            r.Marks.Add($"{name}-{Time.FrameCount}");
        }
        // Started at frame 0, "a" ends at 30, so by frame 40 its record is free to be taken over.
        var first = r.Run(Body("a"));
        t.Frames(40);
        Assert.True(first.IsDone);
        // Ended: the same record runs the next body, timed from its own start, stepped once a frame.
        Assert.Same(first, r.Run(Body("b"), first));
        Assert.False(first.IsDone);
        Assert.Equal(1, t.Scene.Routines.RunningCount);
        // Still running: a new record, and the first goes on.
        var second = r.Run(Body("c"), first);
        Assert.NotSame(first, second);
        t.Frames(40);
        Assert.Equal(["a+0", "a-30", "b+40", "c+40", "b-70", "c-70"], r.Marks);
        // Another component's record, or one stopped this frame and still in the running list, is not taken.
        Assert.NotSame(first, other.Run(Body("d"), first));
        var stopped = r.Run(Body("e"));
        r.StopRoutine(stopped);
        var again = r.Run(Body("f"), stopped);
        Assert.NotSame(stopped, again);
        // This frame sweeps the stopped routine out of the running list, after which its record
        // can be reused.
        t.Frames(1);
        Assert.Same(stopped, r.Run(Body("g"), stopped));
        t.Frames(40);
        // Skip(3) drops the end marks of a, b and c. "d" and "f" start at frame 80 and end at 110,
        // "g" starts at 81 and ends at 111, and the stopped "e" leaves no end mark.
        Assert.Equal(["d-110", "f-110", "g-111"], r.Marks.Where(m => m.Contains('-')).Skip(3));
    }

    [Fact]
    public void FinishedRoutinesAndCallsDoNotPileUpOnALongLivedComponent()
    {
        using var t = new TestHost();
        var r = MakeRunner();
        static IEnumerator Once() { yield return null; }
        for (int i = 0; i < 100; i++)
        {
            r.Run(Once());
            r.Later(() => { }, 0f);
            t.Frames(2);
        }
        // 200 starts have gone through the component by now, so a list that kept finished entries
        // would far exceed this bound.
        Assert.True(r.routines!.Count <= 2, $"{r.routines.Count} routines kept");
    }

    [Fact]
    public void DelayedCallRunsOnceAfterItsDelay_AndCanBeCancelled()
    {
        using var t = new TestHost();
        var r = MakeRunner();
        int a = 0, b = 0;
        r.Later(() => a++, 1f);
        // The delay of 1 s is 60 frames, so after 59 the call must still be pending.
        t.Frames(59);
        Assert.Equal(0, a);
        Assert.True(r.IsInvoking());
        t.Frames(1);
        Assert.Equal(1, a);
        r.Later(() => b++, 0.2f);
        r.CancelInvoke();
        // The cancelled call would have been due after 12 frames, so 30 are enough to show it
        // never runs.
        t.Frames(30);
        Assert.Equal(0, b);
        Assert.False(r.IsInvoking());
    }

    [Fact]
    public void StartingARoutineOnAnInactiveObjectIsRefusedAndLogged()
    {
        using var t = new TestHost();
        var r = MakeRunner();
        r.SceneObject.SetActive(false);
        bool ran = false;
        IEnumerator Body() { ran = true; yield break; }
        // A refused start still returns a routine, already done, so callers need no null check;
        // the body does not run even to its first statement.
        var routine = r.Run(Body());
        Assert.True(routine.IsDone);
        Assert.False(ran);
        Assert.Contains(t.Log.Warnings, w => w.Contains("cannot start a routine"));
    }

    [Fact]
    public void WaitUntilResumesWhenTheConditionHolds()
    {
        using var t = new TestHost();
        var r = MakeRunner();
        bool flag = false, done = false;
        IEnumerator Body() { yield return new WaitUntil(() => flag); done = true; }
        r.Run(Body());
        t.Frames(10);
        Assert.False(done);
        // The condition is looked at again as frames are stepped, so setting the flag resumes
        // nothing until the next one.
        flag = true;
        t.Frames(1);
        Assert.True(done);
    }
}
