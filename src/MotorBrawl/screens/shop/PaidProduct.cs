using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

/// <summary>
/// One paid button of the shop: where it sits below the scrolled content, the setting of its store
/// product id, how it is bought, what it grants and the texts it carries.
/// </summary>
public sealed record PaidProduct(
    string Path, string Setting, bool Consumable, int Coins, int Material, bool SetsNoAds, string Event, string Label, string Price,
    bool OneTimeOffer = false);

/// <summary>The twelve paid products of the shop.</summary>
public static class PaidProducts
{
    public static readonly PaidProduct NoAds = new("Ads Remove/Ads_Remove_Btn", ProductIds.NoAds, false, 30_000, 0, true, "noads", "去除广告", "$2.99");
    public static readonly PaidProduct OneTimeOffer = new("One Time Offer/OneTime_Btn", ProductIds.OneTimeOffer, false, 120_000, 6_000, true,
        "shop_LimitedOffer_699", "限时礼包", "$6.99", OneTimeOffer: true);

    public static readonly IReadOnlyList<PaidProduct> All =
    [
        NoAds,
        OneTimeOffer,
        new("OffAndPopuler/Off/Off_Btn", ProductIds.FirstCoins, true, 1_200_000, 0, true, "shop_money_2999", "金币", "$29.99"),
        new("OffAndPopuler/Popular/popular_Btn", ProductIds.FirstMaterial, true, 0, 60_000, true, "shop_material_2999", "材料", "$29.99"),
        new("SecondGearPay/Off/Off_Btn", ProductIds.SecondCoins, true, 700_000, 0, true, "shop_money_1999", "金币", "$19.99"),
        new("SecondGearPay/Popular/popular_Btn", ProductIds.SecondMaterial, true, 0, 35_000, true, "shop_material_1999", "材料", "$19.99"),
        new("ThreePay/Off/Off_Btn", ProductIds.ThirdCoins, true, 300_000, 0, true, "shop_money_999", "金币", "$9.99"),
        new("ThreePay/Popular/popular_Btn", ProductIds.ThirdMaterial, true, 0, 15_000, true, "shop_material_999", "材料", "$9.99"),
        new("FourGearPay/Off/Off_Btn", ProductIds.FourthCoins, true, 120_000, 0, true, "shop_money_499", "金币", "$4.99"),
        new("FourGearPay/Popular/popular_Btn", ProductIds.FourthMaterial, true, 0, 6_500, true, "shop_material_499", "材料", "$4.99"),
        // The event names of the two small packs are each other's; kept as the reports know them.
        new("SixAndThree/Six/Six_Btn", ProductIds.SmallCoins, true, 20_000, 0, false, "shop_material_099", "金币", "$0.99"),
        new("SixAndThree/Three/Three_Btn", ProductIds.SmallMaterial, true, 0, 1_000, false, "shop_money_099", "材料", "$0.99"),
    ];

    /// <summary>The pairs of packs below the content: each group with its coin half "Off" and material half "Popular".</summary>
    public static readonly IReadOnlyList<string> Pairs = ["OffAndPopuler", "SecondGearPay", "ThreePay", "FourGearPay"];
}
