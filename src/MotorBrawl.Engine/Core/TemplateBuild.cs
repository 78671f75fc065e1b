namespace MotorBrawl.Engine;

/// <summary>
/// While a template runs, the objects it makes stay detached from the scene: no hooks run and
/// nothing ticks until a copy is placed.
/// </summary>
internal static class TemplateBuild
{
    [ThreadStatic] static int depth;

    public static bool Active => depth > 0;

    public static Scope Begin()
    {
        depth++;
        return new Scope();
    }

    public readonly struct Scope : IDisposable
    {
        public void Dispose() => depth--;
    }
}
