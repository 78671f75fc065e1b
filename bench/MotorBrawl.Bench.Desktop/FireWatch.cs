using MotorBrawl.Engine;

namespace MotorBrawl.Bench.Desktop;

/// <summary>
/// Tells the firing frames of an armed fight from the steady ones and counts the bytes each
/// allocates: a frame fires when a machine gun lets a round go or the shot pool hands out or takes
/// back a copy (a round, a hit effect; a hit does both at once), in the frame after a round goes,
/// whose physics step brings it into the world, and when a weapon strikes (a side's life drops: its
/// new figure is written out). Both lives are topped up so the fight lasts the run.
/// </summary>
public sealed class FireWatch
{
    const int Frames = 600;
    readonly long[] bytes = new long[Frames];
    readonly bool[] firing = new bool[Frames];
    Weapon_60001[] guns = [];
    bool[] launch = [];
    UICombatView? screen;
    Transform? pool;
    // The copies resting in the pool at the last frame and now, two kept lists that swap.
    List<Transform> pooled = new(), inPool = new();
    bool launched;
    long allocated;

    /// <summary>Finds both guns and the pool before the first measured frame.</summary>
    public void Begin()
    {
        var combat = CombatManager.Initial();
        guns = [.. Guns(combat.GetPlayer()), .. Guns(combat.GetEnemy())];
        launch = [.. guns.Select(g => g.isLaunch)];
        pool = Objects.FindByName(ShotPool.RootName)?.Transform;
        Fill(pooled);
        Console.WriteLine($"armed fight: {guns.Length} machine guns mounted");
        allocated = GC.GetAllocatedBytesForCurrentThread();
    }

    static IEnumerable<Weapon_60001> Guns(SceneObject? car) => car == null ? [] : car.GetComponentsInChildren<Weapon_60001>();

    public void Frame(int i)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        bytes[i] = now - allocated;
        // The round let go last frame takes its place in the physics world in this frame's step.
        bool fired = launched;
        launched = false;
        for (int g = 0; g < guns.Length; g++)
        {
            bool l = guns[g].isLaunch;
            if (l != launch[g]) fired = launched = true;
            launch[g] = l;
        }
        // A blow in this frame: the lives were topped up at the end of the last one.
        if (screen != null && (screen.playerSide.hp < screen.playerInitHP || screen.enemySide.hp < screen.enemyInitHP)) fired = true;
        Fill(inPool);
        if (!Same(inPool, pooled)) fired = true;
        (pooled, inPool) = (inPool, pooled);
        firing[i] = fired;
        allocated = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>The copies resting in the pool now, into a kept list: a copy handed out and another taken back leave their count as it was.</summary>
    void Fill(List<Transform> copies)
    {
        copies.Clear();
        if (pool == null) return;
        for (int c = 0; c < pool.ChildCount; c++) copies.Add(pool.GetChild(c));
    }

    static bool Same(List<Transform> a, List<Transform> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
            if (!ReferenceEquals(a[i], b[i])) return false;
        return true;
    }

    /// <summary>Tops both lives up, every frame from the start, so neither car falls.</summary>
    public void KeepAlive()
    {
        screen ??= Objects.FindByName("UICombat(Clone)")?.GetComponent<UICombatView>();
        if (screen == null) return;
        screen.playerSide.hp = screen.playerInitHP;
        screen.enemySide.hp = screen.enemyInitHP;
    }

    /// <summary>Writes the figures; whether every frame, steady and firing, allocated nothing.</summary>
    public bool Report(TextWriter output)
    {
        var steady = Enumerable.Range(0, Frames).Where(i => !firing[i]).Select(i => bytes[i]).ToArray();
        var fired = Enumerable.Range(0, Frames).Where(i => firing[i]).Select(i => bytes[i]).ToArray();
        output.WriteLine($"armed fight ({guns.Length} roof guns, {(screen is { isGame: true } ? "still fighting" : "fight over")}): " +
            $"{steady.Length} steady frames, {(steady.Length == 0 ? 0 : steady.Average()):0.0} bytes/frame mean, max {(steady.Length == 0 ? 0 : steady.Max())}; " +
            $"{fired.Length} firing frames, {(fired.Length == 0 ? 0 : fired.Average()):0.0} bytes/frame mean, max {(fired.Length == 0 ? 0 : fired.Max())}, {fired.Count(b => b > 0)} of them allocating");
        return guns.Length == 2 && steady.Length > 0 && steady.All(b => b == 0) && fired.Length > 0 && fired.All(b => b == 0);
    }
}
