namespace MotorBrawl.Engine;

public enum AudioEventKind { Play, Stop, End, Volume, Loop }

/// <summary>One change a <see cref="RecordingMixer"/> heard: which source, which clip, at what volume, and when.</summary>
public readonly record struct AudioEvent(
    AudioEventKind Kind,
    string Source,
    string Clip,
    float Volume,
    bool Loop,
    long Frame,
    double RealTime,
    double GameTime);
