namespace MotorBrawl.Engine;

/// <summary>
/// Plays one clip at a time on its object, at a volume from 0 to 1, once or in a loop. Any number
/// of sources may play at once. A source stops when it is disabled, deactivated or destroyed, and
/// when it is given another clip.
/// </summary>
public sealed class AudioSource : Component
{
    // Sums of frame times land a hair either side of a clip's end.
    const double TimeTolerance = 1e-6;

    AudioClip? clip;
    float volume = 1f;
    bool loop;
    double position;

    internal long StartedFrame;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            Stop();
            clip = value;
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == volume) return;
            volume = v;
            if (IsPlaying) System!.Mixer.SetVolume(this, v);
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            if (loop == value) return;
            loop = value;
            if (IsPlaying) System!.Mixer.SetLoop(this, value);
        }
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip (within the current pass when it loops).</summary>
    public float Time => (float)position;

    AudioSystem? System => Scene?.System<AudioSystem>();

    /// <summary>Plays the clip from its start, also when it is already playing. Without a clip nothing sounds.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"{SceneObject?.Path}: an audio source cannot play while inactive");
            return;
        }
        if (clip == null) return;
        var system = System!;
        position = 0;
        IsPlaying = true;
        StartedFrame = Scene!.Time.FrameCount;
        system.Started(this);
        system.Mixer.Play(this, clip, volume, loop, 0f);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        position = 0;
        var system = Scene?.FindSystem<AudioSystem>();
        if (system == null) return;
        system.Stopped(this);
        system.Mixer.Stop(this, finished: false);
    }

    /// <summary>Moves the clock on; false when a clip that does not loop has reached its end.</summary>
    internal bool Advance(float seconds)
    {
        if (!IsPlaying) return false;
        double length = clip!.Length;
        position += seconds;
        if (position < length - TimeTolerance) return true;
        if (loop && length > 0)
        {
            position %= length;
            return true;
        }
        position = 0;
        IsPlaying = false;
        return false;
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var s = (AudioSource)source;
        clip = s.clip;
        volume = s.volume;
        loop = s.loop;
    }
}
