/*
 * Gathers stateless float and int helpers, many of them thin calls into MathF. The others fix the
 * edge cases: blends clamp t unless named otherwise, and the wrapping functions bring values of
 * either sign into one range. PingPong builds on Repeat, which builds on Clamp.
 */
namespace MotorBrawl.Engine;

/// <summary>Single-precision helpers the game's arithmetic is written against.</summary>
public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Epsilon = 1.401298E-45f;

    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
    public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;
    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// Equal ends would divide by zero, so they give 0. A falling range works too: from 10 to 0,
    /// the value 2 gives -8 / -10 = 0.8.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));
    public static float Abs(float v) => MathF.Abs(v);
    public static int Abs(int v) => Math.Abs(v);
    /// <summary>
    /// Zero counts as positive here, unlike MathF.Sign, which gives 0 for it.
    /// </summary>
    public static float Sign(float v) => v >= 0f ? 1f : -1f;
    public static float Min(float a, float b) => a < b ? a : b;
    public static float Max(float a, float b) => a > b ? a : b;
    public static int Min(int a, int b) => a < b ? a : b;
    public static int Max(int a, int b) => a > b ? a : b;
    public static float Sqrt(float v) => MathF.Sqrt(v);
    public static float Sin(float v) => MathF.Sin(v);
    public static float Cos(float v) => MathF.Cos(v);
    public static float Atan2(float y, float x) => MathF.Atan2(y, x);
    public static float Pow(float v, float p) => MathF.Pow(v, p);

    /// <summary>Float-to-int conversion toward zero, the game's rule for whole amounts.</summary>
    public static int Truncate(float v) => (int)v;

    /// <summary>
    /// Returning the target once it is within reach prevents overshoot: from 0 to 10 in steps of 3
    /// the values are 3, 6, 9, 10.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>Wraps t into [0, length).</summary>
    public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0f, length);

    /// <summary>Bounces t between 0 and length.</summary>
    public static float PingPong(float t, float length)
    {
        // One full bounce is twice the length. With length 3, t = 4 gives 3 - |4 - 3| = 2, on the
        // way back down.
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }

    /// <summary>
    /// The tolerance grows with the larger magnitude, about 1 at a million; near zero the Epsilon
    /// term takes over, so equal zeros still pass the strict comparison.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1E-06f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), Epsilon * 8f);

    /// <summary>Normalises an angle in degrees to [0, 360).</summary>
    public static float NormalizeDegrees(float deg)
    {
        // The remainder keeps the sign of deg: -90 stays -90 and becomes 270 below.
        var r = deg % 360f;
        if (r < 0) r += 360f;
        // A tiny negative angle plus 360 can round to exactly 360, which must come out as 0.
        return r >= 360f ? 0f : r;
    }
}
