/*
 * Gives its user a folder of its own under the system's temp path, kept apart from others by a
 * GUID.
 */
namespace MotorBrawl.TestSupport;

/// <summary>A scratch folder removed after the test.</summary>
public sealed class TempDir : IDisposable
{
    public TempDir()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "mb-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>
    /// Missing parent folders are created; without text or bytes no file is written, and with both
    /// the bytes replace the text.
    /// </summary>
    public string File(string relative, string? text = null, byte[]? bytes = null)
    {
        var full = System.IO.Path.Combine(Path, relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        if (text != null) System.IO.File.WriteAllText(full, text);
        if (bytes != null) System.IO.File.WriteAllBytes(full, bytes);
        return full;
    }

    public void Dispose()
    {
        // A file still in use leaves the folder behind rather than failing the test.
        try { Directory.Delete(Path, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
