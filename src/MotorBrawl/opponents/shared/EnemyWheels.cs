using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Battle;

namespace MotorBrawl.Opponents;

/// <summary>
/// An opponent's driven wheels: the joints found on its wheel children, the working copies of their
/// motors, and the set-up every opponent car gives them (mirrored anchors, tags, tuned springs).
/// The first wheel named is the one the springs are read from.
/// </summary>
public sealed class EnemyWheels
{
    public const string WheelTag = CombatTags.Wheel;
    public static readonly IReadOnlyList<string> TwoWheels = ["TyreL", "TyreR"];
    public static readonly IReadOnlyList<string> ThreeWheels = ["TyreL", "TyreR", "TyreZ"];

    readonly WheelJoint[] joints;
    readonly WheelMotor[] motors;

    EnemyWheels(WheelJoint[] joints)
    {
        this.joints = joints;
        motors = new WheelMotor[joints.Length];
    }

    /// <summary>The joints on the named children; a child or joint that is missing is named in the log and left out.</summary>
    public static EnemyWheels Find(SceneObject car, IReadOnlyList<string> names)
    {
        var found = new List<WheelJoint>();
        foreach (var name in names)
        {
            var joint = car.Transform.Find(name)?.SceneObject.GetComponent<WheelJoint>();
            if (joint == null) Log.Warning($"{car.Name}: no wheel joint on \"{name}\"; that wheel is not driven");
            else found.Add(joint);
        }
        return new EnemyWheels(found.ToArray());
    }

    /// <summary>A car turned round hangs each wheel where its mirror image is: (−x, y) of the wheel's own place.</summary>
    public void MirrorAnchors()
    {
        foreach (var joint in joints)
        {
            var p = joint.Transform.LocalPosition;
            joint.ConnectedAnchor = new Vector2(-p.X, p.Y);
        }
    }

    public void TagWheels()
    {
        foreach (var joint in joints) joint.SceneObject.Tag = WheelTag;
    }

    /// <summary>Takes the working copies of the motors; driving then changes only their speeds.</summary>
    public void CopyMotors()
    {
        for (int i = 0; i < joints.Length; i++) motors[i] = joints[i].Motor;
    }

    /// <summary>Every motor at this speed (degrees per second, world sense), written to its joint.</summary>
    public void Drive(float speed)
    {
        for (int i = 0; i < joints.Length; i++)
        {
            motors[i].MotorSpeed = speed;
            joints[i].Motor = motors[i];
        }
    }

    /// <summary>
    /// Every spring gets the first wheel's frequency plus <paramref name="delta"/>, with that wheel's
    /// damping and axis; returns the new frequency (0 without wheels).
    /// </summary>
    public float Tune(float delta)
    {
        if (joints.Length == 0) return 0f;
        var first = joints[0].Suspension;
        var tuned = new WheelSuspension(first.Frequency + delta, first.DampingRatio, first.Angle);
        foreach (var joint in joints) joint.Suspension = tuned;
        return tuned.Frequency;
    }
}
