/*
 * Opens the arena's victory and defeat windows directly, without playing a match, and follows each
 * to its button. The constructor supplies what a match would have left behind: arena mode, the
 * opponent's name and a winner. Victory pays its reward when the button is tapped, whereas defeat
 * takes its stamina as the window opens. Both buttons then send the same messages in the same
 * order, clear the winner, return to pve mode and leave a star change for the lobby to apply.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>The arena result windows: the reward with the earnings bonus, the defeat's stamina, the way back, the advert hold.</summary>
public sealed class ArenaResultTests : IDisposable
{
    const string VictoryPath = SceneBoot.Canvas + "/Topbar/UIArenaVictory(Clone)/";
    const string FailPath = SceneBoot.Canvas + "/Topbar/UIArenaFail(Clone)/";

    /// <summary>
    /// Compared as a sequence, so a message that is missing, repeated or out of order fails the
    /// test.
    /// </summary>
    static readonly MessageEnum[] Return =
    [
        MessageEnum.CreatePlayer, MessageEnum.CreateSceneInfo, MessageEnum.Camera, MessageEnum.MoveBackArena, MessageEnum.ChangPosBack,
    ];

    readonly GameHarness run = new();

    public ArenaResultTests()
    {
        run.BootScene();
        Main.gameMode = GameMode.arena;
        ArenaCombatManager.Initial().SetName("Bravo");
        // Set to something other than Undefine, so that the tests can see the way back clear it.
        UIArenaCombatView.winner = WinnerStatus.Player;
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Rewrites each Earnings row of the upgrade table, so the bonus is the same whatever level the
    /// player has. The value is a percentage of the whole: 100 adds nothing and 150 adds half.
    /// </summary>
    void Earnings(int percent)
    {
        foreach (var row in run.Config.ConfigUpgrade.property.Where(p => p.propertyType == (int)PropertyType.Earnings)) row.upgradeValue = percent;
    }

    /// <summary>
    /// The bonus is rounded down: 333 at 115 percent is 382.95, paid as 382 and shown as +49. Award
    /// type 0 pays coins and stones, 1 coins only and 2 stones only. For type 2 the coin label is
    /// still filled with 400, but its row is hidden and no coins are paid.
    /// </summary>
    [Theory]
    [InlineData(500, 150, 0, "500<color=#9b1613>+250</color>", 750, true, true)]
    [InlineData(333, 115, 1, "333<color=#9b1613>+49</color>", 382, true, false)]
    [InlineData(400, 100, 2, "400<color=#9b1613>+0</color>", 0, false, true)]
    public void AWonMatchShowsAndPaysItsRewardAtTheEarningsBonus(int money, int percent, int awardType, string shown, int paid, bool coinsRow, bool stonesRow)
    {
        Earnings(percent);
        UIArenaCombatView.poin = new CheckPoinArena { awardMoney = money, awardStone = 30, awardType = awardType };
        // Balances are read before the window opens, so a payment made on opening and again on the
        // tap would show up as too much.
        long coins = run.Player.GetRealMoney(CurrencyType.Money), stones = run.Player.GetRealMoney(CurrencyType.strongFossil);
        UIManager.Initial().UIOpenPanel(UIPanel.UIArenaVictory);
        run.Host.StepFrame();
        Assert.Equal(shown, run.Label(VictoryPath + UIArenaVictoryView.Coins.Path));
        Assert.Equal("<color=#454E51>击败</color><color=#9b1613>Bravo</color>", run.Label(VictoryPath + UIArenaVictoryView.Hint1.Path));
        Assert.Equal(("奖励", "继续游戏"), (run.Label(VictoryPath + UIArenaVictoryView.CoinsReward.Path), run.Label(VictoryPath + UIArenaVictoryView.ContinueLabel.Path)));
        Assert.Equal((coinsRow, stonesRow), (run.At(VictoryPath + UIArenaVictoryView.Hint2.Path).ActiveSelf, run.At(VictoryPath + UIArenaVictoryView.Hint3.Path).ActiveSelf));

        var seen = run.Record(Return);
        run.Host.TapPath(VictoryPath + UIArenaVictoryView.ContinueBtn.Path);
        Assert.Equal(coins + paid, run.Player.GetRealMoney(CurrencyType.Money));
        Assert.Equal(stones + (stonesRow ? 30 : 0), run.Player.GetRealMoney(CurrencyType.strongFossil));
        Assert.Equal(Return, seen);
        Assert.Equal((WinnerStatus.Undefine, GameMode.pve, DanStarEnum.sheng), (UIArenaCombatView.winner, Main.gameMode, ArenaDate.Initial().GetStarChange()));
        // No save is requested here, so the second run finds the coins only if the tap itself
        // stored them.
        using var next = run.Restart().Boot();
        Assert.Equal(coins + paid, next.Player.GetRealMoney(CurrencyType.Money));
    }

    [Fact]
    public void ALostMatchTakesAStaminaPointSavedAtOnceAndGoesBack()
    {
        run.Host.MakeCurrent();
        UIManager.Initial().UIOpenPanel(UIPanel.UIArenaFail);
        run.Host.StepFrame();
        // Full stamina is 5; the point is gone before any button is tapped, so leaving the window
        // another way cannot keep it.
        Assert.Equal(4, ArenaDate.Initial().GetHP());
        Assert.Contains("\"hp\":4", run.Store.GetString(ArenaDate.DataArenaKey));
        Assert.Equal(("Bravo击败了你", "提升装备再次挑战", "下一关"), (run.Label(FailPath + UIArenaFailView.Hint1.Path), run.Label(FailPath + UIArenaFailView.Hint2.Path), run.Label(FailPath + UIArenaFailView.NextLabel.Path)));
        Assert.StartsWith("提示：", run.Label(FailPath + UIArenaFailView.Tips.Path));

        // The message hides the button for ButtonHold seconds; the extra 0.05 s below steps past
        // the moment it returns.
        run.Bus.Send(MessageEnum.FeedClck);
        Assert.False(run.At(FailPath + UIArenaFailView.NextBtn.Path).ActiveSelf);
        run.Host.StepSeconds(ArenaResult.ButtonHold + 0.05f);
        Assert.True(run.At(FailPath + UIArenaFailView.NextBtn.Path).ActiveSelf);

        var seen = run.Record(Return);
        run.Host.TapPath(FailPath + UIArenaFailView.NextBtn.Path);
        Assert.Equal(Return, seen);
        Assert.Equal((WinnerStatus.Undefine, GameMode.pve, DanStarEnum.jiang), (UIArenaCombatView.winner, Main.gameMode, ArenaDate.Initial().GetStarChange()));
        run.Host.StepFrame();
        Assert.Null(run.PanelOn(UILayer.Topbar, UIPanel.UIArenaFail));
    }
}
