namespace MotorBrawl.SoundGen;

/// <summary>
/// A mono clip being built: a float buffer with mixing and finishing helpers. A looping clip mixes
/// with wrap-around, so tails that run past the end come in again at the start and the loop has no seam.
/// </summary>
public sealed class Clip
{
    public Clip(float seconds, bool loop = false) : this(Audio.Samples(seconds), loop) { }

    public Clip(int samples, bool loop = false)
    {
        Data = new float[samples];
        Loop = loop;
    }

    public float[] Data { get; }
    public bool Loop { get; }
    public int Length => Data.Length;
    public float Seconds => Length / (float)Audio.Rate;

    /// <summary>Fills samples from 'at' with f(i, t) for 'count' samples (t is seconds from the start of the sound).</summary>
    public void Add(float at, float seconds, Func<int, float, float> f, float gain = 1f)
    {
        int start = Audio.Samples(at);
        int n = Audio.Samples(seconds);
        for (int i = 0; i < n; i++)
        {
            int j = start + i;
            if (Loop) j = ((j % Length) + Length) % Length;
            else if (j < 0 || j >= Length) continue;
            Data[j] += gain * f(i, Audio.Time(i));
        }
    }

    public void Add(Clip other, float at, float gain = 1f) => Add(at, other.Seconds, (i, _) => other.Data[i], gain);

    public void Apply(Func<float, float> f)
    {
        for (int i = 0; i < Length; i++) Data[i] = f(Data[i]);
    }

    /// <summary>Scales so the loudest sample is at peak (0–1).</summary>
    public void Normalize(float peak)
    {
        RemoveDc();
        float max = 0;
        foreach (var v in Data) max = MathF.Max(max, MathF.Abs(v));
        if (max < 1e-9f) throw new InvalidOperationException("clip is silent");
        float k = peak / max;
        for (int i = 0; i < Length; i++) Data[i] *= k;
    }

    /// <summary>
    /// Takes out any offset from zero: a loop loses its mean exactly (a filter would leave a seam),
    /// a one-shot goes through a gentle 10 Hz high-pass so its silent tail stays at zero.
    /// </summary>
    public void RemoveDc()
    {
        if (Loop)
        {
            float mean = Data.Average();
            Apply(v => v - mean);
            return;
        }
        float r = 1 - 2 * MathF.PI * 10f / Audio.Rate, prevX = 0, prevY = 0;
        for (int i = 0; i < Length; i++)
        {
            float y = Data[i] - prevX + r * prevY;
            prevX = Data[i];
            Data[i] = prevY = y;
        }
    }

    /// <summary>Warm saturation: loud parts round off instead of clipping. The clip is first brought to full scale, so a drive means the same on every clip.</summary>
    public void Saturate(float drive)
    {
        Normalize(1f);
        float norm = MathF.Tanh(drive);
        Apply(v => MathF.Tanh(v * drive) / norm);
    }

    /// <summary>Short fades at both ends of a one-shot, so it starts and stops without a click.</summary>
    public void Declick(float seconds = 0.004f)
    {
        int n = Math.Min(Audio.Samples(seconds), Length / 2);
        for (int i = 0; i < n; i++)
        {
            float g = i / (float)n;
            Data[i] *= g;
            Data[Length - 1 - i] *= g;
        }
    }

    /// <summary>A small room: parallel combs into all-passes (Schroeder), mixed in. On a loop the tail wraps round.</summary>
    public void Reverb(float size, float mix)
    {
        int[] combs = [1116, 1188, 1277, 1356];
        int[] allpasses = [225, 341];
        var wet = new float[Length];
        foreach (var c in combs)
        {
            var comb = Comb(Data, (int)(c * size * Audio.Rate / 44100f), CombFeedback);
            for (int i = 0; i < Length; i++) wet[i] += comb[i] / combs.Length;
        }
        foreach (var ap in allpasses)
        {
            int d = (int)(ap * Audio.Rate / 44100f);
            var output = new float[Length];
            for (int i = 0; i < Length; i++) output[i] = -0.5f * wet[i] + Delayed(wet, i - d) + 0.5f * Delayed(output, i - d);
            wet = output;
        }
        for (int i = 0; i < Length; i++) Data[i] += wet[i] * mix;
    }

    const float CombFeedback = 0.78f;

    /// <summary>Feedback comb filter; a loop runs it twice so the start hears the end's tail.</summary>
    float[] Comb(float[] input, int delay, float feedback)
    {
        var buf = new float[Length];
        for (int pass = 0; pass < (Loop ? 2 : 1); pass++)
            for (int i = 0; i < Length; i++) buf[i] = input[i] + Delayed(buf, i - delay) * feedback;
        return buf;
    }

    /// <summary>A sample from before index 0 is silence on a one-shot and the clip's end on a loop.</summary>
    float Delayed(float[] buf, int j) => j >= 0 ? buf[j] : Loop ? buf[j + Length] : 0;
}
