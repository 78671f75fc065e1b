namespace MotorBrawl.Opponents;

/// <summary>The physics layers the game gives a meaning to.</summary>
public static class GameLayers
{
    /// <summary>The coins and material the activity target throws out: they are born inside its trigger.</summary>
    public const int ActivityPickups = 9;

    /// <summary>Ground, air walls and scenery.</summary>
    public const int Scenery = 11;
}
