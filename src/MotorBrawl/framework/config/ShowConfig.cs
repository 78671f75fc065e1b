namespace MotorBrawl.Framework;

/// <summary>Reveal flags of weapons and cars: the configuration's defaults and the player's saved copy.</summary>
public sealed class ShowConfig
{
    public List<WeaponShow> weaponShow = new();

    // Qualified: the field shares its name with its element type.
    public List<global::MotorBrawl.Framework.carShow> carShow = new();
}

public sealed class WeaponShow
{
    public int id;
    public bool reveal;

    /// <summary>0 front, 1 roof, 2 and 3 the two rear kinds.</summary>
    public int weaponType;
}

public sealed class carShow
{
    public int id;
    public bool reveal;
}
