namespace MotorBrawl.Engine.Desktop;

/// <summary>The window's pixels at one moment: RGBA bytes, rows from the top.</summary>
public sealed record ScreenCapture(int Width, int Height, byte[] Rgba);
