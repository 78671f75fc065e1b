/*
 * Checks when contact and trigger hooks come, whom they name, and what happens when the world is
 * changed from inside them. Tests put a ContactLog on one or both objects, run frames, and compare
 * the entries with the rule that Begin comes once, Stay in each step of touching and End once.
 * RestingBox and AssertBeginStayEnd serve the common case of a box on the ground. Further tests
 * cover destroying and deactivating objects, sensors moved by their transform, hooks that throw,
 * and shutdown.
 */
using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.TestSupport;
using Xunit;

namespace MotorBrawl.Engine.Tests.PhysicsBridge;

public class ContactTests
{
    /// <summary>A box resting just above the ground: it settles, then floats up and away.</summary>
    static (SceneObject Ground, ContactLog GroundLog, SceneObject Box, ContactLog BoxLog) RestingBox(TestHost t)
    {
        // The box starts with its bottom at 0.7 - 0.5 = 0.2 above the ground, so both logs are in
        // place before the first contact. After the 90 frames it is at rest; lifting it off is
        // left to the caller.
        var ground = PhysicsHost.Ground(t);
        var groundLog = ground.AddComponent<ContactLog>();
        var box = PhysicsHost.Box("Box", new Vector2(0f, 0.7f), Vector2.One, mass: 1f);
        var boxLog = box.AddComponent<ContactLog>();
        t.Frames(90);
        return (ground, groundLog, box, boxLog);
    }

    /// <summary>
    /// Needs a log holding one complete contact with a single partner. It fails if the contact is
    /// still open, began twice or involved anything else.
    /// </summary>
    static void AssertBeginStayEnd(ContactLog log, SceneObject other, string kind)
    {
        Assert.All(log.Entries, e => Assert.Same(other, e.Other));
        var begins = log.Entries.Where(e => e.Hook == kind + "Begin").ToList();
        var ends = log.Entries.Where(e => e.Hook == kind + "End").ToList();
        var stays = log.Entries.Where(e => e.Hook == kind + "Stay").Select(e => e.Step).ToList();
        Assert.Single(begins);
        Assert.Single(ends);
        // If Begin came at step 12 and End at step 15, the stays must be 12, 13 and 14: Begin and
        // the first Stay share a step, and the step of the End has no Stay.
        long first = begins[0].Step, last = ends[0].Step;
        // Stay comes every step while touching, the first step included; the end comes the step after.
        Assert.Equal(Enumerable.Range(0, (int)(last - first)).Select(i => first + i), stays);
        Assert.Equal(kind + "Begin", log.Entries[0].Hook);
        Assert.Equal(kind + "End", log.Entries[^1].Hook);
    }

    [Fact]
    public void BoxThatFallsRestsAndIsLiftedAwayBeginsStaysEveryStepAndEndsOnce()
    {
        using var t = PhysicsHost.Create();
        var (ground, groundLog, box, boxLog) = RestingBox(t);
        var body = box.GetComponent<RigidBody>()!;
        Assert.True(boxLog.Count("ContactStay") > 30);
        // Without gravity the upward speed of 2 lasts, so the box is about 2 units up after the
        // second and the contact has surely ended. Otherwise it would fall back and begin a second
        // contact.
        body.GravityScale = 0f;
        body.Velocity = new Vector2(0f, 2f);
        t.Frames(60);

        AssertBeginStayEnd(boxLog, ground, "Contact");
        AssertBeginStayEnd(groundLog, box, "Contact");
        // Both sides must hear the same hooks in the same steps, whichever of them the physics
        // engine lists first in the pair.
        Assert.Equal(boxLog.Entries.Select(e => (e.Step, e.Hook)), groundLog.Entries.Select(e => (e.Step, e.Hook)));
        var landing = boxLog.FirstContact!.Value;
        Assert.Same(ground, landing.Other);
        Assert.NotEmpty(landing.Points);
        Assert.All(landing.Points, p => Assert.InRange(p.Y, -0.05f, 0.05f));
        // The velocity is the other object's relative to the receiver: ground at rest minus a box
        // moving down gives a positive Y.
        Assert.True(landing.RelativeVelocity.Y > 0f, "the ground comes up at a falling box");
    }

