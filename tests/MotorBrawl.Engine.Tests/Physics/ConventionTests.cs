/*
 * Fixes the conventions between scene transforms and the Aether physics world: units, motor
 * direction, mass, layers, and how a car turned by 180° about Y is represented. A flat physics
 * body cannot turn about Y, so such a car keeps an unturned body and has its shapes, anchors and
 * suspension axes mirrored in x instead. Tests drive cars from PhysicsTestScene and read
 * transforms, or reach through Link, Fixtures and Built into the Aether objects.
 */
using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.TestSupport;
using Xunit;

namespace MotorBrawl.Engine.Tests.PhysicsBridge;

public class ConventionTests
{
    const float MinDriveDistance = 4f;
    const float DriveSpeed = 800f;

    [Fact]
    public void UnitsAreWorldUnitsOfTheTransforms()
    {
        using var t = PhysicsHost.Create();
        // Stepping 60 times a second, with velocity updated before position, gives 9.81 × 61 /
        // 120, about 4.99, a little more than the exact 4.905. The range below admits both.
        var box = PhysicsHost.Box("Falling", new Vector2(0f, 20f), Vector2.One, mass: 1f);
        var block = PhysicsHost.Box("Block", new Vector2(5f, 0f), new Vector2(2f, 1f));
        t.Frames(60);
        // One second of free fall under 9.81: about 4.9 units of the transform's own space.
        Assert.InRange(20f - box.Transform.Position.Y, 4.8f, 5.1f);
        // A box of height 1 reaches half a unit above its centre.
        var hits = t.World().RayCastAll(new Vector2(5f, 3f), -Vector2.UnitY, 10f);
        Assert.Equal(block, hits[0].Object);
        Assert.Equal(0.5f, hits[0].Point.Y, 3);
    }

