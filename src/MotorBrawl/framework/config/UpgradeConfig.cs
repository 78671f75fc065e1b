namespace MotorBrawl.Framework;

/// <summary>The levels of the four player properties and of the weapons.</summary>
public sealed class UpgradeConfig
{
    public List<Property> property = new();
    public List<BuffWeaponUpgrade> buffWeaponUpgrade = new();
    public List<WeaponUpgrade> weaponUpgrade = new();
}

/// <summary>One level of one player property.</summary>
public sealed class Property
{
    /// <summary><see cref="PropertyType"/>: Life 1, Defend 2, Weight 3, Earnings 4.</summary>
    public int propertyType;
    public int level;

    /// <summary>How the step to this level is paid: 0 coins, 1 a rewarded video.</summary>
    public int upgradeType;

    /// <summary>The property's percent at this level.</summary>
    public int upgradeValue;

    /// <summary>Coin price.</summary>
    public int expenditure;
}

/// <summary>One level of a front or roof weapon.</summary>
public sealed class WeaponUpgrade
{
    public int weaponID;
    public int level;

    /// <summary>0 paid with material, 1 by a rewarded video.</summary>
    public int upgradeType;
    public int upgradeAttack;

    /// <summary>Material price.</summary>
    public int expenditure;
}

/// <summary>One level of a rear weapon.</summary>
public sealed class BuffWeaponUpgrade
{
    public int buffWeaponID;
    public int level;

    /// <summary>0 paid with material, 1 by a rewarded video.</summary>
    public int buffUpgradeType;
    public float buffUpgradeAttack;
    public int buffExpenditure;
}
