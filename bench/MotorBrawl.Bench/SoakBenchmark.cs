using System.Diagnostics;
using MotorBrawl.Engine;

namespace MotorBrawl.Bench;

/// <summary>
/// A long session on one host, headless, on the shipped content: 1,000 stage battles walked over every
/// gate, each with a scripted loadout (the car and its three mounts chosen by the gate), started with
/// what the home screen's start does and fought to the decision, the result left with its continue; then 100
/// arena matches fought round by round to the result, left with its button for the arena lobby, which the
/// lobby's close leaves at the end. After each result it counts the scene objects (the shot pool and the
/// arena lobby apart), running routines and message handlers, and the managed memory after a full collection.
/// Its targets: nothing logged as an error (a failing hook is logged as one); nothing left behind after a
/// result (each gate comes home to the same counts on every later visit, each arena match back to the
/// lobby as the second did, and home after the lobby as before the arena); managed memory after warm-up
/// flat: each later pass over the gates (or run of matches) within 5 % of the first pass's mean. A run in which a fight was not decided proves nothing and fails.
/// </summary>
public sealed class SoakBenchmark : IBenchmark
{
    const string Canvas = "UIRoot/UICanvas";
    const string VictoryContinue = Canvas + "/Topbar/UIVictory(Clone)/VictoryPanel/Dynamic/ContinueBtn";
    const string FailNext = Canvas + "/Topbar/UIFail(Clone)/FailPanel/Dynamic/First/NextBtn";
    const string FragmentOk = Canvas + "/Popup/UIMessageTips(Clone)/GetFragment/Btn_OK";
    const string ArenaVictoryContinue = Canvas + "/Topbar/UIArenaVictory(Clone)/" + UIArenaVictoryView.ContinuePath;
    const string ArenaFailNext = Canvas + "/Topbar/UIArenaFail(Clone)/" + UIArenaFailView.NextPath;
    const string Lobby = "UIArena(Clone)";
    const string LobbyClose = Canvas + "/Normal/" + Lobby + "/" + UIArenaView.ClosePath;

    const int StageBattles = 1000;
    const int ArenaMatches = 100;
    const int StartFrames = 300;
    // A gate's clock is under two minutes; the longest fight with its slow-motion ending fits well inside.
    const int FightFrames = 60 * 150;
    const int ResultFrames = 60 * 5;
    const int SettleFrames = 120;
    const double MemoryTolerance = 0.05;
    /// <summary>Arena matches per memory pass.</summary>
    const int ArenaPass = 20;
    const int GuideStages = 50;
    // The arena's first matches build what the lobby keeps (its garage, the pool's arena shots).
    const int ArenaWarmUp = 2;
    // A quick look: this many stage battles and no arena, e.g. SOAK_BATTLES=400; SOAK_ARENA=N adds N matches.
    const string ShortRunVariable = "SOAK_BATTLES";
    const string ShortArenaVariable = "SOAK_ARENA";

    static readonly int[] Cars = [10001, 10002, 10003, 10004, 10005, 10006, 10007, 10008, 10009, 10010, 10011, 10012, 10013, 10014, 10015, 10016];
    static readonly int[] FrontWeapons = [50001, 50002, 50003, 50004, 50005, 50006, 50007, 50008, 50009, 50010];
    static readonly int[] RoofWeapons = [60001, 60002, 60003, 60004, 60005, 60006, 60007, 60008];
    static readonly int[] RearWeapons = [70001, 70002, 70003, 70004, 70005, 70006];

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
        StaticReset.ResetAll();
        // The desktop's forms of the ad network and the vibrator: the test forms keep every call they get.
        var log = new CountingLog();
        using var host = Host.CreateHeadless(new HostOptions { ContentRoot = BenchContent.Root(), Log = log, Settings = new MemorySettingsStore(), Vibration = new NoVibration(), AdWrapper = StandInAdWrapper.Desktop() });
        // Nor does the desktop keep what it played: the headless recording mixer would grow with every sound.
        host.Scene.System<AudioSystem>().Mixer = new SilentMixer();
        GameBoot.BuildScene(host);
        host.StepFrames(3);
        // A player who has been through the tutorials: no guide stands over the start button.
        for (int stage = 0; stage <= GuideStages; stage++) PlayerDataManager.Initial().SetGuideStage(stage);
        int gates = ConfigManager.Initial().ConfigCheck.checkPoin.Count;
        if (gates == 0) throw new InvalidOperationException("the stage table has no gates");

