/*
 * Steps a host frame by frame, at 60 frames a second, and checks particles and flipbooks at exact
 * frames. Emitters are added to an inactive object, configured and then switched on, because
 * activation fires the burst with the settings in force at that moment.
 */
using System.Numerics;
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Engine.Tests.Drawing;

public class EffectTests
{
    [Fact]
    public void ParticlesBurstFlyFallAndDie_TheSameWayEveryTime()
    {
        // Each call builds a host and emitter of its own, so comparing two calls compares two
        // fresh starts.
        Vector3[] Run()
        {
            using var t = new TestHost();
            var o = new SceneObject("HitEffect");
            o.SetActive(false);
            o.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
            var p = o.AddComponent<ParticleEmitter>();
            p.LifetimeMin = p.LifetimeMax = 1f;
            p.Gravity = 9.81f;
            o.SetActive(true);
            Assert.Equal(10, p.AliveCount);
            Assert.All(p.Particles.ToArray(), q => Assert.Equal(new Vector3(1f, 2f, 0f), q.Position));
            t.Frames(15);
            var positions = p.Particles.ToArray().Select(q => p.WorldPositionOf(q)).ToArray();
            // 15 frames are a quarter of the one-second life, and the size has dropped by the same
            // quarter.
            Assert.Equal(0.75f * p.StartSize, p.SizeOf(p.Particles[0]), 1e-4f);
            // Frame 59 is the last on which the particles live; the 60th completes their second.
            t.Frames(44);
            Assert.Equal(10, p.AliveCount);
            t.Frames(1);
            Assert.Equal(0, p.AliveCount);
            Assert.False(p.IsEmitting);
            return positions;
        }
        var first = Run();
        // Without this, particles that never moved would also pass the comparison of the two runs.
        Assert.Contains(first, q => q != new Vector3(1f, 2f, 0f));
        Assert.Equal(first, Run());
    }

    [Fact]
    public void ASteadyRateEmitsItsShareFromWhereTheMovingEmitterStands_UpToItsCap()
    {
        using var t = new TestHost();
        var car = new SceneObject("Car");
        var o = car.AddChild("Exhaust");
        o.SetActive(false);
        o.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        var p = o.AddComponent<ParticleEmitter>();
        (p.Burst, p.Rate, p.Looping, p.Duration, p.MaxParticles) = (0, 40f, true, 100f, 8);
        // Far longer than the 30 frames stepped, so no particle dies and the count can only grow
        // until the cap.
        p.LifetimeMin = p.LifetimeMax = 50f;
        o.SetActive(true);
        var emittedAt = new List<int>();
        for (int frame = 1; frame <= 30; frame++)
        {
            // The car moves before the frame is stepped, so a particle born in it must start at
            // the new place: the frame number plus the exhaust's offset of 0.5.
            car.Transform.LocalPosition = new Vector3(frame, 0f, 0f);
            int before = p.AliveCount;
            t.Frames(1);
            // 40 a second is two in three frames; a new particle starts where the emitter is this frame.
            if (p.AliveCount == before) continue;
            Assert.Equal(before + 1, p.AliveCount);
            Assert.Equal(new Vector3(frame + 0.5f, 0f, 0f), p.Particles[p.AliveCount - 1].Position);
            emittedAt.Add(frame);
        }
        // Each frame adds 40/60 of a particle: 0.67 after frame 1, 1.33 after frame 2 (the first),
        // 2 after frame 3 (the second). The eighth comes at frame 12, and the cap stops the rest.
        Assert.Equal([2, 3, 5, 6, 8, 9, 11, 12], emittedAt);
        Assert.Equal(8, p.AliveCount);
    }

    [Fact]
    public void FlipbookShowsItsFramesOnTheSprite()
    {
        using var t = new TestHost();
        var frames = Enumerable.Range(0, 3).Select(i => new Sprite("blast_" + i, 8, 8)).ToArray();
        var o = new SceneObject("Explosion");
        var sprite = o.AddComponent<WorldSprite>();
        var book = o.AddComponent<SpriteFlipbook>();
        book.Loop = false;
        book.Frames = frames;
        book.Play();
        // Play shows the first picture at once, before any frame has been stepped.
        Assert.Same(frames[0], sprite.Sprite);
        t.Frames(5); // 12 a second: a frame every 5 frames of the game
        Assert.Same(frames[1], sprite.Sprite);
        // 25 frames in all are time for five pictures where there are three, so the book has run
        // out and, not looping, stays on its last.
        t.Frames(20);
        Assert.Same(frames[2], sprite.Sprite);
        Assert.False(book.IsPlaying);
    }
}
