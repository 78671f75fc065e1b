namespace MotorBrawl.Engine;

/// <summary>
/// At <see cref="Time"/> seconds into its clip, calls the method <see cref="Method"/> on every
/// component of the playing object: a method taking no argument, or one string
/// (<see cref="Argument"/>, or "" when the cue has none).
/// </summary>
public sealed record AnimCue(float Time, string Method, string? Argument = null);
