/*
 * Runs short headless simulations to check how rigid bodies react to pushes, gravity, turning,
 * kinematic moves, copying and colliders set on child objects. Each test creates its own physics
 * host first, then places bodies, steps a fixed number of frames and reads the result. The bodies
 * are made without being handed the host, so the order of those two steps matters. Most expected
 * values are plain mechanics worked out in the assertion, with a frame lasting one sixtieth of a
 * second.
 */
using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.TestSupport;
using Xunit;

namespace MotorBrawl.Engine.Tests.PhysicsBridge;

public class RigidBodyTests
{
    /// <summary>
    /// Gravity is switched off so that the only velocity a body gains is what the test gives it,
    /// and the sums can be compared to several decimals.
    /// </summary>
    static RigidBody FloatingBox(string name, Vector2 position, float mass)
    {
        var body = PhysicsHost.Box(name, position, Vector2.One, mass).GetComponent<RigidBody>()!;
        body.GravityScale = 0f;
        return body;
    }

    /// <summary>
    /// For mass 2.5 and push (5, -2) the body goes from (1, 0) to (1 + 2, -0.8), that is (3, -0.8).
    /// </summary>
    [Theory]
    [InlineData(1f, 5f, 2f)]
    [InlineData(2.5f, 5f, -2f)]
    [InlineData(10f, -30f, 12f)]
    public void PushImpulseChangesVelocityByImpulseOverMass(float mass, float x, float y)
    {
        using var t = PhysicsHost.Create();
        var body = FloatingBox("Car", Vector2.Zero, mass);
        t.Frames(1);
        // The starting speed of 1 shows that an impulse adds to the velocity and does not replace
        // it.
        body.Velocity = new Vector2(1f, 0f);
        body.AddForce(new Vector2(x, y), ForceMode.Impulse);
        // No frame has run since the push, so the impulse has to show in the velocity at once.
        Assert.Equal(1f + x / mass, body.Velocity.X, 4);
        Assert.Equal(y / mass, body.Velocity.Y, 4);
        // Several pushes in one step add up.
        body.AddForce(new Vector2(x, y), ForceMode.Impulse);
        Assert.Equal(2f * y / mass, body.Velocity.Y, 4);
    }

    [Fact]
    public void ImpulseOnABodyPlacedThisFrameActsAtOnce()
    {
        // No frame runs between placing the body and pushing it, so the impulse must work before
        // the body's first step: 8 / 4 = 2.
        using var t = PhysicsHost.Create();
        var body = FloatingBox("Fresh", Vector2.Zero, 4f);
        body.AddForce(new Vector2(8f, 0f), ForceMode.Impulse);
        Assert.Equal(2f, body.Velocity.X, 4);
        // Sixty frames make one second, so a speed of 2 carries the body 2 units. One decimal
        // leaves room for rounding over the steps.
        t.Frames(60);
        Assert.Equal(2f, body.Transform.Position.X, 1);
    }

