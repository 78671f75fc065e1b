/*
 * Hands impossible values, such as NaN, zero sizes or crossed polygons, to physics components in a
 * running world and checks that they are refused without harm to the rest. Cases pairs each name
 * with an action that sets the bad value and a test of what must still hold. The theory runs once
 * per name: it builds a victim and a bystander, applies the action, steps the world for a second,
 * then reads the log, the victim, the frame count and the bystander.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.PhysicsBridge;

public class BadInputTests
{
    /// <summary>Each case hands an impossible value to a part of "Victim" and says what must still hold.</summary>
    static readonly Dictionary<string, (Action<SceneObject> Hand, Func<SceneObject, bool> Kept)> Cases = new()
    {
        ["box of zero width"] = (o => o.GetComponent<BoxCollider>()!.Size = new Vector2(0f, 1f), o => o.GetComponent<BoxCollider>()!.Size == Vector2.One),
        ["box of NaN height"] = (o => o.GetComponent<BoxCollider>()!.Size = new Vector2(1f, float.NaN), o => o.GetComponent<BoxCollider>()!.Size == Vector2.One),
        ["NaN offset"] = (o => o.GetComponent<BoxCollider>()!.Offset = new Vector2(float.NaN, 0f), o => o.GetComponent<BoxCollider>()!.Offset == Vector2.Zero),
        ["negative friction"] = (o => o.GetComponent<BoxCollider>()!.Friction = -1f, o => o.GetComponent<BoxCollider>()!.Friction == Collider.DefaultFriction),
        ["circle of negative radius"] = (o => o.AddComponent<CircleCollider>().Radius = -1f, o => o.GetComponent<CircleCollider>()!.Radius == CircleCollider.DefaultRadius),
        ["polygon of two points"] = (o => o.AddComponent<PolygonCollider>().Points = [new(0f, 0f), new(1f, 0f)], o => o.GetComponent<PolygonCollider>()!.Points.Length == 4),
        ["polygon that crosses itself"] = (o => o.AddComponent<PolygonCollider>().Points = [new(0f, 0f), new(1f, 1f), new(1f, 0f), new(0f, 1f)], o => o.GetComponent<PolygonCollider>()!.Points.Length == 4),
        ["edge of one point"] = (o => o.AddComponent<EdgeCollider>().Points = [new(0f, 0f)], o => o.GetComponent<EdgeCollider>()!.Points.Length == 2),
        ["negative mass"] = (o => o.GetComponent<RigidBody>()!.Mass = -2f, o => o.GetComponent<RigidBody>()!.Mass == 3f),
        ["zero mass"] = (o => o.GetComponent<RigidBody>()!.Mass = 0f, o => o.GetComponent<RigidBody>()!.Mass == 3f),
        ["NaN mass"] = (o => o.GetComponent<RigidBody>()!.Mass = float.NaN, o => o.GetComponent<RigidBody>()!.Mass == 3f),
        ["NaN velocity"] = (o => o.GetComponent<RigidBody>()!.Velocity = new Vector2(float.NaN, 0f), o => o.GetComponent<RigidBody>()!.Velocity.IsFinite()),
        ["NaN impulse"] = (o => o.GetComponent<RigidBody>()!.AddForce(new Vector2(0f, float.PositiveInfinity), ForceMode.Impulse), o => o.GetComponent<RigidBody>()!.Velocity.IsFinite()),
        ["NaN motor speed"] = (o => Wheel(o).Motor = new WheelMotor(float.NaN, 10f), o => Wheel(o).Motor.MotorSpeed == 0f),
        ["negative motor torque"] = (o => Wheel(o).Motor = new WheelMotor(100f, -5f), o => Wheel(o).Motor.MaxMotorTorque == WheelJoint.DefaultMaxMotorTorque),
        ["NaN suspension frequency"] = (o => Wheel(o).Suspension = new WheelSuspension(float.NaN, 0.7f, 90f), o => Wheel(o).Suspension.Frequency == WheelJoint.DefaultFrequency),
        ["negative damping ratio"] = (o => Wheel(o).Suspension = new WheelSuspension(2f, -1f, 90f), o => Wheel(o).Suspension.DampingRatio == WheelJoint.DefaultDampingRatio),
        ["NaN anchor"] = (o => Wheel(o).ConnectedAnchor = new Vector2(0f, float.NaN), o => Wheel(o).ConnectedAnchor.IsFinite()),
        ["joint tied to its own body"] = (o => Wheel(o).ConnectedBody = o.GetComponent<RigidBody>(), o => Wheel(o).Built == null),
        ["joint without a rigid body"] = (o => o.AddChild("Loose").AddComponent<FixedJoint>(), o => o.Transform.Find("Loose")!.SceneObject.GetComponent<FixedJoint>()!.Built == null),
        ["collider scaled to nothing"] = (o => o.Transform.LocalScale = new Vector3(0f, 1f, 1f), o => o.GetComponent<BoxCollider>()!.Fixtures.Count == 0),
    };

    /// <summary>
    /// Returns the existing joint or adds one, so the action and the later check of a case work on
    /// the same joint. Adding a second one in the check would read untouched defaults and prove
    /// nothing.
    /// </summary>
    static WheelJoint Wheel(SceneObject o) => o.GetComponent<WheelJoint>() ?? o.AddComponent<WheelJoint>();

    /// <summary>
    /// Only the names are passed to the theory, because delegates cannot be written out as test
    /// data; the test looks the pair up again by its name. A new entry in Cases is therefore run
    /// without further wiring.
    /// </summary>
    public static IEnumerable<object[]> CaseNames => Cases.Keys.Select(k => new object[] { k });

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void ImpossibleValuesAreRefusedWithAnErrorNamingTheObject(string name)
    {
        using var t = PhysicsHost.Create();
        PhysicsHost.Ground(t);
        var holder = new SceneObject("Holder");
        var victim = PhysicsHost.Box("Victim", new Vector2(0f, 3f), Vector2.One, mass: 3f);
        // The parent gives the victim the path "Holder/Victim", which the log check looks for, so
        // an error that named only the object itself would not pass. The mass of 3 set above is
        // the last good value the mass cases expect to find again.
        victim.Transform.SetParent(holder.Transform, true);
        var bystander = PhysicsHost.Box("Bystander", new Vector2(4f, 3f), Vector2.One, mass: 1f);
        // Two frames run first, so that the bad value reaches bodies already in the world and not
        // only ones waiting to be built.
        t.Frames(2);
        var (hand, kept) = Cases[name];

        hand(victim);
        // A full second follows, because a bad value that slipped into the solver could spread
        // through later steps. These 60 frames and the 2 before make the 62 counted below.
        t.Frames(60);

        Assert.Contains(t.Log.Errors, e => e.Contains("Holder/Victim") && e.Contains("refused"));
        // What counts as kept depends on the case: the previous value, the default, a finite
        // number, or nothing built, as with a joint tied to its own body or a collider scaled to
        // zero width.
        Assert.True(kept(victim), "the impossible value did not replace the last good one");
        // The frame loop and the rest of the world went on.
        Assert.Equal(62, t.Scene.Time.FrameCount);
        // A box of height 1 at rest on ground at y 0 has its centre at 0.5. The bystander started
        // at 3, so it got there only if the world kept stepping and stayed finite.
        Assert.InRange(bystander.Transform.Position.Y, 0.45f, 0.55f);
        // A refusal is logged as such; an error with "threw" would mean that an exception had got
        // as far as the frame loop.
        Assert.All(t.Log.Errors, e => Assert.DoesNotContain("threw", e));
    }
}
