namespace MotorBrawl.ContentGen.Design;

/// <summary>One entry of the mystery shop: how it is sold (0 coins, 1 videos, 2 either, drawn at each offer) and its label sprite in "Divide/CHN".</summary>
public sealed record ShopSpec(int Weapon, int BuyType, int Coins, int Videos, int Label, string LabelIcon);

/// <summary>The mystery shop sells the weapons that are hidden at the start, a few a day.</summary>
public static class Shop
{
    public const int Coins = 0, Videos = 1, Either = 2;
    public const int Hot = 1, New = 2, Sale = 3;
    public const string HotIcon = "label_hot", NewIcon = "label_new", SaleIcon = "label_sale";

    public static readonly ShopSpec[] Entries =
    {
        new(50003, Coins, 7000, 0, Sale, SaleIcon),
        new(50004, Either, 14000, 5, Hot, HotIcon),
        new(50007, Coins, 24000, 0, Hot, HotIcon),
        new(50008, Videos, 0, 6, New, NewIcon),
        new(50009, Coins, 28000, 0, Sale, SaleIcon),
        new(50010, Videos, 0, 6, New, NewIcon),
        new(60002, Coins, 5000, 0, Sale, SaleIcon),
        new(60006, Either, 38000, 6, Hot, HotIcon),
        new(60008, Videos, 0, 8, New, NewIcon),
        new(Ids.DrillArm, Coins, 17000, 0, Sale, SaleIcon),
        new(70004, Coins, 24000, 0, Hot, HotIcon),
        new(70005, Videos, 0, 6, New, NewIcon),
        new(70006, Either, 48000, 8, Hot, HotIcon),
    };
}
