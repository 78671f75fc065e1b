namespace MotorBrawl.Engine;

/// <summary>
/// A value animation on the scene's animation system: an optional delay, then a cycle of
/// <see cref="Duration"/> seconds repeated <see cref="Loops"/> times (−1: endlessly). It starts by
/// itself in the frame after it is made, runs on game time (so time scale 0 holds it) unless
/// <see cref="TweenOptions.SetRealTime{T}"/> asked for real time, and dies silently, without its
/// completion call, as soon as the object it animates is destroyed. Nothing cancels a tween when
/// another one starts on the same value: both write, and the one made later writes last.
/// </summary>
public abstract class Tween
{
    // Sums of 1/60 s land a hair either side of whole durations.
    internal const double TimeTolerance = 5e-7;

    Action? onComplete;
    double elapsed;
    long lastCycle = -1;
    float delay;
    int loops = 1;
    LoopMode loopMode;

    /// <summary>The frame in which it was made: its clock starts in the next one.</summary>
    internal long MadeInFrame;

    /// <summary>Inside a sequence: where it starts and the local time it was last put at (−1: not reached this cycle).</summary>
    internal double StartInParent, PlaceInParent = -1;

    /// <summary>Length of one cycle in seconds.</summary>
    public float Duration => (float)CycleLength;

    internal abstract double CycleLength { get; }

    public float Delay => delay;

    /// <summary>Number of cycles; −1 repeats until the tween is killed or its target destroyed.</summary>
    public int Loops => loops;

    public LoopMode LoopMode => loopMode;
    public Easing Easing { get; internal set; } = Easing.OutQuad;
    public bool UsesRealTime { get; internal set; }

    /// <summary>The sequence this tween is a step of; null for a tween that runs on its own.</summary>
    public TweenSequence? Sequence { get; internal set; }

    public bool IsStarted { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsRunning => !IsKilled && !IsComplete;
    public bool IsEndless => loops < 0;

    /// <summary>Delay plus all cycles; infinite for an endless tween.</summary>
    public double TotalDuration => IsEndless ? double.PositiveInfinity : delay + CycleLength * loops;

    /// <summary>Stops the tween where it is; no completion call follows.</summary>
    public void Kill() => IsKilled = true;

    internal void ChangeDelay(float seconds)
    {
        delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        Sequence?.Recalculate();
    }

    internal void ChangeLoops(int count, LoopMode mode)
    {
        if (count < 0 && Sequence != null) throw new InvalidOperationException("a step of a sequence cannot repeat endlessly");
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopMode = mode;
        Sequence?.Recalculate();
    }

    internal void AddCompletion(Action action) => onComplete += action;

    /// <summary>Moves a tween that runs on its own by <paramref name="seconds"/>; completes it at its end.</summary>
    internal void Advance(float seconds)
    {
        if (!TargetsAlive())
        {
            Kill();
            return;
        }
        if (IsStarted && !(seconds > 0f)) return;
        if (seconds > 0f) elapsed += seconds;
        var total = TotalDuration;
        if (elapsed > total - TimeTolerance) elapsed = total;
        Goto(elapsed);
        if (elapsed >= total && !IsKilled)
        {
            IsComplete = true;
            NotifyComplete();
        }
    }

    /// <summary>Puts the tween at local time <paramref name="t"/> (its delay included) and writes its values.</summary>
    internal void Goto(double t)
    {
        if (t < delay)
        {
            if (!IsStarted) return;
            t = delay; // travelling back past its start, in a sequence that plays backward
        }
        if (!IsStarted)
        {
            IsStarted = true;
            Begin();
        }
        var length = CycleLength;
        var inner = t - delay;
        long cycle;
        double within;
        if (length <= 0)
        {
            cycle = IsEndless ? 0 : loops - 1;
            within = 0;
        }
        else
        {
            cycle = (long)Math.Floor(inner / length);
            within = inner - cycle * length;
            if (!IsEndless && cycle >= loops)
            {
                cycle = loops - 1;
                within = length;
            }
        }
        if (cycle != lastCycle)
        {
            if (lastCycle >= 0) CycleChanged(lastCycle, cycle);
            lastCycle = cycle;
        }
        bool reversed = loopMode == LoopMode.Yoyo && (cycle & 1) == 1;
        Evaluate(within, length, reversed);
    }

    internal void NotifyComplete()
    {
        if (onComplete == null) return;
        try { onComplete(); }
        catch (Exception e) { Log.Error($"{Describe()} [tween completion] threw {e}"); }
    }

    /// <summary>Forgets how far it got, so that a restarting sequence plays it again (its start values stay).</summary>
    internal virtual void Rewind() => lastCycle = -1;

    /// <summary>Called once, when the tween first reaches its start: value tweens read their start value here.</summary>
    internal abstract void Begin();

    /// <summary>Writes the values at <paramref name="within"/> seconds into a cycle of <paramref name="length"/>.</summary>
    internal abstract void Evaluate(double within, double length, bool reversed);

    internal virtual void CycleChanged(long previous, long current) { }

    /// <summary>False once an object it animates is destroyed.</summary>
    internal abstract bool TargetsAlive();

    /// <summary>The animated object's path, for log lines.</summary>
    internal abstract string Describe();

    internal static string PathOf(object? target) => target switch
    {
        SceneObject o => o.Path,
        Component c => c.SceneObject?.Path ?? "(no object)",
        Transform t => t.SceneObject.Path,
        null => "(no target)",
        _ => target.GetType().Name,
    };
}
