/*
 * Checks the world boss and activity windows by running a booted game, pressing their buttons and
 * reading back labels, player data and sent messages. A game test boots with EventRun.Boot, sets
 * the player's state, opens the window and uses the path returned by run.Open as the prefix for
 * the window's controls. State is set before the window is opened or reopened, because the labels
 * are checked straight after that. A counter from run.Count is taken before the press it measures
 * and is called afterwards to read the number. The health share and the award line are also tested
 * as plain functions, with no game running.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class EventWindowTests
{
    /// <summary>
    /// 125 seconds is 2 minutes 5 seconds. 3725 seconds is 1 hour, 2 minutes and 5 seconds, and
    /// since the hour is dropped both rows expect the same 02:05.
    /// </summary>
    [Theory]
    [InlineData(125, "<color=#ff3600>冷却时间 02:05</color>")]
    [InlineData(3725, "<color=#ff3600>冷却时间 02:05</color>")]
    public void TheWorldBossCoolDownDropsTheHoursAndOffersTheVideo(int seconds, string text)
    {
        using var run = EventRun.Boot();
        run.Player.ChallengeTimeReset(seconds);
        var boss = run.Open(UIPanel.UIWorldBoss);
        Assert.Equal(text, run.Label(boss + UIWorldBossView.CoolDownText.Path));
        Assert.True(run.Shown(boss + UIWorldBossView.RefreshButton.Path));
        Assert.False(run.Shown(boss + UIWorldBossView.BeginButton.Path));
        Assert.Equal("活动", run.Label(boss + UIWorldBossView.NameLabel.Path));
    }

    [Fact]
    public void TheWorldBossCoolDownRunsOutAndTheStartButtonComes()
    {
        using var run = EventRun.Boot();
        run.Player.ChallengeTimeReset(2);
        var boss = run.Open(UIPanel.UIWorldBoss);
        // The steps straddle the two-second wait: after 1 second one is left, and after 2.1
        // seconds in total the count stands at 0 rather than below it. The window stays open
        // throughout, so the swap of buttons has to happen without a reopen.
        run.Host.StepSeconds(1f);
        Assert.Equal(1, run.Player.GetWorldCd());
        run.Host.StepSeconds(1.1f);
        Assert.Equal(0, run.Player.GetWorldCd());
        Assert.True(run.Shown(boss + UIWorldBossView.BeginButton.Path));
        Assert.False(run.Shown(boss + UIWorldBossView.RefreshButton.Path));
        Assert.False(run.Shown(boss + UIWorldBossView.CoolDownText.Path));
    }

    [Fact]
    public void TheWorldBossHealthReadsTheRemainderAndIsFullAtFirst()
    {
        using var run = EventRun.Boot();
        var life = ItemManager.Initial().GetWorldBoss(GameIds.WorldBoss)!.life;
        var boss = run.Open(UIPanel.UIWorldBoss);
        Assert.Equal("100.00%", run.Label(boss + UIWorldBossView.ShowHP.Path));
        Assert.Equal(1f, run.At<Image>(boss + UIWorldBossView.Lifebar.Path).FillAmount);

        // The stored figure is the health that remains, not the damage done, so a quarter of the
        // full life must read 25.00%.
        run.Player.SetWorldBossHP(life / 4);
        run.Reopen(UIPanel.UIWorldBoss);
        Assert.Equal("25.00%", run.Label(boss + UIWorldBossView.ShowHP.Path));
        // A defeat puts the boss back to full health, so the next opening reads 100.00% and not
        // 0.00%.
        run.Player.SetWorldBossDefeat();
        run.Reopen(UIPanel.UIWorldBoss);
        Assert.Equal("100.00%", run.Label(boss + UIWorldBossView.ShowHP.Path));
    }

    /// <summary>
    /// The rows cover the edges of remaining divided by life: nothing left gives 0, a life of 0 or
    /// below gives 0 instead of a division, 300 of 200 would be 1.5 and is cut to 1, and 1 of 3
    /// gives 0.33333, printed with two decimals as 33.33%.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 0f, "0.00%")]
    [InlineData(50f, 0f, 0f, "0.00%")]
    [InlineData(50f, -3f, 0f, "0.00%")]
    [InlineData(300f, 200f, 1f, "100.00%")]
    [InlineData(1f, 3f, 1f / 3f, "33.33%")]
    public void TheHealthShareIsKeptWithinTheBar(float remaining, float life, float share, string text)
    {
        Assert.Equal(share, HealthShare.Of(remaining, life), 5);
        Assert.Equal(text, HealthShare.Text(HealthShare.Of(remaining, life)));
    }

    [Fact]
    public void ADoublePressedWorldBossStartBuildsOneBattle()
    {
        using var run = EventRun.Boot();
        var boss = run.Open(UIPanel.UIWorldBoss);
        var builds = run.Count(MessageEnum.CreateWorldBoss);
        run.Tap(boss + UIWorldBossView.BeginButton.Path);
        // The second tap comes before any time is stepped, while the window may still be there to
        // take it. It must not send a second CreateWorldBoss, which would build two battles.
        run.Tap(boss + UIWorldBossView.BeginButton.Path);
        run.Host.StepSeconds(0.5f);
        Assert.Equal(1, builds());
        Assert.False(run.IsOpen(UIPanel.UIWorldBoss));
    }

    [Fact]
    public void TheWorldBossVideoClearsTheCoolDownAndStarts()
    {
        using var run = EventRun.Boot();
        run.Player.ChallengeTimeReset(300);
        var boss = run.Open(UIPanel.UIWorldBoss);
        var builds = run.Count(MessageEnum.CreateWorldBoss);
        run.Tap(boss + UIWorldBossView.RefreshButton.Path);
        // Both taps fall before the video is watched, so one finished video must clear the 300
        // seconds and build a single battle.
        run.Tap(boss + UIWorldBossView.RefreshButton.Path);
        run.WatchVideo();
        Assert.Equal(0, run.Player.GetWorldCd());
        Assert.Equal(1, builds());
    }

    /// <summary>
    /// Unlike the world boss text, this one keeps the hours: 3725 seconds reads 01:02:05. At 0 the
    /// clock still shows zeros, and the start button takes the place of the video button.
    /// </summary>
    [Theory]
    [InlineData(3725, "冷却时间 <color=#9A1612>01:02:05</color>", false)]
    [InlineData(0, "冷却时间 <color=#9A1612>00:00:00</color>", true)]
    public void TheActivityCoolDownKeepsTheHours(int seconds, string text, bool ready)
    {
        using var run = EventRun.Boot();
        run.Player.SetResidueTime(seconds);
        var window = run.Open(UIPanel.UIActivityError);
        Assert.Equal(text, run.Label(window + UIActivityErrorView.ActivityTime.Path));
        Assert.Equal(ready, run.Shown(window + UIActivityErrorView.BeginButton.Path));
        Assert.Equal(!ready, run.Shown(window + UIActivityErrorView.RefreshButton.Path));
        Assert.StartsWith("挑战时间: ", run.Label(window + UIActivityErrorView.Introduce.Path));
        Assert.EndsWith("s", run.Label(window + UIActivityErrorView.Introduce.Path));
    }

    [Fact]
    public void ADoublePressedActivityStartSendsOnce()
    {
        using var run = EventRun.Boot();
        run.Player.SetResidueTime(0);
        var window = run.Open(UIPanel.UIActivityError);
        var starts = run.Count(MessageEnum.Activity);
        run.Tap(window + UIActivityErrorView.BeginButton.Path);
        run.Tap(window + UIActivityErrorView.BeginButton.Path);
        run.Host.StepSeconds(0.5f);
        Assert.Equal(1, starts());
    }

    [Fact]
    public void TheActivityVideoStartsOnceAndClearsTheWait()
    {
        using var run = EventRun.Boot();
        run.Player.SetResidueTime(600);
        var window = run.Open(UIPanel.UIActivityError);
        var starts = run.Count(MessageEnum.Activity);
        run.Tap(window + UIActivityErrorView.RefreshButton.Path);
        run.WatchVideo();
        Assert.Equal(1, starts());
        Assert.Equal(0, run.Player.GetResidueTime());
    }

    /// <summary>
    /// The earnings figure is a percentage in which 100 means no bonus. An award of 1000 at 120
    /// adds 1000 * 20 / 100 = 200, and at 100 the +0 is still printed.
    /// </summary>
    [Theory]
    [InlineData(1000, 120, "1000<color=#9b1613>+200</color>")]
    [InlineData(1000, 100, "1000<color=#9b1613>+0</color>")]
    public void TheWorldBossCoinAwardShowsItsBonus(int award, int earnings, string text) =>
        Assert.Equal(text, UIWorldVictoryView.AwardLine(award, earnings));

    [Fact]
    public void TheAwardNoticeLeadsToTheVictoryScreenAndHome()
    {
        using var run = EventRun.Boot();
        var boss = ItemManager.Initial().GetWorldBoss(GameIds.WorldBoss)!;
        var award = run.Open(UIPanel.UIWorldBossAward);
        Assert.Equal("获得", run.Label(award + UIWorldBossAwardView.Text.Path));
        Assert.Equal(Formats.Int(boss.rewardID), run.At<Image>(award + UIWorldBossAwardView.ShowWeapon.Path).Sprite?.Name);

        run.Tap(award + UIWorldBossAwardView.OkButton.Path);
        // One frame is stepped before the checks, by which time the notice must be gone from the
        // scene and the victory screen open.
        run.Host.StepFrame();
        Assert.True(run.IsOpen(UIPanel.UIWorldVictory));
        Assert.Null(Objects.FindByName("UIWorldBossAward(Clone)"));
        // The game opens this screen itself, so there is no path from run.Open and it is spelled
        // out here.
        var victory = EventRun.Topbar + "UIWorldVictory(Clone)/";
        Assert.Equal(UIWorldVictoryView.AwardLine(boss.award, EarningsPercent.Get()),
            run.Label(victory + UIWorldVictoryView.AwardMoney.Path));
        Assert.Equal("icon_coin_40", run.At<Image>(victory + UIWorldVictoryView.MoneyIcon.Path).Sprite?.Name);

        // The battle count is compared with its value before the press, so the check holds
        // whatever the count was. Leaving after a victory counts one battle and sends
        // UIStageMoveBack, but not gateOrStageChange.
        var battles = run.Player.GetMissionCount();
        var moveBack = run.Count(MessageEnum.UIStageMoveBack);
        var gate = run.Count(MessageEnum.gateOrStageChange);
        run.Tap(victory + UIWorldVictoryView.ContinueButton.Path);
        Assert.False(run.IsOpen(UIPanel.UIWorldVictory));
        Assert.True(run.IsOpen(UIPanel.UIHome));
        Assert.Equal(battles + 1, run.Player.GetMissionCount());
        Assert.Equal(1, moveBack());
        Assert.Equal(0, gate());
    }

    [Fact]
    public void TheDefeatScreenShowsTheHealthLeftAndItsVideoClearsTheCoolDown()
    {
        using var run = EventRun.Boot();
        var life = ItemManager.Initial().GetWorldBoss(GameIds.WorldBoss)!.life;
        run.Player.SetWorldBossHP(life / 2);
        run.Player.ChallengeTimeReset(300);
        var fail = run.Open(UIPanel.UIWorldFail);
        Assert.Equal("50.00%", run.Label(fail + UIWorldFailView.ShowHP.Path));
        // The tip can be any entry of TipTexts, so the check is for membership and not for one
        // fixed text.
        Assert.Contains(run.Label(fail + UIWorldFailView.TipsText.Path), UIWorldFailView.TipTexts);
        Assert.Equal("再战", run.Label(fail + UIWorldFailView.RestartText.Path));

        var gate = run.Count(MessageEnum.gateOrStageChange);
        run.Tap(fail + UIWorldFailView.RestartButton.Path);
        run.WatchVideo();
        Assert.Equal(0, run.Player.GetWorldCd());
        Assert.False(run.IsOpen(UIPanel.UIWorldFail));
        Assert.True(run.IsOpen(UIPanel.UIHome));
        // Here gateOrStageChange is sent once, in contrast to leaving the victory screen, where it
        // must not be sent.
        Assert.Equal(1, gate());
    }
}
