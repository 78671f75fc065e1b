namespace MotorBrawl.SoundGen.Sfx;

/// <summary>Making and finishing one effect clip.</summary>
public static class SfxClip
{
    const float Peak = 0.9f;
    /// <summary>Overlap used to join a looping effect's end to its start.</summary>
    const float LoopJoin = 0.08f;

    /// <summary>A one-shot: built by 'build', then room, saturation, declick and normalising.</summary>
    public static Clip OneShot(Rng rng, float seconds, Action<Layers> build, float room = 0.08f, float drive = 1.2f)
    {
        var clip = new Clip(seconds);
        build(new Layers(clip, rng));
        if (room > 0) clip.Reverb(0.5f, room);
        clip.Saturate(drive);
        clip.Declick();
        clip.Normalize(Peak);
        return clip;
    }

    /// <summary>
    /// A seamless loop: the texture is built a little longer than the loop and its overhang is
    /// crossfaded into the start, so the end runs straight into the beginning.
    /// </summary>
    public static Clip Loop(Rng rng, float seconds, Action<Layers> build, float drive = 1.2f)
    {
        var raw = new Clip(seconds + LoopJoin);
        build(new Layers(raw, rng));
        raw.Saturate(drive);
        var clip = new Clip(seconds, loop: true);
        int n = clip.Length, join = raw.Length - n;
        for (int i = 0; i < n; i++)
        {
            float v = raw.Data[i];
            if (i < join)
            {
                float g = i / (float)join;
                v = raw.Data[i] * g + raw.Data[n + i] * (1 - g);
            }
            clip.Data[i] = v;
        }
        clip.Normalize(Peak);
        return clip;
    }
}
