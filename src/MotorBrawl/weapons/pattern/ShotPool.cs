using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// Projectiles and their hit effects, and the battle's other short effects, are made again and again:
/// their copies are kept, hidden, and handed out again instead of being built anew, so a firing frame
/// does not allocate a fresh object tree. A copy handed out again starts as a new one would
/// (<see cref="Pooled.Rewind"/>).
/// A copy taken from here comes back with <see cref="Retire(SceneObject?)"/> (or <see cref="Pooled.RetireAfter(float)"/>);
/// an object that is not a pooled copy is simply destroyed there.
/// </summary>
public static class ShotPool
{
    public const string RootName = "ShotPool";

    /// <summary>Copies a template's free stack holds before it grows: more than a salvo of both racks puts away at once.</summary>
    public const int FreeRoom = 32;

    static readonly Dictionary<(string Folder, string Name), Stack<SceneObject>> Free = new();
    static SceneObject? root;

    static ShotPool() => StaticReset.Register(() =>
    {
        Free.Clear();
        root = null;
    });

    /// <summary>A copy of the template under <paramref name="parent"/> at the template's own local place, or null when it is missing.</summary>
    public static SceneObject? Take(string folder, string name, Transform? parent)
    {
        if (parent != null && !Component.Alive(parent.SceneObject)) return null;
        if (!Free.TryGetValue((folder, name), out var free)) Free[(folder, name)] = free = new Stack<SceneObject>(FreeRoom);
        while (free.Count > 0)
        {
            var copy = free.Pop();
            if (!Component.Alive(copy)) continue;
            copy.Transform.SetParent(parent, false);
            var tag = copy.GetComponent<Pooled>()!;
            tag.RestorePose();
            tag.Rewind();
            copy.SetActive(true);
            return copy;
        }
        var made = WeaponKit.Copy(folder, name, parent);
        made?.AddComponent<Pooled>().Keep(free);
        return made;
    }

    /// <summary>Hides a pooled copy and keeps it for the next shot; destroys anything else.</summary>
    public static void Retire(SceneObject? obj)
    {
        if (!Component.Alive(obj)) return;
        var tag = obj!.GetComponent<Pooled>();
        if (tag == null)
        {
            Component.Destroy(obj);
            return;
        }
        tag.StopTimers();
        obj.SetActive(false);
        obj.Transform.SetParent(Root(), false);
        tag.home.Push(obj);
    }

    /// <summary>Retires after a while: a pooled copy on its own timer, anything else by a delayed destruction.</summary>
    public static void Retire(SceneObject? obj, float seconds)
    {
        if (!Component.Alive(obj)) return;
        var tag = obj!.GetComponent<Pooled>();
        if (tag == null) Component.Destroy(obj, seconds);
        else if (obj.ActiveInHierarchy) tag.RetireAfter(seconds);
        else Retire(obj);
    }

    /// <summary>
    /// Retires the component's object after a while, on a timer of the component itself: hiding the
    /// object (a hit, the pool) stops the timer, so a copy handed out again is not cut short.
    /// </summary>
    public static void RetireLater(Component owner, float seconds)
    {
        if (owner.GetComponent<Pooled>() is { } tag && tag.RetireAfter(owner, seconds)) return;
        RetireByDelayedCall(owner, seconds);
    }

    // Apart, so the closure is made only on this path: a copy before its first return to the pool.
    static void RetireByDelayedCall(Component owner, float seconds) => owner.Invoke(() => Retire(owner.SceneObject), seconds);

    /// <summary>A pooled hit effect shown at <paramref name="at"/> under <paramref name="parent"/>, gone after <paramref name="life"/> seconds.</summary>
    public static SceneObject? Burst(string name, System.Numerics.Vector3 at, Transform? parent, float life)
    {
        if (parent != null && !Component.Alive(parent.SceneObject)) parent = null;
        var effect = Take(WeaponKit.EffectFolder, name, parent);
        if (effect == null) return null;
        effect.Transform.Position = at;
        Retire(effect, life);
        return effect;
    }

    static Transform Root()
    {
        if (root == null || !Component.Alive(root))
        {
            root = new SceneObject(RootName);
            root.MarkKept();
        }
        return root.Transform;
    }
}
