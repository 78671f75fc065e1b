namespace MotorBrawl.Engine;

/// <summary>The current host's game view, as game code reads it.</summary>
public static class Screen
{
    public static ScreenState State => Host.Current.Scene.System<InputSystem>().Screen;

    /// <summary>Width of the game view in pixels.</summary>
    public static int Width => State.Width;

    /// <summary>Height of the game view in pixels.</summary>
    public static int Height => State.Height;
}
