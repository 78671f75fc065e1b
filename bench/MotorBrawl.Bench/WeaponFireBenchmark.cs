using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Bench;

/// <summary>
/// Firing frames of the first gate's fight: the player's car shoots a round at the enemy every
/// 0.1 s (the rocket pod's cadence) while its front weapon bites. Figures: bytes allocated per
/// frame and gen-0 collections per minute of battle, with projectiles and hit effects from the shot
/// pool. Target: at most 1 KB a frame and one gen-0 collection a minute.
/// </summary>
public sealed class WeaponFireBenchmark : IBenchmark
{
    const int WarmupFrames = 120;
    const int MeasuredFrames = 3600;
    const int FireEvery = 6;
    const float FightSeconds = 120f;
    const double TargetBytesPerFrame = 1024;
    const double TargetGen0PerMinute = 1;

    public string Name => "weaponfire";

    public bool Run(TextWriter output)
    {
        var quiet = Fight(fireEvery: 0);
        var firing = Fight(FireEvery);
        int shots = MeasuredFrames / FireEvery;
        double perShot = (firing.Bytes - quiet.Bytes) / shots;
        output.WriteLine($"the same fight without shots: {quiet.Bytes / MeasuredFrames:0} bytes/frame, {quiet.Gen0PerMinute:0.#} gen-0 a minute");
        output.WriteLine($"with {60 / FireEvery} rounds a second (pooled shots and hit effects): {firing.Bytes / MeasuredFrames:0} bytes/frame, {firing.Gen0PerMinute:0.#} gen-0 a minute, mean {firing.MeanMs:0.0000} ms a frame; a firing frame adds {perShot:0} bytes");
        bool met = perShot <= TargetBytesPerFrame && firing.Gen0PerMinute - quiet.Gen0PerMinute <= TargetGen0PerMinute;
        output.WriteLine(met ? "target met (a firing frame adds <= 1 KB and <= 1 gen-0 a minute)" : "TARGET MISSED (a firing frame adds <= 1 KB and <= 1 gen-0 a minute)");
        return met;
    }

    static (double Bytes, double Gen0PerMinute, double MeanMs) Fight(int fireEvery)
    {
        var (host, screen) = StageBattleBenchmark.StartFight(BenchContent.Root());
        using var _ = host;
        screen.gameTime = FightSeconds;

        var enemy = CombatManager.Initial().GetEnemy()!;
        var muzzle = new SceneObject("BenchMuzzle").Transform;
        int frame = 0;
        void Step()
        {
            // The fight never ends: both lives are topped up.
            screen.enemySide.hp = screen.enemyInitHP;
            screen.playerSide.hp = screen.playerInitHP;
            if (fireEvery > 0 && frame++ % fireEvery == 0)
            {
                muzzle.Position = enemy.Transform.Position - new Vector3(1.5f, 0f, 0f);
                WeaponKit.Spawn<Bullet_60001>(60001, muzzle, muzzle, 6)!.Init(true, 1);
            }
            host.StepFrame();
        }
        for (int i = 0; i < WarmupFrames; i++) Step();
        int gen0 = GC.CollectionCount(0);
        var r = Measure.Steps(warmup: 0, count: MeasuredFrames, Step);
        return (r.AllocatedBytes, (GC.CollectionCount(0) - gen0) / (MeasuredFrames / 3600.0), r.MeanMs);
    }
}
