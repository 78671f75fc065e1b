namespace MotorBrawl.Platform;

/// <summary>The days-played counter, saved under "Dimensionality".</summary>
public sealed class GADimensionality
{
    /// <summary>Different local dates on which the game was started, at most 10.</summary>
    public int count;

    /// <summary>The last counted local date as the number yyyyMMdd.</summary>
    public int dimensionalityTime;
}
