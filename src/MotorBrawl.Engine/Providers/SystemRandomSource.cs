namespace MotorBrawl.Engine;

public sealed class SystemRandomSource : IRandomSource
{
    readonly System.Random random;

    public SystemRandomSource(int? seed = null)
    {
        random = seed is int s ? new System.Random(s) : new System.Random();
    }

    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public float Range(float min, float max)
    {
        // Drawing from a closed set of steps makes both ends reachable.
        const int Steps = 1 << 24;
        float u = random.Next(0, Steps + 1) / (float)Steps;
        return min + (max - min) * u;
    }
}
