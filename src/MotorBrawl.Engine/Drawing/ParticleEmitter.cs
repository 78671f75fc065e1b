using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// A simple particle effect (sparks, smoke, debris): a burst at the start of each cycle and an
/// optional steady rate, particles flying out within <see cref="Spread"/> degrees of
/// <see cref="Direction"/>, pulled down by <see cref="Gravity"/>, their size and colour running from
/// start to end over their life. Runs on game time. Draws come from its own seeded generator so an
/// effect never shifts the game's random draws.
/// </summary>
public sealed class ParticleEmitter : WorldDrawable
{
    public const int DefaultMaxParticles = 64;

    // Sums of frame times land a hair either side of whole seconds.
    const float TimeTolerance = 1e-5f;

    Particle[] particles = [];
    int alive;
    float cycleTime, rateCarry;
    uint randomState;

    public Sprite? Sprite { get; set; }
    public int MaxParticles { get; set; } = DefaultMaxParticles;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public int Burst { get; set; } = 10;

    /// <summary>Particles per second while emitting, besides the burst.</summary>
    public float Rate { get; set; }

    public float LifetimeMin { get; set; } = 0.5f;
    public float LifetimeMax { get; set; } = 1f;
    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 2f;

    /// <summary>Degrees from the emitter's +x axis, counter-clockwise.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Width of the cone of directions, in degrees (360: every way).</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Downward pull in units per second per second (in the emitter's frame when not <see cref="WorldSpace"/>).</summary>
    public float Gravity { get; set; }

    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.Clear;

    /// <summary>Particles stay where they were emitted when the emitter moves; off, they ride with it.</summary>
    public bool WorldSpace { get; set; } = true;

    public int Seed { get; set; } = 1;

    public bool IsEmitting { get; private set; }
    public int AliveCount => alive;

    /// <summary>The live particles, positions in world units when <see cref="WorldSpace"/>, else in the emitter's frame.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, alive);

    public Vector3 WorldPositionOf(in Particle p) => WorldSpace ? p.Position : Transform.TransformPoint(p.Position);
    public float SizeOf(in Particle p) => StartSize + (EndSize - StartSize) * p.Progress;
    public Color ColorOf(in Particle p) => Color.Lerp(StartColor, EndColor, p.Progress);

    /// <summary>Starts emitting from the beginning of a cycle, with its burst; live particles stay.</summary>
    public void Play()
    {
        if (particles.Length != Math.Max(0, MaxParticles)) Array.Resize(ref particles, Math.Max(0, MaxParticles));
        alive = Math.Min(alive, particles.Length);
        randomState = Seed == 0 ? 1u : (uint)Seed;
        IsEmitting = true;
        cycleTime = 0f;
        rateCarry = 0f;
        Emit(Burst);
    }

    /// <summary>Stops emitting; the live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear) alive = 0;
    }

    private protected override void WentLive()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnFrame()
    {
        float dt = Scene!.Time.DeltaTime;
        if (dt <= 0f) return;
        Simulate(dt);
        if (!IsEmitting) return;
        cycleTime += dt;
        if (Rate > 0f)
        {
            rateCarry += Rate * dt;
            int n = (int)rateCarry;
            rateCarry -= n;
            Emit(n);
        }
        if (cycleTime < Duration - TimeTolerance) return;
        if (!Looping)
        {
            IsEmitting = false;
            return;
        }
        cycleTime = Duration > 0f ? cycleTime % Duration : 0f;
        Emit(Burst);
    }

    void Simulate(float dt)
    {
        var pull = new Vector3(0f, -Gravity * dt, 0f);
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime - TimeTolerance)
            {
                particles[i--] = particles[--alive];
                continue;
            }
            p.Velocity += pull;
            p.Position += p.Velocity * dt;
        }
    }

    void Emit(int count)
    {
        // Most frames of a steady rate emit nothing: the emitter's world place, which a moving car
        // makes a matrix product each frame, is read only when something is emitted.
        count = Math.Min(count, particles.Length - alive);
        if (count <= 0) return;
        var origin = WorldSpace ? Transform.Position : Vector3.Zero;
        for (int i = 0; i < count; i++)
        {
            float angle = (Direction + (Next() - 0.5f) * Spread) * Mathf.Deg2Rad;
            var dir = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            // In world space the cone turns and mirrors with the emitter's object.
            if (WorldSpace) dir = Vector3.Normalize(Transform.TransformVector(dir));
            float speed = SpeedMin + (SpeedMax - SpeedMin) * Next();
            particles[alive++] = new Particle
            {
                Position = origin,
                Velocity = dir * speed,
                Lifetime = LifetimeMin + (LifetimeMax - LifetimeMin) * Next(),
            };
        }
    }

    /// <summary>A draw from 0 to 1 (xorshift32).</summary>
    float Next()
    {
        uint x = randomState;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        randomState = x;
        return (x >> 8) / (float)(1 << 24);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (ParticleEmitter)source;
        Sprite = s.Sprite;
        MaxParticles = s.MaxParticles;
        Duration = s.Duration;
        Looping = s.Looping;
        PlayOnEnable = s.PlayOnEnable;
        Burst = s.Burst;
        Rate = s.Rate;
        LifetimeMin = s.LifetimeMin;
        LifetimeMax = s.LifetimeMax;
        SpeedMin = s.SpeedMin;
        SpeedMax = s.SpeedMax;
        Direction = s.Direction;
        Spread = s.Spread;
        Gravity = s.Gravity;
        StartSize = s.StartSize;
        EndSize = s.EndSize;
        StartColor = s.StartColor;
        EndColor = s.EndColor;
        WorldSpace = s.WorldSpace;
        Seed = s.Seed;
    }
}
