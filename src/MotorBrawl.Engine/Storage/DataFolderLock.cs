namespace MotorBrawl.Engine;

/// <summary>
/// One game per data folder: an exclusive lock on a file in the folder, held while the game runs.
/// The system lets go of it when the process ends, however it ends, so a crashed game never locks
/// the next one out.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string LockFileName = "motorbrawl.lock";

    // What the system answers when another process holds the lock: EWOULDBLOCK on Linux, a sharing
    // violation on Windows.
    const int WouldBlock = 11;
    const int SharingViolation = unchecked((int)0x80070020);

    readonly FileStream? stream;

    DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>
    /// The lock, or null when another game holds it. A folder where no lock file can be made (it is
    /// a file, or read-only) is not held by anyone: the game runs, and its saves will say they fail.
    /// </summary>
    public static DataFolderLock? Take(string folder, ILog log)
    {
        var path = Path.Combine(folder, LockFileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult is WouldBlock or SharingViolation)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"the data folder {folder} cannot be locked ({e.Message}); another game on it would not be noticed");
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => stream?.Dispose();
}
