namespace MotorBrawl.SoundGen;

/// <summary>The clips' format and the helpers every recipe uses: time, envelopes, pitch.</summary>
public static class Audio
{
    /// <summary>22.05 kHz mono keeps the clips small; the game's sounds sit well below its 11 kHz limit.</summary>
    public const int Rate = 22050;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float Time(int i) => i / (float)Rate;

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>Exponential decay with time constant tau seconds.</summary>
    public static float Decay(float t, float tau) => MathF.Exp(-t / tau);

    /// <summary>Attack, decay to sustain, hold, release: the usual note envelope. length is the held time.</summary>
    public static float Adsr(float t, float length, float attack, float decay, float sustain, float release)
    {
        float v;
        if (t < attack) v = t / attack;
        else if (t < attack + decay) v = 1 - (1 - sustain) * (t - attack) / decay;
        else v = sustain;
        if (t > length) v *= MathF.Max(0, 1 - (t - length) / release);
        return v;
    }

    /// <summary>A rise over rise seconds then a fall to 0 at the end: a clean one-shot shape.</summary>
    public static float Shape(float t, float length, float rise, float fall)
    {
        if (t < rise) return t / rise;
        if (t > length - fall) return MathF.Max(0, (length - t) / fall);
        return 1;
    }


    /// <summary>An exponential sweep from a to b as t goes 0 → 1 (pitch and cutoff sweeps sound even).</summary>
    public static float Sweep(float a, float b, float t) => a * MathF.Pow(b / a, Math.Clamp(t, 0, 1));
}
