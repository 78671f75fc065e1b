using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Battle;

public abstract partial class PlayerCar
{
    /// <summary>Ramp time gained per frame, whatever the frame time.</summary>
    public const float RampStep = 0.02f;
    public const float LeftFactor = 1200f;
    public const float RightFactor = 1000f;
    /// <summary>The motors stop ramping once past this many times the speed.</summary>
    public const float LimitPerSpeed = 125f;

    /// <summary>Where the ramp time stops; the two-wheeler's never does.</summary>
    protected virtual float RampCap => float.PositiveInfinity;

    protected override void OnFrame()
    {
        if (!CombatHub.IsArena) Move();
    }

    /// <summary>One frame of swipe driving.</summary>
    public virtual void Move()
    {
        ReadSwipe();
        if (!isGesture) return;
        Drive();
    }

    /// <summary>A lift over the UI clears the direction; a swipe over it sets it. Held keys count as over the UI.</summary>
    protected void ReadSwipe()
    {
        var swipe = Input.Swipe;
        if (!swipe.OverUI) return;
        if (swipe.Phase == SwipePhase.Released) (iSLeft, iSRight) = (false, false);
        else if (swipe.Phase == SwipePhase.Moving) OnTouchEnd(swipe);
    }

    /// <summary>The ramp toward the held direction, with a push while grounded, then the motors applied.</summary>
    protected void Drive()
    {
        float limit = LimitPerSpeed * speed;
        if (iSLeft)
        {
            t_left = MathF.Min(t_left + RampStep, RampCap);
            t_right = 0f;
            if (jmLeft.MotorSpeed > -limit)
            {
                SetMotors(-LeftFactor * Ramp(t_left));
                Push(-1f);
            }
        }
        else if (iSRight)
        {
            t_right = MathF.Min(t_right + RampStep, RampCap);
            t_left = 0f;
            if (jmLeft.MotorSpeed < limit)
            {
                SetMotors(RightFactor * Ramp(t_right));
                Push(1f);
            }
        }
        else
        {
            SetMotors(0f);
            t_left = t_right = 0f;
        }
        ApplyMotors();
    }

    static float Ramp(float t)
    {
        float u = t - 1f;
        return u * u * u * u * u + 1f;
    }

    void Push(float sign)
    {
        if (wheel == null || !wheel.isConnectGround || rig == null) return;
        rig.AddForce(new Vector2(sign * (1f + speedOffset / 10f), 0f), ForceMode.Impulse);
    }

    /// <summary>The driven wheels' joints.</summary>
    protected virtual IEnumerable<WheelJoint> Wheels()
    {
        if (leftWhell != null) yield return leftWhell;
        if (rightWhell != null) yield return rightWhell;
    }

    protected virtual void CopyMotors()
    {
        if (leftWhell != null) jmLeft = leftWhell.Motor;
        if (rightWhell != null) jmRight = rightWhell.Motor;
    }

    protected virtual void SetMotors(float motorSpeed)
    {
        jmLeft.MotorSpeed = motorSpeed;
        jmRight.MotorSpeed = motorSpeed;
    }

    protected virtual void ApplyMotors()
    {
        if (leftWhell != null) leftWhell.Motor = jmLeft;
        if (rightWhell != null) rightWhell.Motor = jmRight;
    }
}
