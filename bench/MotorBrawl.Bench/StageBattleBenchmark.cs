using System.Diagnostics;
using MotorBrawl.Engine;

namespace MotorBrawl.Bench;

/// <summary>
/// A whole stage battle of the first gate on the shipped content, headless: a new player boots,
/// the fight is started as the home screen starts it, and its clock is set to 60 s, run to the end
/// with both cars armed as the gate arms them and made to last the whole clock.
/// </summary>
public sealed class StageBattleBenchmark : IBenchmark
{
    const float FightSeconds = 60f;
    const float EnduringLife = 1e7f;
    const int FightFrames = 3600;
    const int OpeningFrames = 200;
    const int WarmupRuns = 2;
    // The steady frames measured: after the first second, before the last.
    const int SteadySkip = 60;
    const int SteadyFrames = 3000;
    const double TargetWallSeconds = 0.12;
    const double TargetBytesPerFrame = 0;

    public string Name => "battle";

    static string ContentRoot() => BenchContent.Root();

    /// <summary>Boots, starts the first gate's fight and steps through the opening zoom; the screen whose clock now runs.</summary>
    internal static (Host Host, UICombatView Screen) StartFight(string content)
    {
        StaticReset.ResetAll();
        var host = Host.CreateHeadless(new HostOptions { ContentRoot = content });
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

    public bool Run(TextWriter output)
    {
        var content = ContentRoot();
        for (int i = 0; i < WarmupRuns; i++)
        {
            var (warm, _) = StartFight(content);
            using (warm) warm.StepFrames(FightFrames + 1);
        }

        var (plain, plainScreen) = StartFight(content);
        var total = Stopwatch.StartNew();
        int frames = 0;
        while (plainScreen.isGame && frames < FightFrames * 2)
        {
            plain.StepFrame();
            frames++;
        }
        total.Stop();
        plain.Dispose();

        var (host, screen) = StartFight(content);
        using (host)
        {
            host.StepFrames(SteadySkip);
            var r = Measure.Steps(warmup: 0, count: SteadyFrames, host.StepFrame);
            output.WriteLine($"stage battle, {frames} frames to the decision ({frames / 60.0:0.0} s of game time): wall {total.Elapsed.TotalSeconds:0.000} s ({frames / 60.0 / total.Elapsed.TotalSeconds:0}x real time)");
            output.WriteLine($"steady frames: mean {r.MeanMs:0.0000} ms (p99 {r.P99Ms:0.0000}, max {r.MaxMs:0.0000}), allocated {r.BytesPerStep:0.#} bytes/frame; fight still running: {screen.isGame}");
            bool met = total.Elapsed.TotalSeconds <= TargetWallSeconds && r.BytesPerStep <= TargetBytesPerFrame;
            output.WriteLine(met ? "target met (60 s in <= 0.12 s, 0 bytes per steady frame)" : "TARGET MISSED (60 s in <= 0.12 s, 0 bytes per steady frame)");
            return met;
        }
    }
}