    [Fact]
    public void FrontSensorOnAChildMeetsTheOtherCarAndNothingOfItsOwn()
    {
        using var t = PhysicsHost.Create();
        var (player, enemy) = PhysicsTestScene.Build(t.Host);
        var frontLog = player.Transform.Find("Front")!.SceneObject.AddComponent<ContactLog>();
        var bodyLog = player.AddComponent<ContactLog>();
        // A positive motor speed drives toward +X and a negative one toward -X, so the cars run at
        // each other whichever way they face.
        PhysicsTestScene.Drive(player, 800f);
        PhysicsTestScene.Drive(enemy, -800f);
        t.Host.StepSeconds(3f);

        bool OfEnemy(SceneObject o) => o.Transform.IsChildOf(enemy.Transform);
        Assert.Contains(frontLog.Entries, e => e.Hook == "TriggerBegin" && OfEnemy(e.Other));
        Assert.True(frontLog.Entries.Count(e => e.Hook == "TriggerStay" && OfEnemy(e.Other)) > 10);
        Assert.DoesNotContain(frontLog.Entries, e => e.Other.Transform.IsChildOf(player.Transform));
        // The Front collider is a sensor, so its object hears trigger hooks and no solid contact,
        // even though it rides on a body that does collide.
        Assert.All(frontLog.Entries, e => Assert.StartsWith("Trigger", e.Hook));
        // The body's object hears its child sensor's contacts too, and its own solid hits.
        Assert.Contains(bodyLog.Entries, e => e.Hook == "TriggerBegin" && OfEnemy(e.Other));
        Assert.Contains(bodyLog.Entries, e => e.Hook == "ContactBegin" && OfEnemy(e.Other));
        Assert.DoesNotContain(bodyLog.Entries, e => e.Other.Transform.IsChildOf(player.Transform));
        // The cars met head on: the player's car was stopped well short of the far wall.
        Assert.True(player.Transform.Position.X < enemy.Transform.Position.X);
    }

    [Fact]
    public void DestroyedObjectsContactsEndAndItHearsNoMore()
    {
        using var t = PhysicsHost.Create();
        var (_, groundLog, box, boxLog) = RestingBox(t);
        // The destroyed box hears nothing further, not even an End for the contact it was in. The
        // ground, which lives on, gets the End within one frame and then silence, since the pair
        // is no longer touching.
        int heard = boxLog.Entries.Count;
        Objects.Destroy(box);
        t.Frames(1);
        Assert.Equal(heard, boxLog.Entries.Count);
        Assert.Equal("ContactEnd", groundLog.Entries[^1].Hook);
        Assert.Equal(0, t.World().TouchingPairCount);
        int groundHeard = groundLog.Entries.Count;
        t.Frames(10);
        Assert.Equal(groundHeard, groundLog.Entries.Count);
    }

    /// <summary>
    /// A crate rests on a shelf that is destroyed, and falls: the contact's pair waits to be used again,
    /// and the report the crate kept of its landing no longer holds the shelf, nor the crate itself, so
    /// a pooled contact keeps nothing destroyed alive.
    /// </summary>
    [Fact]
    public void EndedContactsReportLetsGoOfItsCollidersWhileItsPairWaits()
    {
        using var t = PhysicsHost.Create();
        // The shelf's top is at 2 + 0.1 = 2.1 and the crate's bottom at 2.6 - 0.5 = 2.1, so the
        // crate rests on it from the start. With no mass given, the shelf stays where it is.
        var shelf = PhysicsHost.Box("Shelf", new Vector2(0f, 2f), new Vector2(2f, 0.2f));
        var crate = PhysicsHost.Box("Crate", new Vector2(0f, 2.6f), Vector2.One, mass: 1f);
        var log = crate.AddComponent<ContactLog>();
        t.Frames(60);
        var landing = log.FirstCollision!;
        Assert.Same(shelf, landing.Other);

        Objects.Destroy(shelf);
        t.Frames(3);
        Assert.Equal("ContactEnd", log.Entries[^1].Hook);
        Assert.Equal(0, t.World().TouchingPairCount);
        Assert.Null((object?)landing.OtherCollider);
        Assert.Null((object?)landing.Collider);
        Assert.Empty(landing.Points);
    }

