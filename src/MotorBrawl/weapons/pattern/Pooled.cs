using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Weapons;

/// <summary>
/// Marks a copy that goes back to <see cref="ShotPool"/> instead of being destroyed, and times its
/// return. The timers are the copy's own fields, checked every frame, not delayed calls: a round
/// fired again schedules nothing new.
/// </summary>
public sealed class Pooled : Component
{
    /// <summary>The free copies this one goes back to.</summary>
    internal Stack<SceneObject> home = new();

    // The template's local pose, taken when the copy is made, so a copy handed out again starts where a fresh one would.
    Vector3 homePosition, homeScale;
    Quaternion homeRotation;

    // The pool's own timer, and one kept for a component of the copy (it stops when that component does).
    Timer own, owners;

    struct Timer
    {
        public bool Set;
        public Component? Owner;
        public double From, Seconds;
        public long Frame;
    }

    /// <summary>Marks a fresh copy as one of <paramref name="free"/>'s, remembering its local pose.</summary>
    internal void Keep(Stack<SceneObject> free)
    {
        home = free;
        homePosition = Transform.LocalPosition;
        homeRotation = Transform.LocalRotation;
        homeScale = Transform.LocalScale;
    }

    /// <summary>Puts the copy back at the local pose it was made with.</summary>
    public void RestorePose()
    {
        Transform.LocalPosition = homePosition;
        Transform.LocalRotation = homeRotation;
        Transform.LocalScale = homeScale;
    }

    /// <summary>Goes back to the pool after <paramref name="seconds"/> of game time, unless it goes back earlier.</summary>
    public void RetireAfter(float seconds) => Start(ref own, null, seconds);

    /// <summary>
    /// Goes back to the pool after <paramref name="seconds"/> on <paramref name="owner"/>'s timer: it
    /// stops when the owner is disabled or hidden. False when that timer is taken by another component.
    /// </summary>
    internal bool RetireAfter(Component owner, float seconds)
    {
        if (owners.Set && owners.Owner != owner) return false;
        if (owner.Enabled) Start(ref owners, owner, seconds);
        return true;
    }

    /// <summary>Stops both timers: the copy went back, or was hidden.</summary>
    public void StopTimers()
    {
        own = default;
        owners = default;
    }

    // Like a delayed call, a timer cannot start on a hidden copy. The owner may be enabled just before
    // this component is, as a copy comes out of the pool: the object being active is what counts.
    void Start(ref Timer timer, Component? owner, float seconds)
    {
        if (!Enabled || !Alive(SceneObject) || !SceneObject.ActiveInHierarchy) return;
        var clock = Host.Current.Scene.Time;
        timer = new Timer { Set = true, Owner = owner, From = clock.GameTime, Seconds = seconds, Frame = clock.FrameCount };
    }

    protected override void OnDisable() => StopTimers();

    protected override void OnFrame()
    {
        if (!own.Set && !owners.Set) return;
        var clock = Host.Current.Scene.Time;
        if (owners.Set && !owners.Owner!.IsActiveAndEnabled) owners = default;
        if (Due(own, clock) || Due(owners, clock)) ShotPool.Retire(SceneObject);
    }

    static bool Due(in Timer t, GameClock clock) =>
        t.Set && clock.FrameCount > t.Frame && clock.GameTime - t.From >= t.Seconds - Routine.TimeTolerance;
}
