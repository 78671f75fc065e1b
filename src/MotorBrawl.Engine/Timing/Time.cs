namespace MotorBrawl.Engine;

/// <summary>The current scene's clock, as game code reads it.</summary>
public static class Time
{
    static GameClock Clock => Host.Current.Scene.Time;

    /// <summary>The frame's scaled length; inside a physics tick, the physics step.</summary>
    public static float DeltaTime => Clock.InPhysicsStep ? Clock.FixedDeltaTime : Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    public static float GameTime => (float)Clock.GameTime;
    public static float RealTime => (float)Clock.RealTime;
    public static long FrameCount => Clock.FrameCount;
}
