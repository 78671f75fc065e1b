namespace MotorBrawl.Engine;

/// <summary>
/// Tweens placed on one timeline: <see cref="Append"/> adds a step after everything so far,
/// <see cref="Insert"/> at a given time. Each step reads its start value when the timeline reaches
/// it. The sequence dies silently as soon as any of its steps' objects is destroyed. Steps are
/// fixed once the sequence runs.
/// </summary>
public sealed class TweenSequence : Tween
{
    readonly List<Tween> steps = new();
    double length, lastTime;

    internal TweenSequence() => Easing = Easing.Linear;

    public IReadOnlyList<Tween> Steps => steps;

    internal override double CycleLength => length;

    /// <summary>Adds <paramref name="step"/> to start when everything added so far has ended.</summary>
    public TweenSequence Append(Tween step) => Insert((float)length, step);

    /// <summary>Adds <paramref name="step"/> to start <paramref name="time"/> seconds into the sequence.</summary>
    public TweenSequence Insert(float time, Tween step)
    {
        ArgumentNullException.ThrowIfNull(step);
        if (IsStarted || !IsRunning) throw new InvalidOperationException("a sequence cannot change once it runs");
        if (step.Sequence != null) throw new InvalidOperationException("the tween is already a step of a sequence");
        if (step.IsStarted || !step.IsRunning) throw new InvalidOperationException("only a tween that has not started can become a step");
        if (step.IsEndless) throw new InvalidOperationException("a step of a sequence cannot repeat endlessly");
        for (Tween? s = this; s != null; s = s.Sequence)
            if (s == step) throw new InvalidOperationException("a sequence cannot contain itself");

        step.Sequence = this;
        step.StartInParent = float.IsFinite(time) && time > 0f ? time : 0f;
        // Keep steps in start order so that a step which follows another reads that one's end value;
        // steps starting together keep the order they were added in.
        int at = steps.Count;
        while (at > 0 && steps[at - 1].StartInParent > step.StartInParent) at--;
        steps.Insert(at, step);
        Recalculate();
        return this;
    }

    internal void Recalculate()
    {
        double end = 0;
        foreach (var s in steps) end = Math.Max(end, s.StartInParent + s.TotalDuration);
        length = end;
        Sequence?.Recalculate();
    }

    internal override void Begin() { }

    internal override void Evaluate(double within, double cycleLength, bool reversed)
    {
        if (cycleLength <= 0)
        {
            Visit(0);
            return;
        }
        var p = reversed ? 1 - within / cycleLength : within / cycleLength;
        Visit(cycleLength * Eases.Apply(Easing, (float)p));
    }

    internal override void CycleChanged(long previous, long current)
    {
        bool previousReversed = LoopMode == LoopMode.Yoyo && (previous & 1) == 1;
        if (current > previous)
        {
            // Finish the cycle that ended so no step stops short of its end value.
            Visit(previousReversed ? 0 : length);
            if (LoopMode == LoopMode.Restart) RewindSteps();
        }
        else Visit(previousReversed ? length : 0);
    }

    internal override void Rewind()
    {
        base.Rewind();
        RewindSteps();
    }

    void RewindSteps()
    {
        lastTime = 0;
        foreach (var s in steps)
        {
            s.PlaceInParent = -1;
            s.Rewind();
        }
    }

    void Visit(double time)
    {
        bool backward = time < lastTime;
        lastTime = time;
        if (backward)
            for (int i = steps.Count - 1; i >= 0; i--) VisitStep(steps[i], time, backward);
        else
            for (int i = 0; i < steps.Count; i++) VisitStep(steps[i], time, backward);
    }

    static void VisitStep(Tween step, double time, bool backward)
    {
        if (step.IsKilled) return;
        var local = time - step.StartInParent;
        var total = step.TotalDuration;
        if (local < 0)
        {
            if (step.PlaceInParent <= 0) return; // not reached yet, or already back at its start
            local = 0;
        }
        else if (local > total - TimeTolerance) local = total;
        if (local == step.PlaceInParent) return;
        bool reachesEnd = !backward && local >= total && step.PlaceInParent < total;
        step.PlaceInParent = local;
        step.Goto(local);
        if (reachesEnd) step.NotifyComplete();
    }

    internal override bool TargetsAlive()
    {
        foreach (var s in steps)
            if (!s.IsKilled && !s.TargetsAlive()) return false;
        return true;
    }

    internal override string Describe() => steps.Count == 0 ? "(empty sequence)" : steps[0].Describe();
}