    [Fact]
    public void ObjectDestroyedFromAContactHookEndsItsContactsInTheSameStep()
    {
        using var t = PhysicsHost.Create();
        var ground = PhysicsHost.Ground(t);
        var groundLog = ground.AddComponent<ContactLog>();
        var box = PhysicsHost.Box("Box", new Vector2(0f, 0.7f), Vector2.One, mass: 1f);
        var boxLog = box.AddComponent<ContactLog>();
        // The starting values of -1 make the test fail if the hook never fires, since neither an
        // entry count nor a step can equal them.
        int heardAtDestroy = -1;
        long destroyStep = -1;
        groundLog.OnHook = (log, hook, other) =>
        {
            // Acts once, on the ground's fifth Stay; the count includes the current hook because
            // the log stores it first. The box's entries are counted right after Destroy, so even
            // a hook later in the same step would show up as a difference.
            if (hook != "ContactStay" || log.Count("ContactStay") != 5) return;
            Objects.Destroy(other);
            heardAtDestroy = boxLog.Entries.Count;
            destroyStep = log.Entries[^1].Step;
        };
        t.Frames(60);
        Assert.Equal(heardAtDestroy, boxLog.Entries.Count);
        // The End must carry the step number of the Stay that destroyed the box, not the next one,
        // and may come only once.
        Assert.Equal(("ContactEnd", destroyStep), (groundLog.Entries[^1].Hook, groundLog.Entries[^1].Step));
        Assert.Equal(1, groundLog.Count("ContactEnd"));
        Assert.Empty(t.Log.Errors);
    }

    [Fact]
    public void WorldChangesFromAContactHookTakeEffectAfterTheStep()
    {
        using var t = PhysicsHost.Create();
        var ground = PhysicsHost.Ground(t);
        var anchored = PhysicsHost.Box("Anchored", new Vector2(5f, 3f), Vector2.One, mass: 1f);
        var weld = anchored.AddComponent<FixedJoint>();
        var box = PhysicsHost.Box("Box", new Vector2(0f, 0.7f), Vector2.One, mass: 1f);
        var log = box.AddComponent<ContactLog>();
        SceneObject? dropped = null;
        // The hook runs while the world is being stepped, when bodies, joints and fixtures cannot
        // be changed directly. It tries a new body, a removed joint, an added collider, a resized
        // one and a removed ground; the heights checked afterwards show that each removal and the
        // new body took effect.
        log.OnHook = (_, hook, _) =>
        {
            if (hook != "ContactBegin") return;
            dropped = PhysicsHost.Box("Dropped", new Vector2(-3f, 3f), Vector2.One, mass: 1f);
            Objects.Destroy(weld);
            box.AddComponent<CircleCollider>().Offset = new Vector2(0f, 1f);
            box.GetComponent<BoxCollider>()!.Size = new Vector2(2f, 1f);
            Objects.Destroy(ground.GetComponent<EdgeCollider>());
        };
        t.Frames(120);
        Assert.Empty(t.Log.Errors);
        Assert.NotNull(dropped);
        Assert.True(dropped!.Transform.Position.Y < -1f, "the body made in the hook fell, and the ground was gone");
        Assert.True(anchored.Transform.Position.Y < 0f, "the joint removed in the hook no longer held");
        Assert.True(box.Transform.Position.Y < -1f);
        Assert.Equal(1, log.Count("ContactEnd"));
    }

