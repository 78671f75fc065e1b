using System.Diagnostics;
using MotorBrawl.ContentGen.Balance;
using MotorBrawl.ContentGen.Design;
using MotorBrawl.Engine;

namespace MotorBrawl.Bench;

/// <summary>
/// A long session on one headless road, on the shipped content: 1,000 stage battles walked over every
/// gate, each with the par player's loadout for the gate, started as the home screen's start does, driven
/// at the rival to the decision, the result left with its continue; then 100 arena matches, the par
/// player's two cars for each tier in turn, fought round by round to the result, left with its button for
/// the arena lobby, which the lobby's close leaves at the end. After each result it counts the scene objects (the shot pool and the
/// arena lobby apart), running routines and message handlers, and the managed memory after a full collection.
/// Its targets: nothing logged as an error (a failing hook is logged as one); nothing left behind after a
/// result (home comes to the same counts every time a gate's battle leaves it on the same gate, each arena match after a first
/// round of the tiers back to the lobby as the first later match at its tier did, and home after the lobby as before the arena); managed memory after warm-up
/// flat: each later pass over the gates (or round of the tiers) within 5 % of the first pass's mean. A run in which a fight was not decided proves nothing and fails.
/// </summary>
public sealed class SoakBenchmark : IBenchmark
{
    const string Lobby = "UIArena(Clone)";

    const int StageBattles = 1000;
    const int ArenaMatches = 100;
    const int SettleFrames = 120;
    // The boot reads its tables through the runtime's shared byte pool, which keeps the buffers it lent
    // (0.4 MiB) until a full collection finds them unused for 30 s: a fall in the middle of the stage
    // passes that is none of the game's. The warm-up lasts until the pool has let them go.
    static readonly TimeSpan PoolHold = TimeSpan.FromSeconds(31);
    static readonly TimeSpan PoolPoll = TimeSpan.FromSeconds(0.5);
    // A won match's star flies into the lobby's ladder and a promotion plays: about four seconds.
    const int LobbySettleFrames = 60 * 5;
    const double MemoryTolerance = 0.05;
    // One seed, so one run's draws are the next run's.
    const int Seed = 1;
    // A quick look: this many stage battles and no arena, e.g. SOAK_BATTLES=400; SOAK_ARENA=N adds N matches.
    const string ShortRunVariable = "SOAK_BATTLES";
    const string ShortArenaVariable = "SOAK_ARENA";

    public string Name => "soak";

    // The shot pool keeps spent shots and hits for reuse and grows to the most a fight has had alive at once.
    const string PoolRoot = "ShotPool";

    readonly record struct Counts(int Objects, int Lobby, int Managers, int Routines, int Handlers, int Pooled)
    {
        public override string ToString() =>
            $"objects {Objects} (apart: arena lobby {Lobby}, managers {Managers}, shot pool {Pooled}), routines {Routines}, handlers {Handlers}";
    }

    /// <summary>What came home with more than its reference, each kind counted on its own.</summary>
    sealed class Leftovers
    {
        public int Objects, Routines, Handlers;
        public readonly List<string> First = new();

        public void Compare(string where, Counts was, Counts now)
        {
            bool objects = now.Objects > was.Objects || now.Lobby > was.Lobby;
            if (objects) Objects++;
            if (now.Routines > was.Routines) Routines++;
            if (now.Handlers > was.Handlers) Handlers++;
            if ((objects || now.Routines > was.Routines || now.Handlers > was.Handlers) && First.Count < 5) First.Add($"{where}: {was} -> {now}");
        }

        public bool None => Objects == 0 && Routines == 0 && Handlers == 0;
    }

    /// <summary>
    /// Managed memory samples after warm-up, taken in passes of <paramref name="Pass"/> (a pass over every
    /// gate, or a run of matches). Single samples differ with what each gate builds, so flatness is judged
    /// pass by pass: no later pass may stand further than the tolerance from the first.
    /// </summary>
    sealed record Memory(List<long> Samples, int Pass)
    {
        public double Mean => Samples.Count == 0 ? 0 : Samples.Average();

        /// <summary>The mean of each whole pass, in order.</summary>
        public List<double> PassMeans
        {
            get
            {
                var means = new List<double>();
                for (int start = 0; start + Pass <= Samples.Count; start += Pass) means.Add(Samples.GetRange(start, Pass).Average());
                if (means.Count == 0 && Samples.Count > 0) means.Add(Mean);
                return means;
            }
        }

        /// <summary>The largest departure of a pass's mean from the first pass's.</summary>
        public double Growth
        {
            get
            {
                var means = PassMeans;
                return means.Count == 0 ? 0 : means.Max(m => Math.Abs(m - means[0])) / means[0];
            }
        }

