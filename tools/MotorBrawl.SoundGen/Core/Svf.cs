namespace MotorBrawl.SoundGen;

/// <summary>A state-variable filter (trapezoidal form): low, band and high pass with resonance, cutoff settable per sample.</summary>
public sealed class Svf
{
    float ic1, ic2;

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    /// <summary>Filters one sample; q about 0.7 is flat, higher rings.</summary>
    public void Run(float x, float cutoff, float q)
    {
        cutoff = Math.Clamp(cutoff, 20f, Audio.Rate * 0.45f);
        float g = MathF.Tan(MathF.PI * cutoff / Audio.Rate);
        float k = 1f / MathF.Max(q, 0.05f);
        float a1 = 1f / (1f + g * (g + k));
        float a2 = g * a1;
        float a3 = g * a2;
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        Low = v2;
        Band = v1;
        High = x - k * v1 - v2;
    }

    public float LowPass(float x, float cutoff, float q = 0.707f) { Run(x, cutoff, q); return Low; }
    public float BandPass(float x, float cutoff, float q = 1f) { Run(x, cutoff, q); return Band; }
    public float HighPass(float x, float cutoff, float q = 0.707f) { Run(x, cutoff, q); return High; }
}
