/*
 * Measures the impulse that each kind of push gives the player's car on different maps, and how
 * the wheel's ground flag reacts when contacts end. The push cases come from the Pushes table and
 * run without stepping a frame. The contact test needs stepped frames, because physics has to
 * begin and end the contacts.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public sealed class KnockBackTests
{
    /// <summary>
    /// Columns are map, push, the two arguments and the expected impulse. AddForce2 with (10, 10)
    /// lifts by 10 on BG_1 but by 35 on BG_3 and BG_6, while "No" passes its arguments through
    /// unchanged even on BG_3.
    /// </summary>
    public static TheoryData<string, string, float, float, float, float> Pushes => new()
    {
        { "BG_3", "AddForce2", 10, 10, 10, 35 },
        { "BG_3", "AddForce1", 80, 0, -90, 5 },
        { "BG_3", "Drill", 0, 3, 0, 15 },
        { "BG_3", "No", 10, 22, 10, 22 },
        { "BG_1", "AddForce2", 10, 10, 10, 10 },
        { "BG_1", "AddForce1", 80, 0, -80, 5 },
        { "BG_1", "Drill", 0, 3, 0, 3 },
        { "BG_6", "AddForce2", 10, 10, 10, 35 },
    };

    /// <summary>Each push is one impulse on the player's car; the lift follows the map standing when it lands.</summary>
    [Theory]
    [MemberData(nameof(Pushes))]
    public void PushesOnPlainAndWeightlessMaps(string map, string push, float x, float y, float ix, float iy)
    {
        using var run = BattleStand.Boot();
        var car = BattleStand.Builder.player!;
        // The car was built before the scene it now stands in.
        MapManager.Initial().SetMapType(new Map { mapName = map });
        var parent = car.GetComponent<PlayerParent>()!;
        var rig = parent.rig!;
        var before = rig.Velocity;

        switch (push)
        {
            case "AddForce2": parent.AddForce(x, y); break;
            case "AddForce1": parent.AddForce(x); break;
            case "Drill": parent.DrillAddForce(x, y); break;
            default: parent.NoAddForce(x, y); break;
        }

        // Impulse is the change in velocity times mass. With no frame between the two readings,
        // gravity and contacts add nothing to it.
        var impulse = (rig.Velocity - before) * rig.Mass;
        Assert.Equal(ix, impulse.X, 2);
        Assert.Equal(iy, impulse.Y, 2);
    }

    [Fact]
    public void AWheelOffOneOfTwoContactsReadsAsInTheAir()
    {
        using var run = BattleStand.Boot();
        var wheel = BattleStand.PlayerCar.wheel!;
        run.Host.StepSeconds(1f);
        Assert.True(wheel.isConnectGround);
        var probe = new SceneObject("probe");
        probe.AddComponent<BoxCollider>().Size = new Vector2(0.2f, 0.2f);
        probe.Transform.Position = wheel.Transform.Position;
        run.Host.StepFrame();
        // The wheel still rests on the road when the probe goes, yet the end of that one contact
        // is enough to turn the flag false.
        Objects.Destroy(probe);
        run.Host.StepFrames(2);
        Assert.False(wheel.isConnectGround);
    }
}
