using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.TestSupport;
using Xunit;

namespace MotorBrawl.Engine.Tests.PhysicsBridge;

/// <summary>The bytes Aether allocates inside its own calls are counted apart from the game's.</summary>
[Collection(AllocationCollection.Name)]
public class LibraryBytesTests
{
    const int Crates = 40;

    /// <summary>
    /// Crates moved by code onto the road all at once make Aether find more touching pairs than it has
    /// contacts kept: it makes them, inside the moves and the step, and only those bytes are its own.
    /// </summary>
    [Fact]
    public void MorePairsThanEverTouchingCountAsTheLibrarysBytes_AndAQuietStepCountsNone()
    {
        using var t = PhysicsHost.Create();
        PhysicsTestScene.Build(t.Host);
        var world = t.Host.Scene.System<PhysicsWorld>();
        var crates = new List<SceneObject>();
        for (int i = 0; i < Crates; i++)
        {
            var crate = new SceneObject("Crate" + i);
            crate.Transform.LocalPosition = new Vector3(i * 0.5f - 10f, 30f, 0f);
            crate.AddComponent<BoxCollider>().Size = new Vector2(0.4f, 0.4f);
            crate.AddComponent<RigidBody>();
            crates.Add(crate);
        }
        t.Host.StepFrames(60);
        long quiet = world.LibraryAllocatedBytes;
        t.Host.StepFrames(60);
        Assert.Equal(quiet, world.LibraryAllocatedBytes);

        foreach (var crate in crates) crate.Transform.LocalPosition = new Vector3(crate.Transform.LocalPosition.X, 0f, 0f);
        long library = world.LibraryAllocatedBytes;
        long before = GC.GetAllocatedBytesForCurrentThread();
        t.Host.StepFrame();
        long all = GC.GetAllocatedBytesForCurrentThread() - before;
        library = world.LibraryAllocatedBytes - library;
        Assert.True(library > 0, "Aether made its new contacts");
        Assert.InRange(library, 1, all);
    }
}
