using MotorBrawl.Engine;

namespace MotorBrawl.Bench;

/// <summary>
/// A battle's wheel motors, recorded after each of its frames and played back, frame by frame, on
/// its bare copy. The game sets every motor each frame, and each set wakes the car; a copy left to
/// itself coasts on the motors it was copied with and falls asleep, as it did through the first ten
/// seconds, copied before the opponent drove off, while the fight's cars drove and met.
/// </summary>
public sealed class WheelDrive
{
    readonly (WheelJoint Battle, WheelJoint Bare)[] wheels;
    readonly WheelMotor[] motors;
    int recorded;

    public WheelDrive(IEnumerable<(WheelJoint Battle, WheelJoint Bare)> wheels, int frames)
    {
        this.wheels = wheels.ToArray();
        motors = new WheelMotor[this.wheels.Length * frames];
    }

    /// <summary>The battle's motors as they stand after its latest frame.</summary>
    public void Record()
    {
        int at = recorded++ * wheels.Length;
        for (int i = 0; i < wheels.Length; i++) motors[at + i] = wheels[i].Battle.Motor;
    }

    /// <summary>The bare wheels get the motors the battle had after its frame <paramref name="frame"/>.</summary>
    public void Play(int frame)
    {
        int at = frame * wheels.Length;
        for (int i = 0; i < wheels.Length; i++) wheels[i].Bare.Motor = motors[at + i];
    }
}
