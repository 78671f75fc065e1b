namespace MotorBrawl.Framework;

/// <summary>Sums and differences that stop at the ends of their type instead of wrapping round.</summary>
public static class Saturating
{
    public static long Minus(long a, long b)
    {
        long r = unchecked(a - b);
        // Overflow happened when the operands differ in sign and the result's sign is not a's.
        return ((a ^ b) & (a ^ r)) < 0 ? (a < 0 ? long.MinValue : long.MaxValue) : r;
    }

    public static long Plus(long a, long b)
    {
        long r = unchecked(a + b);
        // Overflow happened when both operands have the sign the result lacks.
        return ((a ^ r) & (b ^ r)) < 0 ? (a < 0 ? long.MinValue : long.MaxValue) : r;
    }

    public static int Plus(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
