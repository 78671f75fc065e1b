namespace MotorBrawl.Framework;

/// <summary>The current stage gate and the battle maps, from the stage table taken at start-up.</summary>
public sealed class CheckPointManager : Singleton<CheckPointManager>
{
    CheckConfig config = new();

    public void Init() => config = ConfigManager.Initial().ConfigCheck;

    /// <summary>The gate row of the saved gate number; null when none.</summary>
    public CheckPoin? GetCheckPoin()
    {
        int gateNumber = PlayerDataManager.Initial().GetNumber();
        return config.checkPoin.Find(c => c.id == gateNumber);
    }

    /// <summary>The map of the current gate; null when the gate or its map has no row.</summary>
    public Map? GetMap() => GetCheckPoin() is { } gate ? GetMap(gate.map) : null;

    public Map? GetMap(int mapId) => config.map.Find(m => m.id == mapId);
}
