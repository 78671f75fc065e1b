using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// A packaged image. The headless build knows only its size, pivot and pixels per unit; the desktop
/// backend loads its pixels from <see cref="SourcePath"/> once.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(string name, int width, int height, string? sourcePath = null)
    {
        Name = name;
        Width = width;
        Height = height;
        SourcePath = sourcePath;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public string? SourcePath { get; }

    /// <summary>Pivot as a fraction of the size, (0.5, 0.5) the centre.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    /// <summary>9-slice borders in pixels: left, bottom, right, top; zero for none.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => $"Sprite {Name} {Width}x{Height}";
}
