using System.Collections;
using System.Reflection;

namespace MotorBrawl.Engine;

/// <summary>
/// Base of every behaviour attached to a scene object. The constructor runs when the object is
/// made or copied; the hooks then run in this order and at these times:
/// <list type="number">
/// <item><see cref="OnCreate"/>: once, when the object is first active in the hierarchy
///   (inside <c>AddComponent</c> or <c>Instantiate</c> when it already is).</item>
/// <item><see cref="OnEnable"/> / <see cref="OnDisable"/>: each time the component becomes live
///   (object active and component enabled) or stops being live.</item>
/// <item><see cref="OnFirstTick"/>: once, while live, before the first <see cref="OnPhysicsStep"/>,
///   contact or <see cref="OnFrame"/>.</item>
/// <item>Each frame: <see cref="OnPhysicsStep"/> (per 1/60 s step), contact hooks, <see cref="OnFrame"/>,
///   routines and delayed calls, <see cref="OnLateFrame"/>.</item>
/// <item><see cref="OnTeardown"/>: once, at the end of the frame in which the object (or a parent)
///   was destroyed, for components whose <see cref="OnCreate"/> ran.</item>
/// </list>
/// A hook that throws is logged with the object's path and the loop goes on.
/// </summary>
public abstract class Component
{
    bool enabled = true;
    internal List<Routine>? routines;

