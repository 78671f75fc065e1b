namespace MotorBrawl.Framework;

// The payload records that senders leave in the mailboxes of PlayerDataManager; a new one per message.

public sealed class NormalText
{
    public string? context;
}

public sealed class CoinMat
{
    public int value;

    /// <summary>1 coin icon, 2 material icon.</summary>
    public byte imageType;
}

public sealed class DobbleReward
{
    public int coinValue;
    public int matValue;
}

public sealed class Fragment
{
    public string? iconName;
    public int awardId;

    /// <summary>6 car, 7 weapon.</summary>
    public int awardType;
}

public sealed class WeaponCarBuff
{
    public string? discri;
    public string? imageName;
    public int value;
}
