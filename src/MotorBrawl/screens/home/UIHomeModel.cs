namespace MotorBrawl;

/// <summary>The home screen's model: the property-upgrade rows, taken once at start-up.</summary>
public sealed class UIHomeModel : ModelBase
{
    public List<Property> property = new();

    public override void Load() => property = ConfigManager.Initial().ConfigUpgrade.property;
}
