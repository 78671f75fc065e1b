using System.Diagnostics;
using MotorBrawl.Engine;

namespace MotorBrawl.Bench;

/// <summary>
/// A long session on one host, headless, on the shipped content: 1,000 stage battles walked over every
/// gate, each with a scripted loadout (the car and its three mounts chosen by the gate), started with
/// what the home screen's start does and fought to the decision, the result left with its continue; then 100
/// arena matches fought round by round to the result. After each result, at home, it counts the scene
/// objects (the shot pool apart), running routines and message handlers, and the managed memory after a full collection.
/// Met when nothing was logged as an error, each gate came home to the same counts on every later
/// visit, and memory after the first pass stays within 5 % of its mean.
/// </summary>
public sealed class SoakBenchmark : IBenchmark
{
    const string Canvas = "UIRoot/UICanvas";
    const string VictoryContinue = Canvas + "/Topbar/UIVictory(Clone)/VictoryPanel/Dynamic/ContinueBtn";
    const string FailNext = Canvas + "/Topbar/UIFail(Clone)/FailPanel/Dynamic/First/NextBtn";
    const string FragmentOk = Canvas + "/Popup/UIMessageTips(Clone)/GetFragment/Btn_OK";
    const string ArenaVictoryContinue = Canvas + "/Topbar/UIArenaVictory(Clone)/" + UIArenaVictoryView.ContinuePath;
    const string ArenaFailNext = Canvas + "/Topbar/UIArenaFail(Clone)/" + UIArenaFailView.NextPath;

    const int StageBattles = 1000;
    const int ArenaMatches = 100;
    const int StartFrames = 300;
    // A gate's clock is under two minutes; the longest fight with its slow-motion ending fits well inside.
    const int FightFrames = 60 * 150;
    const int ResultFrames = 60 * 5;
    const int SettleFrames = 120;
    const double MemoryTolerance = 0.05;
    const int GuideStages = 50;
    // A quick look: this many stage battles and no arena, e.g. SOAK_BATTLES=400.
    const string ShortRunVariable = "SOAK_BATTLES";

    static readonly int[] Cars = [10001, 10002, 10003, 10004, 10005, 10006, 10007, 10008, 10009, 10010, 10011, 10012, 10013, 10014, 10015, 10016];
    static readonly int[] FrontWeapons = [50001, 50002, 50003, 50004, 50005, 50006, 50007, 50008, 50009, 50010];
    static readonly int[] RoofWeapons = [60001, 60002, 60003, 60004, 60005, 60006, 60007, 60008];
    static readonly int[] RearWeapons = [70001, 70002, 70003, 70004, 70005, 70006];

    public string Name => "soak";

    // The shot pool keeps spent shots and hits for reuse and grows to the most a fight has had alive at once.
    const string PoolRoot = "ShotPool";

    readonly record struct Counts(int Objects, int Routines, int Handlers, int Pooled);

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
        var grown = new List<string>();
        var memory = new List<long>();
        int won = 0, lost = 0, undecided = 0;
        var wall = Stopwatch.StartNew();
        int stageBattles = ShortRun() ?? StageBattles;
        for (int i = 0; i < stageBattles; i++)
        {
            int gate = i % gates + 1;
            Stage(host, gate);
            switch (Fight(host))
            {
                case true: won++; break;
                case false: lost++; break;
                default: undecided++; break;
            }
            host.StepFrames(SettleFrames);
            var counts = Count(host);
            // The first pass over the gates warms up; every later visit must come home as the second did.
            if (i >= gates)
            {
                if (!firstVisit.TryGetValue(gate, out var was)) firstVisit[gate] = counts;
                else if (counts.Objects > was.Objects || counts.Routines > was.Routines || counts.Handlers > was.Handlers)
                    grown.Add($"gate {gate} (battle {i + 1}): {was} -> {counts}");
                memory.Add(ManagedBytes());
            }
        }
        var stageWall = wall.Elapsed;

        int arenaWon = 0, arenaLost = 0, arenaUndecided = 0;
        Counts? arenaHome = null;
        for (int i = 0; i < (stageBattles < StageBattles ? 0 : ArenaMatches); i++)
        {
            switch (Arena(host, Cars[i % Cars.Length], Cars[(i + 5) % Cars.Length]))
            {
                case true: arenaWon++; break;
                case false: arenaLost++; break;
                default: arenaUndecided++; break;
            }
            host.StepFrames(SettleFrames);
            var counts = Count(host);
            if (i == 1) arenaHome = counts;
            else if (i > 1 && arenaHome is { } a && (counts.Objects > a.Objects || counts.Routines > a.Routines || counts.Handlers > a.Handlers))
                grown.Add($"arena match {i + 1}: {a} -> {counts}");
        }

        var errors = log.Errors;
        if (memory.Count == 0) memory.Add(ManagedBytes());
        double mean = memory.Average();
        double spread = memory.Max(m => Math.Abs(m - mean)) / mean;
        output.WriteLine($"stage battles: {stageBattles} over {gates} gates in {stageWall.TotalSeconds:0.0} s: won {won}, lost {lost}, not decided {undecided}");
        output.WriteLine($"arena matches: {ArenaMatches}: won {arenaWon}, lost {arenaLost}, not decided {arenaUndecided}; whole soak {wall.Elapsed.TotalSeconds:0.0} s");
        output.WriteLine($"logged errors: {log.ErrorCount}, warnings: {log.WarningCount}, lines in all: {log.Lines}");
        foreach (var e in errors) output.WriteLine("  " + FirstLine(e));
        output.WriteLine($"left behind after a result: {grown.Count} homecomings grew (home at the end: {Count(host)})");
        foreach (var g in grown.Take(5)) output.WriteLine("  " + g);
        output.WriteLine($"managed memory after warm-up: mean {mean / 1048576:0.0} MiB, min {memory.Min() / 1048576.0:0.0}, max {memory.Max() / 1048576.0:0.0}, largest departure {spread * 100:0.0} %");
        bool met = log.ErrorCount == 0 && grown.Count == 0 && undecided == 0 && arenaUndecided == 0 && spread <= MemoryTolerance;
        output.WriteLine(met ? "target met (0 errors, nothing left behind, memory within 5 %)" : "TARGET MISSED (0 errors, nothing left behind, every fight decided, memory within 5 %)");
        return met;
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

    /// <summary>An arena match between two slotted cars, started as the lobby starts it, fought to its result and left.</summary>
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
        bool home = Main.gameMode == GameMode.pve;
        // Back on the road: the stage battle stands built again for the next homecoming.
        ReturnHome.Rebuild();
        host.StepFrames(3);
        return home ? won : null;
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
        int objects = 0, pooled = 0;
        foreach (var root in host.Scene.Roots)
        {
            if (root.Name == PoolRoot) pooled += CountTree(root.Transform);
            else objects += CountTree(root.Transform);
        }
        return new Counts(objects, host.Scene.Routines.RunningCount, MessageManage.Initial().HandlerCount, pooled);
    }

    static int CountTree(Transform t)
    {
        int n = 1;
        for (int i = 0; i < t.ChildCount; i++) n += CountTree(t.GetChild(i));
        return n;
    }

    static long ManagedBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    static int? ShortRun() =>
        int.TryParse(Environment.GetEnvironmentVariable(ShortRunVariable), out int n) && n > 0 ? n : null;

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
