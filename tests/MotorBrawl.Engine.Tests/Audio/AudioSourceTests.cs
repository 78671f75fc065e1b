/*
 * Drives audio sources through a headless host and checks what they report about themselves and
 * what the recording mixer logged. Each test makes its TestHost first, builds sources with the two
 * helpers, then steps frames of a sixtieth of a second, so clip ends fall on exact frame numbers.
 * The mixer keeps both a running event list and the set now sounding.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.Audio;

public class AudioSourceTests
{
    // One second of silence at 100 frames a second is enough to time a clip.
    static AudioClip Clip(string name, float seconds) => new(name, 1, 100, new short[(int)(seconds * 100)]);

    /// <summary>
    /// Hangs the source under a fresh "Audio" root, which is why the mixer reports it as "Audio/"
    /// plus the name.
    /// </summary>
    static AudioSource Source(string name, AudioClip? clip, float volume = 1f, bool loop = false)
    {
        var s = new SceneObject("Audio").AddChild(name).AddComponent<AudioSource>();
        s.Clip = clip;
        s.Volume = volume;
        s.Loop = loop;
        return s;
    }

    [Fact]
    public void TheRecordingMixerHearsPlaysVolumesStopsAndEnds()
    {
        using var t = new TestHost();
        var mixer = t.Scene.System<AudioSystem>().Recording!;
        var music = Source("BackgroundMusic", Clip("Background", 2f), 0.2f, loop: true);
        var boom = Source("ExplodeSound", Clip("Explode", 0.5f), 0.3f);

        music.Play();
        boom.Play();
        Assert.True(music.IsPlaying && boom.IsPlaying);
        Assert.Equal(2, mixer.Sounding.Count);
        t.Frames(30);
        Assert.False(boom.IsPlaying);
        music.Volume = 0.6f;
        t.Frames(120); // past the music's end: it loops
        Assert.True(music.IsPlaying);
        // 150 frames are 2.5 seconds; less one pass of the 2 second clip, 0.5 is left.
        Assert.Equal(0.5f, music.Time, 1e-3f);
        music.Stop();

        // Volumes set before Play leave no event of their own, and neither does the loop wrapping
        // round. The half-second clip ends at frame 30.
        Assert.Equal(
            [
                (AudioEventKind.Play, "Audio/BackgroundMusic", "Background", 0.2f, 0L),
                (AudioEventKind.Play, "Audio/ExplodeSound", "Explode", 0.3f, 0L),
                (AudioEventKind.End, "Audio/ExplodeSound", "Explode", 0.3f, 30L),
                (AudioEventKind.Volume, "Audio/BackgroundMusic", "Background", 0.6f, 30L),
                (AudioEventKind.Stop, "Audio/BackgroundMusic", "Background", 0.6f, 150L),
            ],
            mixer.Events.Select(e => (e.Kind, e.Source, e.Clip, e.Volume, e.Frame)));
        Assert.Empty(mixer.Sounding);
    }

    [Fact]
    public void PlayRestarts_ANewClipOrDisablingStops_NoClipPlaysNothing()
    {
        using var t = new TestHost();
        var mixer = t.Scene.System<AudioSystem>().Recording!;
        var saw = Source("PlayerFrontSound", Clip("ATK_50001", 1f));
        saw.Play();
        t.Frames(20);
        saw.Play();
        Assert.Equal(0f, saw.Time);
        Assert.Equal(2, mixer.PlaysOf("ATK_50001").Count());

        saw.Clip = Clip("ATK_50004", 1f);
        Assert.False(saw.IsPlaying);
        saw.Play();
        saw.SceneObject.SetActive(false);
        Assert.False(saw.IsPlaying);
        Assert.Empty(mixer.Sounding);

        var empty = Source("Buy", null);
        empty.Play();
        Assert.False(empty.IsPlaying);
        // Two plays of the first clip and one of the second; the source without a clip adds none.
        Assert.Equal(3, mixer.Events.Count(e => e.Kind == AudioEventKind.Play));
    }

    [Fact]
    public void SoundGoesOnWhileTheGameClockIsStopped_VolumeStaysWithinZeroAndOne()
    {
        using var t = new TestHost();
        var jingle = Source("VictorySound", Clip("Victory", 1f), 3f);
        Assert.Equal(1f, jingle.Volume);
        jingle.Volume = -1f;
        Assert.Equal(0f, jingle.Volume);
        jingle.Play();
        // With game time frozen, 60 frames still use up the one second clip, so playback must
        // follow real time.
        t.Host.Time.TimeScale = 0f;
        t.Frames(60);
        Assert.False(jingle.IsPlaying);
    }
}
