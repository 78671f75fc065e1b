using System.Diagnostics;
using MotorBrawl.Engine;
using MotorBrawl.TestSupport;

namespace MotorBrawl.Bench;

/// <summary>
/// A whole stage battle of the first gate on the shipped content, headless: a new player boots,
/// the fight is started as the home screen starts it, and its clock is set to 60 s, run to the end
/// with both cars armed as the gate arms them and made to last the whole clock. Beside it, in the
/// same run, the battle's own bodies, colliders and joints alone (<see cref="BarePhysics"/>) are
/// stepped for the same 60 s, their wheels driven frame by frame as the battle drove them: the
/// battle is timed against its bare physics, round by round, since the machine is shared. Then ten
/// minutes of steady frames, each one's bytes counted, and the gen-0 collections they cause.
/// </summary>
public sealed class StageBattleBenchmark : IBenchmark
{
    const float FightSeconds = 60f;
    const float LongFightSeconds = 600f;
    const float EnduringLife = 1e7f;
    const int FightFrames = 3600;
    const int OpeningFrames = 200;
    // Rounds fought before the timed ones. The battle runs far more methods than its bare physics, and the
    // runtime optimises each only after it has run a while: on a busy machine the battle's round times keep
    // falling for four or five rounds while the bare world's stand still, so fewer warm rounds time the
    // runtime's warm-up rather than the battle.
    const int WarmupRuns = 6;
    const int Rounds = 5;
    const int StretchFrames = 600;
    const int TurnFrames = 60;
    const float WarmSeconds = 60f;
    const double TargetOverBare = 1.5;
    const double TargetRealTime = 500;
    const int TargetGen0InTenMinutes = 1;

    public string Name => "battle";

    static string ContentRoot() => RepositoryContent.Root;

    /// <summary>Boots, starts the first gate's fight and steps through the opening zoom; the screen whose clock now runs.</summary>
    internal static (Host Host, UICombatView Screen) StartFight(string content)
    {
        StaticReset.ResetAll();
        // The desktop's vibrator, which keeps nothing: the headless one notes every pattern for the tests.
        var host = Host.CreateHeadless(new HostOptions { ContentRoot = content, Vibration = new NoVibration() });
        GameBoot.BuildScene(host);
        host.StepFrames(3);
        bool started = false;
        MessageManage.Initial().Logon(MessageEnum.ChangeGame, () => started = true);
        Main.gameMode = GameMode.pve;
        UIManager.Initial().UIOpenPanel(UIPanel.UICombat);
        var screen = Objects.FindByName("UICombat(Clone)")!.GetComponent<UICombatView>()!;
        Objects.FindByPath(GameBoot.MainCameraName)!.GetComponent<CameraMove>()!.Init();
        for (int i = 0; i < OpeningFrames && !started; i++) host.StepFrame();
        if (!started) throw new InvalidOperationException("the fight did not start");
        screen.gameTime = FightSeconds;
        // Both cars last the whole clock, so every run fights for the same 60 s with both sides' weapons.
        foreach (var side in new[] { screen.playerSide, screen.enemySide }) side.SetUp(EnduringLife, EnduringLife, side.defense);
        return (host, screen);
    }