    /// <summary>
    /// Moves by writing the transform, not through physics: 6 units a second is 0.1 a frame, so a
    /// sensor on it cannot jump over a wall 1 unit thick between two steps.
    /// </summary>
    sealed class Flyer : Component
    {
        public float Speed = 6f;
        protected internal override void OnFrame() => Transform.Translate(new Vector3(Speed * Time.DeltaTime, 0f, 0f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SensorMovedByItsTransformMeetsAFixedWall(bool withRigidBody)
    {
        using var t = PhysicsHost.Create();
        var wall = PhysicsHost.Box("Wall", new Vector2(4f, 0f), new Vector2(1f, 4f));
        wall.Tag = "Wall";
        var shot = new SceneObject("Shot");
        // Gravity is off so that only the transform moves the shot. In the other case the sensor
        // has no body of its own, and must meet the wall all the same.
        if (withRigidBody) shot.AddComponent<RigidBody>().GravityScale = 0f;
        var trigger = shot.AddComponent<CircleCollider>();
        trigger.Radius = 0.1f;
        trigger.IsTrigger = true;
        var log = shot.AddComponent<ContactLog>();
        // Idle long enough for a body to fall asleep, then fly.
        t.Frames(60);
        shot.AddComponent<Flyer>();
        t.Frames(60);
        Assert.Contains(log.Entries, e => e.Hook == "TriggerBegin" && e.Other.Tag == "Wall");
        // The wall covers x 3.5 to 4.5, and 60 frames of flight reach about 6, so passing 5 means
        // the shot went right through.
        Assert.True(shot.Transform.Position.X > 5f, "the shot flies by its transform, not stopped by the wall");
        Assert.InRange(shot.Transform.Position.Y, -0.001f, 0.001f);
    }

    sealed class Thrower : Component
    {
        protected internal override void OnContactStay(Collision contact) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void ExceptionInAContactHookIsLoggedAndTheOthersStillHear()
    {
        using var t = PhysicsHost.Create();
        var ground = PhysicsHost.Ground(t);
        // Thrower is added before the log on the same object, so the log's entries show that one
        // failing component does not keep the hook from the next. The error must name the object,
        // the method and the message.
        ground.AddComponent<Thrower>();
        var log = ground.AddComponent<ContactLog>();
        PhysicsHost.Box("Box", new Vector2(0f, 0.7f), Vector2.One, mass: 1f);
        t.Frames(30);
        Assert.True(log.Count("ContactStay") > 10);
        Assert.Contains(t.Log.Errors, e => e.Contains("Ground") && e.Contains("Thrower.OnContactStay") && e.Contains("boom"));
    }

    [Fact]
    public void DeactivatedObjectsContactsEndAndBeginAgainWhenBack()
    {
        using var t = PhysicsHost.Create();
        var (_, groundLog, box, _) = RestingBox(t);
        // Deactivating ends the contact as destroying does, but the pair can form again: coming
        // back gives a second Begin followed by stays, not a continued contact.
        box.SetActive(false);
        t.Frames(5);
        Assert.Equal("ContactEnd", groundLog.Entries[^1].Hook);
        box.SetActive(true);
        t.Frames(5);
        Assert.Equal(2, groundLog.Count("ContactBegin"));
        Assert.Equal("ContactStay", groundLog.Entries[^1].Hook);
    }

    [Fact]
    public void ShutdownTakesEveryBodyOutWithoutErrors()
    {
        using var t = PhysicsHost.Create();
        var (player, enemy) = PhysicsTestScene.Build(t.Host);
        PhysicsTestScene.Drive(player, 800f);
        PhysicsTestScene.Drive(enemy, -800f);
        t.Frames(90);
        Assert.True(t.World().BodyCount >= 9);
        // Shutdown is called while cars are in motion and touching, so bodies, joints and live
        // contacts are all taken down together. The world can still be asked for its count
        // afterwards.
        t.Host.Shutdown();
        Assert.Equal(0, t.World().BodyCount);
        Assert.Empty(t.Log.Errors);
    }
}
