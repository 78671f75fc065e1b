namespace MotorBrawl.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>Where log lines go: the console and a file on the desktop, a list in tests.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);
}
