namespace MotorBrawl.Framework;

/// <summary>Arena stars inside the player record; written, never read.</summary>
public sealed class ArenaLevelStars
{
    public int stage;
    public int level;
    public int stars;
    public int currentWL;
}

/// <summary>Inside the player record: the arena has been opened.</summary>
public sealed class ArenaCountDownData
{
    public bool arenaOpen;
}
