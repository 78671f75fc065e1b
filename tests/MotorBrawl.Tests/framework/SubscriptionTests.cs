using MotorBrawl.Engine;
using Xunit;
using static MotorBrawl.Tests.OpponentRig;

namespace MotorBrawl.Tests;

/// <summary>
/// The game joins the message bus one way, through <see cref="Subscriptions"/>, and a battle
/// participant whose handler fails keeps the fight's messages from nobody else.
/// </summary>
public sealed class SubscriptionTests
{
    const string MessagesFolder = "framework/messages";

    [Theory]
    [InlineData(nameof(MessageManage.Logon))]
    [InlineData(nameof(MessageManage.Remove))]
    public void NothingOutsideTheMessagesFolderJoinsOrLeavesTheBusItself(string member)
    {
        var method = typeof(MessageManage).GetMethod(member)!;
        var uses = GameUses.Game.Value;
        // The walk sees such calls: the one way onto the bus makes them.
        Assert.Contains($"{typeof(Subscriptions).FullName} ({MessagesFolder})", uses.CallersOf(method, f => f == MessagesFolder));
        var wrong = uses.CallersOf(method, f => f != MessagesFolder);
        Assert.True(wrong.Count == 0, $"{member} is called outside {MessagesFolder}; join the bus through {nameof(Subscriptions)}:\n" + string.Join("\n", wrong));
    }

    /// <summary>A weapon whose handlers throw, as a broken one would.</summary>
    sealed class BrokenWeapon : ArmedWeapon
    {
        public override void ChangeGame() => throw new InvalidOperationException("jammed at the start");
        public override void EndGame() => throw new InvalidOperationException("jammed at the end");
    }

    [Fact]
    public void ABrokenWeaponIsLoggedAndTheOpponentAndTheWeaponsJoinedAfterItStillHearTheFight()
    {
        using var rig = new OpponentRig();
        rig.Ground();
        new SceneObject("Jammed").AddComponent<BrokenWeapon>();
        rig.Step();
        var car = rig.Car("30004", 0f, null, null, 50001);
        rig.SetPlayerX(-8f);
        Stage(car, Gate(1, 30004, 18, W("one", 50001, 1)), rig.Shadow);
        rig.Step(30);
        var saw = Assert.Single(car.GetComponent<EnemyBoos_30004>()!.Car.weapons).Weapon;

        rig.Send(MessageEnum.ChangeGame);
        rig.Step(15);
        Assert.Equal(-800f, MotorSpeedOf(car, "TyreL"));
        Assert.NotNull(saw.GetComponentInChildren<GearRotating>());
        Assert.Single(rig.Run.Log.Errors, e => e.Contains("Jammed: BrokenWeapon.ChangeGame failed") && e.Contains("jammed at the start"));

        rig.Send(MessageEnum.EndGame);
        Assert.Equal(0f, MotorSpeedOf(car, "TyreL"));
        Assert.Single(rig.Run.Log.Errors, e => e.Contains("Jammed: BrokenWeapon.EndGame failed") && e.Contains("jammed at the end"));
        Assert.DoesNotContain(rig.Run.Log.Errors, e => e.Contains("the rest of this send is skipped"));
    }
}
