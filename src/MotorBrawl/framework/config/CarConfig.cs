namespace MotorBrawl.Framework;

/// <summary>The car table: how each car is obtained and its battle values.</summary>
public sealed class CarConfig
{
    public List<BuyCar> buyCar = new();
    public List<CarAll> carAll = new();
}

public sealed class BuyCar
{
    public int _id;

    /// <summary>0 owned from the start, 1 coins, 2 rewarded videos, 3 car fragments.</summary>
    public int purchase;

    /// <summary>The coins, videos or fragments that <see cref="purchase"/> asks for.</summary>
    public int price;

    /// <summary>Which mounts the car has; null unless the table gives it.</summary>
    public PointType? pointType;
}

public sealed class PointType
{
    public bool one;
    public bool two;
    public bool three;
}

public sealed class CarAll
{
    /// <summary>Car id; also its template name in "Model/Car".</summary>
    public int id;
    public int life;
    public int weight;
    public int defense;
    public int speed;
    public bool bring;
    public List<BringWeapon> bringWeapon = new();

    /// <summary>1: the bonus values apply in battle and the card shows a hint.</summary>
    public int specialAttributes;
    public string? introduce;
    public List<BonusValue> bonusValue = new();
}

public sealed class BringWeapon
{
    /// <summary>Mount type, one of <see cref="MountType"/>.</summary>
    public int bringWeaponSite;
    public int bringWeaponID;
}

public sealed class BonusValue
{
    /// <summary>17 damage reduction, 18 contact thorns, 19 ranged thorns, 20 both thorns.</summary>
    public int id;

    /// <summary>Percent.</summary>
    public int value;
}
