namespace MotorBrawl.Engine;

/// <summary>Random draws. Game code never makes its own generator.</summary>
public interface IRandomSource
{
    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/> − 1 (min when max ≤ min).</summary>
    int Range(int min, int max);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both ends included.</summary>
    float Range(float min, float max);
}