    public SceneObject SceneObject { get; private set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;
    public Scene? Scene => SceneObject?.Scene;

    internal bool Created { get; set; }
    internal bool Live { get; set; }
    internal bool FirstTickDone { get; set; }
    internal bool InPending { get; set; }
    internal bool TornDown { get; set; }
    internal bool Destroyed { get; set; }
    internal HookMask Hooks { get; private set; }

    /// <summary>
    /// For a kept component taken again while its object is hidden: it ticks from now on as one just
    /// added would (at the back of the tick order, with a first tick of its own), so reuse changes no order.
    /// </summary>
    protected void TickAsNew()
    {
        if (Live) throw new InvalidOperationException($"{GetType().Name} on {Name} is shown: only a hidden component ticks anew");
        Scene?.Rejoin(this);
    }

    /// <summary>Disabled components get no ticks; their routines stop.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (SceneObject?.Transform.Rect != null) RectTransform.LayoutChanged();
            Scene?.SyncComponent(this);
        }
    }

    /// <summary>Object active in the hierarchy and component enabled.</summary>
    public bool IsActiveAndEnabled => Live && !Destroyed;

    // Read when made, so a part made ahead for later (a pooled shot's) costs nothing when it joins.
    protected Component() => Hooks = HookMaskOf(GetType());

    internal void Attach(SceneObject owner) => SceneObject = owner;

    /// <summary>On a copy made ready to join (see <see cref="Objects.MakeReady"/>) and not in the scene yet.</summary>
    internal bool MadeReady;

    /// <summary>Called right after the component joins its object, before any hook; engine parts use it.</summary>
    internal virtual void OnAttached() { }

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnFirstTick() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnTriggerBegin(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerEnd(Collider other) { }
    protected internal virtual void OnContactBegin(Collision contact) { }
    protected internal virtual void OnContactStay(Collision contact) { }
    protected internal virtual void OnContactEnd(Collision contact) { }
    protected internal virtual void OnAppPause(bool paused) { }
    protected internal virtual void OnTeardown() { }

    /// <summary>
    /// Copies template values from <paramref name="source"/> when a live object is copied.
    /// The default copies public fields and fields marked <see cref="TemplateValueAttribute"/>;
    /// references into the copied tree are pointed at their copies.
    /// </summary>
    protected internal virtual void CopyFrom(Component source, CloneMap map) => ComponentCopier.CopyFields(source, this, map);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    // ---- routines and delayed calls ----

    /// <summary>Runs <paramref name="body"/> now up to its first wait; it then resumes in later frames.</summary>
    public Routine StartRoutine(IEnumerator body) => StartRoutine(body, null);

    /// <summary>
    /// As <see cref="StartRoutine(IEnumerator)"/>, on the record of <paramref name="finished"/> when it is a
    /// routine of this component that has ended or been stopped, so a routine started over and over makes
    /// nothing new; otherwise (null, still running, another's) on a new record. The old handle is then the new routine's.
    /// </summary>
    public Routine StartRoutine(IEnumerator body, Routine? finished)
    {
        var scene = Scene;
        if (scene == null || Destroyed || !SceneObject.ActiveInHierarchy || !enabled)
        {
            Log.Warning($"{SceneObject?.Path}: {GetType().Name} cannot start a routine while inactive");
            return Routine.Finished(this);
        }
        return scene.Routines.Start(this, body, isDelayedCall: false, finished);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this) routine.Stop();
    }

    public void StopAllRoutines() => StopOwned(delayedCallsOnly: false, routinesOnly: true);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time (0: next frame).</summary>
    public Routine Invoke(Action action, float seconds)
    {
        var scene = Scene;
        if (scene == null || Destroyed || !SceneObject.ActiveInHierarchy || !enabled)
        {
            Log.Warning($"{SceneObject?.Path}: {GetType().Name} cannot schedule a call while inactive");
            return Routine.Finished(this);
        }
        return scene.Routines.Start(this, Routine.DelayedCall(action, seconds), isDelayedCall: true);
    }

    public void CancelInvoke() => StopOwned(delayedCallsOnly: true, routinesOnly: false);

    public bool IsInvoking()
    {
        if (routines == null) return false;
        foreach (var r in routines)
            if (r.IsDelayedCall && !r.IsDone) return true;
        return false;
    }

    internal void StopOwned(bool delayedCallsOnly, bool routinesOnly)
    {
        if (routines == null) return;
        foreach (var r in routines)
        {
            if (delayedCallsOnly && !r.IsDelayedCall) continue;
            if (routinesOnly && r.IsDelayedCall) continue;
            r.Stop();
        }
        routines.RemoveAll(r => r.IsDone);
    }

    // ---- object helpers, callable from any component ----

    public static bool Alive(object? x) => Objects.Alive(x);
    public static void Destroy(SceneObject? obj) => Objects.Destroy(obj);
    public static void Destroy(SceneObject? obj, float seconds) => Objects.Destroy(obj, seconds);
    public static void Destroy(Component? component) => Objects.Destroy(component);
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null, bool keepWorld = false) =>
        Objects.Instantiate(original, parent, keepWorld);

    // ---- which hooks a type overrides ----

    static readonly Dictionary<Type, HookMask> MaskCache = new();

    static HookMask HookMaskOf(Type type)
    {
        lock (MaskCache)
        {
            if (MaskCache.TryGetValue(type, out var m)) return m;
            m = HookMask.None;
            if (Overrides(type, nameof(OnFirstTick))) m |= HookMask.FirstTick;
            if (Overrides(type, nameof(OnFrame))) m |= HookMask.Frame;
            if (Overrides(type, nameof(OnLateFrame))) m |= HookMask.LateFrame;
            if (Overrides(type, nameof(OnPhysicsStep))) m |= HookMask.Physics;
            if (Overrides(type, nameof(OnAppPause))) m |= HookMask.AppPause;
            if (Overrides(type, nameof(OnTriggerBegin))) m |= HookMask.TriggerBegin;
            if (Overrides(type, nameof(OnTriggerStay))) m |= HookMask.TriggerStay;
            if (Overrides(type, nameof(OnTriggerEnd))) m |= HookMask.TriggerEnd;
            if (Overrides(type, nameof(OnContactBegin))) m |= HookMask.ContactBegin;
            if (Overrides(type, nameof(OnContactStay))) m |= HookMask.ContactStay;
            if (Overrides(type, nameof(OnContactEnd))) m |= HookMask.ContactEnd;
            MaskCache[type] = m;
            return m;
        }
    }

    static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return method != null && method.DeclaringType != typeof(Component);
    }
}

[Flags]
internal enum HookMask
{
    None = 0,
    FirstTick = 1,
    Frame = 2,
    LateFrame = 4,
    Physics = 8,
    AppPause = 16,
    TriggerBegin = 32,
    TriggerStay = 64,
    TriggerEnd = 128,
    ContactBegin = 256,
    ContactStay = 512,
    ContactEnd = 1024,
}
