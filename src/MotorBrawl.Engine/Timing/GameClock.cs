namespace MotorBrawl.Engine;

/// <summary>The scene's clocks: scaled game time and unscaled real time, advanced one fixed frame at a time.</summary>
public sealed class GameClock
{
    /// <summary>One frame and one physics step: 1/60 s.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>The same length in double precision, which the clocks add up so they never drift.</summary>
    public const double FrameSecondsExact = 1.0 / 60.0;

    /// <summary>The physics accumulator counts millionths of a step, so steps never drift.</summary>
    internal const long StepUnits = 1_000_000;

    float timeScale = 1f;

    /// <summary>Scale of game time against real time; 0 stops physics, game-time waits, tweens and animators.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f || value > 100f)
            {
                Log.Error($"time scale {value} refused; it stays {timeScale}");
                return;
            }
            timeScale = value;
        }
    }

    /// <summary>Seconds of game time since the start (scaled).</summary>
    public double GameTime { get; internal set; }

    /// <summary>Seconds of real time since the start.</summary>
    public double RealTime { get; internal set; }

    /// <summary>Scaled length of the current frame.</summary>
    public float DeltaTime { get; internal set; }

    public float UnscaledDeltaTime => FrameSeconds;

    /// <summary>Length of one physics step of game time.</summary>
    public float FixedDeltaTime => FrameSeconds;

    /// <summary>Game time at the start of the current physics step (advances by whole steps).</summary>
    public double PhysicsTime { get; internal set; }

    public long FrameCount { get; internal set; }
    public long PhysicsStepCount { get; internal set; }

    /// <summary>True while components' physics ticks and the world step run.</summary>
    public bool InPhysicsStep { get; internal set; }

    internal long Accumulator { get; set; }

    internal long UnitsThisFrame() => (long)Math.Round(timeScale * (double)StepUnits);
}
