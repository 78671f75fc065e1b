namespace MotorBrawl.Engine;

/// <summary>What a curve gives before its first key or after its last.</summary>
public enum CurveWrap
{
    /// <summary>The end key's value.</summary>
    Clamp,

    /// <summary>The curve again, from its first key.</summary>
    Loop,

    /// <summary>The curve played back and forth.</summary>
    PingPong,
}
