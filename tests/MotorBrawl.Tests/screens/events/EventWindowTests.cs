using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class EventWindowTests
{
    [Theory]
    [InlineData(125, "<color=#ff3600>冷却时间 02:05</color>")]
    [InlineData(3725, "<color=#ff3600>冷却时间 02:05</color>")]
    public void TheWorldBossCoolDownDropsTheHoursAndOffersTheVideo(int seconds, string text)
    {
        using var run = EventRun.Boot();
        run.Player.ChallengeTimeReset(seconds);
        var boss = run.Open(UIPanel.UIWorldBoss);
        Assert.Equal(text, run.Label(boss + "Reality/Dynamic/CoolDown"));
        Assert.True(run.Shown(boss + "Reality/Dynamic/Refresh_Btn"));
        Assert.False(run.Shown(boss + "Reality/Dynamic/Begin_Btn"));
        Assert.Equal("活动", run.Label(boss + "Reality/Static/Name"));
    }

    [Fact]
    public void TheWorldBossCoolDownRunsOutAndTheStartButtonComes()
    {
        using var run = EventRun.Boot();
        run.Player.ChallengeTimeReset(2);
        var boss = run.Open(UIPanel.UIWorldBoss);
        run.Host.StepSeconds(1f);
        Assert.Equal(1, run.Player.GetWorldCd());
        run.Host.StepSeconds(1.1f);
        Assert.Equal(0, run.Player.GetWorldCd());
        Assert.True(run.Shown(boss + "Reality/Dynamic/Begin_Btn"));
        Assert.False(run.Shown(boss + "Reality/Dynamic/Refresh_Btn"));
        Assert.False(run.Shown(boss + "Reality/Dynamic/CoolDown"));
    }

    [Fact]
    public void TheWorldBossHealthReadsTheRemainderAndIsFullAtFirst()
    {
        using var run = EventRun.Boot();
        var life = ItemManager.Initial().GetWorldBoss(GameIds.WorldBoss)!.life;
        var boss = run.Open(UIPanel.UIWorldBoss);
        Assert.Equal("100.00%", run.Label(boss + "Reality/Dynamic/HP/ShowHP"));
        Assert.Equal(1f, run.At<Image>(boss + "Reality/Dynamic/HP/Lifebar").FillAmount);

        run.Player.SetWorldBossHP(life / 4);
        run.Reopen(UIPanel.UIWorldBoss);
        Assert.Equal("25.00%", run.Label(boss + "Reality/Dynamic/HP/ShowHP"));
        run.Player.SetWorldBossDefeat();
        run.Reopen(UIPanel.UIWorldBoss);
        Assert.Equal("100.00%", run.Label(boss + "Reality/Dynamic/HP/ShowHP"));
    }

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
        run.Tap(boss + "Reality/Dynamic/Begin_Btn");
        run.Tap(boss + "Reality/Dynamic/Begin_Btn");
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
        run.Tap(boss + "Reality/Dynamic/Refresh_Btn");
        run.Tap(boss + "Reality/Dynamic/Refresh_Btn");
        run.WatchVideo();
        Assert.Equal(0, run.Player.GetWorldCd());
        Assert.Equal(1, builds());
    }

    [Theory]
    [InlineData(3725, "冷却时间 <color=#9A1612>01:02:05</color>", false)]
    [InlineData(0, "冷却时间 <color=#9A1612>00:00:00</color>", true)]
    public void TheActivityCoolDownKeepsTheHours(int seconds, string text, bool ready)
    {
        using var run = EventRun.Boot();
        run.Player.SetResidueTime(seconds);
        var window = run.Open(UIPanel.UIActivityError);
        Assert.Equal(text, run.Label(window + "Reality/Dynamic/Explain/ActivityTime"));
        Assert.Equal(ready, run.Shown(window + "Reality/Dynamic/Begin_Btn"));
        Assert.Equal(!ready, run.Shown(window + "Reality/Dynamic/Refresh_Btn"));
        Assert.StartsWith("挑战时间: ", run.Label(window + "Reality/Dynamic/Introduce"));
        Assert.EndsWith("s", run.Label(window + "Reality/Dynamic/Introduce"));
    }

    [Fact]
    public void ADoublePressedActivityStartSendsOnce()
    {
        using var run = EventRun.Boot();
        run.Player.SetResidueTime(0);
        var window = run.Open(UIPanel.UIActivityError);
        var starts = run.Count(MessageEnum.Activity);
        run.Tap(window + "Reality/Dynamic/Begin_Btn");
        run.Tap(window + "Reality/Dynamic/Begin_Btn");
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
        run.Tap(window + "Reality/Dynamic/Refresh_Btn");
        run.WatchVideo();
        Assert.Equal(1, starts());
        Assert.Equal(0, run.Player.GetResidueTime());
    }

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
        Assert.Equal("获得", run.Label(award + "GetFragment/RewarBG/RewarObj/Text"));
        Assert.Equal(Formats.Int(boss.rewardID), run.At<Image>(award + "GetFragment/RewarBG/RewarObj/ShowWeapon").Sprite?.Name);

        run.Tap(award + "GetFragment/Btn_OK");
        run.Host.StepFrame();
        Assert.True(run.IsOpen(UIPanel.UIWorldVictory));
        Assert.Null(Objects.FindByName("UIWorldBossAward(Clone)"));
        var victory = EventRun.Topbar + "UIWorldVictory(Clone)/";
        Assert.Equal(UIWorldVictoryView.AwardLine(boss.award, EarningsPercent.Get()),
            run.Label(victory + "VictoryPanel/Static/VictoryHint/Hint_2/AwardMoney"));
        Assert.Equal("icon_coin_40", run.At<Image>(victory + "VictoryPanel/Static/VictoryHint/Hint_2/MoneyIcon").Sprite?.Name);

        var battles = run.Player.GetMissionCount();
        var moveBack = run.Count(MessageEnum.UIStageMoveBack);
        var gate = run.Count(MessageEnum.gateOrStageChange);
        run.Tap(victory + "VictoryPanel/Dynamic/ContinueBtn");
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
        Assert.Equal("50.00%", run.Label(fail + "FailPanel/Dynamic/FailHint/Hint_2/ShowHP"));
        Assert.Contains(run.Label(fail + "Tips/Text"), UIWorldFailView.TipTexts);
        Assert.Equal("再战", run.Label(fail + "FailPanel/Dynamic/First/RestartBtn/RestartText"));

        var gate = run.Count(MessageEnum.gateOrStageChange);
        run.Tap(fail + "FailPanel/Dynamic/First/RestartBtn");
        run.WatchVideo();
        Assert.Equal(0, run.Player.GetWorldCd());
        Assert.False(run.IsOpen(UIPanel.UIWorldFail));
        Assert.True(run.IsOpen(UIPanel.UIHome));
        Assert.Equal(1, gate());
    }
}
