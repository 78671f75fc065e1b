namespace MotorBrawl.Engine;

/// <summary>Settings of a tween, chained after it is made: <c>t.ScaleTo(v, 0.2f).SetEase(Easing.Linear)</c>.</summary>
public static class TweenOptions
{
    public static T SetEase<T>(this T tween, Easing easing) where T : Tween
    {
        tween.Easing = easing;
        return tween;
    }

    /// <summary>Waits <paramref name="seconds"/> before the first cycle (inside a sequence: after the step's start).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.ChangeDelay(seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> cycles; −1 repeats until the tween is killed or its object destroyed.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopMode mode = LoopMode.Restart) where T : Tween
    {
        tween.ChangeLoops(count, mode);
        return tween;
    }

    /// <summary>Calls <paramref name="action"/> when the tween has played to its end (never when it was killed).</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.AddCompletion(action);
        return tween;
    }

    /// <summary>Runs on real time, so it keeps moving while the game clock is stopped.</summary>
    public static T SetRealTime<T>(this T tween, bool realTime = true) where T : Tween
    {
        tween.UsesRealTime = realTime;
        return tween;
    }
}
