namespace MotorBrawl.Framework;

/// <summary>The effect, hazard damage and introduction of the map now being fought on.</summary>
public sealed class MapManager : Singleton<MapManager>
{
    // The backgrounds that carry a map effect.
    const string WeightlessMap = "BG_3";
    const string PoisonMap = "BG_5";
    const string WeightlessHazardMap = "BG_6";
    const string NoText = "null";

    MapType mapType = MapType.without;
    int attack;
    string? introduce;

    /// <summary>Takes the map of a stage, activity or world-boss scene. The hazard damage changes only on maps that have a hazard.</summary>
    public void SetMapType(Map map)
    {
        switch (map.mapName)
        {
            case WeightlessMap:
                mapType = MapType.weightlessness;
                break;
            case PoisonMap:
                mapType = MapType.toxicosis;
                attack = map.attack;
                break;
            case WeightlessHazardMap:
                mapType = MapType.weightlessness;
                attack = map.attack;
                break;
            default:
                mapType = MapType.without;
                break;
        }
        introduce = map.mapIntroduce == NoText ? "" : map.mapIntroduce;
    }

    /// <summary>Arena maps have no effect; the hazard damage and text stay.</summary>
    public void SetArenaMapType(string mapName) => mapType = MapType.without;

    public MapType GetMapType() => mapType;

    public int GetAttack() => attack;

    public string? GetIntroduce() => introduce;
}
