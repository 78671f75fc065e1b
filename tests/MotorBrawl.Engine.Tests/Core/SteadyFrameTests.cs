/*
 * Guards the rule that a settled frame allocates no managed memory. Twenty objects carry tickers,
 * sprites, line strips, emitters, looping sounds and endless tweens; frames are stepped and drawn
 * until buffers have grown, and then the thread's allocation counter is compared across 120 more.
 */
using System.Collections;
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.Core;

[Collection(AllocationCollection.Name)]
public class SteadyFrameTests
{
    /// <summary>Ticks in every phase, and keeps a routine and a condition wait going.</summary>
    sealed class Ticker : Component
    {
        public float Sum;
        protected internal override void OnPhysicsStep() => Sum += Time.DeltaTime;
        protected internal override void OnFrame() => Sum += Time.DeltaTime;
        /// <summary>
        /// Cancels what OnFrame added, so Sum does not drop below zero and the condition wait in Go
        /// stays pending throughout the measurement.
        /// </summary>
        protected internal override void OnLateFrame() => Sum -= Time.DeltaTime;

        public void Go()
        {
            StartRoutine(EveryFrame());
            StartRoutine(Until(new WaitUntil(() => Sum < 0f)));
        }

        static IEnumerator EveryFrame() { while (true) yield return null; }
        static IEnumerator Until(WaitUntil wait) { yield return wait; }
    }

    [Fact]
    public void AFrameOfTicksRoutinesTweensSoundsAndWorldDrawingAllocatesNothing()
    {
        using var t = new TestHost();
        var sprite = new Sprite("car", 100, 50);
        var clip = new AudioClip("engine", 1, 8000, new short[8000]);
        for (int i = 0; i < 20; i++)
        {
            var o = new SceneObject("Thing" + i);
            o.AddComponent<Ticker>().Go();
            o.AddComponent<WorldSprite>().Sprite = sprite;
            o.AddComponent<LineStrip>();
            var sparks = o.AddComponent<ParticleEmitter>();
            sparks.Looping = true;
            sparks.Rate = 10f;
            var source = o.AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = true;
            source.Play();
            o.Transform.ScaleTo(new Vector3(2f, 2f, 2f), 0.5f).SetLoops(-1, LoopMode.Yoyo);
        }
        new SceneObject("Camera") { Tag = DrawingSystem.MainCameraTag }.AddComponent<ViewCamera>();
        // Reused by every frame, so its storage grows only during the warm-up.
        var drawn = new List<WorldDrawable>();
        void Frame()
        {
            t.Host.StepFrame();
            t.Scene.System<DrawingSystem>().CollectWorld(drawn);
        }
        // Warm-up: first-time costs such as compiling methods and growing lists must fall before
        // the counter is read.
        for (int i = 0; i < 300; i++) Frame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 20 objects times three drawables (sprite, strip, emitter) make 60. After 420 collections
        // this also shows that the list is refilled, not appended to.
        Assert.Equal(60, drawn.Count);
    }
}
