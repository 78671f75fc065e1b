namespace MotorBrawl.Engine;

/// <summary>
/// Keeps the clock of every playing audio source, on real time (sound goes on while the game clock
/// is stopped), and ends those that reach the end of a clip that does not loop.
/// </summary>
public sealed class AudioSystem : SceneSystem
{
    /// <summary>Sources the list has room for from the start: more than a fight's sounds playing at once.</summary>
    public const int VoiceRoom = 32;

    readonly List<AudioSource> playing = new(VoiceRoom);
    IAudioMixer? mixer;

    /// <summary>A <see cref="RecordingMixer"/> unless the desktop backend set its own; playing sources move to a new mixer.</summary>
    public IAudioMixer Mixer
    {
        get => mixer ??= new RecordingMixer(Scene.Time);
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var old = Mixer;
            if (ReferenceEquals(old, value)) return;
            foreach (var s in playing) old.Stop(s, finished: false);
            mixer = value;
            foreach (var s in playing) value.Play(s, s.Clip!, s.Volume, s.Loop, s.Time);
        }
    }

    /// <summary>The recording mixer headless runs use; null when another mixer is set.</summary>
    public RecordingMixer? Recording => Mixer as RecordingMixer;

    public int PlayingCount => playing.Count;

    internal void Started(AudioSource source)
    {
        if (!playing.Contains(source)) playing.Add(source);
    }

    internal void Stopped(AudioSource source) => playing.Remove(source);

    protected internal override void Animate(float gameDelta, float realDelta)
    {
        long frame = Scene.Time.FrameCount;
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            var s = playing[i];
            if (s.StartedFrame == frame) continue;
            if (!s.Advance(realDelta))
            {
                playing.RemoveAt(i);
                Mixer.Stop(s, finished: true);
            }
        }
    }
}
