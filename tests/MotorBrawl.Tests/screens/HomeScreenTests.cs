/*
 * Drives the home screen by taps and checks what the player, the message bus and the labels show
 * afterwards. The upgrade tests take prices and values from UIHomeModel's table instead of fixed
 * numbers, so they follow the shipped content. The start test checks both the slide into battle
 * and the state restored when the panel is reopened. The arena test sets the stage directly and
 * lets the panel read it on reopening.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class HomeScreenTests
{
    static int Level(PropertyType type) => PropertyManager.Initial().GetPropertyLevel((int)type);

    /// <summary>A coin upgrade with the exact price rises one level and leaves nothing; one coin short opens the shop and charges nothing.</summary>
    [Theory]
    [InlineData(PropertyType.Life, 0, true)]
    [InlineData(PropertyType.Life, -1, false)]
    [InlineData(PropertyType.Defend, 0, true)]
    [InlineData(PropertyType.Weight, 5, true)]
    [InlineData(PropertyType.Earnings, -1, false)]
    public void ACoinUpgradeCostsItsPriceExactly(PropertyType type, int spare, bool rises)
    {
        using var run = ScreenRun.Shipped();
        var row = UpgradeRow.Of((int)type)!;
        var model = ModelManager.Initial().GetT<UIHomeModel>()!;
        // The row for level 1 holds the price of getting there from level 0; its upgradeType of 0
        // marks a price in coins.
        var next = model.GetProperty((int)type, 1)!;
        Assert.Equal(0, next.upgradeType);
        run.Player.AddMoney(next.expenditure + spare, CurrencyType.Money);
        var changes = run.Count(MessageEnum.PropertyChange);
        run.StandIn(UIPanel.UIShopping);
        Assert.Equal(Formats.Int(next.expenditure), run.Label(ScreenRun.Home + row.Price.Path));

        run.Tap(ScreenRun.Home + row.Button.Path);

        Assert.Equal(rises ? 1 : 0, Level(type));
        // With 5 spare coins a successful upgrade leaves 5; one coin short, the player keeps the
        // full price less 1.
        Assert.Equal(rises ? spare : next.expenditure + spare, run.Player.GetRealMoney(CurrencyType.Money));
        Assert.Equal(!rises, run.IsOpen(UIPanel.UIShopping));
        // The expected count depends on the row alone, not on whether the level rose, so a refused
        // tap sends the same messages as a paid one.
        Assert.Equal(row.SendsChange ? 1 : 0, changes());
        var cur = model.GetProperty((int)type, Level(type))!;
        Assert.Equal(Formats.Int(cur.upgradeValue) + "%", run.Label(ScreenRun.Home + row.Value.Path));
        var after = model.GetProperty((int)type, Level(type) + 1)!;
        // The add label shows the gain still to be bought: the next level's value less the current
        // one.
        Assert.Equal($"<color=#237955>{after.upgradeValue - cur.upgradeValue}%</color>",
            run.Label(ScreenRun.Home + row.Add.Path));
    }

    [Fact]
    public void TheLastLevelShowsMaxAndATapChangesNothing()
    {
        using var run = ScreenRun.Shipped();
        var model = ModelManager.Initial().GetT<UIHomeModel>()!;
        int last = model.property.Where(p => p.propertyType == (int)PropertyType.Weight).Max(p => p.level);
        run.Player.SetProperty((int)PropertyType.Weight, last);
        run.Player.AddMoney(1_000_000, CurrencyType.Money);
        // The level and coins must be in the store before the restart, because the second run
        // reads them from there.
        run.Player.Storage();
        var row = UpgradeRow.Of((int)PropertyType.Weight)!;

        // The buttons are painted when the panel is first made: the next run paints the saved level.
        using var again = run.Restart();
        again.BootScene();
        again.Host.StepFrame();
        var count = again.Count(MessageEnum.PropertyChange);
        again.Tap(ScreenRun.Home + row.Button.Path);

        Assert.Equal(last, PropertyManager.Initial().GetPropertyLevel((int)PropertyType.Weight));
        // This row sends its change message even at the last level, where nothing is bought.
        Assert.Equal(1, count());
        Assert.True(again.Shown(ScreenRun.Home + row.Max.Path));
        Assert.False(again.Shown(ScreenRun.Home + row.PriceGroup.Path));
        Assert.False(again.Shown(ScreenRun.Home + row.Arrows.Path));
        Assert.Equal(1_000_000, again.Player.GetRealMoney(CurrencyType.Money));
    }

    [Fact]
    public void StartSlidesTheMenusAwayOpensTheBattleAndCannotStartTwice()
    {
        using var run = ScreenRun.Shipped();
        // CancelInteractable is recorded to prove its absence: the exact list below has the other
        // three messages, once each and in this order.
        var sent = run.Record(MessageEnum.ChangePos, MessageEnum.BGMove, MessageEnum.UIStageMoveOut, MessageEnum.CancelInteractable);
        Assert.Equal(UIHomeView.StartText, run.Label(ScreenRun.Home + UIHomeView.StartGameText.Path));

        run.Tap(ScreenRun.Home + UIHomeView.StartGameButton.Path);
        // The second tap comes while the menus are still moving; a start that ran twice would
        // repeat the messages.
        run.Tap(ScreenRun.Home + UIHomeView.StartGameButton.Path);
        // Half a second lets the slide finish, so the position below is the resting one.
        run.Host.StepSeconds(0.5f);

        Assert.Equal(GameMode.pve, Main.gameMode);
        Assert.Equal([MessageEnum.ChangePos, MessageEnum.BGMove, MessageEnum.UIStageMoveOut], sent);
        Assert.False(run.PanelOn(UILayer.Permanent, UIPanel.UIDisPlay)!.ActiveSelf);
        Assert.Equal(new Vector3(0, -1400, 0), run.At(ScreenRun.Home + UIHomeView.Dynamic.Path).Transform.LocalPosition);
        Assert.False(run.At(ScreenRun.Home + UIHomeView.Refit.Path).ActiveSelf);
        Assert.False(run.At<Button>(ScreenRun.Home + UIHomeView.StartGameButton.Path).Interactable);

        // Reopening must undo what the start left behind: the button works again and the menus are
        // back at the origin.
        run.Reopen(UIPanel.UIHome);
        Assert.True(run.At<Button>(ScreenRun.Home + UIHomeView.StartGameButton.Path).Interactable);
        Assert.True(run.Shown(ScreenRun.Home + UIHomeView.BtnRefit.Path));
        Assert.Equal(new Vector3(0, 0, 0), run.At(ScreenRun.Home + UIHomeView.Dynamic.Path).Transform.LocalPosition);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void TheArenaButtonShowsFromTheThirdStage(int stage, bool open)
    {
        using var run = ScreenRun.Shipped();
        run.Player.GetGate().stage = stage;
        // Changing the stage field doesn't repaint the panel by itself; reopening makes it choose
        // between the two buttons.
        run.Reopen(UIPanel.UIHome);
        Assert.Equal(open, run.Shown(ScreenRun.Home + UIHomeView.ArenaBtn.Path));
        Assert.Equal(!open, run.Shown(ScreenRun.Home + UIHomeView.NotArenaBtn.Path));

        // The message shows the arena button whatever the stage: at stage 1 it replaces the closed
        // one, at stage 3 nothing changes.
        run.Bus.Send(MessageEnum.ArenaOpen);
        Assert.True(run.Shown(ScreenRun.Home + UIHomeView.ArenaBtn.Path));

        run.Tap(ScreenRun.Home + UIHomeView.ArenaBadge.Path);
        Assert.True(run.Shown(ScreenRun.Home + UIHomeView.AppropriatePanel.Path));
        run.Tap(ScreenRun.Home + UIHomeView.AppropriateOk.Path);
        Assert.False(run.Shown(ScreenRun.Home + UIHomeView.AppropriatePanel.Path));
    }
}
