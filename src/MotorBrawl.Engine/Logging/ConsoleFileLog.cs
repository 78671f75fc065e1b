using System.Globalization;

namespace MotorBrawl.Engine;

/// <summary>Writes each line to stderr and, when a path is given, appends it to a log file.</summary>
public sealed class ConsoleFileLog : ILog, IDisposable
{
    readonly object gate = new();
    StreamWriter? file;
    readonly bool echo;

    public ConsoleFileLog(string? path, bool echoToConsole = true)
    {
        echo = echoToConsole;
        if (path == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warning] log file {path} cannot be opened: {e.Message}");
        }
    }

    public void Write(LogLevel level, string message)
    {
        var line = $"{DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} [{level.ToString().ToLowerInvariant()}] {message}";
        lock (gate)
        {
            if (echo) Console.Error.WriteLine(line);
            try
            {
                if (file != null)
                {
                    // Another run may have written to the file since: each line goes to its end, never over those.
                    file.BaseStream.Seek(0, SeekOrigin.End);
                    file.WriteLine(line);
                }
            }
            catch (IOException e)
            {
                // A full disk must not turn a log line into a crash; the console still gets every line.
                Console.Error.WriteLine($"[warning] log file writes stopped: {e.Message}");
                var broken = file;
                file = null;
                try { broken?.Dispose(); }
                catch (IOException) { }
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
