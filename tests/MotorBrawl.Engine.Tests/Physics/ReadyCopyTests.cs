using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.PhysicsBridge;

/// <summary>A copy made ready ahead joins later as a copy made then would, and its joining builds nothing of ours.</summary>
[Collection(AllocationCollection.Name)]
public class ReadyCopyTests
{
    const int JoinAt = 20;
    const int Frames = 90;

    /// <summary>A falling crate with a trigger on it, kept inactive as the template the copies come from.</summary>
    static SceneObject Original()
    {
        var crate = PhysicsHost.Box("Crate", new Vector2(0.3f, 3f), new Vector2(0.8f, 0.6f), mass: 2f);
        crate.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f);
        var sensor = new SceneObject("Sensor");
        sensor.Transform.SetParent(crate.Transform, false);
        sensor.Transform.LocalPosition = new Vector3(0.2f, -0.1f, 0f);
        var trigger = sensor.AddComponent<CircleCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.5f;
        crate.SetActive(false);
        return crate;
    }

    /// <summary>The copy's pose frame by frame after it joins, made then or made ready ahead; and our bytes in the frame it joins.</summary>
    static (List<Vector3> Poses, long JoinBytes) Fall(bool ahead, Action<SceneObject>? beforeJoin = null)
    {
        using var t = PhysicsHost.Create();
        PhysicsHost.Ground(t);
        var original = Original();
        var holder = new SceneObject("Holder");
        holder.Transform.EnsureChildRoom(4);
        var world = t.World();
        // A first copy of each kind joins first, so the measured one meets no first use of the code.
        var warm = Objects.Prepare(original);
        Objects.MakeReady(warm);
        var copy = Objects.Prepare(original);
        if (ahead) Objects.MakeReady(copy);
        beforeJoin?.Invoke(copy);
        Objects.Place(warm, holder.Transform);
        warm.SetActive(true);
        t.Host.StepFrames(JoinAt);

        long before = GC.GetAllocatedBytesForCurrentThread(), library = world.LibraryAllocatedBytes;
        Objects.Place(copy, holder.Transform);
        copy.SetActive(true);
        t.Host.StepFrame();
        long ours = GC.GetAllocatedBytesForCurrentThread() - before - (world.LibraryAllocatedBytes - library);

        var poses = new List<Vector3>();
        for (int i = 0; i < Frames; i++)
        {
            t.Host.StepFrame();
            poses.Add(copy.Transform.Position);
            poses.Add(copy.Transform.GetChild(0).Position);
        }
        return (poses, ours);
    }

    [Fact]
    public void ACopyMadeReadyAheadFallsAsOneMadeThen_AndItsJoiningBuildsNothingOfOurs()
    {
        var then = Fall(ahead: false);
        var ready = Fall(ahead: true);
        Assert.Equal(then.Poses, ready.Poses);
        Assert.True(then.JoinBytes > 0, "a copy made then builds its body as it joins");
        Assert.Equal(0, ready.JoinBytes);
    }

    [Fact]
    public void AColliderReshapedAfterItWasMadeReadyJoinsWithItsNewShape()
    {
        static void Grow(SceneObject copy) => copy.GetComponent<BoxCollider>()!.Size = new Vector2(0.8f, 1.6f);
        var then = Fall(ahead: false, Grow);
        var ready = Fall(ahead: true, Grow);
        Assert.Equal(then.Poses, ready.Poses);
    }
}
