using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

/// <summary>
/// Buys a paid product and grants it on the store's word of success, once per purchase. The player
/// data are saved before the grant and again after it, so a crash on either side loses nothing paid for.
/// </summary>
public static class PaidPurchase
{
    /// <summary>Asks the store; <paramref name="granted"/> runs after a grant (to repaint the shop).</summary>
    public static void Buy(PaidProduct product, Action? granted = null)
    {
        bool done = false;
        void OnResult(string result)
        {
            if (done || !KVXUrl.Succeeded(result)) return;
            done = true;
            Grant(product);
            granted?.Invoke();
        }
        string id = ProductIds.Get(product.Setting);
        if (product.Consumable) KVXUrl.Initial().PurcherConsume(id, OnResult);
        else KVXUrl.Initial().PurcherNX(id, OnResult);
    }

    public static void Grant(PaidProduct product)
    {
        var player = PlayerDataManager.Initial();
        player.Storage();
        if (product.Coins > 0) player.AddMoney(product.Coins, CurrencyType.Money);
        if (product.Material > 0) player.AddMoney(product.Material, CurrencyType.strongFossil);
        if (product.OneTimeOffer)
        {
            var shopping = player.GetShoppingData();
            shopping.OneTimeOfferPurchase = true;
            player.SetShoppingData(shopping);
        }
        if (product.SetsNoAds) player.BuyAdv();
        GAManager.Initial().GADesignEvent(product.Event);
        player.SetModifiedLine();
        player.Storage();
        Log.Info($"paid product granted: {product.Setting}");
    }
}
