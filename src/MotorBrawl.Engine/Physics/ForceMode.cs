namespace MotorBrawl.Engine;

/// <summary>A force acts over the next physics step; an impulse changes the velocity at once (by impulse / mass).</summary>
public enum ForceMode
{
    Force,
    Impulse,
}
