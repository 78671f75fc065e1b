/*
 * Checks the timing and phase order of the frame loop and the look-up of scene systems. Counter
 * records ticks and the delta seen in them; PhaseSystem and Phases write into one shared journal,
 * so system and component phases show up interleaved. Systems are made by Scene.System on first
 * use, while FindSystem only looks and may return null.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.Core;

public class FrameLoopTests
{
    /// <summary>
    /// Time.DeltaTime is read inside each hook because its value depends on the phase: the fixed
    /// step in physics, the scaled frame time in OnFrame.
    /// </summary>
    sealed class Counter : Component
    {
        public int Steps, Frames;
        public float LastStepDelta, LastFrameDelta;
        protected internal override void OnPhysicsStep() { Steps++; LastStepDelta = Time.DeltaTime; }
        protected internal override void OnFrame() { Frames++; LastFrameDelta = Time.DeltaTime; }
    }

    /// <summary>
    /// Steps follow scaled time: at 0.25 one falls due every fourth frame, giving 150 in 600, and
    /// at 1.5 some frames need two, giving 900. The counts are exact, so rounding must not lose or
    /// add a step. Frames go on even at scale 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 600, 600)]
    [InlineData(0.5f, 600, 300)]
    [InlineData(0.25f, 600, 150)]
    [InlineData(0f, 600, 0)]
    [InlineData(1.5f, 600, 900)]
    public void PhysicsStepsAreWholeSixtiethsOfScaledGameTime(float scale, int frames, int expectedSteps)
    {
        using var t = new TestHost();
        var c = new SceneObject("C").AddComponent<Counter>();
        t.Scene.Time.TimeScale = scale;
        t.Frames(frames);
        Assert.Equal(expectedSteps, c.Steps);
        Assert.Equal(frames, c.Frames);
        Assert.Equal(scale * frames / 60.0, t.Scene.Time.GameTime, 6);
        Assert.Equal(frames / 60.0, t.Scene.Time.RealTime, 6);
        // At scale 0 no step ever ran, so there is no step delta to check.
        if (expectedSteps > 0) Assert.Equal(1f / 60f, c.LastStepDelta);
        Assert.Equal(scale / 60f, c.LastFrameDelta, 6);
    }

    sealed class PhaseSystem : SceneSystem
    {
        public readonly List<string> Journal = new();
        protected internal override void BeginFrame() => Journal.Add("begin");
        protected internal override void PhysicsStep(float step) => Journal.Add("world");
        protected internal override void Animate(float g, float r) => Journal.Add("animate");
        protected internal override void EndFrame() => Journal.Add("end");
        protected internal override void ObjectRemoved(SceneObject obj) => Journal.Add("removed:" + obj.Name);
    }

    sealed class Phases : Component
    {
        public List<string> Journal = null!;
        protected internal override void OnPhysicsStep() => Journal.Add("physics");
        protected internal override void OnFrame()
        {
            Journal.Add("frame");
            StartRoutine(Once());
        }
        System.Collections.IEnumerator Once() { yield return null; Journal.Add("routine"); }
        protected internal override void OnLateFrame() => Journal.Add("late");
        protected internal override void OnTeardown() => Journal.Add("teardown");
    }

    [Fact]
    public void OneFrameRunsItsPhasesInOrder()
    {
        using var t = new TestHost();
        var sys = t.Scene.System<PhaseSystem>();
        var o = new SceneObject("O");
        o.AddComponent(new Phases { Journal = sys.Journal });
        t.Frames(1);
        sys.Journal.Clear();
        // A delay of zero acts like a plain Destroy: the next frame holds no ticks of the object.
        Objects.Destroy(o, 0f);
        t.Frames(1);
        // Teardown comes after the animate phase, and systems hear of the removal only once the
        // components are torn down, still before EndFrame.
        Assert.Equal(["begin", "world", "animate", "teardown", "removed:O", "end"], sys.Journal);

        var p = new SceneObject("P");
        p.AddComponent(new Phases { Journal = sys.Journal });
        t.Frames(1);
        sys.Journal.Clear();
        t.Frames(1);
        // Components take their physics tick before the systems' step, and their late tick after
        // Animate, so OnLateFrame can see what was animated.
        Assert.Equal(["begin", "physics", "world", "frame", "routine", "animate", "late", "end"], sys.Journal);
    }

    class Steering : SceneSystem;
    sealed class RoadSteering : Steering;

    [Fact]
    public void EachSceneHasItsOwnSystems_AddedOnFirstUse_AndFoundByTheirBaseTypes()
    {
        using var a = new TestHost();
        using var b = new TestHost();
        Assert.Null(a.Scene.FindSystem<PhaseSystem>());
        var phases = a.Scene.System<PhaseSystem>();
        Assert.Same(phases, a.Scene.System<PhaseSystem>());
        Assert.Same(phases, a.Scene.FindSystem<PhaseSystem>());
        // Another scene never sees the first one's systems.
        Assert.Null(b.Scene.FindSystem<PhaseSystem>());
        var other = b.Scene.System<PhaseSystem>();
        Assert.NotSame(phases, other);
        Assert.Same(phases, a.Scene.FindSystem<PhaseSystem>());
        Assert.Same(other, b.Scene.FindSystem<PhaseSystem>());

        // A look-up by a base type finds the first system of it, even one added under a derived type.
        Assert.Null(a.Scene.FindSystem<Steering>());
        var road = a.Scene.System<RoadSteering>();
        Assert.Same(road, a.Scene.FindSystem<Steering>());
        // The derived system already answers for the base type, so no second one is made.
        Assert.Same(road, a.Scene.System<Steering>());
        // Here the order is reversed. A plain Steering cannot stand in for RoadSteering, so the
        // scene ends up with both, and the base look-up keeps finding the one added first.
        var plain = b.Scene.System<Steering>();
        var derived = b.Scene.System<RoadSteering>();
        Assert.IsNotType<RoadSteering>(plain);
        Assert.Same(plain, b.Scene.System<Steering>());
        Assert.Same(derived, b.Scene.FindSystem<RoadSteering>());
        // a gained two systems, phases and road; b gained three, other, plain and derived.
        Assert.Equal(a.Scene.Systems.Count + 1, b.Scene.Systems.Count);
    }

    [Fact]
    public void AThrowingSystemIsLoggedAndTheFrameGoesOn()
    {
        using var t = new TestHost();
        t.Scene.System<Exploding>();
        var c = new SceneObject("C").AddComponent<Counter>();
        t.Frames(3);
        Assert.Equal(3, c.Frames);
        // One error per frame shows that a system which throws is still called in the next frame.
        Assert.Equal(3, t.Log.Errors.Count(e => e.Contains("Exploding.Animate")));
    }

    sealed class Exploding : SceneSystem
    {
        protected internal override void Animate(float g, float r) => throw new InvalidOperationException("bang");
    }
}
