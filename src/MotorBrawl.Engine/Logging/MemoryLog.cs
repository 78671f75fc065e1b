/*
 * Collects log lines with their levels in a list, guarded by one lock. Errors, Warnings and
 * Contains all search a copy taken through Entries, so writes from other threads cannot disturb
 * them.
 */
namespace MotorBrawl.Engine;

/// <summary>Keeps every line so tests can read what was logged.</summary>
public sealed class MemoryLog : ILog
{
    readonly object gate = new();
    readonly List<(LogLevel Level, string Message)> entries = new();

    public bool EchoToConsole { get; set; }

    public void Write(LogLevel level, string message)
    {
        lock (gate) entries.Add((level, message));
        // Done outside the lock, so lines from several threads may reach the console in another
        // order than the list.
        if (EchoToConsole) Console.Error.WriteLine($"[{level}] {message}");
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        get { lock (gate) return entries.ToArray(); }
    }

    public IEnumerable<string> Errors => Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);
    public IEnumerable<string> Warnings => Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    public bool Contains(string fragment) => Entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear()
    {
        lock (gate) entries.Clear();
    }
}
