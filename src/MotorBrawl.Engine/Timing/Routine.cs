using System.Collections;

namespace MotorBrawl.Engine;

/// <summary>
/// A routine started by a component. Yield <c>null</c> for the next frame, a <see cref="WaitSeconds"/>,
/// <see cref="WaitRealSeconds"/> or <see cref="WaitUntil"/>, another <see cref="IEnumerator"/> to run it
/// inline, or a <see cref="Routine"/> to wait for it. It stops when its component is disabled,
/// deactivated or destroyed.
/// </summary>
public sealed class Routine
{
    /// <summary>Half a microsecond: sums of 1/60 s land a hair either side of whole seconds.</summary>
    public const double TimeTolerance = 5e-7;

    readonly Stack<IEnumerator> stack = new();
    WaitKind kind;
    double waitFrom, waitFor;
    long yieldFrame;
    Routine? awaited;
    Func<bool>? condition;

    Routine(Component owner, bool isDelayedCall)
    {
        Owner = owner;
        IsDelayedCall = isDelayedCall;
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }
    internal bool IsDelayedCall { get; }

    /// <summary>In the scheduler's list of running routines; a stopped one stays there until the frame's sweep.</summary>
    internal bool Scheduled;

    public void Stop() => IsDone = true;

    internal static Routine Finished(Component owner) => new(owner, false) { IsDone = true };

    internal static Routine Create(Component owner, IEnumerator body, bool isDelayedCall)
    {
        var r = new Routine(owner, isDelayedCall);
        r.stack.Push(body);
        return r;
    }

    /// <summary>
    /// A finished routine of <paramref name="owner"/> runs <paramref name="body"/> from its start, as a new record
    /// would. One stopped but not yet swept from the scheduler's list is not taken: it would keep its old place there.
    /// </summary>
    internal bool TryRestart(Component owner, IEnumerator body)
    {
        if (!IsDone || Scheduled || IsDelayedCall || Owner != owner) return false;
        stack.Clear();
        stack.Push(body);
        kind = default;
        waitFrom = waitFor = 0;
        yieldFrame = 0;
        awaited = null;
        condition = null;
        IsDone = false;
        return true;
    }

    internal static IEnumerator DelayedCall(Action action, float seconds)
    {
        yield return new WaitSeconds(seconds);
        action();
    }

    internal bool Ready(GameClock clock)
    {
        if (clock.FrameCount <= yieldFrame) return false;
        return kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.GameSeconds => clock.GameTime - waitFrom >= waitFor - TimeTolerance,
            WaitKind.RealSeconds => clock.RealTime - waitFrom >= waitFor - TimeTolerance,
            WaitKind.Routine => awaited!.IsDone,
            WaitKind.Condition => condition!(),
            _ => true,
        };
    }

    /// <summary>Runs the body until its next wait or its end.</summary>
    internal void Advance(GameClock clock)
    {
        while (!IsDone)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                if (stack.Count == 0) IsDone = true;
                continue;
            }
            if (IsDone) return;
            yieldFrame = clock.FrameCount;
            switch (top.Current)
            {
                case null:
                    kind = WaitKind.NextFrame;
                    return;
                case WaitSeconds w:
                    kind = WaitKind.GameSeconds; waitFrom = clock.GameTime; waitFor = w.Seconds;
                    return;
                case WaitRealSeconds w:
                    kind = WaitKind.RealSeconds; waitFrom = clock.RealTime; waitFor = w.Seconds;
                    return;
                case WaitUntil w:
                    kind = WaitKind.Condition; condition = w.Condition;
                    return;
                case Routine r:
                    kind = WaitKind.Routine; awaited = r;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    kind = WaitKind.NextFrame;
                    return;
            }
        }
    }

    enum WaitKind { NextFrame, GameSeconds, RealSeconds, Condition, Routine }
}