    [Fact]
    public void ForceActsOverOneStep()
    {
        using var t = PhysicsHost.Create();
        var body = FloatingBox("Pushed", Vector2.Zero, 2f);
        t.Frames(1);
        // Without a mode the push is a force: it is spread over a step, so the velocity is read
        // only after the next frame.
        body.AddForce(new Vector2(120f, 0f));
        t.Frames(1);
        // 120 / 2 gives an acceleration of 60, and one sixtieth of a second of it gives a speed of
        // 1.
        Assert.Equal(120f / 2f * GameClock.FrameSeconds, body.Velocity.X, 4);
        t.Frames(1);
        // A second frame leaves the speed at 1. A force still acting would have brought it to 2.
        Assert.Equal(1f, body.Velocity.X, 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void GravityScaleScalesTheFall(float scale)
    {
        using var t = PhysicsHost.Create();
        // The two bodies differ in mass, 1 and 3, so the comparison also shows that the fall does
        // not depend on mass. They stand ten units apart and cannot touch.
        var reference = PhysicsHost.Box("Reference", new Vector2(-5f, 0f), Vector2.One, 1f).GetComponent<RigidBody>()!;
        var scaled = PhysicsHost.Box("Scaled", new Vector2(5f, 0f), Vector2.One, 3f).GetComponent<RigidBody>()!;
        scaled.GravityScale = scale;
        t.Frames(60);
        Assert.Equal(scale * reference.Velocity.Y, scaled.Velocity.Y, 3);
    }

    [Fact]
    public void AngularVelocityIsInDegreesCounterClockwiseAndTurnsTheTransform()
    {
        using var t = PhysicsHost.Create();
        var body = FloatingBox("Spinner", Vector2.Zero, 1f);
        // 90 degrees a second for sixty frames is a quarter turn, positive when counter-clockwise.
        // The body and its transform must both show it, to the nearest degree.
        body.AngularVelocity = 90f;
        t.Frames(60);
        Assert.Equal(90f, body.Rotation, 0);
        Assert.Equal(90f, body.Transform.EulerAngles.Z, 0);
    }

    [Fact]
    public void FreezeRotationKeepsTheBodyFromTurning()
    {
        using var t = PhysicsHost.Create();
        var free = FloatingBox("Free", new Vector2(-3f, 0f), 1f);
        var frozen = FloatingBox("Frozen", new Vector2(3f, 0f), 1f);
        frozen.FreezeRotation = true;
        t.Frames(1);
        // Both bodies are pushed upwards half a unit right of their centres, at -3 + 0.5 and 3 +
        // 0.5. The free one is the control: it proves that such a push does turn a body.
        free.AddForceAtPosition(new Vector2(0f, 2f), new Vector2(-2.5f, 0f), ForceMode.Impulse);
        frozen.AddForceAtPosition(new Vector2(0f, 2f), new Vector2(3.5f, 0f), ForceMode.Impulse);
        t.Frames(30);
        Assert.True(free.Rotation < -10f || free.Rotation > 10f);
        Assert.Equal(0f, frozen.Rotation, 3);
        // Freezing stops only the turning. The impulse still gives its full 2 / 1 = 2 upwards.
        Assert.Equal(2f, frozen.Velocity.Y, 3);
    }

    [Fact]
    public void KinematicMovePositionArrivesInOneStepAndPushesWhatIsInTheWay()
    {
        using var t = PhysicsHost.Create();
        PhysicsHost.Ground(t);
        var pusher = PhysicsHost.Box("Pusher", new Vector2(-2f, 0.5f), Vector2.One, 1f).GetComponent<RigidBody>()!;
        pusher.BodyType = RigidBodyType.Kinematic;
        var crate = PhysicsHost.Box("Crate", new Vector2(0f, 0.5f), Vector2.One, 1f);
        // These frames let the crate come to rest on the ground before anything is measured.
        t.Frames(10);
        pusher.MovePosition(new Vector2(-1.8f, 0.5f));
        t.Frames(1);
        Assert.Equal(-1.8f, pusher.Position.X, 3);
        // The move of 0.2 is done within one step and leaves no speed behind, so the pusher does
        // not drift on afterwards.
        Assert.Equal(Vector2.Zero, pusher.Velocity);
        // Steps of 0.05 take the pusher from -1.8 to 1.2, so its right face ends at 1.7. A crate
        // kept ahead of it has its centre near 2.2, while an untouched one would still be at 0.
        for (int i = 1; i <= 60; i++)
        {
            pusher.MovePosition(new Vector2(-1.8f + i * 0.05f, 0.5f));
            t.Frames(1);
        }
        Assert.True(crate.Transform.Position.X > 1.5f, "the crate was pushed ahead");
        // Turning follows the same rule as moving: the angle is reached in one step and no spin
        // remains.
        pusher.MoveRotation(45f);
        t.Frames(1);
        Assert.Equal(45f, pusher.Rotation, 2);
        Assert.Equal(0f, pusher.AngularVelocity, 3);
    }

    [Fact]
    public void CopyOfALiveCarCopiesItsSettingsAndTiesItsWheelsToTheCopy()
    {
        using var t = PhysicsHost.Create();
        PhysicsHost.Ground(t);
        var car = PhysicsTestScene.PlaceCar(t.Host, -5f, false, "Player");
        // The mass here and the suspension frequency below are changed on the placed car, so the
        // copy has to take the current values and not those the scene builder gives.
        car.GetComponent<RigidBody>()!.Mass = 7f;
        var tyre = car.Transform.Find("TyreL")!.SceneObject;
        var s = tyre.GetComponent<WheelJoint>()!.Suspension;
        s.Frequency = 6f;
        tyre.GetComponent<WheelJoint>()!.Suspension = s;
        // The car is simulated for a while first, so what gets copied is a body already in motion
        // through the physics world.
        t.Frames(10);

        var copy = Objects.Instantiate(car);
        copy.Transform.Position = new Vector3(5f, PhysicsTestScene.CarStartY, 0f);
        var copyTyre = copy.Transform.Find("TyreL")!.SceneObject;
        var joint = copyTyre.GetComponent<WheelJoint>()!;
        // The wheel joint must point to the copy's own chassis. If it kept the first car's body,
        // driving the copy would pull on the wrong car.
        Assert.Same(copy.GetComponent<RigidBody>(), joint.ConnectedBody);
        Assert.Equal(7f, copy.GetComponent<RigidBody>()!.Mass);
        Assert.Equal(6f, joint.Suspension.Frequency);
        Assert.Equal(PhysicsTestScene.MotorTorque, joint.Motor.MaxMotorTorque);
        Assert.True(joint.UseMotor);
        Assert.Equal(PhysicsTestScene.WheelRadius, copyTyre.GetComponent<CircleCollider>()!.Radius);
        Assert.True(copy.Transform.Find("Front")!.SceneObject.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Equal(PhysicsTestScene.ChassisOutline, copy.GetComponent<PolygonCollider>()!.Points);

        // Only the copy is driven. It must leave 5 and pass 6, while the first car stays within
        // 0.2 of -5 and the copy's tyre within 0.1 of its place on the chassis.
        PhysicsTestScene.Drive(copy, 800f);
        t.Frames(60);
        Assert.True(copy.Transform.Position.X > 6f);
        Assert.InRange(car.Transform.Position.X, -5.2f, -4.8f);
        Assert.InRange(copyTyre.Transform.Position.X - copy.Transform.Position.X, PhysicsTestScene.LeftTyrePosition.X - 0.1f, PhysicsTestScene.LeftTyrePosition.X + 0.1f);
    }

    [Fact]
    public void ColliderOnAChildWithoutItsOwnBodyMovesWithTheBodyAbove()
    {
        using var t = PhysicsHost.Create();
        PhysicsHost.Ground(t);
        var body = PhysicsHost.Box("Body", new Vector2(0f, 3f), Vector2.One, 1f);
        var child = body.AddChild("Bumper");
        // The circle's lowest point is 0.6 + 0.25 = 0.85 below the body's centre, lower than the
        // box's own 0.5, so the bumper meets the ground first.
        child.Transform.LocalPosition = new Vector3(0.75f, -0.6f, 0f);
        child.AddComponent<CircleCollider>().Radius = 0.25f;
        t.Frames(1);
        Assert.Same(body.GetComponent<RigidBody>(), child.GetComponent<CircleCollider>()!.AttachedBody);
        Assert.Null(t.World().RayCastAll(new Vector2(0f, 10f), -Vector2.UnitY, 20f).Find(h => h.Object.Name == "Ground").Collider?.AttachedBody);
        t.Frames(120);
        // It rests on the bumper hung below one side, so it leans.
        Assert.InRange(body.GetComponent<RigidBody>()!.Rotation, 5f, 60f);
        // A circle of radius 0.25 resting on ground at height 0 has its centre at 0.25.
        Assert.InRange(child.Transform.Position.Y, 0.2f, 0.3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWheelThatHasSpunThousandsOfTurnsKeepsItsShape(bool mirrored)
    {
        using var t = PhysicsHost.Create();
        var o = new SceneObject("Wheel");
        // A car turned round (the opponent's) mirrors its wheels.
        if (mirrored) o.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        var body = o.AddComponent<RigidBody>();
        body.GravityScale = 0f;
        var circle = o.AddComponent<CircleCollider>();
        circle.Radius = 0.35f;
        t.Frames(1);
        // The fixture is remembered so that it can be compared by identity later; a rebuilt shape
        // would be a different object.
        var fixture = circle.Fixtures[0];
        // Past 4096 radians a float angle steps half a milliradian at a time.
        const float SpunDegrees = 8000f * Mathf.Rad2Deg;
        // At 5000 degrees a second a frame turns about 83 degrees, so the goal of some 458,000
        // degrees takes about 5,500 frames. The cap ends the loop if the body fails to turn, and
        // the assertion after it then reports that.
        for (int i = 0; i < 12000 && body.Rotation < SpunDegrees; i++)
        {
            body.AngularVelocity = 5000f;
            t.Frames(1);
        }
        Assert.True(body.Rotation >= SpunDegrees);
        Assert.Same(fixture, circle.Fixtures[0]);
        // The drawn turn is still the body's: its up axis is the body's.
        float a = body.Rotation * Mathf.Deg2Rad;
        // An up axis turned by a is (-sin a, cos a). Turning the object about its own vertical
        // axis leaves that unchanged, so one formula serves both cases.
        Assert.Equal(-MathF.Sin(a), o.Transform.Up.X, 2);
        Assert.Equal(MathF.Cos(a), o.Transform.Up.Y, 2);
    }

    /// <summary>
    /// A quarter turn leaves a centre at (0, 0) where it was, so the fixture stays. A centre at
    /// (0.3, 0) goes to (0, 0.3), so a new fixture is needed.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.3f, false)]
    public void ACircleTurnedOnItsBodyIsRebuiltOnlyWhenItsCentreMoves(float offsetX, bool kept)
    {
        using var t = PhysicsHost.Create();
        var car = FloatingBox("Car", Vector2.Zero, 2f);
        var saw = car.SceneObject.AddChild("Saw");
        var circle = saw.AddComponent<CircleCollider>();
        circle.Radius = 0.4f;
        circle.IsTrigger = true;
        circle.Offset = new Vector2(offsetX, 0f);
        t.Frames(1);
        var fixture = circle.Fixtures[0];
        saw.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        t.Frames(1);
        Assert.Equal(kept, ReferenceEquals(fixture, circle.Fixtures[0]));
    }
}
