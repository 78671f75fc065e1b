namespace MotorBrawl.Framework;

/// <summary>Display names of arena opponents.</summary>
public sealed class ArenaEnemyNameConfig
{
    public List<ArenaName> arenaName = new();
}

public sealed class ArenaName
{
    public int id;
    public string? name;
}
