namespace MotorBrawl.Engine;

/// <summary>Random draws from the current host's source.</summary>
public static class Rand
{
    public static int Range(int min, int max) => Host.Current.Random.Range(min, max);
    public static float Range(float min, float max) => Host.Current.Random.Range(min, max);
}
