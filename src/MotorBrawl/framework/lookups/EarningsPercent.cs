using MotorBrawl.Screens;

namespace MotorBrawl.Framework;

/// <summary>
/// The earnings percentage: what the Earnings property at the player's level makes of a coin
/// reward, 100 being the plain amount. Gates, videos, the world boss and the arena pay through it.
/// </summary>
public static class EarningsPercent
{
    /// <summary>The upgrade value of the Earnings row at the player's level (the last saved entry of it); 0 when no row matches.</summary>
    public static int Get()
    {
        int type = (int)PropertyType.Earnings;
        int level = PlayerDataManager.Initial().GetProperty().FindLast(p => p.propertyType == type)?.propertylevel ?? 0;
        return ConfigManager.Initial().ConfigUpgrade.property.Find(p => p.propertyType == type && p.level == level)?.upgradeValue ?? 0;
    }

    /// <summary>A coin amount at the earnings percentage.</summary>
    public static int Apply(int amount) => RewardMath.Scaled(Get(), amount);
}
