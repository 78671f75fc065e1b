using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The home screen's model: the property-upgrade rows, taken once at start-up.</summary>
public sealed class UIHomeModel : ModelBase
{
    public List<Property> property = new();

    public override void Load() => property = ConfigManager.Initial().ConfigUpgrade.property;

    /// <summary>The row of that property and level, or null.</summary>
    public Property? GetProperty(int propertyType, int level) => property.Find(p => p.propertyType == propertyType && p.level == level);

    /// <summary>That row's value in percent, or -1 when there is no such row.</summary>
    public int GetLevelProperty(int propertyType, int level) => GetProperty(propertyType, level)?.upgradeValue ?? -1;
}
