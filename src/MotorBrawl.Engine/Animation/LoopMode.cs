namespace MotorBrawl.Engine;

/// <summary>What a repeating value animation does at the end of each cycle.</summary>
public enum LoopMode
{
    /// <summary>Jump back to the start and play forward again.</summary>
    Restart,

    /// <summary>Play backward to the start, then forward again, and so on.</summary>
    Yoyo,
}
