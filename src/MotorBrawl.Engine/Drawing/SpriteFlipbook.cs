namespace MotorBrawl.Engine;

/// <summary>
/// A sprite animation effect: shows <see cref="Frames"/> one after another on the world sprite of
/// its object, <see cref="FramesPerSecond"/> a second of game time, once or in a loop.
/// </summary>
public sealed class SpriteFlipbook : Component
{
    public const float DefaultFramesPerSecond = 12f;

    // Sums of frame times land a hair either side of a frame's start.
    const float FrameTolerance = 1e-4f;

    float clock;
    bool warned;

    public Sprite[] Frames { get; set; } = [];
    public float FramesPerSecond { get; set; } = DefaultFramesPerSecond;
    public bool Loop { get; set; } = true;

    /// <summary>Starts from the first frame whenever the object comes into play.</summary>
    public bool PlayOnEnable { get; set; } = true;

    public bool IsPlaying { get; private set; }
    public int FrameIndex { get; private set; }

    public void Play()
    {
        clock = 0f;
        FrameIndex = 0;
        IsPlaying = Frames.Length > 0;
        Show();
    }

    /// <summary>Stops on the frame it shows.</summary>
    public void Stop() => IsPlaying = false;

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnFrame()
    {
        if (!IsPlaying || !(FramesPerSecond > 0f)) return;
        clock += Scene!.Time.DeltaTime;
        int index = (int)(clock * FramesPerSecond + FrameTolerance);
        if (index >= Frames.Length)
        {
            if (Loop)
            {
                clock %= Frames.Length / FramesPerSecond;
                index = Math.Min((int)(clock * FramesPerSecond + FrameTolerance), Frames.Length - 1);
            }
            else
            {
                index = Frames.Length - 1;
                IsPlaying = false;
            }
        }
        if (index == FrameIndex) return;
        FrameIndex = index;
        Show();
    }

    void Show()
    {
        if (Frames.Length == 0) return;
        var target = GetComponent<WorldSprite>();
        if (target != null)
        {
            target.Sprite = Frames[FrameIndex];
            return;
        }
        if (warned) return;
        warned = true;
        Log.Warning($"{SceneObject.Path}: a sprite animation needs a world sprite on its object");
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var s = (SpriteFlipbook)source;
        Frames = s.Frames;
        FramesPerSecond = s.FramesPerSecond;
        Loop = s.Loop;
        PlayOnEnable = s.PlayOnEnable;
    }
}
