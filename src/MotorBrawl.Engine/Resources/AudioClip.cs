/*
 * Holds decoded sound samples together with the layout needed to turn their count into frames and
 * seconds.
 */
namespace MotorBrawl.Engine;

/// <summary>A packaged sound: 16-bit samples, interleaved by channel.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int channels, int sampleRate, short[] samples)
    {
        // Channels and sampleRate are divisors in FrameCount and Length, so zero must be refused
        // here.
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels));
        if (sampleRate < 1) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    public short[] Samples { get; }

    /// <summary>
    /// A frame is one sample per channel: 6 samples in 2 channels make 3 frames.
    /// </summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;
}
