namespace MotorBrawl.Engine;

/// <summary>
/// A wheel joint's spring: frequency in hertz, damping ratio (0 none, 1 critical) and the angle in
/// degrees of the axis the wheel travels along, counter-clockwise from the car's right (90: up;
/// mirrored with the car).
/// </summary>
public struct WheelSuspension
{
    public float Frequency;
    public float DampingRatio;
    public float Angle;

    public WheelSuspension(float frequency, float dampingRatio, float angle)
    {
        Frequency = frequency;
        DampingRatio = dampingRatio;
        Angle = angle;
    }
}
