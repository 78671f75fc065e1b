/*
 * Checks ray casts against a small scene that each test builds in its own host, mostly unit boxes
 * strung along the X axis so that expected distances can be worked out by hand. Casts go either
 * through the static Physics calls or through the host's PhysicsWorld, and results are compared by
 * object name, tag and distance. The tests cover hit order, trigger filtering, reuse of a caller's
 * list, colliders just removed, and shapes that a ray crosses more than once.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.PhysicsBridge;

[Collection(AllocationCollection.Name)]
public class RayCastTests
{
    static SceneObject Tagged(SceneObject o, string tag)
    {
        o.Tag = tag;
        return o;
    }

    [Fact]
    public void HitsComeNearestFirstWithEachCollidersObjectAndTag()
    {
        using var t = PhysicsHost.Create();
        // Far is made before Near, so the expected order can only come from distance, not from
        // creation.
        Tagged(PhysicsHost.Box("Far", new Vector2(6f, 0f), Vector2.One), "Wall");
        Tagged(PhysicsHost.Box("Near", new Vector2(2f, 0f), Vector2.One), "Enemy");
        var sensor = Tagged(PhysicsHost.Box("Sensor", new Vector2(4f, 0f), Vector2.One), "Wheel");
        sensor.GetComponent<BoxCollider>()!.IsTrigger = true;
        var ball = Tagged(new SceneObject("Ball"), "Player");
        ball.Transform.LocalPosition = new Vector3(8f, 0f, 0f);
        ball.AddComponent<RigidBody>().GravityScale = 0f;
        ball.AddComponent<CircleCollider>();
        // Spans y 4.5 to 5.5, so a ray along y = 0 misses it and it must appear in no result.
        PhysicsHost.Box("Aside", new Vector2(3f, 5f), Vector2.One);

        // Made this frame and cast at once: the ray sees them without a step.
        var hits = Physics.RayCastAll(Vector2.Zero, new Vector2(3f, 0f), 20f);
        Assert.Equal(["Near", "Sensor", "Far", "Ball"], hits.Select(h => h.Object.Name));
        Assert.Equal(["Enemy", "Wheel", "Wall", "Player"], hits.Select(h => h.Tag));
        // A unit box centred at x = 2 has its near face at 1.5. The cast direction has length 3,
        // yet distances come back in world units.
        Assert.Equal([1.5f, 3.5f, 5.5f, 7.5f], hits.Select(h => MathF.Round(h.Distance, 3)));
        Assert.Equal(new Vector2(1.5f, 0f), hits[0].Point);
        Assert.Equal(-Vector2.UnitX, hits[0].Normal);

        Assert.Equal(["Near", "Far", "Ball"], t.World().RayCastAll(Vector2.Zero, Vector2.UnitX, 20f, includeTriggers: false).Select(h => h.Object.Name));
        // A length of 4 reaches Sensor's face at 3.5 but stops short of Far's at 5.5.
        Assert.Equal(["Near", "Sensor"], t.World().RayCastAll(Vector2.Zero, Vector2.UnitX, 4f).Select(h => h.Object.Name));
    }

    /// <summary>A ray cast into a kept list finds what the list-returning cast finds, clears what the list held, and makes no garbage once warm.</summary>
    [Fact]
    public void RaysCastIntoAKeptListFindTheSameHitsWithoutGarbage()
    {
        using var t = PhysicsHost.Create();
        PhysicsHost.Box("Near", new Vector2(2f, 0f), Vector2.One);
        PhysicsHost.Box("Far", new Vector2(6f, 0f), Vector2.One).GetComponent<BoxCollider>()!.IsTrigger = true;
        t.Frames(2);
        var kept = new List<RayHit>();
        // The second pass starts with two hits still in the list and expects one, so a cast that
        // only appended would fail.
        foreach (bool triggers in new[] { true, false })
        {
            Physics.RayCastAll(Vector2.Zero, Vector2.UnitX, 20f, kept, triggers);
            Assert.Equal(Physics.RayCastAll(Vector2.Zero, Vector2.UnitX, 20f, triggers), kept);
        }
        Physics.RayCastAll(Vector2.Zero, Vector2.UnitY, 20f, kept);
        Assert.Empty(kept);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The loop above has already run this call and grown the list to two hits, so neither
        // first use nor growth is measured here.
        for (int i = 0; i < 10; i++) Physics.RayCastAll(Vector2.Zero, Vector2.UnitX, 20f, kept);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(["Near", "Far"], kept.Select(h => h.Object.Name));
    }

    [Fact]
    public void DestroyedAndInactiveCollidersAreNotHit()
    {
        using var t = PhysicsHost.Create();
        var near = PhysicsHost.Box("Near", new Vector2(2f, 0f), Vector2.One);
        var mid = PhysicsHost.Box("Mid", new Vector2(4f, 0f), Vector2.One);
        PhysicsHost.Box("Far", new Vector2(6f, 0f), Vector2.One);
        t.Frames(1);
        Objects.Destroy(near);
        mid.SetActive(false);
        // No frame runs after the removal, so the cast itself must already leave both out.
        Assert.Equal(["Far"], t.World().RayCastAll(Vector2.Zero, Vector2.UnitX, 20f).Select(h => h.Object.Name));
    }

    [Fact]
    public void EdgeLineIsOneColliderWithTheNearestHit()
    {
        using var t = PhysicsHost.Create();
        var zigzag = new SceneObject("Zigzag");
        zigzag.AddComponent<EdgeCollider>().Points = [new(1f, -2f), new(2f, 2f), new(3f, -2f), new(4f, 2f)];
        var hits = t.World().RayCastAll(Vector2.Zero, Vector2.UnitX, 10f);
        var hit = Assert.Single(hits);
        // The line crosses y = 0 at x = 1.5, 2.5 and 3.5; only the first crossing is reported.
        Assert.Equal(1.5f, hit.Distance, 3);
    }

    [Fact]
    public void ConcaveOutlineIsSplitAndStaysOneCollider()
    {
        using var t = PhysicsHost.Create();
        var ell = new SceneObject("Ell");
        // An L: the notch at the upper right is empty.
        ell.AddComponent<PolygonCollider>().Points = [new(0f, 0f), new(2f, 0f), new(2f, 1f), new(1f, 1f), new(1f, 2f), new(0f, 2f)];
        // The ray ends at x = 1.1, inside the notch. A convex hull would be hit at x = 1.5, after
        // 1.5 units.
        Assert.Empty(t.World().RayCastAll(new Vector2(3f, 1.5f), -Vector2.UnitX, 1.9f));
        var hit = Assert.Single(t.World().RayCastAll(new Vector2(3f, 1.5f), -Vector2.UnitX, 5f));
        Assert.Equal(2f, hit.Distance, 3);
        Assert.Single(t.World().RayCastAll(new Vector2(3f, 0.5f), -Vector2.UnitX, 5f));
        Assert.True(ell.GetComponent<PolygonCollider>()!.Fixtures.Count >= 2);
    }
}
