namespace MotorBrawl.SoundGen.Sfx;

/// <summary>The energy weapons: blaster, lightning, beam, shock ray.</summary>
public static class Energy
{
    /// <summary>The energy blaster: a falling "pew" with a fizz.</summary>
    public static Clip Blaster(Rng rng) => SfxClip.OneShot(rng, 0.45f, l =>
    {
        l.Tone(0, 0.3f, Wave.Square, 1500, 220, 0.12f, 0.5f, 0.35f);
        l.Tone(0, 0.3f, Wave.Sine, 3000, 500, 0.1f, 0.3f);
        l.Noise(0, 0.1f, 6000, 3000, 0.03f, 0.4f);
    }, room: 0.12f);

    /// <summary>A blaster shot landing: a soft electric pop.</summary>
    public static Clip BlasterHit(Rng rng) => SfxClip.OneShot(rng, 0.35f, l =>
    {
        l.Tone(0, 0.2f, Wave.Square, 700, 120, 0.06f, 0.4f, 0.3f);
        l.Noise(0, 0.2f, 2500, 800, 0.05f, 0.6f);
        l.Crackle(0, 0.2f, 150, 0.3f);
    });

    /// <summary>Lightning: a sharp zap, a crackling arc and a rumble.</summary>
    public static Clip Lightning(Rng rng) => SfxClip.OneShot(rng, 1.0f, l =>
    {
        l.Noise(0, 0.05f, 6000, 4000, 0.01f, 1f, 1.5f);
        var zap = new Osc(Wave.Square, 0.5f);
        float freq = 400;
        l.Clip.Add(0, 0.6f, (i, t) =>
        {
            if (i % 300 == 0) freq = l.Rng.Range(150, 1400);
            return zap.Next(freq) * (l.Rng.Next() < 0.7f ? 1 : 0) * Audio.Decay(t, 0.25f);
        }, 0.35f);
        l.Crackle(0, 0.7f, 400, 0.6f);
        l.Rumble(0.05f, 0.9f, 900, 120, 0.3f, 0.6f);
    }, room: 0.15f, drive: 1.6f);

    /// <summary>The laser beam: a bright humming ray that swells and fades.</summary>
    public static Clip Beam(Rng rng) => SfxClip.OneShot(rng, 1.1f, l =>
    {
        var a = new Osc(Wave.Saw);
        var b = new Osc(Wave.Saw);
        var f = new Svf();
        l.Clip.Add(0, 1.1f, (_, t) =>
        {
            float wob = 1 + 0.02f * MathF.Sin(2 * MathF.PI * 7 * t);
            float v = a.Next(440 * wob) + b.Next(443.5f * wob) * 0.8f;
            return f.LowPass(v, 2600 + 900 * MathF.Sin(2 * MathF.PI * 3 * t), 2f) * Audio.Shape(t, 1.1f, 0.05f, 0.3f) * 0.6f;
        });
        l.Tone(0, 1.1f, Wave.Sine, 1760, 1660, 5f, 0.15f);
        l.Noise(0, 0.12f, 3000, 5000, 0.05f, 0.3f);
    }, room: 0.1f);

    /// <summary>The shock ray: a charging whine and a buzzing discharge.</summary>
    public static Clip Shock(Rng rng) => SfxClip.OneShot(rng, 0.9f, l =>
    {
        l.Tone(0, 0.3f, Wave.Sine, 300, 1800, 1f, 0.25f);
        var buzz = new Osc(Wave.Square, 0.5f);
        var ring = new Osc(Wave.Sine);
        l.Clip.Add(0.25f, 0.6f, (_, t) => buzz.Next(110) * ring.Next(57) * Audio.Decay(t, 0.3f) * Audio.Shape(t, 0.6f, 0.005f, 0.1f), 0.6f);
        l.Crackle(0.25f, 0.5f, 300, 0.4f);
    }, drive: 1.6f);

    /// <summary>A shock ray striking: a sizzling snap.</summary>
    public static Clip ShockHit(Rng rng) => SfxClip.OneShot(rng, 0.45f, l =>
    {
        l.Noise(0, 0.3f, 5000, 1500, 0.08f, 0.7f, 1.2f);
        l.Crackle(0, 0.35f, 600, 0.7f);
        l.Thump(0, 0.15f, 220, 90, 0.04f, 0.5f);
    });
}
