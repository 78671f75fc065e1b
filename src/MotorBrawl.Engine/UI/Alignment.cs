using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>Nine points of a rectangle: where text sits in a label, where children gather in a layout.</summary>
public enum Alignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public static class Alignments
{
    /// <summary>The alignment as fractions of a rectangle: (0, 0) bottom-left, (1, 1) top-right.</summary>
    public static Vector2 Fraction(Alignment a)
    {
        int i = (int)a;
        return new Vector2(i % 3 * 0.5f, 1f - i / 3 * 0.5f);
    }
}
