/*
 * Checks the mystery shop: buying with coins or videos, refreshing the set of goods, closing, and
 * the countdown to the next set. Most purchase steps first cut the day's set to one known good
 * with OneGood, so that the Card path can mean only that good's card. The shop builds its cards
 * from the player's list, so the list is changed before OpenShop, or CreateGoods is called
 * afterwards to build them again. Tests of saved state call Storage, restart the run and boot it
 * again before reading.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class MysteryShopPanelTests
{
    const string Shop = EventRun.Topbar + "UIMysteryShop(Clone)/";
    static readonly string Card = Shop + UIMysteryShopView.ItemParent.Path + "/PropsItem(Clone)/";

    /// <summary>Today's set is this one good, sold as given.</summary>
    static MysteryShopGoods OneGood(GameHarness run, int buyType)
    {
        var goods = run.Player.GetGoods()!;
        // The good is picked out before the list is cleared. The player's own list is edited in
        // place, so the returned object is the one whose isBuy changes with a purchase.
        var good = goods[0];
        goods.Clear();
        good.buyType = buyType;
        good.isBuy = false;
        goods.Add(good);
        return good;
    }

    /// <summary>Opens the shop and lets its window swing into place.</summary>
    static void OpenShop(GameHarness run)
    {
        run.Open(UIPanel.UIMysteryShop);
        run.Host.StepSeconds(0.7f);
    }

    static UIMysteryShopView View(GameHarness run) => run.At<UIMysteryShopView>(Shop.TrimEnd('/'));

    [Fact]
    public void TooFewCoinsOpensTheShopAndChargesNothing()
    {
        using var run = EventRun.Boot();
        var good = OneGood(run, PropsItem.ByCoins);
        var price = ItemManager.Initial().GetSecretStoren(good.id)!.moneyPrice;
        // One coin short of the price is the nearest case that must be refused: the coin shop
        // opens, the money stays as it was and the good stays unsold.
        run.Player.AddMoney(price - 1, CurrencyType.Money);
        run.StandIn(UIPanel.UIShopping);
        OpenShop(run);
        Assert.Equal(Formats.Int(price), run.Label(Card + PropsItem.AwardMoney.Path));
        run.Tap(Card + PropsItem.PurchaseButton.Path);
        Assert.True(run.IsOpen(UIPanel.UIShopping));
        Assert.Equal(price - 1, run.Player.GetRealMoney(CurrencyType.Money));
        Assert.False(good.isBuy);
    }

    [Fact]
    public void ACoinGoodSellsOnceAndStaysBoughtAfterAReload()
    {
        using var run = EventRun.Boot();
        var good = OneGood(run, PropsItem.ByCoins);
        int id = good.id;
        var price = ItemManager.Initial().GetSecretStoren(id)!.moneyPrice;
        // Exactly the price is enough, and it leaves 0 coins.
        run.Player.AddMoney(price, CurrencyType.Money);
        OpenShop(run);

        run.Tap(Card + PropsItem.PurchaseButton.Path);
        Assert.Equal(0, run.Player.GetRealMoney(CurrencyType.Money));
        Assert.True(run.Player.GetWeaponShow(id)!.reveal);
        Assert.True(good.isBuy);
        Assert.True(run.Shown(Card + PropsItem.Obtained.Path));
        Assert.Equal("已购买", run.Label(Card + PropsItem.ObtainedText.Path));

        // A second press, even past the overlay, charges nothing.
        run.Player.AddMoney(price, CurrencyType.Money);
        // Enough coins are there again, so only the good's bought state can stop this call from
        // charging a second time.
        View(run).Cards[0].PurChase();
        Assert.Equal(price, run.Player.GetRealMoney(CurrencyType.Money));

        run.Player.Storage();
        using var again = run.Restart();
        again.BootScene();
        // The good is looked up again by its id, because the restarted run loads its own objects
        // and the earlier reference would prove nothing about the save.
        Assert.True(again.Player.GetGoods()!.Find(g => g.id == id)!.isBuy);
    }

    [Fact]
    public void AVideoGoodCountsItsVideosAndARefreshStartsThemAgain()
    {
        using var run = EventRun.Boot();
        var good = OneGood(run, PropsItem.ByVideos);
        int id = good.id;
        // The number of videos needed is set before the shop opens, so that the first label
        // already reads 0/3.
        ItemManager.Initial().GetSecretStoren(id)!.videoPrice = 3;
        // These coins are there only to show at the end that a video good takes none of them: the
        // total must still be 500.
        run.Player.AddMoney(500, CurrencyType.Money);
        OpenShop(run);
        var price = Card + PropsItem.AwardMoney.Path;
        Assert.Equal("0/3", run.Label(price));

        run.Tap(Card + PropsItem.PurchaseButton.Path);
        run.WatchVideo();
        Assert.Equal("1/3", run.Label(price));
        run.Tap(Card + PropsItem.PurchaseButton.Path);
        run.WatchVideo();
        Assert.Equal("2/3", run.Label(price));

        // Refreshed by video at 2 of 3: a new set, every count back to 0.
        var before = run.Player.GetGoods();
        run.Tap(Shop + UIMysteryShopView.RefreshButton.Path);
        run.WatchVideo();
        Assert.Equal(0, run.Player.GetWeaponDebri(id));
        // The check is on identity: a refresh must put a new list in place, since an equal-looking
        // old one would keep the old goods.
        Assert.NotSame(before, run.Player.GetGoods());
        Assert.Equal(run.Player.GetGoods()?.Count ?? 0, View(run).Cards.Count);

        // A fresh video good to the end: the third video gives the weapon without coins.
        good = OneGood(run, PropsItem.ByVideos);
        id = good.id;
        ItemManager.Initial().GetSecretStoren(id)!.videoPrice = 3;
        // The shop is already open, so its cards are built again from the shortened list. The
        // price in videos was set just before, because the new good may have another id.
        View(run).CreateGoods();
        run.Host.StepFrame();
        for (int i = 0; i < 3; i++)
        {
            run.Tap(Card + PropsItem.PurchaseButton.Path);
            run.WatchVideo();
        }
        Assert.True(run.Player.GetWeaponShow(id)!.reveal);
        Assert.True(run.Shown(Card + PropsItem.Obtained.Path));
        Assert.Equal(500, run.Player.GetRealMoney(CurrencyType.Money));
    }

    [Fact]
    public void TheCloseSlidesOutAndSendsOnce()
    {
        using var run = EventRun.Boot();
        OpenShop(run);
        // The extra second lets the shop run on before its refresh label is read. Only the prefix
        // is compared, as the time after it changes.
        run.Host.StepSeconds(1f);
        Assert.StartsWith("刷新时间:", run.Label(Shop + UIMysteryShopView.RefreshText.Path));
        Assert.Equal("武器商店", run.Label(Shop + UIMysteryShopView.TitleLabel.Path));
        var closed = run.Count(MessageEnum.CloseMysteryShop);
        run.Tap(Shop + UIMysteryShopView.CloseButton.Path);
        run.Tap(Shop + UIMysteryShopView.CloseButton.Path);
        run.Host.StepSeconds(0.5f);
        Assert.Equal(1, closed());
        Assert.Null(Objects.FindByName("UIMysteryShop(Clone)"));
    }

    [Fact]
    public void AClockMovedForwardAndBackShowsTheSameCountdownInThisRunAndTheNext()
    {
        string Countdown = Shop + UIMysteryShopView.RefreshText.Path;
        var morning = GameHarness.DefaultLocal;
        using var run = EventRun.Boot();
        OpenShop(run);
        // 13:30:00 left until midnight means that the harness's morning is 10:30 local time.
        Assert.Equal(UIMysteryShopView.RefreshPrefix + "13:30:00", run.Label(Countdown));

        // Ten days ahead the countdown runs out and the shop takes that day as its own.
        run.SetLocal(morning.AddDays(10));
        run.Host.StepFrames(2);
        // The time of day is again 10:30, so once the shop has taken the new day as its own the
        // countdown reads the same.
        Assert.Equal(UIMysteryShopView.RefreshPrefix + "13:30:00", run.Label(Countdown));

        // Back again, the day still to come is held to tomorrow, as the next load holds it.
        run.SetLocal(morning);
        run.Host.StepFrame();
        // 37:30:00 is the 13:30:00 left today plus one more whole day of 24 hours. Without the
        // limit, the jump back would leave about ten days on the clock.
        Assert.Equal(UIMysteryShopView.RefreshPrefix + "37:30:00", run.Label(Countdown));
        Assert.Equal(CountdownManager.MidnightStamp() + CountdownManager.DaySeconds, CountdownManager.beginDate);
        run.Player.Storage();

        using var next = run.Restart();
        next.BootScene();
        next.Host.StepFrame();
        OpenShop(next);
        Assert.Equal(UIMysteryShopView.RefreshPrefix + "37:30:00", next.Label(Countdown));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void ARearWeaponShowsItsValueWithAPercentOnlyForTheSupportKind(int weaponType, bool percent)
    {
        using var run = EventRun.Boot();
        var rear = ConfigManager.Initial().ConfigUpgrade.buffWeaponUpgrade.Find(r => r.level == 0)!;
        // The same upgrade row serves both cases and only the weapon type differs, so the percent
        // sign can come only from the type. The number itself must open the text either way.
        var (value, _) = WeaponFace.Describe(rear.buffWeaponID, weaponType);
        Assert.Equal(percent, value.EndsWith('%'));
        Assert.StartsWith(Formats.Float(rear.buffUpgradeAttack), value);
    }
}