        var firstVisit = new Dictionary<int, Counts>();
        var left = new Leftovers();
        var stageMemory = new Memory(new List<long>(), gates);
        int won = 0, lost = 0, undecided = 0;
        var wall = Stopwatch.StartNew();
        int stageBattles = ShortRun(ShortRunVariable) ?? StageBattles;
        int arenaMatches = stageBattles < StageBattles ? ShortRun(ShortArenaVariable) ?? 0 : ArenaMatches;
        int lastGate = 0;
        for (int i = 0; i < stageBattles; i++)
        {
            int gate = lastGate = i % gates + 1;
            Stage(host, gate);
            Tally(Fight(host), ref won, ref lost, ref undecided);
            host.StepFrames(SettleFrames);
            var counts = Count(host);
            // The first pass over the gates warms up; every later visit must come home as the second did.
            if (i >= gates)
            {
                if (!firstVisit.TryGetValue(gate, out var was)) firstVisit[gate] = counts;
                else left.Compare($"gate {gate} (battle {i + 1})", was, counts);
                stageMemory.Samples.Add(ManagedBytes());
            }
        }
        var stageWall = wall.Elapsed;

        int arenaWon = 0, arenaLost = 0, arenaUndecided = 0;
        var arenaMemory = new Memory(new List<long>(), ArenaPass);
        Counts? lobbyHome = null, afterLobby = null;
        for (int i = 0; i < arenaMatches; i++)
        {
            Tally(Arena(host, Cars[i % Cars.Length], Cars[(i + 5) % Cars.Length]), ref arenaWon, ref arenaLost, ref arenaUndecided);
            host.StepFrames(SettleFrames);
            var counts = Count(host);
            if (i < ArenaWarmUp - 1) continue;
            if (lobbyHome is { } a) left.Compare($"arena match {i + 1}", a, counts);
            else lobbyHome = counts;
            arenaMemory.Samples.Add(ManagedBytes());
        }
        if (arenaMatches > 0)
        {
            // The player leaves the lobby for home: the stage scene the results rebuilt, as before the arena.
            afterLobby = LeaveLobby(host);
            if (firstVisit.TryGetValue(lastGate, out var home)) left.Compare("home after the arena lobby", home, afterLobby.Value);
        }

        bool noErrors = log.ErrorCount == 0;
        bool nothingLeft = left.None;
        bool flat = stageMemory.Flat && arenaMemory.Flat;
        bool decided = undecided == 0 && arenaUndecided == 0;
        output.WriteLine($"stage battles: {stageBattles} over {gates} gates in {stageWall.TotalSeconds:0.0} s: won {won}, lost {lost}, not decided {undecided}");
        output.WriteLine($"arena matches: {arenaMatches}: won {arenaWon}, lost {arenaLost}, not decided {arenaUndecided}; whole soak {wall.Elapsed.TotalSeconds:0.0} s");
        output.WriteLine($"{Verdict(noErrors)} 0 logged errors or exceptions: {log.ErrorCount} errors, {log.WarningCount} warnings, {log.Lines} lines in all");
        foreach (var e in log.Errors) output.WriteLine("  " + FirstLine(e));
        output.WriteLine($"{Verdict(nothingLeft)} no scene object, routine or handler left behind after a result: more objects at {left.Objects} homecomings, routines at {left.Routines}, handlers at {left.Handlers}");
        foreach (var g in left.First) output.WriteLine("  " + g);
        if (firstVisit.TryGetValue(lastGate, out var gateHome)) output.WriteLine($"  home after gate {lastGate}: {gateHome}");
        if (lobbyHome is { } lobby) output.WriteLine($"  back in the arena lobby, which the results open: {lobby}");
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

    /// <summary>The lobby's close, as the player presses it, then home settles; the counts there.</summary>
    static Counts LeaveLobby(Host host)
    {
        host.MakeCurrent();
        if (Shown("UIArena")) host.TapPath(LobbyClose);
        host.StepFrames(SettleFrames);
        return Count(host);
    }

    /// <summary>The gate and the loadout it scripts, then the battle built anew as coming home builds it.</summary>
    static void Stage(Host host, int gate)
    {
        host.MakeCurrent();
        var player = PlayerDataManager.Initial();
        player.NextStage((gate - 1) / UIStageView.StageGates + 1, gate);
        int car = Cars[gate % Cars.Length];
        player.AddCar(car);
        player.SetSelectCar(car);
        player.CarEquipWeapon(car, 0, FrontWeapons[gate % FrontWeapons.Length]);
        player.CarEquipWeapon(car, 1, RoofWeapons[gate % RoofWeapons.Length]);
        player.CarEquipWeapon(car, 2, RearWeapons[gate % RearWeapons.Length]);
        ReturnHome.Rebuild();
        host.StepFrames(3);
        if (Shown("UIGuide")) UIManager.Initial().UIClosePanel(UIPanel.UIGuide);
    }

