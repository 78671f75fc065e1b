/*
 * Steps single bosses through a fight and checks their timing, turning and animation. Scorpion and
 * Spinner build a boss with the children and animator its component looks up, and Stage then ties
 * it to a gate and the shadow. A ChangeGame message starts the fight and EndGame stops it; in
 * between the tests count steps, 60 to the second. The step counts sit just before and just after
 * a limit, so a changed duration in a boss means changing them too.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;
using static MotorBrawl.Tests.OpponentRig;

namespace MotorBrawl.Tests;

/// <summary>The bosses' own moves: the scorpion's sting, the spinning wheels and their saws, the frozen animations.</summary>
public sealed class BossTests
{
    static SceneObject Scorpion(OpponentRig rig, float x)
    {
        var boss = new SceneObject("30001");
        boss.Transform.Position = new Vector3(x, 0.5f, 0f);
        boss.AddComponent<RigidBody>().BodyType = RigidBodyType.Kinematic;
        Mounts(boss, EnemyMounts.CarPaths);
        var idle = new AnimClip("Idle", true).AddPosition("", (0f, Vector3.Zero), (1f, Vector3.Zero));
        var graph = new AnimGraph("30001");
        graph.AddState("Idle", idle);
        // The attack flag must be declared in the graph, because the boss sets it and the test
        // reads it to see the sting begin.
        graph.AddBool(EnemyBoos_30001.AttackBool);
        boss.AddComponent<AnimPlayer>().Graph = graph;
        Stage(boss, Gate(1, 30001, 40, W("two", 11001, 2)), rig.Shadow);
        return boss;
    }

    [Fact]
    public void TheScorpionWaitsFourSecondsThenRunsItsStingAndStartsOver()
    {
        using var rig = new OpponentRig();
        rig.SetPlayerX(-3f);
        var boss = Scorpion(rig, 0f);
        var scorpion = boss.GetComponent<EnemyBoos_30001>()!;
        var anim = boss.GetComponent<AnimPlayer>()!;
        rig.Step();
        Assert.Equal(0f, anim.Speed);
        Assert.False(rig.Shadow.ActiveSelf);

        rig.Send(MessageEnum.ChangeGame);
        Assert.Equal(1f, anim.Speed);
        // Four seconds are 240 steps: after 239 the flag is still down, and two more take the
        // count to 241 and past the limit.
        rig.Step(239);
        Assert.False(anim.GetBool(EnemyBoos_30001.AttackBool));
        rig.Step(2);
        Assert.True(anim.GetBool(EnemyBoos_30001.AttackBool));
        Assert.True(scorpion.isAtk);

        // Counted from the start of the attack, 100 steps are about 1.67 s and 110 about 1.83 s,
        // either side of the 1.7 s sound. Then 190 steps make 3.17 s, silent but still attacking,
        // and 215 make 3.58 s, beyond the end at 3.5 s.
        rig.Step(100);
        Assert.False(rig.Mixer.IsSounding(nameof(AudioPanel.ATK_30001)), "no sound before 1.7 s of the attack");
        rig.Step(10);
        Assert.True(rig.Mixer.IsSounding(nameof(AudioPanel.ATK_30001)), "the sting sounds from 1.7 s");
        rig.Step(80);
        Assert.False(rig.Mixer.IsSounding(nameof(AudioPanel.ATK_30001)), "silent from 3 s");
        Assert.True(scorpion.isAtk);
        rig.Step(25);
        Assert.False(scorpion.isAtk, "the attack is over after 3.5 s");
        Assert.False(anim.GetBool(EnemyBoos_30001.AttackBool));

        rig.Send(MessageEnum.EndGame);
        Assert.False(scorpion.isGame);
        // The scorpion's animation runs on after the fight, unlike that of bosses 30003 and 30006,
        // which freeze again.
        Assert.Equal(1f, anim.Speed);
    }

    static SceneObject Spinner(OpponentRig rig, int id, string saw)
    {
        var boss = rig.Floating(id.ToString(), 30f);
        Mounts(boss, EnemyMounts.CarPaths, 60002);
        var arm = Path(boss, saw);
        // The saw starts half a unit off the boss's centre, so finding it at the boss's own
        // position later shows that it was moved there.
        arm.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        return boss;
    }

    /// <summary>
    /// The rows at -3 and -2.9 turn opposite ways: for 30002 the direction changes between those
    /// offsets and not where the player is level with the boss.
    /// </summary>
    [Theory]
    [InlineData(30002, "Weapon_30002", -3f, 1f)]
    [InlineData(30002, "Weapon_30002", -2.9f, -1f)]
    [InlineData(30005, "Weapon_30005", 4f, -1f)]
    [InlineData(30005, "Weapon_30005", -10f, 1f)]
    public void ASpinningBossStandsStillForASecondThenTurnsSixDegreesAFrameTowardThePlayer(int id, string saw, float playerOffset, float direction)
    {
        using var rig = new OpponentRig();
        var boss = Spinner(rig, id, saw);
        var sawObject = boss.Transform.Find(saw)!.SceneObject;
        Stage(boss, Gate(1, id, 30, W("two", 60002, 2)), rig.Shadow);
        rig.SetPlayerX(boss.Transform.Position.X + playerOffset);
        var body = boss.GetComponent<RigidBody>()!;
        rig.Step();
        // The saw has left the boss's hierarchy by now, so it follows only because its position is
        // set, as checked further down.
        Assert.Null(sawObject.Transform.Parent);
        Assert.Equal(new Vector3(0.8f, 1f, 1f), rig.Shadow.Transform.LocalScale);
        Assert.Equal(180f, boss.GetComponent<EnemyParent>()!.Transform.EulerAngles.Y, 2);

        rig.Send(MessageEnum.ChangeGame);
        float start = body.Rotation;
        // 59 steps stay just inside the second of standing still; three more pass it before the
        // turning is measured.
        rig.Step(59);
        Assert.Equal(start, body.Rotation, 1);

        rig.Step(3);
        float before = body.Rotation;
        rig.Step(10);
        // Ten frames of six degrees give 60, with the sign from the row; the comparison rounds to
        // whole degrees.
        Assert.Equal(direction * 60f, body.Rotation - before, 0);
        Assert.Equal(boss.Transform.LocalPosition, sawObject.Transform.LocalPosition);
        Assert.Equal(boss.Transform.Position.X, rig.Shadow.Transform.Position.X, 3);

        rig.Send(MessageEnum.EndGame);
        rig.Step();
        before = body.Rotation;
        rig.Step(10);
        // The body may still settle a little, but by at most one degree in ten steps, where the
        // fight turned it 60.
        Assert.InRange(MathF.Abs(body.Rotation - before), 0f, 1f);
    }

    [Fact]
    public void TheSawIsArmedWithTheGatesAttackAndGoesWithItsBossAtTheNextBuild()
    {
        using var rig = new OpponentRig();
        var boss = Spinner(rig, 30005, "Weapon_30005");
        var saw = boss.Transform.Find("Weapon_30005")!.SceneObject;
        var gate = Gate(1, 30005, 30);
        // The attack is set before Stage, which hands the gate to the boss; the saw must then
        // carry the same 130.
        gate.attack = 130;
        Stage(boss, gate, rig.Shadow);
        rig.Step();
        Assert.Equal(130, saw.GetComponent<Weapon_30005>()!.attack);

        Objects.Destroy(boss);
        // Having no parent, the saw is not destroyed along with the boss's children; it takes this
        // step for it to go.
        rig.Step();

        Assert.False(Objects.Alive(saw));
    }

    [Theory]
    [InlineData(30003)]
    [InlineData(30006)]
    public void AnAnimatedBossStandsFrozenUntilTheFightAndFreezesAgainAfterIt(int id)
    {
        using var rig = new OpponentRig();
        var boss = new SceneObject(id.ToString());
        boss.AddComponent<RigidBody>().BodyType = RigidBodyType.Kinematic;
        // Boss 30003 carries its animator on a child of the same name, while 30006 has it on its
        // root object.
        var holder = id == 30003 ? Path(boss, "30003") : boss;
        var graph = new AnimGraph(id.ToString());
        graph.AddState("Idle", new AnimClip("Idle", true).AddPosition("", (0f, Vector3.Zero), (1f, Vector3.Zero)));
        var anim = holder.AddComponent<AnimPlayer>();
        anim.Graph = graph;
        Mounts(boss, id == 30003 ? EnemyBoos_30003.MountPaths : EnemyBoss_30006.MountPaths);

        Stage(boss, Gate(1, id, 40), rig.Shadow);
        rig.Step();
        Assert.Equal(0f, anim.Speed);
        // Of these two bosses only 30006 keeps its shadow; 30003 hides it once staged.
        Assert.Equal(id == 30006, rig.Shadow.ActiveSelf);
        Assert.Equal("Enemy", boss.Tag);

        rig.Send(MessageEnum.ChangeGame);
        Assert.Equal(1f, anim.Speed);
        rig.Send(MessageEnum.EndGame);
        Assert.Equal(0f, anim.Speed);
    }
}
