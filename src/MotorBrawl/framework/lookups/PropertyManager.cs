namespace MotorBrawl.Framework;

/// <summary>The levels of the player's four properties, read from the loaded player's own list.</summary>
public sealed class PropertyManager : Singleton<PropertyManager>
{
    List<PlayerProperty> properties = new();

    /// <summary>Takes the very list of the loaded player data, so later changes show here.</summary>
    public void Init() => properties = PlayerDataManager.Initial().GetProperty();

    /// <summary>The level of the first entry of that type; -1 when none.</summary>
    public int GetPropertyLevel(int type) => properties.Find(p => p.propertyType == type)?.propertylevel ?? -1;

    /// <summary>One level up of that property.</summary>
    public void ElevateProperty(int type)
    {
        int entries = properties.Count(p => p.propertyType == type);
        for (int i = 0; i < entries; i++) PlayerDataManager.Initial().SetProperty(type, 1);
    }
}
