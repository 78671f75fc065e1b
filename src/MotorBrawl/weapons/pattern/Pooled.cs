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

    /// <summary>The template's copies made ahead and not used yet, which this one came from or came before.</summary>
    internal Stack<SceneObject>? stock;

    /// <summary>A part made ahead for the copy's first use (see <see cref="ShotPool.Part{T}"/>), not on it yet.</summary>
    internal Component? spare;

    // The template's local pose, taken when the copy is made, so a copy handed out again starts where a fresh one would.
    Vector3 homePosition, homeScale;
    Quaternion homeRotation;

    // Its particle emitters and animation players, found once, so a copy shown again starts as a new one
    // would; with players, the template's poses of the parts below the root, which they may move.
    ParticleEmitter[] emitters = [];
    AnimPlayer[] players = [];
    (Transform Part, Vector3 Position, Quaternion Rotation, Vector3 Scale)[] parts = [];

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
        emitters = [.. GetComponentsInChildren<ParticleEmitter>(includeInactive: true)];
        players = [.. GetComponentsInChildren<AnimPlayer>(includeInactive: true)];
        if (players.Length == 0) return;
        var below = new List<(Transform, Vector3, Quaternion, Vector3)>();
        Parts(Transform, below);
        parts = [.. below];
    }

    static void Parts(Transform t, List<(Transform, Vector3, Quaternion, Vector3)> into)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            into.Add((c, c.LocalPosition, c.LocalRotation, c.LocalScale));
            Parts(c, into);
        }
    }

    /// <summary>
    /// For a copy made ahead and shown for the first time, while still hidden: the tag ticks behind the
    /// copy's other parts, as the tag of a copy made now does, being added after them.
    /// </summary>
    internal void TickBehindCopy() => TickAsNew();

    /// <summary>
    /// Back to how a new copy starts, before the copy is shown again: emitters without the particles
    /// left from the last showing (they burst anew, with their seed's draws, when enabled), animation
    /// players at their entry state's start with the parameters they were made with, the parts they
    /// move at the template's poses.
    /// </summary>
    public void Rewind()
    {
        foreach (var e in emitters) e.Stop(clear: true);
        foreach (var p in players) p.Rewind();
        foreach (var (part, position, rotation, scale) in parts)
        {
            part.LocalPosition = position;
            part.LocalRotation = rotation;
            part.LocalScale = scale;
        }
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
