using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// Euler angles in degrees, applied z first, then x, then y: the convention the game's
/// templates and code use (a car facing left is simply y = 180).
/// </summary>
public static class Rotations
{
    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Mathf.Deg2Rad, degrees.X * Mathf.Deg2Rad, degrees.Z * Mathf.Deg2Rad);

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>Euler angles of a rotation, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x, y, z;
        if (MathF.Abs(sinX) < 0.999999f)
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * (q.X * q.Z + q.W * q.Y), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        else
        {
            // Looking straight up or down: fold the roll into y.
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            y = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            z = 0f;
        }
        return new Vector3(Clean(x), Clean(y), Clean(z));
    }

    static float Clean(float radians)
    {
        var deg = Mathf.NormalizeDegrees(radians * Mathf.Rad2Deg);
        var rounded = MathF.Round(deg);
        // Keep whole angles whole: 179.99998 reads back as 180.
        if (MathF.Abs(deg - rounded) < 1e-3f) deg = rounded >= 360f ? 0f : rounded;
        return deg;
    }

    /// <summary>Rotation about z by the given degrees (the only turn 2D code needs).</summary>
    public static Quaternion AboutZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Mathf.Deg2Rad);
}
