using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.TestSupport;
using Xunit;

namespace MotorBrawl.Engine.Tests.PhysicsBridge;

/// <summary>Cars resting on the ground for a whole fight: the steps and their stay reports make no garbage.</summary>
[Collection(AllocationCollection.Name)]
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

    sealed class TriggerFeeler : Component
    {
        public int Stays, Begins, Ends;
        public string? Last;
        // Read as the report comes: a report is emptied once its contact has ended.
        public string? LastBeginTag;
        protected internal override void OnTriggerBegin(Collider other) => Begins++;
        protected internal override void OnTriggerEnd(Collider other) => Ends++;
        protected internal override void OnContactBegin(Collision contact)
        {
            Begins++;
            LastBeginTag = contact.Other.Tag;
        }

        protected internal override void OnContactEnd(Collision contact) => Ends++;
        protected internal override void OnTriggerStay(Collider other)
        {
            Stays++;
            Last = other.SceneObject.Tag;
        }
    }

    /// <summary>A trigger hung under a resting car into the road, and a loose one lying on it: both keep reporting, push nothing, and make no garbage.</summary>
    [Fact]
    public void TriggersLyingInTheRoadAllocateNothingAndPushNothing()
    {
        using var t = PhysicsHost.Create();
        var (player, _) = PhysicsTestScene.Build(t.Host);
        var skid = player.AddChild("Skid");
        skid.Transform.LocalPosition = new Vector3(0f, -0.8f, 0f);
        var under = skid.AddComponent<BoxCollider>();
        under.Size = new Vector2(1f, 0.6f);
        under.IsTrigger = true;
        var mat = new SceneObject("Mat");
        mat.Transform.LocalPosition = new Vector3(8f, 0f, 0f);
        var lying = mat.AddComponent<BoxCollider>();
        lying.Size = new Vector2(1f, 0.4f);
        lying.IsTrigger = true;
        var feelers = new[] { skid.AddComponent<TriggerFeeler>(), mat.AddComponent<TriggerFeeler>() };
        t.Host.StepFrames(240);
        float restingY = player.Transform.Position.Y;

        long before = GC.GetAllocatedBytesForCurrentThread();
        t.Host.StepFrames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.All(feelers, f => Assert.True(f.Stays > 300));
        Assert.All(feelers, f => Assert.Equal("Ground", f.Last));
        // The car rests on its wheels as it would without the trigger; the loose trigger stays where it lay.
        Assert.InRange(player.Transform.Position.Y, restingY - 0.01f, restingY + 0.01f);
        Assert.InRange(restingY, PhysicsTestScene.CarStartY - 0.3f, PhysicsTestScene.CarStartY + 0.1f);
        Assert.InRange(mat.Transform.Position.Y, -0.01f, 0.01f);
    }

    /// <summary>A trigger or a solid box dipped into the road and lifted out again and again, as rounds meet cars and cars bump: every touch begins and ends, with no garbage once warm.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TouchesBeginningAndEndingAgainAndAgainAllocateNothing(bool trigger)
    {
        using var t = PhysicsHost.Create();
        PhysicsTestScene.Build(t.Host);
        var dipper = new SceneObject("Dipper");
        if (!trigger) dipper.AddComponent<RigidBody>().GravityScale = 0f;
        var box = dipper.AddComponent<BoxCollider>();
        box.Size = new Vector2(0.4f, 0.4f);
        box.IsTrigger = trigger;
        var feeler = dipper.AddComponent<TriggerFeeler>();
        void Dip(int times)
        {
            for (int i = 0; i < times; i++)
            {
                dipper.Transform.Position = new Vector3(8f, i % 20 < 10 ? 0.1f : 2f, 0f);
                t.Host.StepFrame();
            }
        }
        Dip(100);
        int begins = feeler.Begins, ends = feeler.Ends;

        long before = GC.GetAllocatedBytesForCurrentThread();
        Dip(200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.Equal(begins + 10, feeler.Begins);
        Assert.Equal(ends + 10, feeler.Ends);
        if (!trigger) Assert.Equal("Ground", feeler.LastBeginTag);
    }

    /// <summary>A sensor dipped into the road again and again, then made solid: the touches it left behind are used again for solid contacts, whose first reports make no garbage.</summary>
    [Fact]
    public void TouchesUsedAgainAsSolidContactsAllocateNothing()
    {
        using var t = PhysicsHost.Create();
        PhysicsTestScene.Build(t.Host);
        var dipper = new SceneObject("Dipper");
        dipper.AddComponent<RigidBody>().GravityScale = 0f;
        var box = dipper.AddComponent<BoxCollider>();
        box.Size = new Vector2(0.4f, 0.4f);
        box.IsTrigger = true;
        var feeler = dipper.AddComponent<TriggerFeeler>();
        int frame = 0;
        void Dip(int times)
        {
            for (int i = 0; i < times; i++, frame++)
            {
                dipper.Transform.Position = new Vector3(8f, frame % 20 < 10 ? 0.1f : 2f, 0f);
                t.Host.StepFrame();
            }
        }
        Dip(100);
        box.IsTrigger = false;
        // Out of the road, so the next touch is the first solid one.
        Dip(10);
        int begins = feeler.Begins;

        long before = GC.GetAllocatedBytesForCurrentThread();
        Dip(200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.Equal(begins + 10, feeler.Begins);
        Assert.Equal("Ground", feeler.LastBeginTag);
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