        /// <summary>The spread of single samples about their mean.</summary>
        public double Spread
        {
            get
            {
                double mean = Mean;
                return Samples.Count == 0 ? 0 : Samples.Max(m => Math.Abs(m - mean)) / mean;
            }
        }

        public bool Flat => Growth <= MemoryTolerance;

        public override string ToString() => Samples.Count == 0 ? "no samples" :
            $"{Samples.Count} samples in passes of {Pass}, pass means {string.Join(" ", PassMeans.Select(m => (m / 1048576).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)))} MiB, " +
            $"largest departure from the first pass {Growth * 100:0.0} %; single samples {Samples.Min() / 1048576.0:0.0} to {Samples.Max() / 1048576.0:0.0} MiB, " +
            $"{Spread * 100:0.0} % about their mean of {Mean / 1048576:0.0} MiB";
    }

    public bool Run(TextWriter output)
    {
        using var road = new HeadlessRoad(Seed);
        var host = road.Host;
        var log = road.Log;
        int gates = ConfigManager.Initial().ConfigCheck.checkPoin.Count;
        if (gates == 0) throw new InvalidOperationException("the stage table has no gates");
        int tiers = road.Tables.Arena.Length;
        // Every loadout is worked out before the first battle, so none is measured as memory the battles keep.
        var gatePar = Enumerable.Range(1, gates).Select(g => ParPlayer.AtGate(road.Tables, g)).ToArray();
        var tierPar = Enumerable.Range(0, tiers).Select(t => ParPlayer.AtGate(road.Tables, ArenaTiers.GateOf(t), cars: 2)).ToArray();

        // Home builds the gate a result leaves the player on (the next after a win, the same after a loss),
        // its rival and road, around the car the battle's loadout put the player in: homecomings are
        // compared by the gate fought and the gate they show.
        var firstVisit = new Dictionary<(int Fought, int Home), Counts>();
        var left = new Leftovers();
        var stageMemory = new Memory(new List<long>(), gates);
        int won = 0, lost = 0, undecided = 0;
        var wall = Stopwatch.StartNew();
        // A full collection marks the boot's pooled buffers as unused from now.
        ManagedBytes();
        var poolClock = Stopwatch.StartNew();
        var waited = TimeSpan.Zero;
        int stageBattles = ShortRun(ShortRunVariable) ?? StageBattles;
        int arenaMatches = stageBattles < StageBattles ? ShortRun(ShortArenaVariable) ?? 0 : ArenaMatches;
        (int Fought, int Home) lastHome = default;
        for (int i = 0; i < stageBattles; i++)
        {
            int gate = i % gates + 1;
            Tally(road.Stage(gatePar[gate - 1], Driver.Charge).Won, ref won, ref lost, ref undecided);
            host.StepFrames(SettleFrames);
            var counts = Count(host);
            var home = lastHome = (gate, road.GateNumber);
            // The first pass over the gates warms up; every later homecoming must come as the first after it on that gate did.
            if (i == gates - 1) waited = WaitOutThePool(poolClock);
            if (i >= gates)
            {
                if (!firstVisit.TryGetValue(home, out var was)) firstVisit[home] = counts;
                else left.Compare($"home on gate {home.Home} after gate {gate} (battle {i + 1})", was, counts);
                stageMemory.Samples.Add(ManagedBytes());
            }
        }
        var stageWall = wall.Elapsed - waited;

        int arenaWon = 0, arenaLost = 0, arenaUndecided = 0;
        // The first round of the tiers builds what the lobby keeps (its garage, the pool's arena shots, each tier's cars);
        // a memory pass is a round of the tiers, as a stage pass is one over the gates.
        int arenaWarmUp = tiers;
        var arenaMemory = new Memory(new List<long>(), tiers);
        // The lobby shows the tier's two cars: each tier comes back to its own counts.
        var lobbyHome = new Dictionary<int, Counts>();
        Counts? afterLobby = null;
        for (int i = 0; i < arenaMatches; i++)
        {
            int tier = i % tiers;
            Tally(road.Arena(tierPar[tier], tier).Won, ref arenaWon, ref arenaLost, ref arenaUndecided);
            host.StepFrames(LobbySettleFrames);
            var counts = Count(host);
            if (i < arenaWarmUp) continue;
            if (lobbyHome.TryGetValue(tier, out var a)) left.Compare($"arena match {i + 1} (tier {tier + 1})", a, counts);
            else lobbyHome[tier] = counts;
            arenaMemory.Samples.Add(ManagedBytes());
        }
        if (arenaMatches > 0)
        {
            // The player leaves the lobby for home: the stage scene the results rebuilt, as before the arena.
            road.LeaveLobby();
            host.StepFrames(SettleFrames);
            afterLobby = Count(host);
            lastHome = lastHome with { Home = road.GateNumber };
            if (firstVisit.TryGetValue(lastHome, out var home)) left.Compare("home after the arena lobby", home, afterLobby.Value);
        }

        bool noErrors = log.ErrorCount == 0;
        bool nothingLeft = left.None;
        bool flat = stageMemory.Flat && arenaMemory.Flat;
        bool decided = undecided == 0 && arenaUndecided == 0;
        output.WriteLine($"stage battles: {stageBattles} over {gates} gates in {stageWall.TotalSeconds:0.0} s: won {won}, lost {lost}, not decided {undecided}");
        output.WriteLine($"arena matches: {arenaMatches}: won {arenaWon}, lost {arenaLost}, not decided {arenaUndecided}; whole soak {wall.Elapsed.TotalSeconds:0.0} s, {waited.TotalSeconds:0.0} s of it waiting for the shared pool to let the boot's buffers go");
        output.WriteLine($"{Verdict(noErrors)} 0 logged errors or exceptions: {log.ErrorCount} errors, {log.WarningCount} warnings, {log.Lines} lines in all (apart: the won last gate's notice {log.Notices} times)");
        foreach (var e in log.Errors) output.WriteLine("  " + FirstLine(e));
        output.WriteLine($"{Verdict(nothingLeft)} no scene object, routine or handler left behind after a result: more objects at {left.Objects} homecomings, routines at {left.Routines}, handlers at {left.Handlers}");
        foreach (var g in left.First) output.WriteLine("  " + g);
        if (firstVisit.TryGetValue(lastHome, out var gateHome)) output.WriteLine($"  home on gate {lastHome.Home} after gate {lastHome.Fought}: {gateHome}");
        if (lobbyHome.TryGetValue(0, out var lobby)) output.WriteLine($"  back in the arena lobby, which the results open, at the first tier: {lobby}");
        if (afterLobby is { } after) output.WriteLine($"  home after leaving the lobby: {after}");
        output.WriteLine($"{Verdict(flat)} managed memory flat within 5 % after warm-up: stage battles {stageMemory}; arena matches {arenaMemory}");
        if (!decided) output.WriteLine("NOT VALID: a fight was not decided, so the run proves nothing");
        bool met = noErrors && nothingLeft && flat && decided;
        output.WriteLine(met ? "target met" : "TARGET MISSED");
        return met;
    }

