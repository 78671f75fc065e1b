/*
 * Checks tweens and sequences by running a TestHost for a number of frames, 60 to the second, and
 * comparing the moved values with results worked out by hand. Most tests use a Gauge, a component
 * with a plain float that also counts writes. A tween reads its start value when it begins to run
 * and not when it is made, and several expected numbers depend on that. The easing is out-quad
 * unless a test sets Linear, which keeps the arithmetic simple.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.Animation;

public class TweenTests
{
    const float Tolerance = 1e-4f;

    /// <summary>A value a tween can move, on a component so the tween dies with it.</summary>
    sealed class Gauge : Component
    {
        public float Value;
        /// <summary>
        /// Counts each write, so a test can tell a tween that has stopped from one that writes the
        /// same value again.
        /// </summary>
        public int Writes;

        public FloatTween To(float end, float duration) =>
            Tweens.To(this, () => Value, v => { Value = v; Writes++; }, end, duration);
    }

    static (SceneObject Obj, Gauge Gauge) MakeGauge()
    {
        var o = new SceneObject("Window");
        return (o, o.AddComponent<Gauge>());
    }

    [Fact]
    public void PopUpSequence_ScalesThroughItsStepsWhileTheFadeRunsAlongside()
    {
        using var t = new TestHost();
        var window = new SceneObject("UIEvaluate");
        var fade = window.AddComponent<GroupFade>();
        window.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        fade.Alpha = 0f;
        int completions = 0;
        Tweens.Sequence()
            .Append(window.Transform.ScaleTo(new Vector3(1.1f, 1.1f, 1f), 0.2f))
            .Append(window.Transform.ScaleTo(Vector3.One, 0.2f))
            .OnComplete(() => completions++);
        // The fade is outside the sequence and runs beside it from the same first frame.
        fade.FadeTo(1f, 0.3f);

        // Out-quad: after half a step the value has gone three quarters of the way.
        var expected = new (int Frames, float Scale, float Fade)[]
        {
            (6, 0.95f, 5f / 9f),
            (12, 1.1f, 8f / 9f),
            (18, 1.025f, 1f),
            (24, 1f, 1f),
        };
        int done = 0;
        foreach (var (frames, scale, alpha) in expected)
        {
            t.Frames(frames - done);
            done = frames;
            Assert.Equal(scale, window.Transform.LocalScale.X, Tolerance);
            Assert.Equal(scale, window.Transform.LocalScale.Y, Tolerance);
            Assert.Equal(1f, window.Transform.LocalScale.Z, Tolerance);
            Assert.Equal(alpha, fade.Alpha, Tolerance);
            Assert.Equal(frames == 24 ? 1 : 0, completions);
        }
        // Extra frames after the end show that the completion call comes once and the sequence
        // leaves the running list.
        t.Frames(30);
        Assert.Equal(1, completions);
        Assert.Equal(0, t.Scene.System<AnimationSystem>().RunningTweenCount);
    }

    [Fact]
    public void TweensEndingOutOfTheirOrderLeaveTheOthersRunningToTheirEnds()
    {
        using var t = new TestHost();
        var gauges = Enumerable.Range(0, 4).Select(_ => MakeGauge().Gauge).ToArray();
        // Made in this order, they end second, first, fourth and third.
        float[] seconds = [0.5f, 0.25f, 1.5f, 1f];
        for (int i = 0; i < gauges.Length; i++) gauges[i].To(i + 1f, seconds[i]);
        var system = t.Scene.System<AnimationSystem>();
        var running = new List<int>();
        for (int frame = 0; frame < 100; frame++)
        {
            t.Frames(1);
            running.Add(system.RunningTweenCount);
            for (int i = 0; i < gauges.Length; i++)
                if (frame + 1 < seconds[i] * 60f) Assert.True(gauges[i].Value < i + 1f, $"tween {i} ended early");
        }
        Assert.Equal([1f, 2f, 3f, 4f], gauges.Select(g => g.Value));
        // Distinct keeps the order of first appearance, so this also shows that the count falls
        // one at a time.
        Assert.Equal([4, 3, 2, 1, 0], running.Distinct());
        // Each ends on the frame its time runs out, the frames counted from the first.
        Assert.Equal([15, 30, 60, 90], new[] { 3, 2, 1, 0 }.Select(n => running.IndexOf(n) + 1));
    }

    [Fact]
    public void LoopingTweenStopsSilentlyWhenItsTargetIsDestroyed()
    {
        using var t = new TestHost();
        var (obj, gauge) = MakeGauge();
        bool completed = false;
        gauge.To(1f, 0.5f).SetLoops(-1, LoopMode.Yoyo).OnComplete(() => completed = true);
        // The sequence holds tweens of the object's transform, so it has to end with the object
        // just as the gauge's tween does.
        var breath = Tweens.Sequence()
            .Append(obj.Transform.ScaleTo(new Vector3(1.1f, 1.1f, 1f), 1.2f))
            .Append(obj.Transform.ScaleTo(Vector3.One, 1.2f))
            .SetLoops(-1)
            .OnComplete(() => completed = true);
        t.Frames(100);
        Assert.True(gauge.Writes > 0);

        Objects.Destroy(obj);
        // The count is taken right after Destroy and before another frame, so even one late write
        // would show.
        int writes = gauge.Writes;
        t.Frames(200);

        Assert.Equal(writes, gauge.Writes);
        Assert.False(completed);
        Assert.True(breath.IsKilled);
        Assert.Equal(0, t.Scene.System<AnimationSystem>().RunningTweenCount);
        Assert.Empty(t.Log.Errors);
    }

    [Fact]
    public void LabelColourSequenceLoopsWhiteAndBlack()
    {
        using var t = new TestHost();
        var label = new SceneObject("Text").AddComponent<Label>();
        label.Color = Color.Black;
        Tweens.Sequence()
            .Append(label.ColorTo(Color.White, 0.8f).SetEase(Easing.Linear))
            .Append(label.ColorTo(Color.Black, 0.8f).SetEase(Easing.Linear))
            .SetLoops(-1);
        t.Frames(24);
        // 24 frames are 0.4 s, half of the first 0.8 s step.
        Assert.Equal(0.5f, label.Color.R, Tolerance);
        t.Frames(48);
        Assert.Equal(0.5f, label.Color.G, Tolerance);
        t.Frames(144); // a cycle and a half later: halfway to white again
        Assert.Equal(0.5f, label.Color.B, Tolerance);
        Assert.Equal(1f, label.Color.A);
    }

    /// <summary>
    /// 75 frames are 1.25 s, a quarter into the second loop: Restart gives 0.25 and Yoyo 1 − 0.25.
    /// At 120 frames both loops are over, and Restart rests on its end value 1 instead of jumping
    /// back to 0.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 75, 0.25f)]
    [InlineData(LoopMode.Yoyo, 75, 0.75f)]
    [InlineData(LoopMode.Yoyo, 120, 0f)]
    [InlineData(LoopMode.Restart, 120, 1f)]
    public void LoopsRestartOrComeBack(LoopMode mode, int frames, float expected)
    {
        using var t = new TestHost();
        var (_, gauge) = MakeGauge();
        gauge.To(1f, 1f).SetEase(Easing.Linear).SetLoops(2, mode);
        t.Frames(frames);
        Assert.Equal(expected, gauge.Value, Tolerance);
    }

    [Fact]
    public void EndlessSequenceRepeatsItsFirstCycle()
    {
        using var t = new TestHost();
        var obj = new SceneObject("Button");
        Tweens.Sequence()
            .Append(obj.Transform.ScaleTo(new Vector3(1.1f, 1.1f, 1f), 1.2f))
            .Append(obj.Transform.ScaleTo(Vector3.One, 1.2f))
            .SetLoops(-1);
        t.Frames(36); // 0.6 s
        var firstCycle = obj.Transform.LocalScale.X;
        // 144 frames are exactly one cycle of two 1.2 s steps, so the scale must be back where it
        // was.
        t.Frames(144); // 2.4 s later
        Assert.Equal(firstCycle, obj.Transform.LocalScale.X, Tolerance);
        t.Frames(72); // 1.2 s later: 0.6 s into the second step
        Assert.Equal(1.1f - 0.1f * 0.75f, obj.Transform.LocalScale.X, Tolerance);
    }

    /// <summary>
    /// The sequence goes 0 to 1 to 3 in 2 s and then back. At 210 frames, or 3.5 s, it is 1.5 s
    /// into the way back, which matches 0.5 s of the way forward and gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(90, 2f)]
    [InlineData(150, 2f)]
    [InlineData(210, 0.5f)]
    [InlineData(240, 0f)]
    public void YoyoSequencePlaysItsStepsBackward(int frames, float expected)
    {
        using var t = new TestHost();
        var (_, gauge) = MakeGauge();
        Tweens.Sequence()
            .Append(gauge.To(1f, 1f).SetEase(Easing.Linear))
            .Append(gauge.To(3f, 1f).SetEase(Easing.Linear))
            .SetLoops(2, LoopMode.Yoyo);
        t.Frames(frames);
        Assert.Equal(expected, gauge.Value, Tolerance);
    }

    [Fact]
    public void TwoTweensOnOneValueBothRun_TheLaterMadeWritesLast()
    {
        using var t = new TestHost();
        var (_, gauge) = MakeGauge();
        gauge.To(10f, 1f).SetEase(Easing.Linear);
        // With its shorter time this tween ends at 0.5 s, leaving the first as the only writer.
        gauge.To(-10f, 0.5f).SetEase(Easing.Linear);

        // Both start in the same frame; the later one reads the value the first has just written.
        const float laterStart = 10f / 60f;
        t.Frames(15); // 0.25 s: the later tween is halfway
        Assert.Equal(laterStart + (-10f - laterStart) * 0.5f, gauge.Value, Tolerance);
        t.Frames(30); // 0.75 s: the later one has ended, the first still writes
        Assert.Equal(7.5f, gauge.Value, Tolerance);
    }

    [Fact]
    public void ADelayedStepStartsFromTheValueItFindsWhenItBegins()
    {
        using var t = new TestHost();
        var (_, gauge) = MakeGauge();
        // The delay takes 30 frames, in which nothing is written; the value set from outside
        // during the wait becomes the start.
        var tween = gauge.To(10f, 1f).SetEase(Easing.Linear).SetDelay(0.5f);
        t.Frames(18); // 0.3 s: still waiting
        Assert.Equal(0, gauge.Writes);
        gauge.Value = 6f;
        t.Frames(42); // 1 s: half of its cycle
        Assert.Equal(6f, tween.StartValue);
        // From 6 towards 10, half a second in: 6 + 4 × 0.5 = 8.
        Assert.Equal(8f, gauge.Value, Tolerance);
    }

    [Fact]
    public void InsertedStepRunsAtItsTime_AndAFollowingStepStartsFromThePreviousEnd()
    {
        using var t = new TestHost();
        var (obj, gauge) = MakeGauge();
        // Kept in a variable so that its StartValue can be read later.
        var second = obj.Transform.MoveLocalTo(new Vector3(0f, 4f, 0f), 1f).SetEase(Easing.Linear);
        Tweens.Sequence()
            .Append(obj.Transform.MoveLocalTo(new Vector3(2f, 0f, 0f), 1f).SetEase(Easing.Linear))
            .Append(second)
            .Insert(0.5f, gauge.To(1f, 0.5f).SetEase(Easing.Linear));
        t.Frames(30);
        // On frame 30 the inserted step is only at its start, so the gauge still reads 0.
        Assert.Equal(0f, gauge.Value);
        t.Frames(15);
        Assert.Equal(0.5f, gauge.Value, Tolerance);
        t.Frames(45); // 1.5 s: halfway from (2, 0) to (0, 4)
        Assert.Equal(new Vector3(2f, 0f, 0f), second.StartValue);
        Assert.Equal(1f, obj.Transform.LocalPosition.X, Tolerance);
        Assert.Equal(2f, obj.Transform.LocalPosition.Y, Tolerance);
    }

    [Fact]
    public void TimeScaleZeroHoldsGameTimeTweens_ARealTimeTweenGoesOn()
    {
        using var t = new TestHost();
        var (_, game) = MakeGauge();
        var (_, real) = MakeGauge();
        game.To(1f, 1f).SetEase(Easing.Linear);
        real.To(1f, 1f).SetEase(Easing.Linear).SetRealTime();
        t.Frames(30);
        t.Host.Time.TimeScale = 0f;
        // During the pause the real-time tween completes its second, while the other stays at 0.5
        // and needs 30 more frames afterwards.
        t.Frames(30);
        Assert.Equal(0.5f, game.Value, Tolerance);
        Assert.Equal(1f, real.Value, Tolerance);
        t.Host.Time.TimeScale = 1f;
        t.Frames(30);
        Assert.Equal(1f, game.Value, Tolerance);
    }

    [Fact]
    public void ACompletionCallThatThrowsIsLogged_AndTheOthersGoOn()
    {
        using var t = new TestHost();
        var (_, a) = MakeGauge();
        var (_, b) = MakeGauge();
        bool secondCalled = false;
        // The throwing tween is made first, so the second call shows that the exception did not
        // stop the update.
        a.To(1f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        b.To(1f, 0.1f).OnComplete(() => secondCalled = true);
        t.Frames(10);
        Assert.True(secondCalled);
        // The log entry must name the object that owned the tween as well as the exception's
        // message.
        Assert.Contains(t.Log.Errors, e => e.Contains("Window") && e.Contains("boom"));
    }

    [Fact]
    public void AStepCannotJoinASequenceOnceItRuns()
    {
        using var t = new TestHost();
        var (_, gauge) = MakeGauge();
        var started = gauge.To(1f, 1f);
        t.Frames(1);
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(started));
        // This tween has not run yet, so it is refused for its endless loop: a step that never
        // ends gives the sequence no length.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(gauge.To(1f, 1f).SetLoops(-1)));
    }
}
