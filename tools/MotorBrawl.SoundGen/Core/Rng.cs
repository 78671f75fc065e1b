namespace MotorBrawl.SoundGen;

/// <summary>A small seeded generator (xorshift64*), so every clip comes out the same on every run.</summary>
public sealed class Rng
{
    ulong state;

    public Rng(string seed)
    {
        // FNV-1a of the clip's name: stable across runs, unlike string.GetHashCode.
        ulong h = 14695981039346656037UL;
        foreach (var ch in seed) h = (h ^ ch) * 1099511628211UL;
        state = h == 0 ? 0x9E3779B97F4A7C15UL : h;
    }

    public ulong NextULong()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 2685821657736338717UL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next() => (NextULong() >> 40) / (float)(1UL << 24);

    /// <summary>Uniform in [-1, 1): white noise.</summary>
    public float Noise() => Next() * 2f - 1f;

    public float Range(float lo, float hi) => lo + (hi - lo) * Next();
}
