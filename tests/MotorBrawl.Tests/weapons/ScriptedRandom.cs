using MotorBrawl.Engine;

namespace MotorBrawl.Tests;

/// <summary>Draws that come from a script: queued answers, else the lowest value of the range.</summary>
public sealed class ScriptedRandom : IRandomSource
{
    public readonly Queue<int> Ints = new();
    public readonly Queue<float> Floats = new();
    /// <summary>When set, every whole-number draw without a queued answer gives its highest value.</summary>
    public bool High;

    public int Range(int min, int max)
    {
        if (max <= min) return min;
        if (Ints.Count > 0) return Math.Clamp(Ints.Dequeue(), min, max - 1);
        return High ? max - 1 : min;
    }

    public float Range(float min, float max) => Floats.Count > 0 ? Math.Clamp(Floats.Dequeue(), min, max) : High ? max : min;
}
