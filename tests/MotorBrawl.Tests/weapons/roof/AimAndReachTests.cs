using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>How the turning roof weapons aim, and when the arm weapons reach, on both sides.</summary>
public sealed class AimAndReachTests
{
    public static readonly TheoryData<bool, float, float, float> AimCases = new()
    {
        // The player's gun: straight ahead, steeply above and ahead, behind and above, behind and below.
        { true, 10f, 0f, 0f }, { true, 1f, 10f, 70f }, { true, -5f, 1f, -30f }, { true, -5f, -1f, 70f },
        // The same cases for an enemy's gun, which faces left.
        { false, -10f, 0f, 0f }, { false, -1f, 10f, 70f }, { false, 5f, 1f, -30f }, { false, 5f, -1f, 70f },
    };

    [Theory]
    [MemberData(nameof(AimCases))]
    public void AGunTurnsAtItsRivalWithinItsLimits(bool player, float dx, float dy, float expected)
    {
        using var stage = new ArmoryStage();
        var own = stage.Car(player, 0f);
        stage.Car(!player, dx, dy);
        var gun = stage.Mount(own, ArmoryStage.Roof, 10009, 5);
        stage.Step();
        stage.Start();
        stage.Step();
        Assert.Equal(expected, Signed(gun.Transform.LocalEulerAngles.Z), 2);
    }

    public static readonly TheoryData<int, bool, float, float, int> ReachCases = new()
    {
        // (weapon, player's side, rival's dx ahead, dy, hits expected in the first test window)
        { 11001, true, 4f, 0f, 1 }, { 11001, true, 4.01f, 0f, 0 }, { 11001, true, 0f, 3f, 0 }, { 11001, true, -2f, 0f, 0 },
        { 11001, false, 4f, 0f, 1 }, { 11001, false, 4.01f, 0f, 0 },
        { 60004, true, 5f, 0f, 1 }, { 60004, true, 5.01f, 0f, 0 }, { 60004, true, 0f, 3f, 0 },
        { 60004, false, 5f, 0f, 1 }, { 60004, false, 5.01f, 0f, 0 },
    };

    [Theory]
    [MemberData(nameof(ReachCases))]
    public void AnArmWeaponHitsOnlyARivalAheadAndWithinReach(int id, bool player, float ahead, float dy, int hits)
    {
        using var stage = new ArmoryStage();
        var own = stage.Car(player, 0f);
        var rival = stage.Car(!player, player ? ahead : -ahead, dy);
        stage.Mount(own, ArmoryStage.Roof, id, 6);
        stage.Step();
        stage.Start();
        // The drill arm's first phase opens at 0.4 s and tests at once; the flame thrower tests at 0.2 s.
        stage.StepSeconds(id == 11001 ? 0.5f : 0.3f);
        Assert.Equal(hits, stage.Hub.Of(player ? "EnemyReduceHP" : "PlayerReduceHP").Count());
        Assert.All(stage.Hub.Calls, c => Assert.EndsWith("ReduceHP 6 Remote False 0", c));
        // The drill arm pushes away from its car; the flame thrower pushes toward +x on either side.
        var push = id == 11001 && !player ? "DrillAddForce(-10, 10)" : "DrillAddForce(10, 10)";
        Assert.Equal(Enumerable.Repeat(push, hits), ArmoryStage.Pushes(rival));
    }

    [Fact]
    public void TheDrillArmAlternatesPausesAndAttackPhasesAndHitsEvery0_4SecondsInAPhase()
    {
        using var stage = new ArmoryStage();
        var own = stage.Car(true, 0f);
        stage.Car(false, 3f);
        stage.Mount(own, ArmoryStage.Roof, 11001, 6);
        stage.Step();
        stage.Start();
        float armed = stage.Now;
        stage.StepSeconds(4.1f);
        var hits = stage.Hub.TimesOf("EnemyReduceHP").Select(t => t - armed).ToList();
        // 0.4 s pause, then a 1.3 s phase hitting at its first frame and every 0.4 s, a 1 s pause, the next phase.
        float[] expected = [0.4f, 0.8f, 1.2f, 1.6f, 2.7f, 3.1f, 3.5f, 3.9f];
        Assert.Equal(expected.Length, hits.Count);
        // Each 0.4 s is gathered in single-precision frame times, so a hit may slip a frame per hit of its phase.
        foreach (var (want, got) in expected.Zip(hits)) Assert.InRange(got, want, want + 5f / 60f);
    }

    static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    [Fact]
    public void TheDrillSwingStaysWithinItsRangeWhileTheFightRunsAndHoldsAfter()
    {
        using var stage = new ArmoryStage();
        var own = stage.Car(true, 0f);
        stage.Car(false, 3f);
        var arm = stage.Mount(own, ArmoryStage.Roof, 11001, 6).GetComponentInChildren<Weapon_Drill_11001>()!;
        stage.Step();
        Assert.Equal(-7f, arm.p);
        stage.Start();
        var seen = new List<float>();
        for (int i = 0; i < 600; i++)
        {
            stage.Step();
            seen.Add(arm.p);
        }
        Assert.InRange(seen.Min(), -22.3f, -7f);
        Assert.InRange(seen.Max(), -7f, 7.3f);
        Assert.Equal(arm.p, Signed(arm.Transform.LocalEulerAngles.Z), 3);
        stage.End();
        float held = arm.p;
        stage.StepSeconds(1f);
        Assert.Equal(held, arm.p);
    }
}
