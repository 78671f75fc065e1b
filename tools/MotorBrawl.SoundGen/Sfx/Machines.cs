namespace MotorBrawl.SoundGen.Sfx;

/// <summary>The contact weapons: blades, saws, drills, and the boss's sting.</summary>
public static class Machines
{
    /// <summary>Spinning blades (also the gear hazard): a steady whir with a chop at each blade pass. Loops.</summary>
    public static Clip Blades(Rng rng) => SfxClip.Loop(rng, 1.0f, l =>
    {
        const float passes = 14f;
        var f = new Svf();
        var hum = new Osc(Wave.Saw);
        l.Clip.Add(0, 3f, (_, t) =>
        {
            float chop = 0.5f + 0.5f * MathF.Sin(2 * MathF.PI * passes * t);
            float whoosh = f.BandPass(l.Rng.Noise(), 1800, 0.9f) * (0.35f + 0.65f * chop * chop);
            return whoosh * 1.2f + hum.Next(112) * 0.12f;
        });
    });

    /// <summary>A saw biting: a rising whine over grinding noise.</summary>
    public static Clip Saw(Rng rng) => SfxClip.OneShot(rng, 0.9f, l =>
    {
        l.Tone(0, 0.85f, Wave.Saw, 260, 420, 0.6f, 0.45f, vibratoHz: 34, vibratoDepth: 0.05f);
        l.Tone(0, 0.85f, Wave.Square, 1900, 2500, 0.5f, 0.12f, 0.3f, 40, 0.03f);
        l.Noise(0, 0.85f, 3200, 2000, 0.5f, 0.9f, 0.7f);
        l.Crackle(0, 0.8f, 120, 0.35f);
    }, drive: 1.6f);

    /// <summary>A drill grinding: a low motor under a fast rattle. Loops.</summary>
    public static Clip Drill(Rng rng) => DrillLoop(rng, motor: 95, rattle: 30, bite: 2400);

    /// <summary>The roof drill arm: the same texture, lower and heavier. Loops.</summary>
    public static Clip DrillArm(Rng rng) => DrillLoop(rng, motor: 70, rattle: 22, bite: 1600);

    static Clip DrillLoop(Rng rng, float motor, float rattle, float bite) => SfxClip.Loop(rng, 1.0f, l =>
    {
        var sq = new Osc(Wave.Square, 0.4f);
        var saw = new Osc(Wave.Saw);
        var f = new Svf();
        var g = new Svf();
        l.Clip.Add(0, 3f, (_, t) =>
        {
            float rat = 0.55f + 0.45f * MathF.Sin(2 * MathF.PI * rattle * t);
            float body = f.LowPass(sq.Next(motor) * 0.6f + saw.Next(motor * 2.01f) * 0.4f, 900, 1.2f);
            float grind = g.BandPass(l.Rng.Noise(), bite, 1.1f) * rat;
            return body * 0.8f * rat + grind * 1.1f;
        });
    }, drive: 1.8f);

    /// <summary>Boss 30001's sting: a hydraulic hiss, a whoosh and a metal stab.</summary>
    public static Clip Sting(Rng rng) => SfxClip.OneShot(rng, 1.0f, l =>
    {
        l.Noise(0, 0.35f, 600, 3500, 0.3f, 0.7f, 0.9f, attack: 0.08f);
        l.Tone(0, 0.3f, Wave.Saw, 90, 260, 0.3f, 0.3f);
        l.Metal(0.32f, 0.6f, 520, 0.12f, 0.6f);
        l.Thump(0.32f, 0.3f, 160, 60, 0.07f, 0.8f);
    }, drive: 1.5f);
}
