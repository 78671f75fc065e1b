/*
 * Checks two home screen actions that finish later than the tap: an upgrade paid with a video, and
 * the activity battle that starts behind the top bar's transition. Each test attaches its
 * listeners before the tap and steps the host afterwards, checking the state both before and after
 * the wait. The last test covers the activity still cooling down, where the same button opens a
 * window instead.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class VideoUpgradeTests
{
    /// <summary>A video row reads "免费" with its video badge; the level rises once the video has played, and the car is told after it.</summary>
    [Theory]
    [InlineData(PropertyType.Weight, 2)]
    [InlineData(PropertyType.Defend, 0)]
    public void AVideoUpgradeRaisesTheLevelAfterTheVideoAndTellsTheCar(PropertyType type, int changesAfterVideo)
    {
        var content = new TestContent();
        // Turns the level 1 row of this property into a video row before the harness is made, so
        // the home screen draws it that way.
        content.Upgrade.property.Find(p => p.propertyType == (int)type && p.level == 1)!.upgradeType = 1;
        using var run = new GameHarness(content, outside: o => o.AdWrapper = new StandInAdWrapper());
        run.BootScene();
        run.Host.StepFrame();
        var row = UpgradeRow.Of((int)type)!;
        Assert.Equal("免费", run.Label(ScreenRun.Home + row.Price.Path));
        Assert.True(run.Shown(ScreenRun.Home + row.Multiple.Path));
        var levels = new List<int>();
        // Notes the level at the moment of each message, so the list shows whether the message
        // came before or after the rise.
        run.Bus.Logon(MessageEnum.PropertyChange, () => levels.Add(PropertyManager.Initial().GetPropertyLevel((int)type)));

        run.Tap(ScreenRun.Home + row.Button.Path);
        // Directly after the tap nothing has been raised yet; the five frames that follow let the
        // video complete and pay.
        Assert.Equal(0, PropertyManager.Initial().GetPropertyLevel((int)type));
        run.Host.StepFrames(5);

        Assert.Equal(1, PropertyManager.Initial().GetPropertyLevel((int)type));
        // The balance was never filled and stays at 0, so the level was not paid for with coins.
        Assert.Equal(0, run.Player.GetRealMoney(CurrencyType.Money));
        // The tap sends the change at once for life and weight; the video's rise sends it again, with the new level.
        Assert.Equal(changesAfterVideo, levels.Count);
        // The 0 is from the tap, the 1 from the finished video. A message sent ahead of the rise
        // would give two zeros and leave the car with the old value.
        if (changesAfterVideo > 0) Assert.Equal([0, 1], levels);
    }

    [Fact]
    public void TheActivityBattleStartsBehindTheTopBarsTransition()
    {
        using var run = ScreenRun.Shipped();
        // No time left means the activity is ready to start.
        run.Player.SetResidueTime(0);
        var sent = run.Record(MessageEnum.CancelInteractable, MessageEnum.CreateActivity, MessageEnum.CreatePlayer);
        run.Tap(ScreenRun.Display + UIDisPlayView.InterestButton.Path);
        // The order matters as well as the content: input is blocked first, then the activity is
        // made, then the player.
        Assert.Equal([MessageEnum.CancelInteractable, MessageEnum.CreateActivity, MessageEnum.CreatePlayer], sent);
        Assert.True(run.Shown(ScreenRun.Display + UIDisPlayView.Transition.Path + "/" + TransitionGraph.CoverPath));
        Assert.False(run.IsOpen(UIPanel.UICombat));
        // Passes the one-second cue, at which the battle screen opens; until then only the cover
        // is up.
        run.Host.StepSeconds(1.05f);
        Assert.True(run.IsOpen(UIPanel.UICombat));
        Assert.Equal(TransitionGraph.End, run.At<AnimPlayer>(ScreenRun.Display + UIDisPlayView.Transition.Path).CurrentState);
    }

    [Fact]
    public void AnActivityOnItsCoolDownOpensItsWindowInstead()
    {
        using var run = ScreenRun.Shipped();
        run.StandIn(UIPanel.UIActivityError);
        // With two minutes left the tap must open the window and create no activity.
        run.Player.SetResidueTime(120);
        var built = run.Count(MessageEnum.CreateActivity);
        run.Tap(ScreenRun.Display + UIDisPlayView.InterestButton.Path);
        Assert.True(run.IsOpen(UIPanel.UIActivityError));
        Assert.Equal(0, built());
    }
}
