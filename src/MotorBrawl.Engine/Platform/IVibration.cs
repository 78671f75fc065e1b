namespace MotorBrawl.Engine;

/// <summary>The device's vibrator: a pattern of off/on milliseconds, played once (repeat −1) or repeated from an index.</summary>
public interface IVibration
{
    void PlayVibrate(long[] pattern, int repeat);
}

/// <summary>The desktop cannot vibrate.</summary>
public sealed class NoVibration : IVibration
{
    public void PlayVibrate(long[] pattern, int repeat) { }
}

/// <summary>The test form: keeps a copy of every pattern played.</summary>
public sealed class RecordingVibration : IVibration
{
    public List<(long[] Pattern, int Repeat)> Played { get; } = new();

    public void PlayVibrate(long[] pattern, int repeat) => Played.Add((pattern.ToArray(), repeat));
}
