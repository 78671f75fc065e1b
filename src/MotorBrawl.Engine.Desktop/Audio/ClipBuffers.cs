using Microsoft.Xna.Framework.Audio;

namespace MotorBrawl.Engine.Desktop;

/// <summary>
/// Engine clips as OpenAL sound effects, made once per clip. OpenAL takes mono or stereo at 8 to
/// 48 kHz: clips with more channels are folded to stereo; a clip outside those rates is logged
/// once and stays silent.
/// </summary>
internal sealed class ClipBuffers : IDisposable
{
    const int MinRate = 8000;
    const int MaxRate = 48000;

    readonly ILog log;
    readonly Dictionary<AudioClip, SoundEffect?> effects = new();

    public ClipBuffers(ILog log) => this.log = log;

    public SoundEffect? Get(AudioClip clip)
    {
        if (effects.TryGetValue(clip, out var known)) return known;
        SoundEffect? effect = null;
        if (clip.SampleRate is < MinRate or > MaxRate)
            log.Write(LogLevel.Warning, $"audio clip {clip.Name} is at {clip.SampleRate} Hz, which the sound device does not take; it stays silent");
        else if (clip.FrameCount > 0)
            effect = Make(clip, 0);
        effects[clip] = effect;
        return effect;
    }

    /// <summary>A one-off effect of the clip from <paramref name="startFrame"/> on (for a sound picked up part way through); the caller disposes it.</summary>
    public SoundEffect? Tail(AudioClip clip, int startFrame)
    {
        if (clip.SampleRate is < MinRate or > MaxRate || startFrame >= clip.FrameCount) return null;
        return Make(clip, startFrame);
    }

    static SoundEffect Make(AudioClip clip, int startFrame)
    {
        int outChannels = Math.Min(clip.Channels, 2);
        int frames = clip.FrameCount - startFrame;
        var bytes = new byte[frames * outChannels * 2];
        var samples = clip.Samples;
        int inChannels = clip.Channels;
        for (int f = 0; f < frames; f++)
        {
            int src = (startFrame + f) * inChannels;
            for (int c = 0; c < outChannels; c++)
            {
                int value;
                if (inChannels <= 2) value = samples[src + c];
                else
                {
                    // Fold the extra channels in: even ones to the left, odd ones to the right.
                    int sum = 0, count = 0;
                    for (int k = c; k < inChannels; k += 2) { sum += samples[src + k]; count++; }
                    value = sum / count;
                }
                int at = (f * outChannels + c) * 2;
                bytes[at] = (byte)value;
                bytes[at + 1] = (byte)(value >> 8);
            }
        }
        return new SoundEffect(bytes, clip.SampleRate, outChannels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
    }

    public void Dispose()
    {
        foreach (var e in effects.Values) e?.Dispose();
        effects.Clear();
    }
}
