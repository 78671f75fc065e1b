namespace MotorBrawl.Engine;

/// <summary>The headless mixer: notes every play, stop, end and change so tests can read what sounded.</summary>
public sealed class RecordingMixer : IAudioMixer
{
    readonly GameClock clock;
    readonly List<AudioEvent> events = new();
    readonly Dictionary<AudioSource, AudioEvent> sounding = new();

    public RecordingMixer(GameClock clock) => this.clock = clock;

    /// <summary>Everything heard, in order.</summary>
    public IReadOnlyList<AudioEvent> Events => events;

    /// <summary>What sounds now: one entry per playing source with its clip, current volume and loop flag.</summary>
    public IReadOnlyCollection<AudioEvent> Sounding => sounding.Values;

    public IEnumerable<AudioEvent> PlaysOf(string clip) =>
        events.Where(e => e.Kind == AudioEventKind.Play && e.Clip == clip);

    public bool IsSounding(string clip) => sounding.Values.Any(e => e.Clip == clip);

    /// <summary>Forgets the events heard so far (what sounds now stays known).</summary>
    public void Clear() => events.Clear();

    public void Play(AudioSource source, AudioClip clip, float volume, bool loop, float offset)
    {
        var e = Note(AudioEventKind.Play, source, clip.Name, volume, loop);
        sounding[source] = e;
    }

    public void Stop(AudioSource source, bool finished)
    {
        if (!sounding.Remove(source, out var last)) return;
        Note(finished ? AudioEventKind.End : AudioEventKind.Stop, source, last.Clip, last.Volume, last.Loop);
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (!sounding.TryGetValue(source, out var last)) return;
        sounding[source] = Note(AudioEventKind.Volume, source, last.Clip, volume, last.Loop);
    }

    public void SetLoop(AudioSource source, bool loop)
    {
        if (!sounding.TryGetValue(source, out var last)) return;
        sounding[source] = Note(AudioEventKind.Loop, source, last.Clip, last.Volume, loop);
    }

    AudioEvent Note(AudioEventKind kind, AudioSource source, string clip, float volume, bool loop)
    {
        var e = new AudioEvent(kind, source.SceneObject?.Path ?? "(no object)", clip, volume, loop, clock.FrameCount, clock.RealTime, clock.GameTime);
        events.Add(e);
        return e;
    }
}
