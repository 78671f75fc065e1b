namespace MotorBrawl.Arena;

/// <summary>Where the arena's pictures are.</summary>
public static class ArenaArt
{
    public const string Folder = "UI/icon/Arena";
}
