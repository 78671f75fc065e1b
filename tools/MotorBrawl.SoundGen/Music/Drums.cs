/*
 * Mixes single drum hits into a clip: each method passes Clip.Add a start time, a length and a
 * function that computes the hit's samples from the time t within it. Kick and Tom sweep a sine
 * through PhaseOf, while the others shape noise with the one shared filter. That filter and the
 * rng carry their state from hit to hit, so the order of calls affects the samples.
 */
namespace MotorBrawl.SoundGen.Music;

/// <summary>The drum kit: synthesised kick, snare, clap, hats, toms and a crash.</summary>
public sealed class Drums(Rng rng)
{
    readonly Svf filter = new();

    public void Kick(Clip c, float at, float gain) => c.Add(at, 0.35f, (i, t) =>
    {
        float body = MathF.Sin(2 * MathF.PI * PhaseOf(t, 160, 45, 0.12f)) * Audio.Decay(t, 0.11f);
        float click = t < 0.004f ? rng.Noise() * (1 - t / 0.004f) * 0.6f : 0;
        return MathF.Tanh((body + click) * 1.6f);
    }, gain);

    public void Snare(Clip c, float at, float gain) => c.Add(at, 0.25f, (i, t) =>
    {
        float tone = MathF.Sin(2 * MathF.PI * 190 * t) * Audio.Decay(t, 0.04f) * 0.6f;
        float noise = filter.BandPass(rng.Noise(), 2600, 0.7f) * Audio.Decay(t, 0.07f) * 1.6f;
        return tone + noise;
    }, gain);

    public void Clap(Clip c, float at, float gain) => c.Add(at, 0.25f, (i, t) =>
    {
        // A 100 Hz sine's sign gates the first 30 ms into three bursts, about 5 ms full and 5 ms
        // at 0.4 each.
        float bursts = t < 0.03f ? (MathF.Sin(t * 2 * MathF.PI * 100) > 0 ? 1 : 0.4f) : 1;
        return filter.BandPass(rng.Noise(), 1400, 1.2f) * Audio.Decay(t, 0.06f) * bursts * 1.8f;
    }, gain);

    public void Hat(Clip c, float at, float gain, bool open = false) => c.Add(at, open ? 0.3f : 0.06f, (i, t) =>
        filter.HighPass(rng.Noise(), 7000, 0.8f) * Audio.Decay(t, open ? 0.09f : 0.018f), gain);

    public void Tom(Clip c, float at, float gain, float pitch) => c.Add(at, 0.4f, (i, t) =>
        MathF.Sin(2 * MathF.PI * PhaseOf(t, pitch * 1.6f, pitch, 0.08f)) * Audio.Decay(t, 0.15f), gain);

    public void Crash(Clip c, float at, float gain) => c.Add(at, 1.6f, (i, t) =>
        filter.HighPass(rng.Noise(), 4500, 0.6f) * Audio.Decay(t, 0.5f) * Audio.Shape(t, 1.6f, 0.002f, 0.2f), gain);

    /// <summary>Phase in cycles of a sine whose pitch falls exponentially from f0 to f1 over 'time', then holds.</summary>
    static float PhaseOf(float t, float f0, float f1, float time)
    {
        // The phase is the integral of the falling pitch, so f0 and f1 must be positive and
        // differ, or k is unusable. The kick, 160 to 45 over 0.12, has k near -10.6 and reaches
        // about 10.9 cycles.
        float k = MathF.Log(f1 / f0) / time;
        if (t < time) return f0 * (MathF.Exp(k * t) - 1) / k;
        float atEnd = f0 * (MathF.Exp(k * time) - 1) / k;
        return atEnd + f1 * (t - time);
    }
}
