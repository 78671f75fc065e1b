/*
 * Checks the top bar over the home screens: the activity clock, its entry button's state during a
 * garage visit, the daily limit on free coin videos, and how a window opened from it affects the
 * other panels. Tests tap real buttons or send the closing messages on the bus, then read labels,
 * positions and the view's own flags. Windows that have no template must be registered with
 * StandIn before the tap that opens them.
 */
using System.Reflection;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class TopBarTests
{
    /// <summary>
    /// Zero and below read as the start text in white. 3661 seconds are one hour, one minute and
    /// one second, and only "01:01" is shown; 299 gives "04:59".
    /// </summary>
    [Theory]
    [InlineData(0, "<color=#ffffff>开始</color>")]
    [InlineData(-5, "<color=#ffffff>开始</color>")]
    [InlineData(3661, "<color=#ff3600>01:01</color>")]
    [InlineData(299, "<color=#ff3600>04:59</color>")]
    public void TheActivityClockDropsTheHours(int seconds, string text)
    {
        using var run = ScreenRun.Shipped();
        run.Player.SetResidueTime(seconds);
        run.Host.StepFrame();
        Assert.Equal(text, run.Label(ScreenRun.Display + UIDisPlayView.InterestText.Path));
    }

    /// <summary>
    /// Reads a public instance field of the view by name. The trailing slash is trimmed because the
    /// component sits on the panel itself. Turning such a field into a property would make the
    /// lookup return null and the test throw.
    /// </summary>
    static bool Flag(GameHarness run, string name)
    {
        var view = run.At<UIDisPlayView>(ScreenRun.Display.TrimEnd('/'));
        return (bool)typeof(UIDisPlayView).GetField(name, BindingFlags.Public | BindingFlags.Instance)!.GetValue(view)!;
    }

    /// <summary>A double tap on the garage entry sends its pair once, so the top bar's flags stay right across the visit.</summary>
    [Fact]
    public void TheGarageEntryTogglesTheFlagsOnce()
    {
        using var run = ScreenRun.Shipped();
        run.StandIn(UIPanel.UIRefit);
        Assert.False(Flag(run, nameof(UIDisPlayView.isStage)));

        run.Tap(ScreenRun.Home + UIHomeView.BtnRefit.Path);
        // The flags are toggled, so a pair sent twice would flip them back and leave the bar wrong
        // for the whole visit.
        run.Tap(ScreenRun.Home + UIHomeView.BtnRefit.Path);
        run.Host.StepSeconds(0.5f);

        Assert.True(run.IsOpen(UIPanel.UIRefit));
        Assert.True(Flag(run, nameof(UIDisPlayView.isStage)));
        Assert.False(Flag(run, nameof(UIDisPlayView.isSwitch)));
        // The icons are moved far to the left instead of being hidden, so the position is what
        // tells.
        Assert.Equal(-3000, run.At(ScreenRun.Display + UIDisPlayView.NoobMiss.Path).Transform.LocalPosition.X, 1);

        // The garage's close sends the same pair back and the icons come home.
        foreach (var id in new[] { MessageEnum.GetOnRef, MessageEnum.AddMoneySwitch, MessageEnum.CloseRefit }) run.Bus.Send(id);
        Assert.False(Flag(run, nameof(UIDisPlayView.isStage)));
        Assert.True(Flag(run, nameof(UIDisPlayView.isSwitch)));
        Assert.Equal(0, run.At(ScreenRun.Display + UIDisPlayView.NoobMiss.Path).Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void FiveFreeCoinVideosADayThenATip()
    {
        using var run = ScreenRun.Shipped();
        // Uses up the day's videos first, so the tap that follows must give only the tip and no
        // coins.
        for (int i = 0; i < UIDisPlayView.FreeCoinVideos; i++) run.Player.ChangeCoinRollTimes();
        var tips = run.Count(MessageEnum.NormalTipMessage);
        run.Tap(ScreenRun.Display + UIDisPlayView.RechargeButton.Path);
        Assert.Equal(1, tips());
        Assert.Equal(UIDisPlayView.TomorrowText, run.Player.MessageGetText()!.context);
        Assert.Equal(0, run.Player.GetRealMoney(CurrencyType.Money));
    }

    [Fact]
    public void AWindowFromTheTopBarHidesTheIconsAndFreezesTheStageBarUntilItCloses()
    {
        using var run = ScreenRun.Shipped();
        run.StandIn(UIPanel.UIShopping);
        run.Tap(ScreenRun.Display + UIDisPlayView.ShopButton.Path);
        Assert.True(run.IsOpen(UIPanel.UIShopping));
        Assert.False(run.Shown(ScreenRun.Display + UIDisPlayView.ShopButton.Path));
        Assert.False(run.PanelOn(UILayer.Permanent, UIPanel.UIStage)!.ActiveSelf);

        // Stands for the shop's own close: the icons return and the stage bar becomes active
        // again.
        run.Bus.Send(MessageEnum.CloseShopping);
        Assert.True(run.Shown(ScreenRun.Display + UIDisPlayView.ShopButton.Path));
        Assert.True(run.PanelOn(UILayer.Permanent, UIPanel.UIStage)!.ActiveSelf);
    }
}
