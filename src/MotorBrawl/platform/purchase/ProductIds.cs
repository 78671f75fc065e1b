using MotorBrawl.Engine;

namespace MotorBrawl.Platform;

/// <summary>The store's product id of each paid button of the shop: one setting each, with a distinct default.</summary>
public static class ProductIds
{
    public const string NoAds = "ProductNoAds";
    public const string OneTimeOffer = "ProductOneTimeOffer";
    public const string FirstCoins = "ProductFirstCoins";
    public const string FirstMaterial = "ProductFirstMaterial";
    public const string SecondCoins = "ProductSecondCoins";
    public const string SecondMaterial = "ProductSecondMaterial";
    public const string ThirdCoins = "ProductThirdCoins";
    public const string ThirdMaterial = "ProductThirdMaterial";
    public const string FourthCoins = "ProductFourthCoins";
    public const string FourthMaterial = "ProductFourthMaterial";
    public const string SmallCoins = "ProductSmallCoins";
    public const string SmallMaterial = "ProductSmallMaterial";

    /// <summary>Each button's setting and the id it uses when the setting is absent.</summary>
    public static readonly IReadOnlyDictionary<string, string> Defaults = new Dictionary<string, string>
    {
        [NoAds] = "motorbrawl.noads",
        [OneTimeOffer] = "motorbrawl.onetimeoffer",
        [FirstCoins] = "motorbrawl.coins.2999",
        [FirstMaterial] = "motorbrawl.material.2999",
        [SecondCoins] = "motorbrawl.coins.1999",
        [SecondMaterial] = "motorbrawl.material.1999",
        [ThirdCoins] = "motorbrawl.coins.999",
        [ThirdMaterial] = "motorbrawl.material.999",
        [FourthCoins] = "motorbrawl.coins.499",
        [FourthMaterial] = "motorbrawl.material.499",
        [SmallCoins] = "motorbrawl.coins.099",
        [SmallMaterial] = "motorbrawl.material.099",
    };

    /// <summary>The product id of a button's setting.</summary>
    public static string Get(string setting) =>
        Settings.GetString(setting, Defaults.TryGetValue(setting, out var id) ? id : throw new ArgumentException($"no paid product {setting}", nameof(setting)));
}
