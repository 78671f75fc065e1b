namespace MotorBrawl.Desktop.Tests.Smoke;

/// <summary>A rectangle of the window in pixels from its top-left corner.</summary>
public sealed record PixelBox(int X, int Y, int Width, int Height);

/// <summary>What the smoke run drew and where, written beside its screenshot for the test to check.</summary>
public sealed record SmokeReport(int Width, int Height, int FramesDrawn, PixelBox View, Dictionary<string, PixelBox> Regions);
