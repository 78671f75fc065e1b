namespace MotorBrawl.SoundGen;

public enum Wave { Sine, Saw, Square, Triangle }

/// <summary>
/// A phase-accumulating oscillator. Saw and square are band-limited with PolyBLEP so high notes
/// do not alias harshly at the clips' low sample rate.
/// </summary>
public sealed class Osc(Wave wave, float duty = 0.5f)
{
    double phase;

    public float Duty { get; set; } = duty;

    public float Next(float freq)
    {
        float dt = freq / Audio.Rate;
        float p = (float)phase;
        float v = wave switch
        {
            Wave.Sine => MathF.Sin(p * 2 * MathF.PI),
            Wave.Saw => 2 * p - 1 - Blep(p, dt),
            Wave.Square => (p < Duty ? 1 : -1) + Blep(p, dt) - Blep(Frac(p - Duty + 1), dt) - (2 * Duty - 1),
            Wave.Triangle => 1 - 4 * MathF.Abs(p - 0.5f),
            _ => 0,
        };
        phase += dt;
        phase -= Math.Floor(phase);
        return v;
    }

    static float Frac(float x) => x - MathF.Floor(x);

    static float Blep(float t, float dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }
}
