namespace MotorBrawl.SoundGen.Sfx;

/// <summary>
/// The building blocks sound effects are layered from: filtered noise, pitch-swept thumps, metallic
/// rings, whooshes, zaps and crackle. Each adds itself into a clip at a time with a gain.
/// </summary>
public sealed class Layers(Clip clip, Rng rng)
{
    public Clip Clip => clip;
    public Rng Rng => rng;

    /// <summary>Noise through a band that sweeps from f0 to f1, fading with a decay time.</summary>
    public void Noise(float at, float length, float f0, float f1, float decay, float gain, float q = 0.8f, float attack = 0.002f)
    {
        var f = new Svf();
        clip.Add(at, length, (_, t) =>
            f.BandPass(rng.Noise(), Audio.Sweep(f0, f1, t / length), q) * Audio.Decay(t, decay) * Audio.Shape(t, length, attack, length * 0.2f), gain);
    }

    /// <summary>Low-passed noise: rumble, roar, hiss when the cutoff is high.</summary>
    public void Rumble(float at, float length, float c0, float c1, float decay, float gain)
    {
        var f = new Svf();
        clip.Add(at, length, (_, t) =>
            f.LowPass(rng.Noise(), Audio.Sweep(c0, c1, t / length), 0.9f) * Audio.Decay(t, decay) * Audio.Shape(t, length, 0.003f, length * 0.25f), gain);
    }

    /// <summary>A sine whose pitch falls from f0 to f1: kicks, thuds, booms.</summary>
    public void Thump(float at, float length, float f0, float f1, float decay, float gain)
    {
        float phase = 0;
        clip.Add(at, length, (_, t) =>
        {
            phase += Audio.Sweep(f0, f1, t / length) / Audio.Rate;
            return MathF.Sin(2 * MathF.PI * phase) * Audio.Decay(t, decay) * Audio.Shape(t, length, 0.001f, length * 0.3f);
        }, gain);
    }

    /// <summary>Inharmonic partials ringing down: clanks, pings, coins.</summary>
    public void Metal(float at, float length, float baseHz, float decay, float gain, float[]? ratios = null)
    {
        ratios ??= [1f, 2.76f, 5.4f, 8.93f];
        clip.Add(at, length, (_, t) =>
        {
            float v = 0;
            for (int k = 0; k < ratios.Length; k++)
                v += MathF.Sin(2 * MathF.PI * baseHz * ratios[k] * t) * Audio.Decay(t, decay / (1 + k * 0.6f)) / (1 + k * 0.5f);
            return v * Audio.Shape(t, length, 0.0005f, length * 0.2f);
        }, gain);
    }

    /// <summary>An oscillator sweeping in pitch: zaps, pews, servo whines.</summary>
    public void Tone(float at, float length, Wave wave, float f0, float f1, float decay, float gain, float duty = 0.5f, float vibratoHz = 0, float vibratoDepth = 0)
    {
        var osc = new Osc(wave, duty);
        clip.Add(at, length, (_, t) =>
        {
            float f = Audio.Sweep(f0, f1, t / length) * (1 + vibratoDepth * MathF.Sin(2 * MathF.PI * vibratoHz * t));
            return osc.Next(f) * Audio.Decay(t, decay) * Audio.Shape(t, length, 0.002f, length * 0.15f);
        }, gain);
    }

    /// <summary>Sparse random clicks: fire crackle, sparks, debris.</summary>
    public void Crackle(float at, float length, float density, float gain)
    {
        var f = new Svf();
        clip.Add(at, length, (_, t) =>
        {
            float hit = rng.Next() < density / Audio.Rate ? rng.Range(0.4f, 1f) * (rng.Next() < 0.5f ? -1 : 1) : 0;
            return f.HighPass(hit * 4, 1500) * Audio.Shape(t, length, 0.01f, length * 0.4f);
        }, gain);
    }
}
