namespace MotorBrawl.Framework;

/// <summary>"MysteryShop": the mystery shop's candidates, today's offer and the videos watched towards each weapon.</summary>
public sealed class MysteryShop
{
    /// <summary>Midnight stamp of the last refresh.</summary>
    public long data;
    public List<MysteryShopAllId> all = new();

    /// <summary>The offer; null when nothing was on offer at the last draw.</summary>
    public List<MysteryShopGoods>? goods = new();
    public List<MysteryShopWeaponDebri> debris = new();
}

public sealed class MysteryShopAllId
{
    public int id;
    public int buyType;
}

public sealed class MysteryShopGoods
{
    public int id;

    /// <summary>0 coins, 1 videos.</summary>
    public int buyType;
    public bool isBuy;
}

public sealed class MysteryShopWeaponDebri
{
    public int id;
    public int number;
}
