/*
 * Times lightning strikes and beam drains by the game clock and checks where their line strips run
 * in world space. The tests mount a roof weapon on an ArmoryStage, step a frame, start the fight
 * and note that moment, so that hub call times can be read relative to it. Weapons act only on
 * frames, so the time ranges allow for a frame or two of lateness.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>The lightning weapons' bursts and bolts, and the draining beam.</summary>
public sealed class StrikeTests
{
    const float Frame = 1f / 60f;

    [Theory]
    [InlineData(60007, true)]
    [InlineData(60007, false)]
    [InlineData(30006, false)]
    public void LightningStrikesInBurstsOf3Or4StrikesAFifthOfASecondApart(int id, bool player)
    {
        using var stage = new ArmoryStage();
        var own = stage.Car(player, 0f);
        stage.Car(!player, player ? 6f : -6f);
        stage.Mount(own, ArmoryStage.Roof, id, 9);
        stage.Step();
        stage.Start();
        float armed = stage.Now;
        stage.StepSeconds(12f);

        var strikes = stage.Hub.TimesOf(player ? "EnemyReduceHP" : "PlayerReduceHP").Select(t => t - armed).ToList();
        var bursts = new List<List<float>>();
        // Strikes more than 0.5 s apart belong to different bursts. The limit lies between the 0.2
        // s inside a burst and the shortest pause: bursts start 2 s apart and four strikes take
        // 0.6 s, which leaves 1.4 s.
        foreach (var t in strikes)
            if (bursts.Count == 0 || t - bursts[^1][^1] > 0.5f) bursts.Add([t]);
            else bursts[^1].Add(t);
        // Even at the longest spacing of 3 s, bursts start near 1.2, 4.2, 7.2 and 10.2 s, so 12 s
        // holds four.
        Assert.True(bursts.Count >= 4, $"{bursts.Count} bursts");
        // The first burst begins at 1 s and strikes 0.2 s later.
        Assert.InRange(bursts[0][0], 1.2f, 1.2f + 2 * Frame + 1e-3f);
        // The last burst may be cut short by the end of the run, so its strikes are not counted;
        // its first strike still serves for the spacing below.
        foreach (var burst in bursts.Take(bursts.Count - 1))
        {
            Assert.InRange(burst.Count, 3, 4);
            foreach (var (a, b) in burst.Zip(burst.Skip(1))) Assert.InRange(b - a, 0.2f - 1e-3f, 0.2f + Frame + 1e-3f);
        }
        foreach (var (a, b) in bursts.Zip(bursts.Skip(1))) Assert.InRange(b[0] - a[0], 2f - Frame, 3f + 2 * Frame);
        Assert.All(stage.Hub.Calls, c => Assert.EndsWith("ReduceHP 9 Remote False 0", c));
    }

    public static readonly TheoryData<int, bool, float, float> BoltCases = new()
    {
        // (weapon, player's side, the mount's turn about y, the car's tilt about z)
        { 60007, true, 0f, 0f }, { 60007, true, 0f, 12f }, { 60007, false, 0f, 0f }, { 60007, false, 0f, -12f },
        // The boss rod on an unturned mount and on one turned round, as two boss gates mount it.
        { 30006, false, 0f, 0f }, { 30006, false, 180f, 0f }, { 30006, true, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(BoltCases))]
    public void EveryBoltStripEndsOnTheRival(int id, bool player, float mountTurn, float tilt)
    {
        using var stage = new ArmoryStage();
        var own = stage.Car(player, 0f);
        var rival = stage.Car(!player, player ? 6f : -6f, 1.5f);
        // Multiplied onto the rotation, not assigned, because an enemy car already carries its
        // half turn to face left.
        own.Transform.LocalRotation *= Rotations.AboutZ(tilt);
        own.Transform.Find("MountPoint/" + ArmoryStage.Roof)!.LocalRotation = Rotations.FromEuler(0f, mountTurn, 0f);
        var weapon = stage.Mount(own, ArmoryStage.Roof, id, 9);
        stage.Step();
        stage.Start();
        // Just past the first strike at about 1.2 s, so the bolt has been laid.
        stage.StepSeconds(1.25f);

        var strips = weapon.GetComponentsInChildren<LineStrip>(true);
        Assert.Equal(2, strips.Count);
        foreach (var strip in strips)
        {
            // Read in world space, so a turn of the mount or a tilt of the car that is not undone
            // in the strip's points shows as a missed end.
            var end = strip.GetWorldPoint(strip.PointCount - 1);
            Assert.True(Vector3.Distance(end, rival.Transform.Position) < 1e-3f, $"{strip.Name} ends at {end}, the rival stands at {rival.Transform.Position}");
            // Between its ends the bolt zigzags close to the straight line, the same on both strips.
            var start = strip.GetWorldPoint(0);
            for (int i = 1; i < strip.PointCount - 1; i++)
            {
                var p = strip.GetWorldPoint(i);
                Assert.Equal(strips[0].GetWorldPoint(i), p, (a, b) => Vector3.Distance(a, b) < 1e-3f);
                var along = Vector3.Normalize(end - start);
                // Taking away the part that runs along the line leaves the sideways distance from
                // it, which Zigzag bounds.
                var off = p - start - along * Vector3.Dot(p - start, along);
                Assert.InRange(off.Length(), 0f, LightningWeapon.Zigzag + 1e-3f);
            }
        }
    }

    [Fact]
    public void TheBeamDrainsEvery0_3SecondsWithLifeStealAndLeavesWithTheFight()
    {
        using var stage = new ArmoryStage();
        var own = stage.Car(true, 0f);
        var rival = stage.Car(false, 6f, 1f);
        var beam = stage.Mount(own, ArmoryStage.Roof, 60008, 7);
        var weapon = beam.GetComponent<Weapon_60008>()!;
        stage.Step();
        Assert.False(weapon.pos!.SceneObject.ActiveSelf);
        stage.Start();
        float armed = stage.Now;
        stage.StepSeconds(1f);

        var drains = stage.Hub.TimesOf("EnemyReduceHP").Select(t => t - armed).ToList();
        Assert.InRange(drains[0], 0f, Frame + 1e-3f);
        // Drains fall near 0, 0.3, 0.6 and 0.9 s; a fifth would come at about 1.2 s.
        Assert.Equal(4, drains.Count);
        foreach (var (a, b) in drains.Zip(drains.Skip(1))) Assert.InRange(b - a, 0.3f - 1e-3f, 0.3f + Frame + 1e-3f);
        Assert.All(stage.Hub.Calls, c => Assert.Equal("EnemyReduceHP 7 Remote True 25", c));
        foreach (var line in new[] { weapon.line1, weapon.line2, weapon.line3 })
        {
            var strip = line!.GetComponentInChildren<LineStrip>(true)!;
            Assert.Equal(weapon.pos.Position, strip.GetWorldPoint(0));
            Assert.Equal(rival.Transform.Position, strip.GetWorldPoint(1));
        }
        // The hit effect hangs on the rival and not on the weapon, so hiding the weapon's own
        // parts would not remove it; hence the separate check after the end.
        Assert.True(Objects.Alive(weapon.hit) && weapon.hit!.Transform.Parent == rival.Transform);

        stage.End();
        stage.Step();
        Assert.False(weapon.pos.SceneObject.ActiveSelf);
        Assert.False(Objects.Alive(weapon.hit));
        Assert.False(Objects.Alive(weapon.blood));
        // Counted after the fight has ended; the further second is longer than three drain
        // intervals, so a beam still running would add calls.
        int before = stage.Hub.Calls.Count;
        stage.StepSeconds(1f);
        Assert.Equal(before, stage.Hub.Calls.Count);
    }
}
