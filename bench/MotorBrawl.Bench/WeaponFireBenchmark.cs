using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.TestSupport;

namespace MotorBrawl.Bench;

/// <summary>
/// Firing frames of the first gate's fight: the player's car shoots a round at the enemy every
/// 0.1 s (the rocket pod's cadence) while its front weapon bites, projectiles and hit effects from
/// the shot pool. After a minute that fills the pool and what the fight keeps, ten minutes of frames are counted one by one,
/// beside the same fight without shots. Target: no frame allocates, firing frames included, and at
/// most one gen-0 collection in the ten minutes.
/// </summary>
public sealed class WeaponFireBenchmark : IBenchmark
{
    const int WarmupFrames = 3600;
    const int MeasuredFrames = 36000;
    const int FireEvery = 6;
    const float FightSeconds = 700f;
    const int TargetGen0 = 1;

    public string Name => "weaponfire";

    public bool Run(TextWriter output)
    {
        var quiet = Fight(fireEvery: 0);
        var (firing, gen0) = Fight(FireEvery);
        output.WriteLine($"the same fight without shots, ten minutes: {quiet.R.BytesPerStep:0.##} bytes/frame, {quiet.R.Garbage}; {quiet.Gen0} gen-0");
        output.WriteLine($"with {60 / FireEvery} rounds a second (pooled shots and hit effects), ten minutes: {firing.BytesPerStep:0.##} bytes/frame, {firing.Garbage}; {gen0} gen-0; mean {firing.MeanMs:0.0000} ms a frame (p99 {firing.P99Ms:0.0000})");
        bool met = firing.AllocatingSteps == 0 && gen0 <= TargetGen0;
        output.WriteLine(met ? "target met (no frame allocates, firing frames included; <= 1 gen-0 in ten minutes)" : "TARGET MISSED (no frame allocates, firing frames included; <= 1 gen-0 in ten minutes)");
        return met;
    }

    static (Measure.Result R, int Gen0) Fight(int fireEvery)
    {
        var (host, screen) = StageBattleBenchmark.StartFight(RepositoryContent.Root);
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
        var r = Measure.Steps(warmup: 0, count: MeasuredFrames, Step);
        return (r, r.Gen0);
    }
}
