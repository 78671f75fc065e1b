/*
 * Checks the coin and material shop: free rewards earned by watching videos, their daily limit,
 * and the products bought through a store. The free-reward tests compare the player's money and
 * roll counts before and after a video. The purchase tests hand EventRun.Boot a store whose answer
 * they choose, press the product's button and step a few frames so that the answer can take
 * effect. What the player then owns is read from the player data, in one case after a restart.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class ShopTests
{
    const string Shop = EventRun.Topbar + "UIShopping(Clone)/";
    static readonly string FreeCoins = Shop + UIShoppingView.CoinsButton.Path;
    static readonly string FreeMat = Shop + UIShoppingView.MatButton.Path;
    /// <summary>
    /// The notice sits under the popup canvas and not under the shop, so it has its own root path.
    /// </summary>
    const string Tips = SceneBoot.Canvas + "/Popup/UIMessageTips(Clone)/";
    static readonly string Notice = Tips + UIMessageTipsView.CoinOrMat.Path;

    static void OpenShop(GameHarness run)
    {
        run.Open(UIPanel.UIShopping);
        run.Host.StepSeconds(0.7f);
    }

    [Fact]
    public void FiveFreeCoinRewardsADayThenTomorrowAndANewDateAllowsMore()
    {
        using var run = EventRun.Boot();
        // Four of the day's five rewards are used up front, so the next video is the last one that
        // pays.
        for (int i = 0; i < 4; i++) run.Player.ChangeCoinRollTimes();
        OpenShop(run);
        Assert.Equal("免费", run.Label(Shop + UIShoppingView.CoinsText.Path));
        Assert.Equal("1-10倍", run.Label(Shop + UIShoppingView.CoinsFold.Path));

        run.Tap(FreeCoins);
        run.WatchVideo();
        int coins = run.Player.GetRealMoney(CurrencyType.Money);
        Assert.InRange(coins, 2000, 20000);
        // The reward is 2000 coins times a random factor from 1 to 10, as the label promises. Only
        // the range and the multiple of 2000 can be checked.
        Assert.Equal(0, coins % 2000);
        Assert.Equal(5, run.Player.GetRollTimes().rollCoins);

        var tips = run.Count(MessageEnum.NormalTipMessage);
        run.Press(FreeCoins);
        run.WatchVideo();
        // The sixth try brings a tip instead of coins, and the money stays exactly where the fifth
        // left it.
        Assert.Equal(1, tips());
        Assert.Equal("明天再来", run.Player.MessageGetText()!.context);
        Assert.Equal(coins, run.Player.GetRealMoney(CurrencyType.Money));

        run.SetLocal(GameHarness.DefaultLocal.AddDays(1));
        // The shop stays open while the date changes, so the new day's allowance has to arrive
        // without a reopen.
        run.Host.StepSeconds(61f);
        run.Press(FreeCoins);
        run.WatchVideo();
        Assert.True(run.Player.GetRealMoney(CurrencyType.Money) > coins);
    }

    [Fact]
    public void TwoPressesBeforeTheVideoAnswersPayOnce_WithItsNotice_AndTheNextPressPaysAgain()
    {
        using var run = EventRun.Boot();
        OpenShop(run);
        run.Press(FreeCoins);
        run.Press(FreeCoins);
        // The second press replaced the first one's reward: the first completion pays it, the second finds nothing.
        Assert.Equal(2, run.AdMethods().Count(m => m == "showRewardVideo"));
        // No video is watched by hand here: stepping the time lets both requests be answered.
        run.Host.StepSeconds(0.7f);
        int coins = run.Player.GetRealMoney(CurrencyType.Money);
        Assert.InRange(coins, 2000, 20000);
        Assert.Equal(1, run.Player.GetRollTimes().rollCoins);
        Assert.True(Objects.FindByPath(Notice)!.ActiveInHierarchy, "the coins' notice shows");
        Assert.Single(run.Log.Warnings, w => w.Contains("nothing paid"));

        // The first notice is dismissed and seen to be gone, so that a notice showing later can
        // come only from the second payment.
        run.Tap(Tips + UIMessageTipsView.CoinOrMatOk.Path);
        run.Host.StepSeconds(0.5f);
        Assert.False(Objects.FindByPath(Notice)!.ActiveInHierarchy);
        run.Tap(FreeCoins);
        run.Host.StepSeconds(0.7f);
        Assert.True(run.Player.GetRealMoney(CurrencyType.Money) > coins, "the next press paid");
        Assert.Equal(2, run.Player.GetRollTimes().rollCoins);
        Assert.True(Objects.FindByPath(Notice)!.ActiveInHierarchy, "and its notice shows");
    }

    [Fact]
    public void FreeMaterialPaysAHundredsMultipleAndAFailedVideoPaysNothing()
    {
        using var run = EventRun.Boot();
        OpenShop(run);
        run.Tap(FreeMat);
        run.WatchVideo();
        int mat = run.Player.GetRealMoney(CurrencyType.strongFossil);
        Assert.InRange(mat, 100, 500);
        Assert.Equal(0, mat % 100);
        Assert.Equal(1, run.Player.GetRollTimes().rollMat);

        ((StandInAdWrapper)run.Host.AdWrapper).Rewarded = AdOutcome.Failed;
        run.Press(FreeMat);
        run.WatchVideo();
        Assert.Equal(mat, run.Player.GetRealMoney(CurrencyType.strongFossil));
        Assert.Equal(1, run.Player.GetRollTimes().rollMat);
    }

    [Fact]
    public void EveryPaidButtonAsksForItsOwnProduct()
    {
        var store = new StandInStore { DefaultResult = "0" };
        using var run = EventRun.Boot(store);
        OpenShop(run);
        foreach (var product in PaidProducts.All) run.Press(Shop + UIShoppingView.PaidButton(product).Path);
        run.Host.StepFrames(3);
        // Requests are compared in the order of the presses, which shows that a button asks for
        // its own product and not for a neighbour's.
        Assert.Equal(PaidProducts.All.Select(p => ProductIds.Get(p.Setting)), store.Requests.Select(r => r.ProductId));
        // The ids are also counted as distinct, because two products sharing one id would still
        // pass the comparison by order.
        Assert.Equal(PaidProducts.All.Count, store.Requests.Select(r => r.ProductId).Distinct().Count());
        Assert.Equal(PaidProducts.All.Select(p => p.Consumable), store.Requests.Select(r => r.Consumable));
        // "0" is a failed purchase: nothing granted, nothing switched.
        Assert.Equal(0, run.Player.GetRealMoney(CurrencyType.Money));
        Assert.False(run.Player.GetAdv());
        Assert.False(run.Player.GetModifiedLine());
    }

    [Fact]
    public void ASuccessGrantsOnceAndIsSavedWithoutALaterSave()
    {
        // With no default result the purchase waits, and the test answers request 0 itself. That
        // makes it possible to answer the same purchase twice.
        var store = new StandInStore { DefaultResult = null };
        using var run = EventRun.Boot(store);
        OpenShop(run);
        var pack = PaidProducts.All.First(p => p.Setting == ProductIds.ThirdCoins);
        run.Press(Shop + UIShoppingView.PaidButton(pack).Path);
        store.Answer(0, "receipt-1");
        run.Host.StepFrames(3);
        Assert.Equal(pack.Coins, run.Player.GetRealMoney(CurrencyType.Money));
        Assert.True(run.Player.GetAdv());
        Assert.True(run.Player.GetModifiedLine());

        // A repeated answer to the same purchase grants nothing more.
        store.Answer(0, "receipt-1");
        run.Host.StepFrames(3);
        Assert.Equal(pack.Coins, run.Player.GetRealMoney(CurrencyType.Money));

        // Storage is not called before this restart, so the coins and the flag can be there only
        // if the grant saved them itself.
        using var again = run.Restart();
        again.BootScene();
        Assert.Equal(pack.Coins, again.Player.GetRealMoney(CurrencyType.Money));
        Assert.True(again.Player.GetAdv());
    }

    [Fact]
    public void TheSmallCoinPackLeavesTheAdsAndTheOneTimeOfferIsRemembered()
    {
        var store = new StandInStore { DefaultResult = "1" };
        using var run = EventRun.Boot(store);
        OpenShop(run);
        run.Press(Shop + UIShoppingView.PaidButton(PaidProducts.All.Single(p => p.Setting == ProductIds.SmallCoins)).Path);
        run.Host.StepFrames(3);
        Assert.Equal(20_000, run.Player.GetRealMoney(CurrencyType.Money));
        // The small pack has to be bought first: the one-time offer below sets this same flag,
        // after which nothing could be told about the pack.
        Assert.False(run.Player.GetAdv());

        run.Press(Shop + UIShoppingView.PaidButton(PaidProducts.OneTimeOffer).Path);
        run.Host.StepFrames(3);
        Assert.True(run.Player.GetShoppingData().OneTimeOfferPurchase);
        Assert.Equal(6_000, run.Player.GetRealMoney(CurrencyType.strongFossil));
        Assert.True(run.Player.GetAdv());
    }

    [Fact]
    public void TheCloseSlidesOutAndSendsOnce()
    {
        using var run = EventRun.Boot();
        OpenShop(run);
        var closed = run.Count(MessageEnum.CloseShopping);
        run.Tap(Shop + UIShoppingView.CloseButton.Path);
        run.Tap(Shop + UIShoppingView.CloseButton.Path);
        run.Host.StepSeconds(0.5f);
        Assert.Equal(1, closed());
        Assert.Null(Objects.FindByName("UIShopping(Clone)"));
    }
}