    [Theory]
    [InlineData(false, -1)]
    [InlineData(false, 1)]
    [InlineData(true, -1)]
    [InlineData(true, 1)]
    public void NegativeMotorSpeedDrivesTowardMinusXForEitherFacing(bool facingLeft, int sign)
    {
        using var t = PhysicsHost.Create();
        PhysicsHost.Ground(t);
        var car = PhysicsTestScene.PlaceCar(t.Host, 0f, facingLeft, "Player");
        // The car settles on its suspension before the start is measured, so the drop does not
        // count as driving. Multiplying the distance by the sign then makes one check serve both
        // directions, and facing must make no difference.
        t.Frames(30);
        float start = car.Transform.Position.X;
        PhysicsTestScene.Drive(car, sign * DriveSpeed);
        t.Host.StepSeconds(3f);
        float moved = car.Transform.Position.X - start;
        Assert.True(sign * moved > MinDriveDistance, $"moved {moved} for speed {sign * DriveSpeed}, facing {(facingLeft ? "left" : "right")}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CarOnSuspensionStaysUprightOnFlatGroundForThirtySeconds(bool facingLeft)
    {
        using var t = PhysicsHost.Create();
        PhysicsHost.Ground(t);
        var car = PhysicsTestScene.PlaceCar(t.Host, 0f, facingLeft, "Player");
        var body = car.GetComponent<RigidBody>()!;
        var tyre = car.Transform.Find("TyreL")!;
        for (int second = 0; second < 30; second++)
        {
            t.Frames(60);
            // Rotation may be given as 359 for a car leaning by -1: adding 180 gives 539, wrapping
            // gives 179, and subtracting 180 gives -1. Without this, a tiny lean to one side would
            // look like almost a full turn.
            Assert.InRange(Mathf.NormalizeDegrees(body.Rotation + 180f) - 180f, -3f, 3f);
            Assert.InRange(car.Transform.Position.Y, 0.5f, 1f);
            Assert.InRange(car.Transform.Position.X, -0.2f, 0.2f);
            // The wheel stays under its anchor, on the ground.
            float expectedX = car.Transform.Position.X + (facingLeft ? -1 : 1) * PhysicsTestScene.LeftTyrePosition.X;
            Assert.InRange(tyre.Position.X, expectedX - 0.05f, expectedX + 0.05f);
            Assert.InRange(tyre.Position.Y, PhysicsTestScene.WheelRadius - 0.05f, PhysicsTestScene.WheelRadius + 0.05f);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void SuspensionFrequencyAtOrBelowZeroIsClampedToASmallPositiveValue(float frequency)
    {
        using var t = PhysicsHost.Create();
        PhysicsHost.Ground(t);
        var car = PhysicsTestScene.PlaceCar(t.Host, 0f, false, "Player");
        // One frame builds the joint, so the setter below has to change a live Aether joint and
        // not only a stored value. Zero and negative frequencies are clamped without an error,
        // unlike NaN, which is refused and logged.
        t.Frames(1);
        var joint = car.Transform.Find("TyreL")!.SceneObject.GetComponent<WheelJoint>()!;
        var s = joint.Suspension;
        s.Frequency = frequency;
        joint.Suspension = s;
        Assert.Equal(WheelJoint.MinSuspensionFrequency, joint.Suspension.Frequency);
        var built = Assert.IsType<nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint>(joint.Built);
        Assert.True(built.Frequency > 0f);
        Assert.Empty(t.Log.Errors);
    }

    [Fact]
    public void SetMassKeepsTheInertiaProportionsAndSurvivesColliderChanges()
    {
        using var t = PhysicsHost.Create();
        var o = new SceneObject("Body");
        var body = o.AddComponent<RigidBody>();
        var box = o.AddComponent<BoxCollider>();
        // Inertia about the body's origin, not the box's centre: 2 × (1 + 4) / 12 = 0.833, plus 2
        // × 0.5² = 0.5 for the offset, gives the 4/3 used below.
        box.Size = new Vector2(1f, 2f);
        box.Offset = new Vector2(0.5f, 0f);
        body.Mass = 10f;
        t.Frames(1);
        var aether = body.Link!.Body;
        Assert.Equal(10f, aether.Mass, 4);
        // A box of 1 × 2 at density 1 weighs 2 with inertia 4/3 about the origin: ten units keep that ratio.
        Assert.Equal(10f * (4f / 3f) / 2f, aether.Inertia, 3);

        // The new circle and the larger box change the mass that Aether would derive. The mass set
        // by hand must stay 10, while the inertia is worked out anew from the new shapes and
        // scaled to it.
        var circle = o.AddComponent<CircleCollider>();
        circle.Radius = 0.5f;
        box.Size = new Vector2(2f, 2f);
        t.Frames(1);
        Assert.Equal(10f, aether.Mass, 4);
        Assert.Equal(10f, body.Mass);
        var reference = ReferenceInertiaPerMass();
        Assert.Equal(10f * reference, aether.Inertia, 3);
    }

    /// <summary>
    /// Gets the expected ratio from Aether itself. The box weighs 4 with inertia 2.667 + 1, the
    /// circle about 0.785 with 0.098, so the ratio is about 0.787 and a mass of 10 has an inertia
    /// near 7.87. The shapes here must match the test's in size and offset.
    /// </summary>
    static float ReferenceInertiaPerMass()
    {
        // The same two shapes on a body left at its derived mass.
        var world = new nkast.Aether.Physics2D.Dynamics.World();
        var b = world.CreateBody(default, 0f, nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic);
        b.CreateRectangle(2f, 2f, 1f, new nkast.Aether.Physics2D.Common.Vector2(0.5f, 0f));
        b.CreateCircle(0.5f, 1f);
        return b.Inertia / b.Mass;
    }

    [Fact]
    public void TurnedTemplateBuildsMirroredShapesAndAnchorsOnUnmirroredBodies()
    {
        using var t = PhysicsHost.Create();
        PhysicsHost.Ground(t);
        var car = PhysicsTestScene.PlaceCar(t.Host, 3f, true, "Enemy");
        t.Frames(1);
        var chassis = car.GetComponent<RigidBody>()!;
        // The half turn is seen on the transform only; the body's angle, which is about Z, stays
        // 0.
        Assert.Equal(0f, chassis.Link!.Body.Rotation, 3);
        Assert.Equal(new Vector3(0f, 180f, 0f), car.Transform.EulerAngles);

        var outline = (nkast.Aether.Physics2D.Collision.Shapes.PolygonShape)car.GetComponent<PolygonCollider>()!.Fixtures[0].Shape;
        // Mirroring in x reverses the winding of an outline, so the points have to be put in the
        // opposite order to stay counter-clockwise, as Aether expects of a polygon. Below, each
        // point (x, y) must be found as (-x, y), in any order.
        Assert.True(outline.Vertices.IsCounterClockWise());
        foreach (var p in PhysicsTestScene.ChassisOutline)
            Assert.Contains(outline.Vertices, v => MathF.Abs(v.X + p.X) < 1e-4f && MathF.Abs(v.Y - p.Y) < 1e-4f);

        foreach (var (name, local) in new[] { ("TyreL", PhysicsTestScene.LeftTyrePosition), ("TyreR", PhysicsTestScene.RightTyrePosition) })
        {
            var joint = car.Transform.Find(name)!.SceneObject.GetComponent<WheelJoint>()!;
            Assert.Equal(-local.X, joint.ConnectedAnchor.X, 4);
            Assert.Equal(local.Y, joint.ConnectedAnchor.Y, 4);
        }

        // The sensor belongs to a child without a body of its own, so its shape is built on the
        // chassis, and its centre is read in the chassis's frame.
        var sensor = car.Transform.Find("Front")!.SceneObject.GetComponent<BoxCollider>()!;
        var centre = ((nkast.Aether.Physics2D.Collision.Shapes.PolygonShape)sensor.Fixtures[0].Shape).Vertices.GetCentroid();
        Assert.Equal(-PhysicsTestScene.FrontPosition.X, centre.X, 3);
        Assert.Equal(PhysicsTestScene.FrontPosition.Y, centre.Y, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CarTurnedAfterItIsBuiltStaysTogetherOnMirroredAnchors(bool setAnchorsFirst)
    {
        using var t = PhysicsHost.Create();
        PhysicsHost.Ground(t);
        var car = PhysicsTestScene.PlaceCar(t.Host, 3f, false, "Enemy");
        t.Frames(30);
        var left = car.Transform.Find("TyreL")!;
        // What an opponent's set-up does: anchors to (−x, y), then the half turn. Left alone,
        // auto-configured anchors are found again on the turned car.
        if (setAnchorsFirst)
            foreach (var tyre in new[] { left, car.Transform.Find("TyreR")! })
                tyre.SceneObject.GetComponent<WheelJoint>()!.ConnectedAnchor = new Vector2(-tyre.LocalPosition.X, tyre.LocalPosition.Y);
        car.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        t.Frames(120);
        // Whether the anchors were set by hand or found again, they must end up mirrored exactly
        // once. Mirroring an already mirrored anchor would put it back on the old side and the
        // joint would tear the car apart, which the checks on tyre, rotation and position would
        // show.
        float mirroredX = -PhysicsTestScene.LeftTyrePosition.X;
        Assert.Equal(mirroredX, left.SceneObject.GetComponent<WheelJoint>()!.ConnectedAnchor.X, 2);
        Assert.InRange(left.Position.X - car.Transform.Position.X, mirroredX - 0.05f, mirroredX + 0.05f);
        Assert.InRange(car.GetComponent<RigidBody>()!.Rotation, -3f, 3f);
        Assert.InRange(car.Transform.Position.X, 2.8f, 3.2f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SlantedSuspensionOfACarTurnedAfterItIsBuiltIsMirroredToo(bool setAnchorsFirst)
    {
        using var t = PhysicsHost.Create();
        PhysicsHost.Ground(t);
        var car = PhysicsTestScene.PlaceCar(t.Host, 3f, false, "Enemy");
        var tyre = car.Transform.Find("TyreL")!;
        var joint = tyre.SceneObject.GetComponent<WheelJoint>()!;
        // A slanted axis is needed to see the mirroring: a vertical one at 90° looks the same on
        // both sides. At 60° the axis is (0.5, 0.866) and must become (-0.5, 0.866).
        joint.Suspension = joint.Suspension with { Angle = 60f };
        t.Frames(1);
        if (setAnchorsFirst) joint.ConnectedAnchor = new Vector2(-tyre.LocalPosition.X, tyre.LocalPosition.Y);
        car.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        t.Frames(1);
        // The axis leans back toward the car's new front: 120° in the unturned body's frame.
        var axis = Assert.IsType<nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint>(joint.Built).LocalXAxis;
        Assert.Equal(-MathF.Cos(60f * Mathf.Deg2Rad), axis.X, 3);
        Assert.Equal(MathF.Sin(60f * Mathf.Deg2Rad), axis.Y, 3);
    }

    [Fact]
    public void LayerMatrixDecidesWhichPairsMeet()
    {
        using var t = PhysicsHost.Create();
        PhysicsHost.Ground(t);
        // Only the pair of layers 8 and 0 is switched off. The ghost falls through the ground, yet
        // still meets the sensor on layer 9 below it, so the matrix works by pair and not by
        // object. The lookup further down swaps the two layers, so the setting holds in either
        // order.
        t.World().SetLayerCollision(8, 0, false);
        var ghost = PhysicsHost.Box("Ghost", new Vector2(-2f, 2f), Vector2.One, mass: 1f);
        ghost.Layer = 8;
        var solid = PhysicsHost.Box("Solid", new Vector2(2f, 2f), Vector2.One, mass: 1f);
        solid.Layer = 9;
        var sensor = PhysicsHost.Box("Sensor", new Vector2(-2f, -2f), new Vector2(3f, 1f));
        sensor.GetComponent<BoxCollider>()!.IsTrigger = true;
        sensor.Layer = 9;
        var log = sensor.AddComponent<ContactLog>();
        t.Frames(60);
        Assert.True(ghost.Transform.Position.Y < -1f);
        Assert.Equal(0.5f, solid.Transform.Position.Y, 1);
        Assert.Contains(log.Entries, e => e.Other == ghost && e.Hook == "TriggerBegin");

        // Switching a pair off at run time: the resting box now drops through too.
        Assert.False(t.World().GetLayerCollision(0, 8));
        // The solid box is already resting on the ground, so the change has to break an existing
        // contact and not only prevent new ones. Half a second of fall, about 1.2 units from 0.5,
        // takes it below zero.
        t.World().SetLayerCollision(9, 0, false);
        t.Frames(30);
        Assert.True(solid.Transform.Position.Y < 0f);
    }
}
