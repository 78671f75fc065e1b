namespace MotorBrawl.Framework;

/// <summary>The weapon table: rear support weapons, front and roof weapons, and how each is obtained.</summary>
public sealed class WeaponConfig
{
    public List<BuffWeapon> buffWeapon = new();
    public List<Weapon> weapon = new();
    public List<BuyWeapon> buyWeapon = new();
}

/// <summary>A front or roof weapon.</summary>
public sealed class Weapon
{
    public int _id;
    public int special;

    /// <summary>Description; the text "null" means none.</summary>
    public string? introduce;

    /// <summary>The weapon's special effects; weapons use the first.</summary>
    public List<SpecialAttributes> specialAttributes = new();
}

public sealed class SpecialAttributes
{
    /// <summary>Buff id.</summary>
    public int id;
    public int value;

    /// <summary>Seconds.</summary>
    public float duration;

    /// <summary>Percent chance.</summary>
    public int probability;
}

public sealed class BuyWeapon
{
    public int _id;

    /// <summary>0 owned from the start, 1 coins, 2 rewarded videos, 3 unlocked at gate <see cref="price"/>.</summary>
    public int purchase;
    public int price;
}

/// <summary>A rear support weapon.</summary>
public sealed class BuffWeapon
{
    public int _id;
    public int buffType;

    /// <summary>Seconds between two actions.</summary>
    public float cd;

    /// <summary>Description; the text "null" means none.</summary>
    public string? introduce;
    public List<BuffAttributes> buffAttributes = new();
}

public sealed class BuffAttributes
{
    /// <summary>Buff id.</summary>
    public int id;

    /// <summary>Seconds.</summary>
    public int duration;
}
