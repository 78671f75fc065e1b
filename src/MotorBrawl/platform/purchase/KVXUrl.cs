using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Platform;

/// <summary>The two purchase requests to the platform's store; each gets one result text, in a later frame.</summary>
public sealed class KVXUrl : SingletonAutioMono<KVXUrl>
{
    /// <summary>The store's word for a failed purchase.</summary>
    public const string FailedResult = "0";

    /// <summary>Buys a product that is kept once bought (no-ads, the one-time offer).</summary>
    public void PurcherNX(string shopID, Action<string> onPurcher) => Host.Current.Store.Purchase(shopID, false, onPurcher);

    /// <summary>Buys a product that is used up (coin and material packs).</summary>
    public void PurcherConsume(string shopID, Action<string> onPurcher) => Host.Current.Store.Purchase(shopID, true, onPurcher);

    /// <summary>
    /// Whether a result text means bought: only a text that is neither empty nor "0", so that a
    /// cancelled or broken reply never grants a paid product.
    /// </summary>
    public static bool Succeeded(string? result) => !string.IsNullOrEmpty(result) && result != FailedResult;
}
