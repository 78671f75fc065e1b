/*
 * Plays an activity battle to its victory panel and checks that continue pays exactly what the
 * award line promised. The battle is staged and its pickups added directly through CombatManager,
 * without a fight. One tap on continue must then pay, start the cool-down, move on to another
 * interest and return home.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class ActivityVictoryTests
{
    const string Victory = SceneBoot.Canvas + "/Topbar/UIVictory(Clone)/";

    /// <summary>After an activity battle the line shows what continue pays: 1000 and 10 a pickup in coins with the bonus, or the pickups and 50 in material.</summary>
    [Theory]
    [InlineData(InterestEnum.Money, 5, "1050<color=#9b1613>+105</color>", 1155, 0)]
    [InlineData(InterestEnum.Strengthen, 5, "55", 0, 55)]
    public void TheActivityPaysWhatItsLineShowsAndStartsTheCoolDown(InterestEnum kind, int pickups, string line, int coins, int material)
    {
        var content = new TestContent();
        // An Earnings value of 110 means 110%: five pickups give 1000 + 5 × 10 = 1050 coins, and
        // the extra tenth is 105, so 1155 are paid. The material award ignores it: 5 + 50 = 55.
        content.Upgrade.property.Find(p => p.propertyType == (int)PropertyType.Earnings && p.level == 0)!.upgradeValue = 110;
        using var run = new GameHarness(content);
        run.BootScene();
        run.Host.StepFrame();
        while (run.Player.GetInterestEnum() != kind) run.Player.ChangeActivityInterest();
        var hub = CombatManager.Initial();
        hub.StageEnemy(hub.GetEnemy(), BattleKind.Activity);
        for (int i = 0; i < pickups; i++) hub.AddAward();
        // Counted from before the panel opens, so neither opening it nor continuing may report a
        // gate or stage change.
        var stageChanges = run.Count(MessageEnum.gateOrStageChange);

        run.Reopen(UIPanel.UIVictory);
        Assert.Equal("<color=#454E51>挑战完成</color>", run.Label(Victory + UIVictoryView.Hint1.Path));
        Assert.Equal(line, run.Label(Victory + UIVictoryView.AwardMoney.Path));
        Assert.False(run.Shown(Victory + UIVictoryView.VideoButton.Path));
        run.Tap(Victory + UIVictoryView.ContinueButton.Path);

        Assert.Equal((coins, material), (run.Player.GetRealMoney(CurrencyType.Money), run.Player.GetRealMoney(CurrencyType.strongFossil)));
        Assert.Equal(UIVictoryView.ActivityCoolDown, run.Player.GetResidueTime());
        Assert.NotEqual(kind, run.Player.GetInterestEnum());
        Assert.Equal(1, run.Player.GetNumber());
        Assert.Equal(0, stageChanges());
        Assert.True(run.IsOpen(UIPanel.UIHome));
    }
}
