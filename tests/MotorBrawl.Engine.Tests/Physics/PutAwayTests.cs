using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.PhysicsBridge;

/// <summary>
/// A deactivated object keeps its body switched off; active again, it must behave exactly as a new
/// object placed where it now is would: the same flight, the same contacts at the same steps.
/// </summary>
public class PutAwayTests
{
    static readonly Vector2 Start = new(1f, 2.5f);
    static readonly Vector2 StartVelocity = new(2f, 1f);
    const float StartTurn = 30f;
    const int Watched = 120;

    sealed class Slide : Component
    {
        protected internal override void OnFrame() => Transform.Position += new Vector3(0.05f, 0f, 0f);
    }

    /// <summary>A falling box with a rigid body, or a trigger with none that code slides along the ground.</summary>
    static SceneObject Make(bool trigger)
    {
        var o = new SceneObject(trigger ? "Round" : "Crate");
        if (trigger)
        {
            var c = o.AddComponent<BoxCollider>();
            c.Size = new Vector2(0.4f, 0.4f);
            c.IsTrigger = true;
            o.AddComponent<Slide>();
        }
        else
        {
            o.AddComponent<RigidBody>().Mass = 2f;
            o.AddComponent<BoxCollider>().Size = new Vector2(0.6f, 0.6f);
        }
        o.AddComponent<ContactLog>();
        return o;
    }

    static void Place(SceneObject o)
    {
        o.Transform.Position = new Vector3(Start, 0f);
        o.Transform.LocalEulerAngles = new Vector3(0f, 0f, StartTurn);
        if (o.GetComponent<RigidBody>() is { } rb) rb.Velocity = StartVelocity;
    }

    /// <summary>Each step's pose and every contact hook, with steps counted from the start of the watch.</summary>
    static (List<Vector3> Poses, List<string> Hooks) Watch(TestHost t, SceneObject o)
    {
        var log = o.GetComponent<ContactLog>()!;
        log.Entries.Clear();
        long from = t.Scene.Time.PhysicsStepCount;
        var poses = new List<Vector3>();
        for (int i = 0; i < Watched; i++)
        {
            t.Frames(1);
            poses.Add(new Vector3(o.Transform.XY(), o.Transform.EulerAngles.Z));
        }
        return (poses, log.Entries.Select(e => $"{e.Step - from} {e.Hook} {e.Other.Name}").ToList());
    }

    /// <summary>The ground, and a post the sliding trigger passes through.</summary>
    static void Stage(TestHost t)
    {
        PhysicsHost.Ground(t);
        PhysicsHost.Box("Post", new Vector2(3f, 2.5f), new Vector2(0.5f, 0.5f));
    }

    static object BodyOf(SceneObject o) => o.GetComponent<Collider>()!.Link!.Body;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnObjectActiveAgainKeepsItsBodyAndMovesAndTouchesAsANewOne(bool trigger)
    {
        using var fresh = PhysicsHost.Create();
        Stage(fresh);
        fresh.Frames(5);
        var made = Make(trigger);
        Place(made);
        var expected = Watch(fresh, made);

        using var reused = PhysicsHost.Create();
        Stage(reused);
        var o = Make(trigger);
        o.Transform.Position = new Vector3(-4f, 1f, 0f);
        reused.Frames(60);
        var body = BodyOf(o);
        o.SetActive(false);
        reused.Frames(10);
        Place(o);
        o.SetActive(true);
        var seen = Watch(reused, o);

        Assert.Same(body, BodyOf(o));
        Assert.Contains(expected.Hooks, h => h.Contains("Begin"));
        Assert.Equal(expected.Hooks, seen.Hooks);
        for (int i = 0; i < Watched; i++)
        {
            Assert.Equal(expected.Poses[i].X, seen.Poses[i].X, 4);
            Assert.Equal(expected.Poses[i].Y, seen.Poses[i].Y, 4);
            Assert.Equal(expected.Poses[i].Z, seen.Poses[i].Z, 3);
        }
        Assert.Empty(reused.Log.Errors);
    }

    [Fact]
    public void AnObjectDestroyedWhilePutAwayLeavesTheWorld()
    {
        using var t = PhysicsHost.Create();
        PhysicsHost.Ground(t);
        var o = Make(trigger: false);
        t.Frames(5);
        int bodies = t.World().BodyCount;
        o.SetActive(false);
        t.Frames(2);
        Objects.Destroy(o);
        t.Frames(2);
        Assert.Equal(bodies - 1, t.World().BodyCount);
        Assert.Empty(t.Log.Errors);
    }
}
