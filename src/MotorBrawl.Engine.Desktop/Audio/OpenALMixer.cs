using Microsoft.Xna.Framework.Audio;

namespace MotorBrawl.Engine.Desktop;

/// <summary>
/// Plays each engine audio source through its own OpenAL voice. The engine decides when sounds
/// start, change and end; this only follows. If the device fails part way, sound stops with one
/// log line and the game goes on.
/// </summary>
internal sealed class OpenALMixer : IAudioMixer, IDisposable
{
    sealed class Voice
    {
        public required SoundEffectInstance Instance;
        // A sound picked up part way has an effect of its own, freed with the voice.
        public SoundEffect? OwnEffect;
    }

    readonly ILog log;
    readonly ClipBuffers clips;
    readonly Dictionary<AudioSource, Voice> voices = new();
    bool failed;

    OpenALMixer(ILog log)
    {
        this.log = log;
        clips = new ClipBuffers(log);
    }

    /// <summary>The OpenAL mixer, or a silent one (with one log line) when there is no audio device.</summary>
    public static IAudioMixer Create(ILog log)
    {
        try
        {
            // Making a sound is what opens the device.
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            return new OpenALMixer(log);
        }
        catch (Exception e) when (IsDeviceFailure(e))
        {
            log.Write(LogLevel.Warning, $"no audio device ({e.GetBaseException().Message}); the game runs without sound");
            return new SilentMixer();
        }
    }

    static bool IsDeviceFailure(Exception e) =>
        e is NoAudioHardwareException or InstancePlayLimitException or DllNotFoundException or TypeInitializationException or InvalidOperationException;

    public void Play(AudioSource source, AudioClip clip, float volume, bool loop, float offset)
    {
        Release(source);
        if (failed) return;
        Guard(() =>
        {
            SoundEffect? own = null;
            int startFrame = (int)(offset * clip.SampleRate);
            // Loops start from the top; a one-shot picked up part way plays only what is left of it.
            if (!loop && startFrame > 0) own = clips.Tail(clip, startFrame);
            var effect = own ?? (loop || startFrame <= 0 ? clips.Get(clip) : null);
            if (effect == null) return;
            var instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = volume;
            instance.Play();
            voices[source] = new Voice { Instance = instance, OwnEffect = own };
        });
    }

    public void Stop(AudioSource source, bool finished) => Release(source);

    public void SetVolume(AudioSource source, float volume)
    {
        if (voices.TryGetValue(source, out var v)) Guard(() => v.Instance.Volume = volume);
    }

    public void SetLoop(AudioSource source, bool loop)
    {
        if (voices.TryGetValue(source, out var v)) Guard(() => v.Instance.IsLooped = loop);
    }

    void Release(AudioSource source)
    {
        if (!voices.Remove(source, out var v)) return;
        Guard(() =>
        {
            v.Instance.Stop();
            v.Instance.Dispose();
            v.OwnEffect?.Dispose();
        });
    }

    void Guard(Action action)
    {
        if (failed) return;
        try { action(); }
        catch (Exception e) when (IsDeviceFailure(e))
        {
            failed = true;
            log.Write(LogLevel.Warning, $"the audio device failed ({e.GetBaseException().Message}); the game goes on without sound");
        }
    }

    public void Dispose()
    {
        foreach (var source in voices.Keys.ToArray()) Release(source);
        clips.Dispose();
    }
}
