namespace MotorBrawl.Framework;

/// <summary>
/// A weapon's mount type, as the saved data and the tables hold it (<c>weaponType</c>,
/// <see cref="BringWeapon.bringWeaponSite"/>, <see cref="WorldBoss.rewardType"/>).
/// </summary>
public static class MountType
{
    public const int Front = 0;
    public const int Roof = 1;
    public const int Rear = 2;
    /// <summary>The other rear kind, which goes on the rear mount as well.</summary>
    public const int RearSpecial = 3;

    /// <summary>Whether a car with <paramref name="mounts"/> has the mount of <paramref name="weaponType"/>; null for no mount type.</summary>
    public static bool? On(PointType mounts, int weaponType) => weaponType switch
    {
        Front => mounts.one,
        Roof => mounts.two,
        Rear or RearSpecial => mounts.three,
        _ => null,
    };

    /// <summary>The world boss's reward types that give no weapon, only the currency.</summary>
    public const int NoWeapon = 4, AlsoNoWeapon = 5;

    /// <summary>Whether the world boss's reward type <paramref name="rewardType"/> gives a weapon.</summary>
    public static bool GivesWeapon(int rewardType) => rewardType is not (NoWeapon or AlsoNoWeapon);
}
