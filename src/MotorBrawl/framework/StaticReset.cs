namespace MotorBrawl.Framework;

/// <summary>
/// Clears the game's static state between boots. The game keeps its managers in statics for the
/// whole run; tests boot the game many times in one process and need each boot to start afresh.
/// </summary>
internal static class StaticReset
{
    static readonly List<Action> Resets = new();

    /// <summary>Registers a reset once per holder of static state (from its static constructor).</summary>
    public static void Register(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    /// <summary>Test-only: forgets every singleton and static value, as at a new start of the program.</summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (Resets) resets = Resets.ToArray();
        foreach (var reset in resets) reset();
    }
}
