namespace MotorBrawl.Engine;

/// <summary>The game's debug log. Writes through the current host, or to stderr before there is one.</summary>
public static class Log
{
    static readonly ILog Fallback = new ConsoleFileLog(null);

    static ILog Target => Host.TryGetCurrent()?.Log ?? Fallback;

    public static void Info(string message) => Target.Write(LogLevel.Info, message);
    public static void Warning(string message) => Target.Write(LogLevel.Warning, message);
    public static void Error(string message) => Target.Write(LogLevel.Error, message);
}
