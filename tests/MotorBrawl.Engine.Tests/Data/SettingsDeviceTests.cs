using System.Diagnostics;
using MotorBrawl.Engine;
using MotorBrawl.TestSupport;
using Xunit;

namespace MotorBrawl.Engine.Tests.Data;

/// <summary>
/// Settings files and content tables that are not plain files of a sane size: a link to a device that
/// never ends, a named pipe nobody writes, a folder, a table far past any the tools write. None may
/// hang or exhaust the game; each is unreadable, and the settings then come from the backup.
/// </summary>
public class SettingsDeviceTests
{
    // Long enough for any honest read here; an unbounded read or a blocked open never gets done in it.
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path])!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    public static TheoryData<string> NotPlainFiles => new() { "/dev/zero", "/dev/urandom", "a named pipe", "a folder" };

    static void Make(string what, string path)
    {
        switch (what)
        {
            case "a named pipe": MakeFifo(path); break;
            case "a folder": Directory.CreateDirectory(path); break;
            default: File.CreateSymbolicLink(path, what); break;
        }
    }

    /// <summary>Runs <paramref name="work"/> where a hang fails the test instead of the run.</summary>
    static T Within<T>(Func<T> work)
    {
        var task = Task.Run(work);
        Assert.True(task.Wait(Bound), "the read did not end");
        return task.Result;
    }

    [Theory]
    [MemberData(nameof(NotPlainFiles))]
    public void ASettingsFileThatIsNoPlainFileIsUnreadableAndTheBackupIsRead(string what)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempDir();
        var path = Path.Combine(dir.Path, "settings.json");
        File.WriteAllText(path + ".bak", "{\"strings\":{\"k\":\"before\"}}");
        Make(what, path);

        var log = new MemoryLog();
        var store = Within(() => new FileSettingsStore(path, log));
        Assert.Equal("before", store.GetString("k"));
        Assert.Contains(log.Errors, e => e.Contains("not a regular file"));
        if (what != "a folder")
        {
            // Moved aside, not copied: a copy of a device would not end either.
            Assert.Single(Directory.GetFileSystemEntries(dir.Path, "settings.json.unreadable-*"));
            store.SetString("k", "now");
            Within(() => { store.Flush(); return 0; });
            Assert.Equal("now", new FileSettingsStore(path, new MemoryLog()).GetString("k"));
        }
    }

    [Theory]
    [MemberData(nameof(NotPlainFiles))]
    public void ABackupThatIsNoPlainFileIsUnreadable(string what)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempDir();
        var path = Path.Combine(dir.Path, "settings.json");
        Make(what, path + ".bak");
        var log = new MemoryLog();
        var store = Within(() => new FileSettingsStore(path, log));
        Assert.Equal("", Within(() => store.GetBackupString("k")));
        Assert.Contains(log.Errors, e => e.Contains("backup") && e.Contains("not a regular file"));
    }

    [Theory]
    [MemberData(nameof(NotPlainFiles))]
    public void AContentTableThatIsNoPlainFileIsNotRead(string what)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempDir();
        Directory.CreateDirectory(Path.Combine(dir.Path, "Config"));
        Make(what, Path.Combine(dir.Path, "Config", "CarConfig.json"));
        var log = new MemoryLog();
        var store = new ResourceStore(dir.Path, log);
        Assert.Null(Within(() => store.Load<TextAsset>("Config", "CarConfig")));
        if (what != "a folder") Assert.Contains(log.Errors, e => e.Contains("CarConfig") && e.Contains("not a regular file"));
    }

    [Fact]
    public void AContentTablePastTheLimitIsNotRead_OneWithinItIs()
    {
        using var dir = new TempDir();
        var big = dir.File("Config/Big.json");
        using (var file = File.Create(big)) file.SetLength(ResourceStore.MaxTextBytes + 1);
        dir.File("Config/Small.json", "[1]");
        var log = new MemoryLog();
        var store = new ResourceStore(dir.Path, log);
        Assert.Null(store.Load<TextAsset>("Config", "Big"));
        Assert.Contains(log.Errors, e => e.Contains("Big.json") && e.Contains($"the {ResourceStore.MaxTextBytes}"));
        Assert.Equal("[1]", store.Load<TextAsset>("Config", "Small")!.Text);
    }
}
