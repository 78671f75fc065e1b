namespace MotorBrawl.Engine;

/// <summary>
/// A wheel joint's motor. <see cref="MotorSpeed"/> is in degrees per second in the world's sense:
/// a negative speed rolls the wheel, and so the car, toward −x, whichever way the car faces.
/// </summary>
public struct WheelMotor
{
    public float MotorSpeed;
    public float MaxMotorTorque;

    public WheelMotor(float motorSpeed, float maxMotorTorque)
    {
        MotorSpeed = motorSpeed;
        MaxMotorTorque = maxMotorTorque;
    }

    /// <summary>
    /// The one conversion of motor speeds for Aether: radians per second of the wheel against its
    /// car, counter-clockwise. A wheel that turns counter-clockwise on the ground rolls toward −x,
    /// so the world's negative speed becomes Aether's positive one. Bodies are never mirrored, so a
    /// car turned 180° about y needs no other sign.
    /// </summary>
    internal static float ToAether(float degreesPerSecond) => -degreesPerSecond * Mathf.Deg2Rad;
}
