using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.PhysicsBridge;

/// <summary>Cars resting on the ground for a whole fight: the steps and their stay reports make no garbage.</summary>
public class RestingContactTests
{
    sealed class Feeler : Component
    {
        public Collision? Began, LastStay;
        public int Stays;
        public IReadOnlyList<Vector2> Points = [];
        protected internal override void OnContactBegin(Collision contact) => Began = contact;
        protected internal override void OnContactStay(Collision contact)
        {
            Stays++;
            LastStay = contact;
            Points = contact.Points;
        }
    }

    [Fact]
    public void RestingCarsAndTheirStayReportsAllocateNothing()
    {
        using var t = PhysicsHost.Create();
        var (player, enemy) = PhysicsTestScene.Build(t.Host);
        var feelers = new[] { player, enemy }.Select(car => car.Transform.Find("TyreL")!.SceneObject.AddComponent<Feeler>()).ToArray();
        t.Host.StepFrames(240);
        var first = feelers[0].LastStay;

        long before = GC.GetAllocatedBytesForCurrentThread();
        t.Host.StepFrames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        foreach (var f in feelers)
        {
            Assert.True(f.Stays > 300);
            Assert.NotNull(f.Began);
            Assert.NotSame(f.Began, f.LastStay);
            Assert.NotEmpty(f.Points);
            Assert.All(f.Points, p => Assert.InRange(p.Y, -0.1f, 0.1f));
        }
        Assert.Same(first, feelers[0].LastStay);
    }
}
