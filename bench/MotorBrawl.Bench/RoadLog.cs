using MotorBrawl.Engine;

namespace MotorBrawl.Bench;

/// <summary>Counts what the game logs and keeps only the first errors: a log kept whole would grow with a long run and be measured as its memory.</summary>
public sealed class RoadLog : ILog
{
    const int KeptErrors = 5;
    // Winning the road's last gate writes this to the error log by design: a notice, not a fault.
    const string FinalGateNotice = "FINAL GATE!!!!";
    readonly List<string> errors = new();
    public IReadOnlyList<string> Errors => errors;
    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }
    public int Lines { get; private set; }
    /// <summary>How often the last gate's notice came, kept out of the errors.</summary>
    public int Notices { get; private set; }

    public void Write(LogLevel level, string message)
    {
        Lines++;
        if (level == LogLevel.Warning) WarningCount++;
        if (level != LogLevel.Error) return;
        if (message == FinalGateNotice)
        {
            Notices++;
            return;
        }
        ErrorCount++;
        if (errors.Count < KeptErrors) errors.Add(message);
    }
}
