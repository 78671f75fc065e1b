/*
 * Checks which behaviour component an opponent receives when it is set up, and what impulse a push
 * then gives its body. A test builds a car in a fresh OpponentRig, runs one of the set-up forms
 * (stage gate, arena record, activity target, world boss) and reads the resulting id and
 * components back. AssertOnly does the component check by scanning the shared Behaviours list, so
 * it catches a second behaviour as well as a wrong one. The push test takes its rows from Pushes
 * and turns the body's velocity after one step back into an impulse. MapManager must hold the map
 * before the opponent is set up and pushed.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;
using static MotorBrawl.Tests.OpponentRig;

namespace MotorBrawl.Tests;

/// <summary>Which behaviour each opponent gets, and how it takes the player's pushes.</summary>
public sealed class DispatchTests
{
    /// <summary>
    /// AssertOnly looks for these types and no others, so a new behaviour has to be added here or
    /// an unwanted copy of it goes unnoticed.
    /// </summary>
    static readonly Type[] Behaviours =
    [
        typeof(Enemy), typeof(EnemyMoreWheel), typeof(EnemyBoos_30001), typeof(EnemyBoos_30002), typeof(EnemyBoos_30003),
        typeof(EnemyBoos_30004), typeof(EnemyBoos_30005), typeof(EnemyBoss_30006), typeof(MaterialsEnemy), typeof(EnemyActivity),
    ];

    /// <summary>
    /// The kind decides first, then the id: kind 0 separates 10009 from the plain car, kind 1 picks
    /// a boss by id, kinds 2 and 3 both give MaterialsEnemy. A null row expects no behaviour,
    /// either because the boss id is unknown (30007) or because the kind is (4, even with the valid
    /// car 10003).
    /// </summary>
    [Theory]
    [InlineData(0, 10003, typeof(Enemy))]
    [InlineData(0, 10009, typeof(EnemyMoreWheel))]
    [InlineData(1, 30001, typeof(EnemyBoos_30001))]
    [InlineData(1, 30002, typeof(EnemyBoos_30002))]
    [InlineData(1, 30003, typeof(EnemyBoos_30003))]
    [InlineData(1, 30004, typeof(EnemyBoos_30004))]
    [InlineData(1, 30005, typeof(EnemyBoos_30005))]
    [InlineData(1, 30006, typeof(EnemyBoss_30006))]
    [InlineData(1, 30007, null)]
    [InlineData(2, 20001, typeof(MaterialsEnemy))]
    [InlineData(3, 20002, typeof(MaterialsEnemy))]
    [InlineData(4, 10003, null)]
    public void AStageGateGetsTheBehaviourOfItsKindAndId(int pointType, int carId, Type? expected)
    {
        using var rig = new OpponentRig();
        rig.Ground();
        var enemy = rig.Car("Enemy", 3f);

        var parent = Stage(enemy, Gate(pointType, carId), rig.Shadow);
        rig.Step();

        // The id must be recorded in the null rows too, where no behaviour is attached.
        Assert.Equal(carId, parent.poin);
        AssertOnly(enemy, expected);
        if (expected != null) return;
        // Nothing reacts to the battle: the object stays as its template made it.
        var start = enemy.Transform.Position;
        foreach (var id in new[] { MessageEnum.ChangeGame, MessageEnum.EndGame, MessageEnum.EnemyDie }) rig.Send(id);
        rig.Step(40);
        Assert.True(rig.Shadow.ActiveSelf);
        Assert.Equal(Vector3.Zero, enemy.Transform.EulerAngles);
        Assert.All(EnemyWheels.TwoWheels, w => Assert.Equal(0f, MotorSpeedOf(enemy, w)));
        // Only sideways movement is compared, so the car may still settle on its springs.
        Assert.True(MathF.Abs(start.X - enemy.Transform.Position.X) < 0.05f);
    }

    [Theory]
    [InlineData(true, 10009, typeof(EnemyMoreWheel))]
    [InlineData(false, 10009, typeof(EnemyMoreWheel))]
    [InlineData(true, 10003, typeof(Enemy))]
    [InlineData(false, 10012, typeof(Enemy))]
    public void AnArenaCarGetsTheBehaviourOfItsOwnId(bool isFirstCar, int carId, Type expected)
    {
        using var rig = new OpponentRig();
        var enemy = rig.Car("Enemy", 3f, EnemyWheels.ThreeWheels);
        // The two cars of the record must lead to different behaviours, or reading the wrong one
        // would pass. For 10012 the other is 10009, which would give EnemyMoreWheel instead of
        // Enemy.
        var other = carId == 10009 ? 10003 : 10009;
        var record = new CheckPoinArena
        {
            oneCar = new EnemyArena { carId = isFirstCar ? carId : other },
            twoCar = new EnemyArena { carId = isFirstCar ? other : carId },
        };

        var parent = enemy.AddComponent<EnemyParent>();
        parent.Init(record, rig.Shadow.Transform, isFirstCar);

        Assert.Equal(carId, parent.poin);
        AssertOnly(enemy, expected);
    }

    [Fact]
    public void AnArenaOpponentWithoutTheAskedCarGetsNoBehaviour()
    {
        using var rig = new OpponentRig();
        var enemy = rig.Car("Enemy", 3f);

        // The record has no twoCar and false asks for it; the set-up must log the gap and carry on
        // without throwing.
        enemy.AddComponent<EnemyParent>().Init(new CheckPoinArena { id = 7, oneCar = new EnemyArena { carId = 10003 } }, rig.Shadow.Transform, false);

        AssertOnly(enemy, null);
        Assert.Contains(rig.Run.Log.Entries, e => e.Message.Contains("arena opponent 7 has no second car"));
    }

    [Fact]
    public void TheActivityTargetAndTheWorldBossGetTheirOwnBehaviour()
    {
        using var rig = new OpponentRig();
        var target = rig.Car("20003", 3f);
        var boss = rig.Car("30006", 6f);

        var targetParent = target.AddComponent<EnemyParent>();
        // This form is handed no id, yet the parent must end up with 20003.
        targetParent.Init(rig.Shadow.Transform);
        var bossParent = boss.AddComponent<EnemyParent>();
        bossParent.Init(new WorldBoss { bossId = 30006 }, rig.Shadow.Transform);

        Assert.Equal(20003, targetParent.poin);
        AssertOnly(target, typeof(EnemyActivity));
        Assert.Equal(30006, bossParent.poin);
        AssertOnly(boss, typeof(EnemyBoss_30006));
    }

    public enum Side { Stage, Activity, WorldBoss, Arena }

    /// <summary>
    /// Each row is map, set-up form, id, push and expected impulse. The push is a string that the
    /// test switches on, so a new push needs a row here and a case there.
    /// </summary>
    public static TheoryData<string, Side, int, string, Vector2> Pushes()
    {
        var data = new TheoryData<string, Side, int, string, Vector2>();
        foreach (var map in new[] { "BG_3", "BG_1" })
        {
            bool weightless = map == "BG_3";
            // The first argument comes out negated, pushing toward negative X, and on BG_3 the
            // lift is tripled: (3,10) becomes (-3,30) there and (-3,10) on BG_1.
            data.Add(map, Side.Stage, 10003, "AddForce(3,10)", weightless ? new(-3f, 30f) : new(-3f, 10f));
            // The one-argument form keeps its sign and gains a lift of 5 on both maps; BG_3 adds
            // 10 to the sideways part instead, 80 to 90.
            data.Add(map, Side.Stage, 10003, "AddForce(80)", weightless ? new(90f, 5f) : new(80f, 5f));
            data.Add(map, Side.Stage, 10003, "DrillAddForce(0,5)", weightless ? new(0f, 12f) : new(0f, 5f));
            // NoAddForce passes its two values through unchanged on both maps.
            data.Add(map, Side.Stage, 10003, "NoAddForce(10,22)", new(10f, 22f));
            foreach (var push in new[] { "AddForce(3,10)", "AddForce(80)", "DrillAddForce(0,5)", "NoAddForce(10,22)" })
            {
                // Bosses, the activity target and the world boss must not move under any of the
                // four pushes, whatever the map.
                foreach (var boss in new[] { 30001, 30003, 30006 }) data.Add(map, Side.Stage, boss, push, Vector2.Zero);
                data.Add(map, Side.Activity, 20003, push, Vector2.Zero);
                data.Add(map, Side.WorldBoss, 30006, push, Vector2.Zero);
            }
            // Only the stage form reads the map: an arena car is never lifted.
            data.Add(map, Side.Arena, 10003, "AddForce(3,10)", new(-3f, 10f));
            data.Add(map, Side.Arena, 10003, "AddForce(80)", new(80f, 5f));
            data.Add(map, Side.Arena, 10003, "DrillAddForce(0,5)", new(0f, 5f));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Pushes))]
    public void APushIsOneImpulseWithTheMapsLiftUnlessTheOpponentStandsFirm(string map, Side side, int id, string push, Vector2 impulse)
    {
        using var rig = new OpponentRig();
        MapManager.Initial().SetMapType(new Map { mapName = map, mapIntroduce = "null" });
        const float mass = 2f;
        var enemy = rig.Floating("Enemy", mass);
        var parent = enemy.AddComponent<EnemyParent>();
        switch (side)
        {
            case Side.Stage: parent.Init(Gate(id is 30001 or 30003 or 30006 ? 1 : 0, id, (int)mass), rig.Shadow.Transform); break;
            case Side.Activity: parent.Init(rig.Shadow.Transform); break;
            case Side.WorldBoss: parent.Init(new WorldBoss { bossId = id }, rig.Shadow.Transform); break;
            case Side.Arena: parent.Init(new CheckPoinArena { oneCar = new EnemyArena { carId = id } }, rig.Shadow.Transform, true); break;
        }
        var body = enemy.GetComponent<RigidBody>()!;
        // Set after Init so that the mass used to turn velocity into impulse is 2 whatever the
        // set-up gave the body.
        body.Mass = mass;
        rig.Step();
        // The first step lets the set-up take effect; clearing the velocity afterwards leaves the
        // push as the only thing measured.
        body.Velocity = Vector2.Zero;

        IKnockBack receiver = parent;
        switch (push)
        {
            case "AddForce(3,10)": receiver.AddForce(3f, 10f); break;
            case "AddForce(80)": receiver.AddForce(80f); break;
            case "DrillAddForce(0,5)": receiver.DrillAddForce(0f, 5f); break;
            case "NoAddForce(10,22)": receiver.NoAddForce(10f, 22f); break;
        }
        rig.Step();

        // Impulse is mass times change of velocity, and the body started at rest: an expected
        // (-3,10) at mass 2 shows up as a velocity of (-1.5,5).
        var got = body.Velocity * mass;
        Assert.True(Vector2.Distance(impulse, got) < 0.05f, $"{side} {id} on {map}, {push}: impulse {got}, expected {impulse}");
    }

    static void AssertOnly(SceneObject obj, Type? expected)
    {
        // The whole list is compared, so null demands an empty result and a type demands exactly
        // that one.
        var attached = Behaviours.Where(t => obj.GetComponent(t) != null).ToList();
        Assert.Equal(expected == null ? [] : [expected], attached);
    }
}
