/*
 * Mounts rear weapons on cars of an ArmoryStage, runs the fight and judges them by what they leave
 * behind: hub calls, pushes on the cars, sounds and objects in the scene. Each test steps one
 * frame between mounting and Start, which sends the message that opens the fight. The value given
 * to MountRear is a float, and it comes back in the text of the hub calls.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>The rear weapons' shock ray, lucky box and salvo on a stage.</summary>
public sealed class RearWeaponTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void TheShockRayStrikesTheFirstRivalOnItsLineThroughAWallAndAlwaysKicksBack(bool player, bool onLine)
    {
        using var stage = new ArmoryStage();
        var own = stage.Car(player, 0f);
        // The player's car faces +x and the enemy's -x, so this sign puts the rival and the wall
        // in front of either one.
        float ahead = player ? 1f : -1f;
        var rival = stage.Car(!player, 10f * ahead, onLine ? 0f : 20f);
        var wall = new SceneObject("Wall") { Tag = "Wall" };
        wall.Transform.Position = new Vector3(5f * ahead, 0f, 0f);
        wall.AddComponent<BoxCollider>().Size = new Vector2(0.5f, 4f);
        // The fraction is there to show how damage is made whole: 33.7 must reach the hub as 33,
        // cut and not rounded to 34.
        var ray = stage.MountRear(own, 70005, 33.7f).GetComponent<Weapon_70005>()!;
        var shake = ViewCamera.Main!.SceneObject.GetComponent<Shake70005>()!;
        stage.Step();
        // Cleared after the setup frame, so a value found later can only have been set during the
        // fight.
        shake.myTransform = null;
        stage.Start();
        stage.StepSeconds(ray.cd + 0.25f);

        // The shake ran: it takes the camera's pose when it starts, and stops itself after.
        Assert.NotNull(shake.myTransform);
        Assert.Single(stage.PlaysOf(AudioPanel.dudio_70005_Hit));
        // The kick on the firing car is 40 on both sides and comes even on a miss; only the push
        // on the rival changes sign with the shooter.
        Assert.Equal(["AddForce(40)"], ArmoryStage.Pushes(own));
        if (onLine)
        {
            Assert.Equal(player ? ["AddForce(-40)"] : ["AddForce(40)"], ArmoryStage.Pushes(rival));
            Assert.Equal([(player ? "EnemyTrueDamage" : "PlayerTrueDamage") + " 33 Remote"], stage.Hub.Calls);
            Assert.NotNull(rival.Transform.Find(Weapon_70005.HitEffect + "(Clone)"));
        }
        else
        {
            Assert.Empty(ArmoryStage.Pushes(rival));
            Assert.Empty(stage.Hub.Calls);
        }
    }

    [Fact]
    public void TheLuckyBoxNeverHealsFirstAndLaterGivesEveryKind()
    {
        using var stage = new ArmoryStage();
        // Sixteen boxes on sixteen cars give sixteen draws per round, so a kind that is barred at
        // first, or missing later, shows up clearly.
        var boxes = Enumerable.Range(0, 16).Select(i => stage.Car(true, 3f * i)).Select(car => stage.MountRear(car, 10008, 5f)).ToList();
        stage.Car(false, 100f);
        stage.Step();
        stage.Start();
        stage.Step();
        var first = stage.Hub.Calls.Select(c => c.Split(' ')[0]).ToList();
        // One frame after the start each box has already given once; these sixteen calls are the
        // first round that is skipped below.
        Assert.Equal(16, first.Count);
        Assert.DoesNotContain("AddHP", first);
        stage.StepSeconds(8f * 3f);
        // Distinct names are sorted, so the expected list is in sort order and not in the order of
        // the draws.
        var later = stage.Hub.Calls.Skip(16).Select(c => c.Split(' ')[0]).Distinct().Order().ToList();
        Assert.Equal(["AddHP", StrengthenItem.AttackUp.Path, "DefenseUp"], later);
        Assert.All(stage.Hub.Calls, c => Assert.Contains(" True 5 ", c));
        Assert.NotNull(Objects.FindByName(Weapon_10008.Burst + "(Clone)"));
    }

    [Fact]
    public void TheSalvoAimsAroundTheRivalWhileItLivesAndAtTheFallbackAfter()
    {
        using var stage = new ArmoryStage();
        var own = stage.Car(true, 0f, -2f);
        var rival = stage.Car(false, 6f, -2f);
        var rack = stage.MountRear(own, 70006, 20f).GetComponent<Weapon_70006>()!;
        stage.Step();
        stage.Start();
        stage.Step();
        // The aim point varies from call to call, so it is sampled many times: within 4 of the
        // rival's x of 6, which is 2 to 10, and at the rival's height.
        for (int i = 0; i < 50; i++)
        {
            var aim = rack.AimPoint();
            Assert.InRange(aim.X, 2f, 10f);
            Assert.Equal(-2f, aim.Y);
        }
        Objects.Destroy(rival);
        stage.Step();
        for (int i = 0; i < 50; i++)
        {
            var aim = rack.AimPoint();
            // With no rival the aim centres on x 2.23 and spreads 6 each way, from -3.77 to 8.23,
            // at ground height.
            Assert.InRange(aim.X, 2.23f - 6f, 2.23f + 6f);
            Assert.Equal(BattleStage.GroundY, aim.Y);
        }
        // A salvo still falls after the rival is gone: missiles from above the ground, dropping.
        stage.StepSeconds(rack.cd);
        var missiles = stage.Run.Host.Scene.Roots.Where(o => o.Name.StartsWith(Weapon_70006.Missile)).ToList();
        Assert.NotEmpty(missiles);
        Assert.All(missiles, m => Assert.True(m.Transform.Position.Y > BattleStage.GroundY + Weapon_70006.DropHeight - 5f));
    }
}
