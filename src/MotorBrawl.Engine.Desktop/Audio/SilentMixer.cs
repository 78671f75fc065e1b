namespace MotorBrawl.Engine.Desktop;

/// <summary>Where sound goes when the machine has no audio device: nowhere, and nothing is kept.</summary>
internal sealed class SilentMixer : IAudioMixer
{
    public void Play(AudioSource source, AudioClip clip, float volume, bool loop, float offset) { }
    public void Stop(AudioSource source, bool finished) { }
    public void SetVolume(AudioSource source, float volume) { }
    public void SetLoop(AudioSource source, bool loop) { }
}
