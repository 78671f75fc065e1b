/*
 * Exercises the activity target 20003 and the remains of dying opponents in a stepped physics
 * scene. Target and Spinner build the opponents by hand, Stage or EnemyParent.Init brings them to
 * life, and messages or direct calls then trigger the behaviour. Effects and pickups are clones of
 * templates, so a test registers these with EnsureTemplate before anything asks for them. Results
 * are read from child names, animator flags, the shadow and the mixer's count of plays.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;
using static MotorBrawl.Tests.OpponentRig;

namespace MotorBrawl.Tests;

/// <summary>The activity target's pickups and flinches, and what every opponent leaves behind when it dies.</summary>
public sealed class ActivityAndDeathTests
{
    const string OutClip = nameof(AudioPanel.dudio_20003_Out);

    /// <summary>
    /// Builds the target with the parts its behaviour looks up: a body, a trigger box, an animator
    /// with its three flags and the spawn child. EnemyActivity is not added here; it is present
    /// once EnemyParent has been added and initialised, so that call comes last.
    /// </summary>
    static SceneObject Target(OpponentRig rig)
    {
        rig.EnsureTemplate(EnemyActivity.PickupFolder, EnemyActivity.CoinPickup);
        rig.EnsureTemplate(EnemyActivity.PickupFolder, EnemyActivity.MaterialPickup);
        var target = new SceneObject("20003");
        target.Transform.Position = new Vector3(0f, 1f, 0f);
        target.AddComponent<RigidBody>().BodyType = RigidBodyType.Kinematic;
        var box = target.AddComponent<BoxCollider>();
        box.Size = new Vector2(2f, 2f);
        // As a trigger the box reports contact without stopping what touches it, which lets the
        // test ball fall through.
        box.IsTrigger = true;
        var graph = new AnimGraph("20003");
        graph.AddState("Wait", new AnimClip("Wait", true).AddPosition("", (0f, Vector3.Zero), (1f, Vector3.Zero)));
        foreach (var b in new[] { EnemyActivity.Hit1, EnemyActivity.Hit2, EnemyActivity.Wait }) graph.AddBool(b);
        target.AddComponent<AnimPlayer>().Graph = graph;
        target.AddChild(EnemyActivity.SpawnChild);
        target.AddComponent<EnemyParent>().Init(rig.Shadow.Transform);
        return target;
    }

    /// <summary>
    /// Zero and negative numbers are accepted and throw out nothing: -1 gives 0 pickups and 0
    /// sounds.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    public void ThrowingOutPickupsMakesThatManyAtThePosEachWithItsSound(int num, int made)
    {
        using var rig = new OpponentRig();
        var target = Target(rig);
        rig.Step();
        // Only the difference in plays is compared, so sounds from setting up the target do not
        // count.
        int before = rig.Mixer.PlaysOf(OutClip).Count();

        target.GetComponent<EnemyActivity>()!.Disgorge(num);

        var pos = target.Transform.Find(EnemyActivity.SpawnChild)!;
        Assert.Equal(made, pos.ChildCount);
        Assert.All(pos.Children, c => Assert.Equal(EnemyActivity.CoinPickup + "(Clone)", c.Name));
        Assert.Equal(made, rig.Mixer.PlaysOf(OutClip).Count() - before);
    }

    [Fact]
    public void ThePickupIsChosenByTheInterestWhenTheTargetIsMade()
    {
        using var rig = new OpponentRig();
        rig.Run.Player.ChangeActivityInterest();
        var target = Target(rig);
        // Changing the interest again after the target exists must not matter: the first change
        // alone leads to the material pickup, whereas an unchanged interest gives coins.
        rig.Run.Player.ChangeActivityInterest();

        target.GetComponent<EnemyActivity>()!.Disgorge(1);

        Assert.Equal(EnemyActivity.MaterialPickup + "(Clone)", target.Transform.Find(EnemyActivity.SpawnChild)!.GetChild(0).Name);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(GameLayers.ActivityPickups, false)]
    [InlineData(GameLayers.Scenery, false)]
    public void SomethingFallingThroughTheTargetMakesItFlinchUnlessItIsAPickupOrScenery(int layer, bool flinches)
    {
        using var rig = new OpponentRig();
        var target = Target(rig);
        var anim = target.GetComponent<AnimPlayer>()!;
        var ball = rig.Floating("Ball", 1f);
        ball.Layer = layer;
        ball.Transform.Position = new Vector3(0f, 3f, 0f);
        // The box spans heights 0 to 2. From 3, at 4 units a second and 60 steps a second, the
        // ball's centre enters after about 15 steps and is near 0.33 after 40, so the loop is long
        // enough.
        ball.GetComponent<RigidBody>()!.Velocity = new Vector2(0f, -4f);

        bool hit2 = false, hit1 = false;
        for (int i = 0; i < 40 && !hit2; i++)
        {
            rig.Step();
            // The flags are collected over the steps because a flinch may end before the loop
            // does. For layers that cause none, the loop runs through all 40 steps.
            hit2 |= anim.GetBool(EnemyActivity.Hit2);
            hit1 |= anim.GetBool(EnemyActivity.Hit1);
        }

        Assert.Equal(flinches, hit2);
        Assert.False(hit1, "a new target's first flinch is always the second kind");
        if (!flinches) return;
        rig.Step(60);
        Assert.True(anim.GetBool(EnemyActivity.Wait), "it rests once the ball has passed");
        Assert.False(anim.GetBool(EnemyActivity.Hit2));
    }

    public static TheoryData<string> Deaths => new() { "10003", "20001", "30002", "30006", "20003" };

    [Theory]
    [MemberData(nameof(Deaths))]
    public void ADeathLeavesItsEffectsInPlaceForTwoSecondsAndHidesTheShadow(string kind)
    {
        using var rig = new OpponentRig();
        // The templates have to be there before the death, which clones a halo and one of the two
        // blasts.
        foreach (var e in new[] { EnemyDeath.Halo, EnemyDeath.CarBlast, EnemyDeath.BossBlast }) rig.EnsureTemplate(EnemyDeath.EffectFolder, e);
        var holder = new SceneObject("Enemy");
        holder.Transform.Position = new Vector3(2f, 0f, 0f);
        SceneObject enemy;
        string blast;
        // The kinds differ in how they are built and in their blast: 20003, a target without a
        // gate, and 30006 use the boss blast, while 30002 and the ordinary cars use the car blast.
        // By default, 20001 is staged with gate kind 2 and 10003 with 0.
        switch (kind)
        {
            case "20003":
                enemy = Target(rig);
                blast = EnemyDeath.BossBlast;
                break;
            case "30002":
                enemy = Spinner(rig);
                Stage(enemy, Gate(1, 30002, 30), rig.Shadow);
                blast = EnemyDeath.CarBlast;
                break;
            case "30006":
                enemy = rig.Floating(kind, 45f);
                Stage(enemy, Gate(1, 30006, 45), rig.Shadow);
                blast = EnemyDeath.BossBlast;
                break;
            default:
                enemy = rig.Car(kind, 3f);
                Stage(enemy, Gate(kind == "20001" ? 2 : 0, int.Parse(kind)), rig.Shadow);
                blast = EnemyDeath.CarBlast;
                break;
        }
        // The opponent gets a parent that survives it, as the blast is looked for under that
        // parent; true keeps its world position.
        enemy.Transform.SetParent(holder.Transform, true);
        rig.Step();
        // Both positions are noted while the opponent still exists, because the effects must
        // appear where it and its shadow were.
        var at = enemy.Transform.Position;
        var ground = rig.Shadow.Transform.Position;

        rig.Send(MessageEnum.EnemyDie);
        Objects.Destroy(enemy);
        rig.Step();

        var blastCopy = holder.Transform.Find(blast + "(Clone)");
        Assert.NotNull(blastCopy);
        Assert.True(Vector3.Distance(at, blastCopy!.Position) < 1e-3f);
        // The halo belongs beside the shadow, under the same parent. A shadow at the scene's root
        // has no parent to search, so the halo is then found by name.
        var halo = rig.Shadow.Transform.Parent == null
            ? Objects.FindByName(EnemyDeath.Halo + "(Clone)")?.Transform
            : rig.Shadow.Transform.Parent.Find(EnemyDeath.Halo + "(Clone)");
        Assert.NotNull(halo);
        Assert.True(Vector3.Distance(ground, halo!.Position) < 1e-3f);
        Assert.False(rig.Shadow.ActiveSelf);
        // This boss detaches its saw when staged, so the saw does not vanish with the boss's
        // children and needs its own check.
        if (kind == "30002") Assert.Null(Objects.FindByName(EnemyBoos_30002.SawChild));

        // Just over the two seconds of life, counted from the death; the extra 0.05 s keeps the
        // check off the exact limit.
        rig.Host.StepSeconds(2.05f);
        Assert.False(Objects.Alive(blastCopy.SceneObject));
        Assert.False(Objects.Alive(halo.SceneObject));
    }

    static SceneObject Spinner(OpponentRig rig)
    {
        var boss = rig.Floating("30002", 30f);
        Mounts(boss, EnemyMounts.CarPaths);
        Path(boss, EnemyBoos_30002.SawChild);
        return boss;
    }

    [Fact]
    public void TheHoodBlowsWithTheCoinSoundAndTheCarsOwnBlast()
    {
        using var rig = new OpponentRig();
        foreach (var e in new[] { MaterialsEnemy.CoinBlast, MaterialsEnemy.MaterialBlast }) rig.EnsureTemplate(EnemyDeath.EffectFolder, e);
        // Cars 20001 and 20005 share gate kind 2, yet only the first has a blast, so the effect
        // follows the car and not the kind. A null effect means that no clone may appear.
        foreach (var (id, kind, effect) in new[] { (20001, 2, MaterialsEnemy.CoinBlast), (20002, 3, MaterialsEnemy.MaterialBlast), (20005, 2, (string?)null) })
        {
            var car = rig.Car(id.ToString(), 0f);
            var hood = car.AddChild(MaterialsEnemy.HoodChild);
            Stage(car, Gate(kind, id), rig.Shadow);
            rig.Step();
            // One rig serves all three cars, so the count starts from the plays of the cars
            // before.
            int sounds = rig.Mixer.PlaysOf(nameof(AudioPanel.Cash_20001)).Count();

            car.GetComponent<MaterialsEnemy>()!.HoodExplode();

            Assert.False(hood.ActiveSelf);
            Assert.Equal(sounds + 1, rig.Mixer.PlaysOf(nameof(AudioPanel.Cash_20001)).Count());
            Assert.Equal(effect != null, car.Transform.Find(effect + "(Clone)") != null);
            Assert.Equal(new Vector3(1.5f, 1f, 1f), rig.Shadow.Transform.LocalScale);
            Objects.Destroy(car);
            // The coin sound starts only when it is not still playing.
            rig.Host.StepSeconds(3f);
        }
    }
}
