using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class PurchaseTests
{
    [Theory]
    [InlineData("1", true)]
    [InlineData("order-77", true)]
    [InlineData("0", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyATextOtherThanEmptyOrZeroIsABuy(string? result, bool bought)
    {
        Assert.Equal(bought, KVXUrl.Succeeded(result));
    }

    [Fact]
    public void EachRequestReachesTheStoreAndGetsOneResultInALaterFrame()
    {
        using var run = new GameHarness(outside: o => o.Store = new StandInStore { Results = { ["noads"] = "1", ["pack"] = "0" } });
        run.BootScene();
        var results = new List<string>();
        var url = KVXUrl.Initial();

        url.PurcherNX("noads", r => results.Add("noads " + r));
        url.PurcherConsume("pack", r => results.Add("pack " + r));
        Assert.Empty(results);
        run.Host.StepFrame();
        Assert.Equal(["noads 1", "pack 0"], results);

        // The store answering the same request again grants nothing more.
        run.StoreStandIn().Answer(0, "1");
        run.Host.StepFrame();
        Assert.Equal(2, results.Count);
        // The two entry points differ in the flag the store receives: PurcherNX asks for a lasting
        // product, PurcherConsume for a consumable one.
        Assert.Equal([("noads", false), ("pack", true)], run.StoreStandIn().Requests.Select(q => (q.ProductId, q.Consumable)));
    }

    [Fact]
    public void OnTheDesktopEveryPurchaseFails()
    {
        using var run = new GameHarness(outside: o => o.Store = new UnavailableStore());
        run.BootScene();
        string? result = null;
        KVXUrl.Initial().PurcherNX(ProductIds.Get(ProductIds.NoAds), r => result = r);
        run.Host.StepFrame();
        Assert.Equal("0", result);
        Assert.False(KVXUrl.Succeeded(result));
        Assert.True(run.Log.Contains("store: not available"));
    }

    [Fact]
    public void ARelayedPurchaseResultRunsOnlyARegisteredAction()
    {
        using var run = new GameHarness();
        run.BootScene();
        long money = run.Player.GetRealMoney(CurrencyType.Money);
        // No action is registered yet, so even a result that counts as bought must leave the money
        // unchanged.
        run.Host.Callbacks.Post(PurchaseShop.ObjectName, "OnPurchaseShop", "1");
        run.Host.StepFrame();
        Assert.Equal(money, run.Player.GetRealMoney(CurrencyType.Money));

        string? relayed = null;
        KVXManager.Initial().AddPucher(r => relayed = r);
        run.Host.Callbacks.Post(PurchaseShop.ObjectName, "OnPurchaseShop", "7");
        run.Host.StepFrame();
        // The text reaches the action unchanged; judging whether it means a buy is left to the
        // receiver.
        Assert.Equal("7", relayed);
    }

    [Fact]
    public void EveryPaidButtonHasItsOwnProductIdSetting()
    {
        Assert.Equal(12, ProductIds.Defaults.Count);
        // Equal totals with and without duplicates show that no two settings share a default id.
        Assert.Equal(12, ProductIds.Defaults.Values.Distinct().Count());
        using var run = new GameHarness();
        // A string stored under the setting's key takes the place of its default, while NoAds,
        // with nothing stored, still gives its default.
        run.Store.SetString(ProductIds.SmallCoins, "store.small");
        Assert.Equal("store.small", ProductIds.Get(ProductIds.SmallCoins));
        Assert.Equal("motorbrawl.noads", ProductIds.Get(ProductIds.NoAds));
    }
}
