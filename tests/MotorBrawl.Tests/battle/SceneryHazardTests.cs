/*
 * Instantiates one arena background in the standing battle scene per test and steps the host to
 * check two hazards: a gear that ticks while a fight runs, and a monster that throws projectiles.
 * The home screen is not used here, so the tests send ChangeGame, BGMove and EndGame on the bus
 * themselves, after stepping a frame for the new background. EnsureProjectile has to run before
 * the steps that make a projectile, since its template may not be registered. Results are read
 * from component fields and from the bullets found under the thrower.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>The gear of the arena floor and the monster of the weightless planet, in the standing scene.</summary>
public sealed class SceneryHazardTests
{
    static SceneObject Background(string map)
    {
        var template = Resources.Load<SceneObject>(BackgroundTemplates.Folder, map)!;
        return Objects.Instantiate(template);
    }

    /// <summary>
    /// Follows moveTime through three phases: it holds before ChangeGame, cycles during the fight,
    /// and freezes after EndGame together with the animator.
    /// </summary>
    [Fact]
    public void TheGearTicksEveryFifthOfASecondWhileTheFightRuns()
    {
        using var run = BattleStand.Boot();
        Main.gameMode = GameMode.arena;
        var bg = Background(BackgroundScenery.GearMap);
        run.Host.StepFrame();
        var gear = bg.GetComponentInChildren<BGGear>()!;
        var car = BattleStand.Builder.player!;
        car.Transform.Position = new Vector3(0f, BattleStage.CarY, 0f);
        run.Host.StepFrames(10);
        // Ten frames before the fight leave the timer at a full tick, so waiting neither runs it
        // nor uses it up.
        Assert.Equal(BGGear.TickSeconds, gear.moveTime, 3);

        run.Bus.Send(MessageEnum.ChangeGame);
        int ticks = 0;
        float last = gear.moveTime;
        for (int i = 0; i < 60; i++)
        {
            run.Host.StepFrame();
            // The timer climbs and falls back when the gear ticks, so a value lower than the last
            // frame's marks one tick.
            if (gear.moveTime < last) ticks++;
            last = gear.moveTime;
        }
        // Sixty frames are one second, which holds five ticks of 0.2 s; one more or less is
        // allowed for where the first and last tick fall.
        Assert.InRange(ticks, 4, 6);
        Assert.True(gear.attackAudio!.IsPlaying);

        run.Bus.Send(MessageEnum.EndGame);
        float frozen = gear.moveTime;
        run.Host.StepFrames(30);
        // Compared without tolerance: a single further timer step in these 30 frames would fail
        // the test.
        Assert.Equal(frozen, gear.moveTime);
        Assert.Equal(0f, gear.gearAnimator!.Speed);
    }

    [Fact]
    public void TheMonsterWakesAndThrowsWithinSixSecondsOfTheFightsStart()
    {
        using var run = BattleStand.Boot();
        EnsureProjectile(run);
        var bg = Background(BackgroundScenery.MonsterMap);
        run.Host.StepFrame();
        var monster = bg.GetComponentInChildren<EnemyBoos_40001>()!;
        var thrower = bg.GetComponentInChildren<Attack_40001>()!;
        Assert.Equal(0f, monster.animator!.Speed);
        // Seven seconds is longer than the six-second limit tested below, so a monster that
        // counted time before the fight would already have thrown.
        run.Host.StepSeconds(7f);
        Assert.Empty(thrower.SceneObject.GetComponentsInChildren<Bullet_40001>());

        run.Bus.Send(MessageEnum.ChangeGame);
        Assert.Equal(1f, monster.animator.Speed);
        var thrown = false;
        // Six seconds are 360 frames, with 20 spare; the loop ends at the first bullet seen under
        // the thrower.
        for (int i = 0; i < 60 * 6 + 20 && !thrown; i++)
        {
            run.Host.StepFrame();
            thrown = thrower.SceneObject.GetComponentsInChildren<Bullet_40001>().Count > 0;
        }
        Assert.True(thrown);
    }

    [Fact]
    public void InAFightTheMonsterFollowsTheViewAndItsShellsKeepTheirPath()
    {
        using var run = BattleStand.Boot();
        var bg = Background(BackgroundScenery.MonsterMap);
        run.Host.StepFrame();
        var monster = bg.GetComponentInChildren<SkyDrift>()!;
        var thrower = bg.GetComponentInChildren<Attack_40001>()!;
        var shell = new SceneObject("shell");
        shell.Transform.SetParent(thrower.Transform, false);
        // With no direction of its own the shell can only move if its parent carries it, which is
        // what the last assertion rules out.
        shell.AddComponent<Bullet_40001>().direction = Vector3.Zero;
        var view = BattleStand.Camera.Transform;
        // The view is moved away first, so a monster that already followed it would leave its
        // place during the next second.
        view.Position = view.Position with { X = -6f };
        float home = monster.Transform.Position.X;
        run.Host.StepSeconds(1f);
        // Behind the home screen it stands still.
        Assert.Equal(home, monster.Transform.Position.X);

        var shellAt = shell.Transform.Position;
        run.Bus.Send(MessageEnum.BGMove);
        run.Host.StepSeconds(3f);
        // The monster may drift by Reach to either side of the view at -6; the extra 0.01 absorbs
        // rounding.
        Assert.InRange(monster.Transform.Position.X, -6f - SkyDrift.Reach - 0.01f, -6f + SkyDrift.Reach + 0.01f);
        Assert.Equal(shellAt.X, shell.Transform.Position.X, 3);
    }

    /// <summary>
    /// Gate 15 is a boss gate and 16 is not, so the pair covers both values of the flag on the
    /// thrower and its bullets.
    /// </summary>
    [Theory]
    [InlineData(15, true)]
    [InlineData(16, false)]
    public void OnABossGateEveryThrowAimsAtThePlayer(int gate, bool boss)
    {
        using var run = BattleStand.Boot();
        EnsureProjectile(run);
        // The gate is set before the background is made, so the thrower meets this gate from its
        // first frame.
        run.Player.NextGate(gate);
        var bg = Background(BackgroundScenery.MonsterMap);
        run.Host.StepFrame();
        run.Bus.Send(MessageEnum.ChangeGame);
        var thrower = bg.GetComponentInChildren<Attack_40001>()!;
        Assert.Equal(boss, thrower.isBoos);

        var bullets = new List<Bullet_40001>();
        // Gives up after 20 seconds, or stops earlier once three different bullets have been seen.
        for (int i = 0; i < 60 * 20 && bullets.Count < 3; i++)
        {
            run.Host.StepFrame();
            // A bullet stays in the scene for many frames, so it is added only when it is not in
            // the list yet.
            foreach (var b in thrower.SceneObject.GetComponentsInChildren<Bullet_40001>())
                if (!bullets.Contains(b)) bullets.Add(b);
        }
        Assert.NotEmpty(bullets);
        foreach (var b in bullets) Assert.Equal(boss, b.isBoos);
        if (boss)
        {
            // Depth is dropped here and the vector normalized again below. A dot product above 0.9
            // allows about 25 degrees, because the bullet has flown on since its direction was
            // set.
            var toPlayer = Vector3.Normalize(BattleStand.Builder.player!.Transform.Position - bullets[0].Transform.Position) with { Z = 0 };
            Assert.True(Vector3.Dot(Vector3.Normalize(toPlayer), bullets[0].direction) > 0.9f);
        }
    }

    [Fact]
    public void AProjectileFliesAtTwoUnitsASecondAndBurstsOnACar()
    {
        using var run = BattleStand.Boot();
        EnsureProjectile(run);
        var create = BattleStand.Builder;
        var template = Resources.Load<SceneObject>(PlayerCar.WeaponFolder, Attack_40001.ProjectileName)!;
        var bullet = Objects.Instantiate(template, create.enemy!.Transform.Position + new Vector3(-3f, 0.3f, 0f), Quaternion.Identity);
        var b = bullet.AddComponent<Bullet_40001>();
        b.Init(5, create.enemy.Transform, true);
        var start = bullet.Transform.Position;
        run.Host.StepFrames(30);
        // Thirty frames are half a second, and at two units a second that is one unit, compared to
        // one decimal.
        Assert.Equal(1f, Vector3.Distance(start, bullet.Transform.Position), 1);

        // Three seconds of flight make six units, while the enemy stood three units from the
        // start, so the bullet has had time to go past it.
        run.Host.StepSeconds(2.5f);
        Assert.True(Objects.Alive(bullet), "a boss's projectile passes through the enemy");

        var second = Objects.Instantiate(template, create.player!.Transform.Position + new Vector3(1.5f, 0.3f, 0f), Quaternion.Identity);
        var hit = second.AddComponent<Bullet_40001>();
        hit.Init(5, create.player.Transform, true);
        // The gap of 1.5 units takes about 0.75 s to fly; 120 frames leave ample room, and the
        // loop ends when the bullet is destroyed.
        for (int i = 0; i < 120 && Objects.Alive(second); i++) run.Host.StepFrame();
        Assert.False(Objects.Alive(second));
        // The effect has to outlive its bullet, or the burst would vanish in the frame of the hit.
        Assert.True(Objects.Alive(hit.hitEffect));
        Assert.True(hit.hitEffect!.ActiveSelf);
    }

    /// <summary>A stand-in for the weapons' projectile when it is not there yet: a trigger ball with its hit effect.</summary>
    static void EnsureProjectile(GameHarness run)
    {
        var templates = run.Host.Resources.Templates;
        // A template that is already registered is kept, so the tests then run on the game's own
        // projectile.
        if (templates.Find(PlayerCar.WeaponFolder, Attack_40001.ProjectileName) != null) return;
        templates.Register(PlayerCar.WeaponFolder, Attack_40001.ProjectileName, () =>
        {
            var root = new SceneObject(Attack_40001.ProjectileName);
            var ball = root.AddComponent<CircleCollider>();
            ball.Radius = 0.2f;
            ball.IsTrigger = true;
            root.AddChild(Bullet_40001.HitEffectChild);
            return root;
        });
    }
}
