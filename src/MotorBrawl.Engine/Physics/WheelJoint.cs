using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace MotorBrawl.Engine;

/// <summary>
/// A wheel on a car: sits on the wheel object (with its own rigid body), connected to the car's
/// body. The wheel turns freely, rides a spring along the suspension axis, and with the motor on
/// is driven at <see cref="WheelMotor.MotorSpeed"/> up to its maximum torque.
/// </summary>
public sealed class WheelJoint : PhysicsJoint
{
    public const float DefaultMaxMotorTorque = 10000f;
    public const float DefaultFrequency = 2f;
    public const float DefaultDampingRatio = 0.7f;
    public const float DefaultAngle = 90f;

    /// <summary>
    /// Frequencies at or below 0 become this: Aether drops the spring entirely at 0, letting the
    /// wheel slide off along its axis, which no car set-up means.
    /// </summary>
    public const float MinSuspensionFrequency = 0.1f;

    bool useMotor;
    WheelMotor motor = new(0f, DefaultMaxMotorTorque);
    WheelSuspension suspension = new(DefaultFrequency, DefaultDampingRatio, DefaultAngle);

    public bool UseMotor
    {
        get => useMotor;
        set
        {
            useMotor = value;
            if (Built is nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint j) j.MotorEnabled = value;
        }
    }

    /// <summary>A copy; change it and set it back.</summary>
    public WheelMotor Motor
    {
        get => motor;
        set
        {
            if (!PhysicsInput.Finite(this, "motor speed", value.MotorSpeed) ||
                !PhysicsInput.NotNegative(this, "maximum motor torque", value.MaxMotorTorque)) return;
            motor = value;
            if (Built is nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint j) ApplyMotor(j);
        }
    }

    /// <summary>A copy; change it and set it back. A frequency at or below 0 reads back as <see cref="MinSuspensionFrequency"/>.</summary>
    public WheelSuspension Suspension
    {
        get => suspension;
        set
        {
            if (!PhysicsInput.Finite(this, "suspension frequency", value.Frequency) ||
                !PhysicsInput.NotNegative(this, "suspension damping ratio", value.DampingRatio) ||
                !PhysicsInput.Finite(this, "suspension angle", value.Angle)) return;
            if (value.Frequency <= 0f) value.Frequency = MinSuspensionFrequency;
            bool turned = value.Angle != suspension.Angle;
            suspension = value;
            if (Built is nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint j) ApplySuspension(j, turned);
        }
    }

    internal override Joint Create(Body a, Body b, AVector2 localAnchorA, AVector2 localAnchorB)
    {
        var j = new nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint(a, b, b.Position, new AVector2(0f, 1f), true)
        {
            LocalAnchorA = localAnchorA,
            LocalAnchorB = localAnchorB,
            CollideConnected = false,
        };
        ApplyMotor(j);
        ApplySuspension(j, true);
        return j;
    }

    void ApplyMotor(nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint j)
    {
        j.MotorEnabled = useMotor;
        j.MotorSpeed = WheelMotor.ToAether(motor.MotorSpeed);
        j.MaxMotorTorque = motor.MaxMotorTorque;
        j.BodyB.Awake = true;
    }

    void ApplySuspension(nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint j, bool axisChanged)
    {
        j.Frequency = suspension.Frequency;
        j.DampingRatio = suspension.DampingRatio;
        if (!axisChanged) return;
        // The axis lives in the car body's frame; a mirrored car mirrors it as it does its shapes.
        float radians = suspension.Angle * Mathf.Deg2Rad;
        var local = new AVector2(BuiltMirrored ? -MathF.Cos(radians) : MathF.Cos(radians), MathF.Sin(radians));
        j.Axis = j.BodyA.GetWorldVector(local);
    }

    private protected override void SetConnectedAnchor(Joint joint, AVector2 localAnchorA) =>
        ((nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint)joint).LocalAnchorA = localAnchorA;

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var s = (WheelJoint)source;
        CopyJointSettings(s, map);
        useMotor = s.useMotor;
        motor = s.motor;
        suspension = s.suspension;
    }
}