    static string Verdict(bool met) => met ? "[met]   " : "[MISSED]";

    static void Tally(bool? outcome, ref int won, ref int lost, ref int undecided)
    {
        switch (outcome)
        {
            case true: won++; break;
            case false: lost++; break;
            default: undecided++; break;
        }
    }

    static Counts Count(Host host)
    {
        host.MakeCurrent();
        int objects = 0, pooled = 0, lobby = 0, managers = 0;
        foreach (var root in host.Scene.Roots)
        {
            var (all, inLobby) = CountTree(root.Transform);
            if (root.Name == PoolRoot) pooled += all;
            else if (IsManager(root)) managers += all;
            else objects += all - inLobby;
            lobby += inLobby;
        }
        return new Counts(objects, lobby, managers, host.Scene.Routines.RunningCount, MessageManage.Initial().HandlerCount, pooled);
    }

    /// <summary>A manager's holder: made once, on first use (the arena hub at the first match), and kept for the run.</summary>
    static bool IsManager(SceneObject root) => root.Components.Any(c =>
    {
        for (var t = c.GetType().BaseType; t != null; t = t.BaseType)
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(SingletonAutioMono<>)) return true;
        return false;
    });

    /// <summary>The objects of the tree, and how many of them are the arena lobby's.</summary>
    static (int All, int Lobby) CountTree(Transform t)
    {
        int all = 1, lobby = 0;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var (a, l) = CountTree(t.GetChild(i));
            all += a;
            lobby += l;
        }
        return (all, t.SceneObject.Name == Lobby ? all : lobby);
    }

    /// <summary>Collects until the pool's hold has passed since the boot; the time it waited.</summary>
    static TimeSpan WaitOutThePool(Stopwatch sinceBoot)
    {
        var waiting = Stopwatch.StartNew();
        while (sinceBoot.Elapsed < PoolHold)
        {
            Thread.Sleep(PoolPoll);
            ManagedBytes();
        }
        ManagedBytes();
        return waiting.Elapsed;
    }

    static long ManagedBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    static int? ShortRun(string variable) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), out int n) && n > 0 ? n : null;

    static string FirstLine(string s) => s.Split('\n')[0];
}
