namespace MotorBrawl.Engine;

/// <summary>
/// Runs the value animations, then the animation players, once a frame after the routines. A tween
/// or player started during a frame takes its first step of time in the next frame.
/// </summary>
public sealed class AnimationSystem : SceneSystem
{
    readonly List<Tween> tweens = new();
    readonly SlotList<AnimPlayer> players = new();

    /// <summary>Tweens that run on their own (not as a sequence's step) and have not ended.</summary>
    public int RunningTweenCount
    {
        get
        {
            int n = 0;
            foreach (var t in tweens)
                if (t.IsRunning && t.Sequence == null) n++;
            return n;
        }
    }

    /// <summary>Animation players that are live.</summary>
    public int PlayerCount => players.LiveCount;

    internal void Add(Tween tween)
    {
        tween.MadeInFrame = Scene.Time.FrameCount;
        tweens.Add(tween);
    }

    internal void AddPlayer(AnimPlayer player) => players.Add(player);

    internal void RemovePlayer(AnimPlayer player) => players.Remove(player);

    protected internal override void Animate(float gameDelta, float realDelta)
    {
        long frame = Scene.Time.FrameCount;
        // Tweens made by a completion call join the list's end and wait for the next frame.
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!t.IsRunning || t.Sequence != null || t.MadeInFrame == frame) continue;
            try { t.Advance(t.UsesRealTime ? realDelta : gameDelta); }
            catch (Exception e)
            {
                t.Kill();
                Log.Error($"{t.Describe()} [tween] threw {e}");
            }
        }
        SweepTweens();

        for (int i = 0; i < players.Count; i++)
        {
            var p = players[i];
            if (p == null || !p.IsActiveAndEnabled) continue;
            try { p.Step(gameDelta, frame); }
            catch (Exception e) { Scene.HookFailed(p, "animation", e); }
        }
        players.Sweep();
    }

    void SweepTweens()
    {
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!t.IsRunning || t.Sequence != null) continue;
            // Most frames end no tween: nothing moves, and the list is not written over itself.
            if (kept != i) tweens[kept] = t;
            kept++;
        }
        if (kept < tweens.Count) tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
