/*
 * Runs each roof and rear weapon id through WeaponManager.Init and then through the loss of a car.
 * The first test settles which Init overload makes the weapon's component; the others let an armed
 * weapon run, destroy one car and look at the recorded hub calls, the error log or the mixer. Each
 * test owns an ArmoryStage and keeps one order: cars, mount, a Step, Start, then time.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>
/// The roof and rear weapons made by the factory, and how they take a rival that is gone or their own
/// car's end: no throw, no strike on nothing, no sound left running.
/// </summary>
public sealed class RivalGoneTests
{
    public static readonly TheoryData<int> Roof = new() { 10009, 60001, 60002, 60003, 60005, 60006, 11001, 60004, 30006, 60007, 60008 };
    public static readonly TheoryData<int> Rear = new() { 10008, 70001, 70002, 70003, 70004, 70005, 70006 };

    /// <summary>
    /// Integer division keeps the leading digit: 70006 / 10000 is 7, while 60008 gives 6. 10008
    /// falls outside that block and has to be named.
    /// </summary>
    static bool IsRear(int id) => id == 10008 || id / 10000 == 7;

    [Theory]
    [MemberData(nameof(Roof))]
    [MemberData(nameof(Rear))]
    public void TheFactoryMakesEachIdThroughItsOwnFormOnly(int id)
    {
        using var stage = new ArmoryStage();
        bool rear = IsRear(id);
        var right = new SceneObject("right").AddComponent<WeaponManager>();
        var wrong = new SceneObject("wrong").AddComponent<WeaponManager>();
        if (rear)
        {
            // Only the literal's type differs between the two calls: 3f picks the float overload
            // of Init and 3 the int one.
            right.Init(true, id, 3f);
            wrong.Init(true, id, 3);
        }
        else
        {
            right.Init(true, id, 3);
            wrong.Init(true, id, 3f);
        }
        Assert.Equal("Weapon_" + id, Assert.Single(right.SceneObject.Components, c => c is not WeaponManager).GetType().Name);
        // The manager itself is the single component left, so the wrong overload added nothing.
        Assert.Single(wrong.SceneObject.Components);
    }

    [Theory]
    [MemberData(nameof(Roof))]
    [MemberData(nameof(Rear))]
    public void AnArmedWeaponWhoseRivalIsGoneStrikesNothingAndNeverFails(int id)
    {
        using var stage = new ArmoryStage();
        // The own car stands well away from where a salvo falls once its rival is gone.
        var own = stage.Car(true, -30f);
        var rival = stage.Car(false, -27f);
        if (IsRear(id)) stage.MountRear(own, id, 8f);
        else stage.Mount(own, ArmoryStage.Roof, id, 8);
        stage.Step();
        stage.Start();
        stage.StepSeconds(1.5f);
        Objects.Destroy(rival);
        stage.Step();
        // Calls made while the rival still lived are dropped here, so the check below sees only
        // those made after it was gone.
        stage.Hub.Clear();
        // Long enough for slow weapons to come due: ScheduleTests has 70006 first act 8 s after
        // the start, and this run ends at about 13.5 s.
        stage.StepSeconds(12f);

        Assert.DoesNotContain(stage.Hub.Calls, c => c.Contains("ReduceHP") || c.Contains("TrueDamage"));
        Assert.Empty(stage.Run.Log.Errors);
    }

    [Theory]
    [InlineData(60004, AudioPanel.ATK_60004, 0.5f)]
    [InlineData(11001, AudioPanel.ATK_11001, 0.6f)]
    public void ALoopingWeaponFallsSilentWithItsCar(int id, AudioPanel loop, float into)
    {
        using var stage = new ArmoryStage();
        var own = stage.Car(true, 0f);
        stage.Car(false, 3f);
        stage.Mount(own, ArmoryStage.Roof, id, 8);
        stage.Step();
        stage.Start();
        stage.StepSeconds(into);
        // The loop must be heard first, or the silence checked after the car's end would prove
        // nothing.
        Assert.True(stage.Mixer.IsSounding(loop.ToString()));
        Objects.Destroy(own);
        stage.Step();
        Assert.False(stage.Mixer.IsSounding(loop.ToString()));
    }
}
