using Microsoft.Xna.Framework.Audio;

namespace MotorBrawl.Engine.Desktop;

/// <summary>
/// Plays each engine audio source through its own OpenAL voice. The engine decides when sounds
/// start, change and end; this only follows. If the device fails part way, sound stops with one
/// log line and the game goes on. The bytes the sound library allocates inside its own calls are
/// counted apart (<see cref="LibraryAllocatedBytes"/>), as the physics bridge counts its library's.
/// </summary>
internal sealed class OpenALMixer : IAudioMixer, IDisposable
{
    /// <summary>A playing voice: its instance and the effect it plays, the voice's own when it was picked up part way (freed with it).</summary>
    readonly record struct Voice(SoundEffectInstance Instance, SoundEffect Effect, bool Own);

    readonly ILog log;
    readonly ClipBuffers clips;
    readonly Dictionary<AudioSource, Voice> voices = new(AudioSystem.VoiceRoom);
    // Stopped instances of each clip, played again by the next source that plays it: a gun that
    // fires every half second makes no new instance each shot. At most as many as ever sounded at once.
    readonly Dictionary<SoundEffect, Stack<SoundEffectInstance>> idle = new();
    bool failed;

    /// <summary>
    /// Bytes allocated on the calling thread inside the sound library's calls (making, playing,
    /// setting and stopping its instances and effects): its own, not the mixer's. Its stop now and
    /// then allocates 80 bytes, in frames that differ from run to run.
    /// </summary>
    public long LibraryAllocatedBytes => library.Total;

    readonly LibraryBytes library = new();

    /// <summary>Instances of a clip made the first time it plays, so a clip sounding up to three times at once makes none mid-fight.</summary>
    const int SpareInstances = 3;

    /// <summary>Room in a clip's stack of stopped instances before it grows.</summary>
    const int IdleRoom = 8;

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
        try
        {
            SoundEffect? own = null;
            int startFrame = (int)(offset * clip.SampleRate);
            // Loops start from the top; a one-shot picked up part way plays only what is left of it.
            if (!loop && startFrame > 0) own = clips.Tail(clip, startFrame);
            var effect = own ?? (loop || startFrame <= 0 ? clips.Get(clip) : null);
            if (effect == null) return;
            var stopped = own == null ? Idle(effect) : null;
            long before = LibraryBytes.Mark();
            var instance = stopped != null && stopped.TryPop(out var again) ? again : effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = volume;
            instance.Play();
            library.CountSince(before);
            voices[source] = new Voice(instance, effect, own != null);
        }
        catch (Exception e) when (IsDeviceFailure(e))
        {
            Fail(e);
        }
    }

    public void Stop(AudioSource source, bool finished) => Release(source);

    public void SetVolume(AudioSource source, float volume)
    {
        if (failed || !voices.TryGetValue(source, out var v)) return;
        long before = LibraryBytes.Mark();
        try { v.Instance.Volume = volume; }
        catch (Exception e) when (IsDeviceFailure(e)) { Fail(e); }
        library.CountSince(before);
    }

    public void SetLoop(AudioSource source, bool loop)
    {
        if (failed || !voices.TryGetValue(source, out var v)) return;
        long before = LibraryBytes.Mark();
        try { v.Instance.IsLooped = loop; }
        catch (Exception e) when (IsDeviceFailure(e)) { Fail(e); }
        library.CountSince(before);
    }

    /// <summary>Stops the source's voice; an instance of a shared clip waits to be played again, one of its own effect is freed with it.</summary>
    void Release(AudioSource source)
    {
        if (!voices.Remove(source, out var v) || failed) return;
        long before = LibraryBytes.Mark();
        try
        {
            v.Instance.Stop();
            if (v.Own)
            {
                v.Instance.Dispose();
                v.Effect.Dispose();
                return;
            }
        }
        catch (Exception e) when (IsDeviceFailure(e))
        {
            Fail(e);
            return;
        }
        finally
        {
            library.CountSince(before);
        }
        Idle(v.Effect).Push(v.Instance);
    }

    /// <summary>The clip's stopped instances, made with its spares the first time the clip plays.</summary>
    Stack<SoundEffectInstance> Idle(SoundEffect effect)
    {
        if (idle.TryGetValue(effect, out var kept)) return kept;
        idle[effect] = kept = new Stack<SoundEffectInstance>(IdleRoom);
        long before = LibraryBytes.Mark();
        for (int i = 0; i < SpareInstances; i++) kept.Push(effect.CreateInstance());
        library.CountSince(before);
        return kept;
    }

    void Fail(Exception e)
    {
        failed = true;
        log.Write(LogLevel.Warning, $"the audio device failed ({e.GetBaseException().Message}); the game goes on without sound");
    }

    public void Dispose()
    {
        foreach (var source in voices.Keys.ToArray()) Release(source);
        foreach (var kept in idle.Values)
            foreach (var instance in kept) instance.Dispose();
        idle.Clear();
        clips.Dispose();
    }
}
