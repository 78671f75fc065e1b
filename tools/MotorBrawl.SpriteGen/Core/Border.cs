namespace MotorBrawl.SpriteGen;

/// <summary>A 9-slice border in pixels, in the engine's order: left, bottom, right, top.</summary>
public readonly record struct Border(int Left, int Bottom, int Right, int Top)
{
    public static Border All(int n) => new(n, n, n, n);
    public static Border Sides(int horizontal, int vertical) => new(horizontal, vertical, horizontal, vertical);
    public override string ToString() => $"[{Left},{Bottom},{Right},{Top}]";
}