    /// <summary>Starts as the home screen's start does, fights to the decision and leaves the result; true won, false lost, null when nothing was decided.</summary>
    static bool? Fight(Host host)
    {
        host.MakeCurrent();
        bool started = false, ended = false;
        var bus = MessageManage.Initial();
        void Started() => started = true;
        void Ended() => ended = true;
        bus.Logon(MessageEnum.ChangeGame, Started);
        bus.Logon(MessageEnum.EndGame, Ended);
        try
        {
            StartAsHome();
            if (!StepUntil(host, () => started, StartFrames)) return null;
            if (!StepUntil(host, () => ended, FightFrames)) return null;
        }
        finally
        {
            host.MakeCurrent();
            bus.Remove(MessageEnum.ChangeGame, Started);
            bus.Remove(MessageEnum.EndGame, Ended);
        }
        if (!StepUntil(host, () => Shown("UIVictory") || Shown("UIFail"), ResultFrames)) return null;
        host.StepFrame();
        bool won = Shown("UIVictory");
        if (Objects.FindByPath(FragmentOk) is { ActiveInHierarchy: true })
        {
            host.TapPath(FragmentOk);
            host.StepSeconds(0.3f);
        }
        // The box of a group's fifth gate and the tips pop up over the result; the player closes them.
        CloseTips(host);
        host.TapPath(won ? VictoryContinue : FailNext);
        host.StepSeconds(0.5f);
        CloseTips(host);
        return Shown("UIHome") ? won : null;
    }

    /// <summary>What the home screen's start does: stage mode, the top bar frozen, the menus away, the battle screen and the camera's opening move.</summary>
    static void StartAsHome()
    {
        Main.gameMode = GameMode.pve;
        UIManager.Initial().UIFreezePanel(UIPanel.UIDisPlay);
        var bus = MessageManage.Initial();
        bus.Send(MessageEnum.ChangePos);
        bus.Send(MessageEnum.BGMove);
        bus.Send(MessageEnum.UIStageMoveOut);
        UIManager.Initial().UIOpenPanel(UIPanel.UICombat);
        Objects.FindByPath(GameBoot.MainCameraName)!.GetComponent<CameraMove>()!.Init();
    }

    /// <summary>An arena match between two slotted cars, started as the lobby starts it, fought to its result and left for the lobby.</summary>
    static bool? Arena(Host host, int first, int second)
    {
        host.MakeCurrent();
        var arena = ArenaDate.Initial();
        arena.SelectAddCar(1);
        arena.AddCar(first);
        arena.SelectAddCar(2);
        arena.AddCar(second);
        arena.SelectAddCar(0);
        Main.gameMode = GameMode.arena;
        arena.SetInitialTime();
        arena.ClearBringWeapon(arena.GetOneCar().carID, 1);
        arena.ClearBringWeapon(arena.GetTwoCar().carID, 2);
        var bus = MessageManage.Initial();
        foreach (var id in new[] { MessageEnum.ChangePos, MessageEnum.UIStageMoveOut, MessageEnum.CreateArenaPlayer, MessageEnum.CreateArenaSceneInfo, MessageEnum.CreateArenaEnemy, MessageEnum.BGMove, MessageEnum.MoveArena })
            bus.Send(id);
        Objects.FindByPath(GameBoot.MainCameraName)!.GetComponent<CameraMove>()!.Init();
        UIManager.Initial().UIOpenPanel(UIPanel.UIArenaCombat);
        bus.Send(MessageEnum.ShowArenaTips);
        // Three rounds at most, each with its clock, its ending and the fade between.
        if (!StepUntil(host, () => Shown("UIArenaVictory") || Shown("UIArenaFail"), FightFrames * 3)) return null;
        host.StepFrame();
        bool won = Shown("UIArenaVictory");
        host.TapPath(won ? ArenaVictoryContinue : ArenaFailNext);
        host.StepFrame();
        // The results rebuilt the stage battle behind the lobby they opened.
        return Main.gameMode == GameMode.pve && Shown("UIArena") ? won : null;
    }

    static void CloseTips(Host host)
    {
        host.MakeCurrent();
        if (!Shown("UIMessageTips")) return;
        UIManager.Initial().UIClosePanel(UIPanel.UIMessageTips);
        host.StepFrame();
    }

    static bool StepUntil(Host host, Func<bool> done, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            host.StepFrame();
            if (done()) return true;
        }
        return false;
    }

    static bool Shown(string panel) => Objects.FindByName(panel + "(Clone)") is { ActiveInHierarchy: true };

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

    /// <summary>Counts what the game logs and keeps only the first errors: a log kept whole would grow with the soak and be measured as its memory.</summary>
    sealed class CountingLog : ILog
    {
        const int KeptErrors = 5;
        public readonly List<string> Errors = new();
        public int ErrorCount, WarningCount, Lines;

        public void Write(LogLevel level, string message)
        {
            Lines++;
            if (level == LogLevel.Warning) WarningCount++;
            if (level != LogLevel.Error) return;
            ErrorCount++;
            if (Errors.Count < KeptErrors) Errors.Add(message);
        }
    }
}
