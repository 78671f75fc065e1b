namespace MotorBrawl.Framework;

/// <summary>The mystery shop's weapons.</summary>
public sealed class SecretStoreConfig
{
    public List<secretStoren> SecretStoren = new();
}

public sealed class secretStoren
{
    /// <summary>Weapon id.</summary>
    public int id;

    /// <summary>0 coins, 1 rewarded videos, 2 one of the two drawn at each refresh.</summary>
    public int buyType;
    public int moneyPrice;
    public int videoPrice;
    public int label;

    /// <summary>Sprite of the entry's label in "Divide/CHN".</summary>
    public string? labelIcon;
}
