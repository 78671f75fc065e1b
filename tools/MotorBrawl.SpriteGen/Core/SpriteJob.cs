namespace MotorBrawl.SpriteGen;

/// <summary>One sprite to draw: where it goes, its pixel size, what it shows, and how to draw it.</summary>
public sealed record SpriteJob(string Folder, string Name, int Width, int Height, string Description, Action<Art> Draw)
{
    public Border? Border { get; init; }
    /// <summary>Pivot as fractions of the size, from the bottom-left; null keeps the engine's centre.</summary>
    public (float X, float Y)? Pivot { get; init; }
    /// <summary>Size of the drawing box the drawing works in; null means the sprite's own pixels.</summary>
    public (float W, float H)? Box { get; init; }
    /// <summary>Pixels per world unit; world pictures as big as a battlefield are drawn coarser.</summary>
    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;
    public const float DefaultPixelsPerUnit = 100f;
    /// <summary>The family that drew it, for the manifest.</summary>
    public string Family { get; init; } = "";
}
