using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// How a 3D transform looks to the 2D physics. A body's frame is a position and an angle and is
/// never mirrored; the affine map from an object's local space into that frame carries the
/// object's scale and any mirror (a 180° turn about y).
/// </summary>
internal static class PlanarFrame
{
    /// <summary>Local (x, y) to world (x, y) of a transform.</summary>
    public static Matrix3x2 Affine(Transform t)
    {
        var m = t.LocalToWorld;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    /// <summary>The body angle in radians: the turn of the local up axis, which a mirror leaves alone.</summary>
    public static float Angle(in Matrix3x2 m) => MathF.Atan2(-m.M21, m.M22);

    /// <summary>
    /// The turn in (−π, π] from the frame's angle to <paramref name="angle"/>. A body that has spun
    /// many times has a large angle whose float steps are coarse (a quarter of a milliradian past
    /// 2048): the difference is taken on its sine and cosine, not by subtracting the angles, so the
    /// written turn matches the body's and its shapes are not rebuilt for the rounding.
    /// </summary>
    public static float TurnTo(in Matrix3x2 m, float angle)
    {
        float length = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        if (length == 0f) return Wrap(angle);
        float s = -m.M21 / length, c = m.M22 / length;
        float sa = MathF.Sin(angle), ca = MathF.Cos(angle);
        return MathF.Atan2(sa * c - ca * s, ca * c + sa * s);
    }

    public static bool IsMirrored(in Matrix3x2 m) => m.M11 * m.M22 - m.M12 * m.M21 < 0f;

    /// <summary>Maps an object's local space into the frame of a body at (position, angle).</summary>
    public static Matrix3x2 IntoBody(in Matrix3x2 objectAffine, Vector2 bodyPosition, float bodyAngle)
    {
        // Not Matrix3x2.CreateRotation: it loses a fifth of a milliradian on an angle of a few
        // thousand radians, which a wheel reaches in a long fight; the sine and cosine here are exact.
        float c = MathF.Cos(bodyAngle), s = MathF.Sin(bodyAngle);
        var body = new Matrix3x2(c, s, -s, c, bodyPosition.X, bodyPosition.Y);
        Matrix3x2.Invert(body, out var inverse);
        return objectAffine * inverse;
    }

    // Bodies are written back to transforms every step; these bounds absorb the float noise of
    // that round trip so a collider's shape is only rebuilt when it really moved on its body.
    const float LinearTolerance = 1e-4f;
    const float OffsetTolerance = 1e-4f;

    public static bool Near(in Matrix3x2 a, in Matrix3x2 b) =>
        MathF.Abs(a.M11 - b.M11) <= LinearTolerance && MathF.Abs(a.M12 - b.M12) <= LinearTolerance &&
        MathF.Abs(a.M21 - b.M21) <= LinearTolerance && MathF.Abs(a.M22 - b.M22) <= LinearTolerance &&
        MathF.Abs(a.M31 - b.M31) <= OffsetTolerance && MathF.Abs(a.M32 - b.M32) <= OffsetTolerance;

    public static bool NearPoint(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= OffsetTolerance && MathF.Abs(a.Y - b.Y) <= OffsetTolerance;

    public static bool NearLength(float a, float b) => MathF.Abs(a - b) <= LinearTolerance;

    public static bool IsFinite(in Matrix3x2 m) =>
        float.IsFinite(m.M11) && float.IsFinite(m.M12) && float.IsFinite(m.M21) &&
        float.IsFinite(m.M22) && float.IsFinite(m.M31) && float.IsFinite(m.M32);

    /// <summary>An angle brought into (−π, π].</summary>
    public static float Wrap(float radians)
    {
        radians %= MathF.Tau;
        if (radians > MathF.PI) radians -= MathF.Tau;
        else if (radians <= -MathF.PI) radians += MathF.Tau;
        return radians;
    }
}
