namespace MotorBrawl.Engine;

/// <summary>Where sound goes when nothing is to be heard or kept: no audio device, or a long headless run.</summary>
public sealed class SilentMixer : IAudioMixer
{
    public void Play(AudioSource source, AudioClip clip, float volume, bool loop, float offset) { }
    public void Stop(AudioSource source, bool finished) { }
    public void SetVolume(AudioSource source, float volume) { }
    public void SetLoop(AudioSource source, bool loop) { }
}