    /// <summary>
    /// One round: the battle fought to its decision, ten seconds at a time. Before each stretch its
    /// physics as it then stands is copied bare, and the copy steps the frames the battle fought, its
    /// wheels driven as the battle drove them, so the bare world follows the fight's states (apart,
    /// then pressed together). The two take turns a second at a time, so a busy spell of the machine
    /// falls on both alike. Both wall times, and the frames fought.
    /// </summary>
    static (double Battle, double Bare, int Frames, int Bodies) Round(string content)
    {
        var (host, screen) = StartFight(content);
        double battleSeconds = 0, bareSeconds = 0;
        int frames = 0, bodies = 0;
        var clock = new Stopwatch();
        while (screen.isGame && frames < FightFrames * 2)
        {
            var (bare, drive) = BarePhysics.Copy(host, StretchFrames);
            using (bare)
            {
                int fought = 0;
                while (fought < StretchFrames && screen.isGame)
                {
                    int from = fought;
                    clock.Restart();
                    for (; fought < from + TurnFrames && screen.isGame; fought++)
                    {
                        host.StepFrame();
                        drive.Record();
                    }
                    battleSeconds += clock.Elapsed.TotalSeconds;
                    // Each bare step runs on the motors the battle's step did: set after the frame before.
                    clock.Restart();
                    for (int i = from; i < fought; i++)
                    {
                        if (i > 0) drive.Play(i - 1);
                        bare.StepFrame();
                    }
                    bareSeconds += clock.Elapsed.TotalSeconds;
                }
                frames += fought;
                bodies = Math.Max(bodies, bare.Scene.System<PhysicsWorld>().BodyCount);
            }
            host.MakeCurrent();
        }
        host.Dispose();
        return (battleSeconds, bareSeconds, frames, bodies);
    }

    static double Median(IEnumerable<double> xs)
    {
        var s = xs.OrderBy(x => x).ToArray();
        return s[s.Length / 2];
    }

    public bool Run(TextWriter output)
    {
        var content = ContentRoot();
        for (int i = 0; i < WarmupRuns; i++) Round(content);
        var rounds = Enumerable.Range(0, Rounds).Select(_ => Round(content)).ToList();
        double battle = Median(rounds.Select(r => r.Battle)), bare = Median(rounds.Select(r => r.Bare));
        var ratios = rounds.Select(r => r.Battle / r.Bare).ToList();
        double ratio = Median(ratios);
        int frames = rounds[0].Frames;
        double speed = frames / 60.0 / battle, bareSpeed = frames / 60.0 / bare;
        output.WriteLine($"stage battle, {frames} frames to the decision ({frames / 60.0:0.0} s of game time): wall {battle:0.000} s ({speed:0}x real time), median of {Rounds}");
        output.WriteLine($"its bare physics ({rounds[0].Bodies} bodies, no game code; copied every {StretchFrames / 60} s of the fight, its wheels driven as the battle's), {frames} steps: wall {bare:0.000} s ({bareSpeed:0}x real time); battle / bare {ratio:0.00} (median of the rounds' own ratios, {ratios.Min():0.00} to {ratios.Max():0.00})");

        // Eleven minutes of one fight: the first makes what the fight keeps (contact pairs, first hit
        // effects, the vibrator's patterns), the next ten are its steady frames, each one counted.
        var (host, screen) = StartFight(content);
        Measure.Result r;
        int gen0;
        using (host)
        {
            screen.gameTime = WarmSeconds + LongFightSeconds + 1f;
            host.StepFrames((int)(WarmSeconds * 60));
            r = Measure.Steps(warmup: 0, count: (int)(LongFightSeconds * 60), host.StepFrame);
            gen0 = r.Gen0;
            output.WriteLine($"ten minutes of steady frames after the first: mean {r.MeanMs:0.0000} ms (p99 {r.P99Ms:0.0000}, max {r.MaxMs:0.0000}), {r.BytesPerStep:0.##} bytes/frame, {r.Garbage}; {gen0} gen-0 collections; fight still running: {screen.isGame}");
        }

        // 500x real time where the machine allows it: where the physics alone cannot reach 1.5 times that, the ratio is the target.
        bool fastEnough = speed >= TargetRealTime || bareSpeed < TargetRealTime * TargetOverBare;
        bool met = ratio <= TargetOverBare && fastEnough && r.AllocatingSteps == 0 && gen0 <= TargetGen0InTenMinutes;
        const string targets = "battle <= 1.5x its bare physics, >= 500x real time where that allows, no steady frame allocates, <= 1 gen-0 in ten minutes";
        output.WriteLine(met ? $"target met ({targets})" : $"TARGET MISSED ({targets})");
        return met;
    }
}
