namespace MotorBrawl.Engine;

/// <summary>
/// Where audio sources sound. The engine keeps the truth (what plays, from where, until when) and
/// tells the mixer every change as it happens; the desktop backend plays through OpenAL, headless
/// runs use a <see cref="RecordingMixer"/>.
/// </summary>
public interface IAudioMixer
{
    /// <summary><paramref name="source"/> starts <paramref name="clip"/> at <paramref name="offset"/> seconds (a playing one restarts).</summary>
    void Play(AudioSource source, AudioClip clip, float volume, bool loop, float offset);

    /// <summary><paramref name="source"/> falls silent: stopped, or <paramref name="finished"/> playing its clip to the end.</summary>
    void Stop(AudioSource source, bool finished);

    void SetVolume(AudioSource source, float volume);

    void SetLoop(AudioSource source, bool loop);
}
