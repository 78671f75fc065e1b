using System.Runtime.CompilerServices;

namespace MotorBrawl.Engine;

/// <summary>
/// The one scene: root objects, the components that tick, the systems, and the frame loop.
/// One frame runs: physics steps (components' physics ticks, then the world step and its
/// contacts), pending first ticks, frame ticks, routines and delayed calls, value animations and
/// animators, late frame ticks, then the end-of-frame destroys.
/// </summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = new();
    readonly TickList frameTicks = new(), lateTicks = new(), physicsTicks = new(), pauseListeners = new();
    readonly List<Component?> pendingFirstTicks = new();
    // Two kept lists swapped each round of a flush, so teardown hooks may queue more while a batch runs.
    List<object> destroyQueue = new(), destroyBatch = new();
    readonly List<SceneSystem> systems = new();
    // The systems by their types' slots, for the look-ups.
    SceneSystem?[] systemSlots = [];
    readonly Host host;

    internal Scene(Host host)
    {
        this.host = host;
        Routines = new RoutineScheduler(this);
    }

    public GameClock Time { get; } = new();
    public RoutineScheduler Routines { get; }
    public IReadOnlyList<SceneObject> Roots => roots;
    public IReadOnlyList<SceneSystem> Systems => systems;

    /// <summary>The system of type T, added on first use.</summary>
    public T System<T>() where T : SceneSystem, new()
    {
        if (FindSystem<T>() is { } found) return found;
        var added = new T { Scene = this };
        systems.Add(added);
        Remember(SystemSlot<T>.Index, added);
        return added;
    }

    public T? FindSystem<T>() where T : SceneSystem
    {
        // Game code looks systems up many times a frame; a type test per system each time added up.
        // Systems are never removed and only ever appended, so the first match found stays the answer.
        int slot = SystemSlot<T>.Index;
        if (slot < systemSlots.Length && systemSlots[slot] is { } known) return Unsafe.As<T>(known);
        foreach (var s in systems)
            if (s is T t)
            {
                Remember(slot, t);
                return t;
            }
        return null;
    }

    void Remember(int slot, SceneSystem system)
    {
        if (slot >= systemSlots.Length) Array.Resize(ref systemSlots, slot + 1);
        systemSlots[slot] = system;
    }

    static int systemSlotCount;

    internal static int NextSystemSlot() => Interlocked.Increment(ref systemSlotCount) - 1;

    // ---- frame loop ----

    internal void StepFrame()
    {
        var clock = Time;
        clock.FrameCount++;
        clock.RealTime += GameClock.FrameSecondsExact;

        for (int i = 0; i < systems.Count; i++) RunSystem(systems[i], "BeginFrame", s => s.BeginFrame());

        clock.Accumulator += clock.UnitsThisFrame();
        while (clock.Accumulator >= GameClock.StepUnits)
        {
            clock.Accumulator -= GameClock.StepUnits;
            PhysicsStep();
        }

        clock.DeltaTime = (float)(clock.TimeScale * GameClock.FrameSecondsExact);
        clock.GameTime += clock.TimeScale * GameClock.FrameSecondsExact;

        FlushFirstTicks();
        RunTicks(frameTicks, TickKind.Frame);
        Routines.Update();
        for (int i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            try { s.Animate(clock.DeltaTime, GameClock.FrameSeconds); }
            catch (Exception e) { SystemFailed(s, "Animate", e); }
        }
        RunTicks(lateTicks, TickKind.Late);
        FlushDestroys();
        for (int i = 0; i < systems.Count; i++) RunSystem(systems[i], "EndFrame", s => s.EndFrame());
        CompactTickLists();
    }

    void PhysicsStep()
    {
        var clock = Time;
        FlushFirstTicks();
        clock.InPhysicsStep = true;
        try
        {
            RunTicks(physicsTicks, TickKind.Physics);
            for (int i = 0; i < systems.Count; i++)
            {
                var s = systems[i];
                try { s.PhysicsStep(clock.FixedDeltaTime); }
                catch (Exception e) { SystemFailed(s, "PhysicsStep", e); }
            }
        }
        finally
        {
            clock.InPhysicsStep = false;
        }
        clock.PhysicsStepCount++;
        clock.PhysicsTime += GameClock.FrameSecondsExact;
    }

    enum TickKind { Frame, Late, Physics }

    void RunTicks(TickList list, TickKind kind)
    {
        var items = list.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var c = items[i];
            if (c == null || !c.Live || c.Destroyed || !c.FirstTickDone) continue;
            try
            {
                switch (kind)
                {
                    case TickKind.Frame: c.OnFrame(); break;
                    case TickKind.Late: c.OnLateFrame(); break;
                    default: c.OnPhysicsStep(); break;
                }
            }
            catch (Exception e)
            {
                HookFailed(c, kind == TickKind.Frame ? "OnFrame" : kind == TickKind.Late ? "OnLateFrame" : "OnPhysicsStep", e);
            }
        }
    }

    /// <summary>Runs pending first ticks; components added by one get theirs in the same pass.</summary>
    internal void FlushFirstTicks()
    {
        if (pendingFirstTicks.Count == 0) return;
        for (int i = 0; i < pendingFirstTicks.Count; i++)
        {
            var c = pendingFirstTicks[i];
            if (c == null) continue;
            pendingFirstTicks[i] = null;
            c.InPending = false;
            if (c.Destroyed || !c.Live || c.FirstTickDone) continue;
            c.FirstTickDone = true;
            if ((c.Hooks & HookMask.FirstTick) != 0) Call(c, "OnFirstTick", static x => x.OnFirstTick());
        }
        pendingFirstTicks.Clear();
    }

    /// <summary>Lets a contact reach a component that has not had its first tick yet.</summary>
    public bool PrepareForContact(Component c)
    {
        if (c.Destroyed || !c.Live) return false;
        if (!c.FirstTickDone)
        {
            c.FirstTickDone = true;
            if ((c.Hooks & HookMask.FirstTick) != 0) Call(c, "OnFirstTick", static x => x.OnFirstTick());
        }
        return c.Live && !c.Destroyed;
    }

    internal void AppPause(bool paused)
    {
        var items = pauseListeners.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var c = items[i];
            if (c == null || !c.Live || c.Destroyed) continue;
            try { c.OnAppPause(paused); }
            catch (Exception e) { HookFailed(c, "OnAppPause", e); }
        }
    }

    // ---- objects joining, activation and hooks ----

    internal void AdoptTree(SceneObject root)
    {
        SetSceneRecursive(root);
        if (root.Transform.Parent == null) AddRoot(root);
        SyncTree(root);
    }

    void SetSceneRecursive(SceneObject o)
    {
        o.Scene = this;
        foreach (var c in o.components) Register(c);
        foreach (var child in o.Transform.ChildList) SetSceneRecursive(child.SceneObject);
    }

    internal void ComponentAdded(Component c)
    {
        Register(c);
        SyncComponent(c);
    }

    void Register(Component c)
    {
        if (c.MadeReady) Joined(c);
        var hooks = c.Hooks;
        if ((hooks & HookMask.Frame) != 0) frameTicks.Add(c);
        if ((hooks & HookMask.LateFrame) != 0) lateTicks.Add(c);
        if ((hooks & HookMask.Physics) != 0) physicsTicks.Add(c);
        if ((hooks & HookMask.AppPause) != 0) pauseListeners.Add(c);
    }

    /// <summary>
    /// A kept component taken again for a new use, while its object is hidden: from now on it ticks as a
    /// component added now would, behind every other and after a first tick of its own once shown.
    /// </summary>
    internal void Rejoin(Component c)
    {
        var hooks = c.Hooks;
        if ((hooks & HookMask.Frame) != 0) frameTicks.MoveToBack(c);
        if ((hooks & HookMask.LateFrame) != 0) lateTicks.MoveToBack(c);
        if ((hooks & HookMask.Physics) != 0) physicsTicks.MoveToBack(c);
        if ((hooks & HookMask.AppPause) != 0) pauseListeners.MoveToBack(c);
        tickListsDirty = true;
        c.FirstTickDone = false;
    }

    /// <summary>
    /// Brings the hooks of a tree in line with its active flags: creation, enable, disable. The flags
    /// of the whole tree are set first, so every hook sees the tree as it now is.
    /// </summary>
    internal void SyncTree(SceneObject o)
    {
        if (o.Scene != this) return;
        var parent = o.Transform.Parent?.SceneObject;
        SetActiveFlags(o, parent == null || parent.ActiveInHierarchy);
        SyncHooks(o);
    }

    static void SetActiveFlags(SceneObject o, bool parentActive)
    {
        o.ActiveInHierarchy = parentActive && o.ActiveSelf && !o.IsDestroyedOrRemoved;
        var children = o.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) SetActiveFlags(children[i].SceneObject, o.ActiveInHierarchy);
    }

    void SyncHooks(SceneObject o)
    {
        for (int i = 0; i < o.components.Count; i++) SyncComponent(o.components[i]);
        var children = o.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            SyncHooks(child.SceneObject);
            // A hook moved children (a kept object leaving for the root): syncing again is harmless, skipping one is not.
            if (i >= children.Count || children[i] != child) i = -1;
        }
    }

    internal void SyncComponent(Component c)
    {
        if (c.Destroyed) return;
        var o = c.SceneObject;
        if (o.ActiveInHierarchy && !c.Created)
        {
            c.Created = true;
            Call(c, "OnCreate", static x => x.OnCreate());
        }
        bool shouldLive = o.ActiveInHierarchy && c.Enabled && !c.Destroyed;
        if (shouldLive && !c.Live)
        {
            c.Live = true;
            if (!c.FirstTickDone && !c.InPending)
            {
                c.InPending = true;
                pendingFirstTicks.Add(c);
            }
            Call(c, "OnEnable", static x => x.OnEnable());
        }
        else if (!shouldLive && c.Live)
        {
            c.Live = false;
            c.StopOwned(false, false);
            Call(c, "OnDisable", static x => x.OnDisable());
        }
    }

    // ---- destroying ----

    internal void Destroy(SceneObject o)
    {
        MarkDestroyed(o);
        destroyQueue.Add(o);
    }

    internal void Destroy(Component c)
    {
        if (c.SceneObject.Transform.Rect != null) RectTransform.LayoutChanged();
        c.Destroyed = true;
        c.StopOwned(false, false);
        destroyQueue.Add(c);
    }

    internal void DestroyLater(SceneObject o, float seconds) => Routines.DestroyLater(o, seconds);

    internal static void MarkDestroyed(SceneObject o)
    {
        if (o.Transform.Rect != null) RectTransform.LayoutChanged();
        o.Destroyed = true;
        foreach (var c in o.components)
        {
            c.Destroyed = true;
            c.StopOwned(false, false);
        }
        foreach (var child in o.Transform.ChildList) MarkDestroyed(child.SceneObject);
    }

    /// <summary>Runs the teardown of everything destroyed so far, including what teardown hooks destroy.</summary>
    internal void FlushDestroys()
    {
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue;
            destroyQueue = destroyBatch;
            destroyBatch = batch;
            for (int i = 0; i < batch.Count; i++)
            {
                var item = batch[i];
                if (item is SceneObject o) Teardown(o);
                else if (item is Component c) TeardownComponent(c);
            }
            for (int i = 0; i < batch.Count; i++)
            {
                var item = batch[i];
                if (item is SceneObject o) Remove(o);
                else if (item is Component c) c.SceneObject.components.Remove(c);
            }
            batch.Clear();
            tickListsDirty = true;
        }
    }

    void Teardown(SceneObject o)
    {
        for (int i = 0; i < o.components.Count; i++) TeardownComponent(o.components[i]);
        var children = o.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) Teardown(children[i].SceneObject);
    }

    void TeardownComponent(Component c)
    {
        if (c.Live)
        {
            c.Live = false;
            Call(c, "OnDisable", static x => x.OnDisable());
        }
        if (c.Created && !c.TornDown)
        {
            c.TornDown = true;
            Call(c, "OnTeardown", static x => x.OnTeardown());
        }
    }

    void Remove(SceneObject o)
    {
        if (o.Removed) return;
        if (o.Transform.Parent == null) roots.Remove(o);
        else o.Transform.DetachFromParentList();
        MarkRemoved(o);
    }

    void MarkRemoved(SceneObject o)
    {
        o.Removed = true;
        o.ActiveInHierarchy = false;
        for (int i = 0; i < systems.Count; i++)
        {
            try { systems[i].ObjectRemoved(o); }
            catch (Exception e) { SystemFailed(systems[i], "ObjectRemoved", e); }
        }
        foreach (var child in o.Transform.ChildList) MarkRemoved(child.SceneObject);
    }

    bool tickListsDirty;

    // Tickers of copies made ahead (see Objects.MakeReady) that have not joined yet: the lists keep
    // room for them, so their joining later grows no list.
    int frameAhead, lateAhead, physicsAhead, pauseAhead, firstAhead;

    /// <summary>Keeps room in the tick lists and the drawables for a copy out of the scene to join later.</summary>
    internal void KeepRoomFor(SceneObject copy)
    {
        int drawables = CountAhead(copy.Transform);
        // One that joins again holds two places until the frame's end closes the gap it left.
        frameTicks.KeepRoom(2 * frameAhead);
        lateTicks.KeepRoom(2 * lateAhead);
        physicsTicks.KeepRoom(2 * physicsAhead);
        pauseListeners.KeepRoom(2 * pauseAhead);
        pendingFirstTicks.EnsureCapacity(pendingFirstTicks.Count + firstAhead);
        if (drawables > 0) System<DrawingSystem>().KeepRoom(drawables);
    }

    int CountAhead(Transform t)
    {
        int drawables = 0;
        foreach (var c in t.SceneObject.components)
        {
            if (c.MadeReady) continue;
            c.MadeReady = true;
            Count(c.Hooks, +1);
            if (c is WorldDrawable) drawables++;
        }
        for (int i = 0; i < t.ChildCount; i++) drawables += CountAhead(t.GetChild(i));
        return drawables;
    }

    void Count(HookMask hooks, int by)
    {
        if ((hooks & HookMask.Frame) != 0) frameAhead += by;
        if ((hooks & HookMask.LateFrame) != 0) lateAhead += by;
        if ((hooks & HookMask.Physics) != 0) physicsAhead += by;
        if ((hooks & HookMask.AppPause) != 0) pauseAhead += by;
        firstAhead += by;
    }

    /// <summary>A component of a copy made ready has joined: the room kept for it is in use now.</summary>
    void Joined(Component c)
    {
        c.MadeReady = false;
        Count(c.Hooks, -1);
        if (c is WorldDrawable) System<DrawingSystem>().Joined();
    }

    void CompactTickLists()
    {
        if (!tickListsDirty) return;
        tickListsDirty = false;
        frameTicks.Compact();
        lateTicks.Compact();
        physicsTicks.Compact();
        pauseListeners.Compact();
    }

    /// <summary>Destroys every object, kept ones too, and runs their teardown now (the end of the run).</summary>
    internal void DestroyAll()
    {
        // Teardown hooks may make objects (a manager made on first use); those go too, within reason.
        for (int round = 0; round < ShutdownRounds && roots.Count > 0; round++)
        {
            foreach (var o in roots.ToArray()) Objects.Destroy(o);
            FlushDestroys();
        }
        if (roots.Count > 0) host.Log.Write(LogLevel.Warning, $"{roots.Count} objects made by teardown hooks were left at shutdown");
    }

    const int ShutdownRounds = 8;

    // ---- roots and lookups ----

    internal void AddRoot(SceneObject o)
    {
        if (!roots.Contains(o)) roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);
    internal int RootIndexOf(SceneObject o) => roots.IndexOf(o);

    internal void SetRootIndex(SceneObject o, int index)
    {
        roots.Remove(o);
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
    }

    /// <summary>The object at a full path ("UIRoot/UICanvas/Popup"), inactive ones included.</summary>
    public SceneObject? FindByPath(string path)
    {
        var trimmed = path.TrimStart('/');
        int slash = trimmed.IndexOf('/');
        var rootName = slash < 0 ? trimmed : trimmed[..slash];
        foreach (var r in roots)
        {
            if (r.IsDestroyedOrRemoved || r.Name != rootName) continue;
            if (slash < 0) return r;
            var found = r.Transform.Find(trimmed[(slash + 1)..]);
            if (found != null) return found.SceneObject;
        }
        return null;
    }

    /// <summary>The first active object with this name, depth first from the roots.</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var r in roots)
        {
            var found = FindActive(r, name);
            if (found != null) return found;
        }
        return null;
    }

    static SceneObject? FindActive(SceneObject o, string name)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyedOrRemoved) return null;
        if (o.Name == name) return o;
        foreach (var child in o.Transform.ChildList)
        {
            var found = FindActive(child.SceneObject, name);
            if (found != null) return found;
        }
        return null;
    }

    // ---- calling game code safely ----

    internal void Call(Component c, string hook, Action<Component> body)
    {
        try { body(c); }
        catch (Exception e) { HookFailed(c, hook, e); }
    }

    /// <summary>Logs an exception thrown by game code with the object's path and the hook, and goes on.</summary>
    public void HookFailed(Component c, string hook, Exception e) =>
        host.Log.Write(LogLevel.Error, $"{c.SceneObject?.Path ?? "(no object)"} [{c.GetType().Name}.{hook}] threw {e}");

    void RunSystem(SceneSystem s, string phase, Action<SceneSystem> body)
    {
        try { body(s); }
        catch (Exception e) { SystemFailed(s, phase, e); }
    }

    void SystemFailed(SceneSystem s, string phase, Exception e) =>
        host.Log.Write(LogLevel.Error, $"[{s.GetType().Name}.{phase}] threw {e}");
}
