using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// Projectiles and their hit effects, and the battle's other short effects, are made again and again:
/// their copies are kept, hidden, and handed out again instead of being built anew, so a firing frame
/// does not allocate a fresh object tree. A copy handed out again starts as a new one would
/// (<see cref="Pooled.Rewind"/>).
/// The first time a template is taken, the pool also makes its stock: copies built ahead but left
/// out of the scene (<see cref="Objects.Prepare"/>), so a fight whose salvos overlap more and more
/// builds nothing mid-fight (its body and fixtures are made ahead too), and a copy first used from the
/// stock starts exactly as one made then.
/// A copy taken from here comes back with <see cref="Retire(SceneObject?)"/> (or <see cref="Pooled.RetireAfter(float)"/>);
/// an object that is not a pooled copy is simply destroyed there.
/// </summary>
public static class ShotPool
{
    public const string RootName = "ShotPool";

    /// <summary>Copies a template's free stack holds before it grows: more than a salvo of both racks puts away at once.</summary>
    public const int FreeRoom = 32;

    /// <summary>
    /// Copies of a template there are in all once it is first taken: above the most a heavy fight has out
    /// at once (a rocket pod's hits on both cars, about 23) and the most either free stack holds.
    /// </summary>
    public const int StockRoom = FreeRoom;

    static readonly Dictionary<(string Folder, string Name), Stack<SceneObject>> Free = new();
    static readonly Dictionary<(string Folder, string Name), Stack<SceneObject>> Stock = new();
    static SceneObject? root;
    // Every copy made, each of which may come back under the root at once.
    static int copies;

    static ShotPool() => StaticReset.Register(() =>
    {
        Free.Clear();
        Stock.Clear();
        root = null;
        copies = 0;
    });

    /// <summary>A copy of the template under <paramref name="parent"/> at the template's own local place, or null when it is missing.</summary>
    public static SceneObject? Take(string folder, string name, Transform? parent)
    {
        if (parent != null && !Component.Alive(parent.SceneObject)) return null;
        bool first = !Free.TryGetValue((folder, name), out var free);
        if (first) Free[(folder, name)] = free = new Stack<SceneObject>(FreeRoom);
        while (free!.Count > 0)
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
        if (Stock.TryGetValue((folder, name), out var stock) && stock.Count > 0) return FirstShowing(stock.Pop(), parent);
        var made = WeaponKit.Copy(folder, name, parent);
        if (made == null) return null;
        var pooled = made.AddComponent<Pooled>();
        pooled.Keep(free);
        copies++;
        if (first) pooled.stock = MakeStock(folder, name, free);
        Root().EnsureChildRoom(copies);
        return made;
    }

    /// <summary>The rest of a template's <see cref="StockRoom"/>, built ahead, hidden and out of the scene until first taken.</summary>
    static Stack<SceneObject> MakeStock(string folder, string name, Stack<SceneObject> free)
    {
        var template = WeaponKit.Template(folder, name)!;
        var stock = Stock[(folder, name)] = new Stack<SceneObject>(StockRoom);
        for (int i = 1; i < StockRoom; i++)
        {
            var copy = Objects.Prepare(template);
            copy.SetActive(false);
            Objects.MakeReady(copy);
            var tag = copy.AddComponent<Pooled>();
            tag.Keep(free);
            tag.stock = stock;
            // Room for the part its shot adds on first use.
            copy.EnsureComponentRoom(1);
            stock.Push(copy);
        }
        copies += StockRoom - 1;
        return stock;
    }

    /// <summary>
    /// The pooled copy's <typeparamref name="T"/>, added now when it has none yet, as a shot adds its part
    /// on a copy's first use. The first time a template's copy gets one, every copy of its stock is given
    /// a spare, so a copy first used mid-fight takes its spare and makes nothing.
    /// </summary>
    public static T Part<T>(SceneObject copy) where T : Component, new()
    {
        var part = copy.GetComponent<T>();
        if (part != null) return part;
        var tag = copy.GetComponent<Pooled>();
        if (tag?.spare is T spare)
        {
            tag.spare = null;
            return (T)copy.AddComponent(spare);
        }
        part = copy.AddComponent<T>();
        if (tag?.stock is { } stock)
            foreach (var ahead in stock)
                ahead.GetComponent<Pooled>()!.spare ??= new T();
        return part;
    }

    /// <summary>
    /// A copy from the stock into the scene as a copy made now would come: under its parent at the
    /// template's pose, its parts created and shown there, its tag ticking behind them.
    /// </summary>
    static SceneObject FirstShowing(SceneObject copy, Transform? parent)
    {
        Objects.Place(copy, parent);
        copy.GetComponent<Pooled>()!.TickBehindCopy();
        copy.SetActive(true);
        return copy;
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
            root.Transform.EnsureChildRoom(copies);
        }
        return root.Transform;
    }
}
