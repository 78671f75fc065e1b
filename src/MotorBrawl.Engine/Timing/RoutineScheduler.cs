/*
 * Carries each routine from its start to its end. Start runs the body at once and lists it only if
 * it has to wait; Update resumes those whose wait is over, sweeps out the finished ones, then
 * destroys objects whose time has come. An exception ends the routine that threw it and is
 * reported to the scene.
 */
using System.Collections;

namespace MotorBrawl.Engine;

/// <summary>Steps the scene's routines and delayed calls once a frame, after the frame ticks.</summary>
public sealed class RoutineScheduler
{
    readonly Scene scene;
    readonly List<Routine> running = new();
    readonly List<(double Due, SceneObject Target)> timedDestroys = new();

    internal RoutineScheduler(Scene scene) => this.scene = scene;

    public int RunningCount => running.Count;

    internal Routine Start(Component owner, IEnumerator body, bool isDelayedCall, Routine? finished = null)
    {
        var owned = owner.routines ??= new List<Routine>();
        // Finished routines leave their owner here, so a long-lived component does not pile them up.
        owned.RemoveAll(static r => r.IsDone);
        // The sweep above has already dropped a finished record, so reusing it does not list it
        // twice.
        var routine = finished != null && !isDelayedCall && finished.TryRestart(owner, body) ? finished : Routine.Create(owner, body, isDelayedCall);
        owned.Add(routine);
        Step(routine);
        if (!routine.IsDone)
        {
            routine.Scheduled = true;
            running.Add(routine);
        }
        return routine;
    }

    static bool Leaves(Routine r)
    {
        // Clearing the flag on leaving the list lets TryRestart take the record again.
        if (!r.IsDone) return false;
        r.Scheduled = false;
        return true;
    }

    internal void DestroyLater(SceneObject target, float seconds) =>
        timedDestroys.Add((scene.Time.GameTime + seconds, target));

    internal void Update()
    {
        var clock = scene.Time;
        bool anyDone = false;
        // A step may start routines, which append here; the index loop reaches them, but Ready
        // refuses them until a later frame.
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (!r.IsDone && (r.Owner.Destroyed || !r.Owner.Live)) r.Stop();
            if (!r.IsDone && r.Ready(clock)) Step(r);
            if (r.IsDone) anyDone = true;
        }
        if (anyDone) running.RemoveAll(static r => Leaves(r));

        if (timedDestroys.Count > 0) FireTimedDestroys(clock);
    }

    void FireTimedDestroys(GameClock clock)
    {
        for (int i = 0; i < timedDestroys.Count; i++)
        {
            // With the tolerance, a target due at 2.0 goes at 1.9999998, not a frame later.
            if (clock.GameTime + 5e-7 < timedDestroys[i].Due) continue;
            var target = timedDestroys[i].Target;
            // Stepping back keeps the entry that slides into this slot from being skipped.
            timedDestroys.RemoveAt(i--);
            Objects.Destroy(target);
        }
    }

    void Step(Routine r)
    {
        try
        {
            r.Advance(scene.Time);
        }
        catch (Exception e)
        {
            r.Stop();
            scene.HookFailed(r.Owner, r.IsDelayedCall ? "delayed call" : "routine", e);
        }
    }
}
