namespace MotorBrawl.SoundGen.Music;

/// <summary>A voice that plays one note into a clip.</summary>
public abstract class Instrument
{
    /// <summary>How long a note keeps sounding after it is let go.</summary>
    public abstract float Release { get; }

    /// <summary>The note's samples, 'length' seconds held plus the release.</summary>
    protected abstract float Sample(int i, float t, float freq, float length);

    /// <summary>Called once before each note, so voices with state (filters, phases) start clean.</summary>
    protected abstract void Begin();

    public void Play(Clip clip, float at, float freq, float length, float gain)
    {
        Begin();
        clip.Add(at, length + Release, (i, t) => Sample(i, t, freq, length), gain);
    }
}

/// <summary>A synth lead: a pulse or saw with vibrato through a low-pass filter.</summary>
public sealed class Lead(Wave wave, float duty, float cutoff, float vibrato = 0.15f, float attack = 0.01f) : Instrument
{
    readonly Osc osc = new(wave, duty);
    readonly Osc sub = new(Wave.Sine);
    readonly Svf filter = new();

    public override float Release => 0.12f;

    protected override void Begin() { }

    protected override float Sample(int i, float t, float freq, float length)
    {
        float vib = 1 + vibrato / 12f * MathF.Sin(2 * MathF.PI * 5.5f * t) * MathF.Min(1, t / 0.25f) * 0.5f;
        float env = Audio.Adsr(t, length, attack, 0.12f, 0.7f, Release);
        float v = osc.Next(freq * vib) * 0.8f + sub.Next(freq * vib * 0.5f) * 0.25f;
        return filter.LowPass(v, cutoff * (0.6f + 0.8f * env), 0.9f) * env;
    }
}

/// <summary>A bass: a saw with a plucky filter envelope over a sine sub.</summary>
public sealed class Bass(float cutoff = 900f, float drive = 1.4f) : Instrument
{
    readonly Osc saw = new(Wave.Saw);
    readonly Osc sine = new(Wave.Sine);
    readonly Svf filter = new();

    public override float Release => 0.06f;

    protected override void Begin() { }

    protected override float Sample(int i, float t, float freq, float length)
    {
        float env = Audio.Adsr(t, length, 0.004f, 0.15f, 0.75f, Release);
        float cut = cutoff * (0.35f + 1.6f * Audio.Decay(t, 0.08f));
        float v = filter.LowPass(saw.Next(freq), cut, 1.2f) * 0.7f + sine.Next(freq) * 0.6f;
        return MathF.Tanh(v * drive) * env;
    }
}

/// <summary>A soft pad: three detuned saws, slow attack, dark filter.</summary>
public sealed class Pad(float cutoff = 1400f) : Instrument
{
    readonly Osc a = new(Wave.Saw), b = new(Wave.Saw), c = new(Wave.Triangle);
    readonly Svf filter = new();

    public override float Release => 0.4f;

    protected override void Begin() { }

    protected override float Sample(int i, float t, float freq, float length)
    {
        float env = Audio.Adsr(t, length, 0.12f, 0.3f, 0.8f, Release);
        float v = a.Next(freq * 1.004f) + b.Next(freq * 0.996f) + c.Next(freq * 2f) * 0.5f;
        return filter.LowPass(v * 0.35f, cutoff, 0.7f) * env;
    }
}

/// <summary>A plucked arpeggio voice: square and triangle with a quick decay.</summary>
public sealed class Pluck(float decay = 0.18f, float cutoff = 3200f) : Instrument
{
    readonly Osc sq = new(Wave.Square, 0.3f), tri = new(Wave.Triangle);
    readonly Svf filter = new();

    public override float Release => 0.25f;

    protected override void Begin() { }

    protected override float Sample(int i, float t, float freq, float length)
    {
        float env = Audio.Decay(t, decay) * Audio.Shape(t, length + Release, 0.002f, 0.05f);
        float v = sq.Next(freq) * 0.45f + tri.Next(freq) * 0.6f;
        return filter.LowPass(v, cutoff * (0.3f + env), 0.8f) * env;
    }
}

/// <summary>A bell: two-operator FM with a long bright decay, for chimes and rewards.</summary>
public sealed class Bell(float decay = 0.6f, float ratio = 3.5f, float index = 2.2f) : Instrument
{
    public override float Release => decay * 2.5f;

    protected override void Begin() { }

    protected override float Sample(int i, float t, float freq, float length)
    {
        float env = Audio.Decay(t, decay) * Audio.Shape(t, length + Release, 0.002f, 0.05f);
        float mod = MathF.Sin(2 * MathF.PI * freq * ratio * t) * index * Audio.Decay(t, decay * 0.5f);
        return MathF.Sin(2 * MathF.PI * freq * t + mod) * env;
    }
}

/// <summary>A brass stab: a saw whose filter opens with the note, for fanfares.</summary>
public sealed class Brass : Instrument
{
    readonly Osc a = new(Wave.Saw), b = new(Wave.Saw);
    readonly Svf filter = new();

    public override float Release => 0.15f;

    protected override void Begin() { }

    protected override float Sample(int i, float t, float freq, float length)
    {
        float env = Audio.Adsr(t, length, 0.03f, 0.2f, 0.75f, Release);
        float vib = 1 + 0.004f * MathF.Sin(2 * MathF.PI * 5f * t);
        float v = (a.Next(freq * vib) + b.Next(freq * 1.006f)) * 0.5f;
        return filter.LowPass(v, 400 + 2600 * env, 1.1f) * env;
    }
}
