namespace MotorBrawl.Framework;

// The small records inside the player record.

public sealed class GameAudio
{
    public bool isMusic;
    public bool isSound;
}

public sealed class PlayerProperty
{
    /// <summary><see cref="PropertyType"/>.</summary>
    public int propertyType;
    public int propertylevel;
}

public sealed class PlayerHoldCar
{
    public int id;

    /// <summary>At most one per mount type (0 front, 1 roof, 2 rear).</summary>
    public List<EquipWeapon> weapons = new();
}

public sealed class EquipWeapon
{
    public int weaponType;
    public int weaponId;
}

public sealed class PlayerHoldWeapon
{
    public int weaponId;

    /// <summary>0 front, 1 roof, 2 and 3 rear, as the weapon reveal table has it.</summary>
    public int weaponType;
    public int weaponLevel;
}

public sealed class PlayerCarDebri
{
    public int carId;
    public int carDebri;
}

public sealed class PlayerWeaponDebri
{
    public int weaponId;
    public int weaponDebri;
}

public sealed class PlayerObtainNoobMissionReward
{
    /// <summary>The reward was taken.</summary>
    public bool hasGetReward;

    /// <summary>The player saw the slot while its condition held.</summary>
    public bool playerHasCheck;
}

/// <summary>Today's random video rewards taken.</summary>
public sealed class RollingData
{
    public int rollCoins;
    public int rollMat;
}

/// <summary>One-time shop offers bought.</summary>
public sealed class ShoppingData
{
    public bool chrismasPurchase;
    public bool OneTimeOfferPurchase;
}

public sealed class SavedZeroTime
{
    /// <summary>Tick count of the local midnight of the last day seen.</summary>
    public long savedTime;
}

public sealed class FirstLogon
{
    /// <summary>Tick count (network time) at which the novice window ends.</summary>
    public long firstLogonTime;
}

public sealed class PlayerGuide
{
    public int guiStage;

    /// <summary>Done.</summary>
    public bool hasDown;
}

public enum PropertyType
{
    Life = 1,
    Defend = 2,
    Weight = 3,
    Earnings = 4,
}

public enum CurrencyType
{
    Money = 0,
    strongFossil = 1,
}
