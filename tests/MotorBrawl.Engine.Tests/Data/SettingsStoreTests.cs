/*
 * Checks that settings survive a reopen, that a write cut off at any of the listed points leaves
 * readable data, and that the host writes at the right times. The store tests lay out the main
 * file, its ".bak" and the temporary files by hand and open a store on them. The host tests change
 * values through the static Settings, which reach the store given in HostOptions, and then step
 * frames so that the host writes them. A store whose writes fail on demand drives the retry and
 * logging checks.
 */
using MotorBrawl.Engine;
using MotorBrawl.TestSupport;
using Xunit;

namespace MotorBrawl.Engine.Tests.Data;

public class SettingsStoreTests
{
    static FileSettingsStore Open(string path, MemoryLog? log = null) => new(path, log ?? new MemoryLog());

    [Fact]
    public void ValuesSurviveAReopen_StringsAndIntsKeptApart()
    {
        using var dir = new TempDir();
        // The "data" folder is not made here, so the store has to create it by the time it writes.
        var path = Path.Combine(dir.Path, "data", "settings.json");
        var store = Open(path);
        Assert.False(store.HasKey("PlayerData"));
        Assert.Equal("", store.GetString("PlayerData"));
        store.SetString("PlayerData", "{\"coin\":5}");
        store.SetInt("Music", 1);
        store.Flush();

        var again = Open(path);
        Assert.Equal("{\"coin\":5}", again.GetString("PlayerData"));
        Assert.Equal(1, again.GetInt("Music"));
        // A key held as a string counts as absent when asked for as an int, so the caller's
        // default comes back, and the same holds the other way round.
        Assert.Equal(7, again.GetInt("PlayerData", 7));
        Assert.Equal("d", again.GetString("Music", "d"));
    }

    [Fact]
    public void AWriteInterruptedBeforeTheRenameLeavesTheOldFileIntact()
    {
        using var dir = new TempDir();
        var path = Path.Combine(dir.Path, "settings.json");
        var store = Open(path);
        store.SetString("k", "old");
        store.Flush();
        // What a crash between writing the temporary file and renaming it leaves behind.
        File.WriteAllText(path + ".tmp", "{\"strings\":{\"k\":\"ne");
        // Opening must ignore the leftover temporary file, which here is cut off in the middle of
        // a value.
        Assert.Equal("old", Open(path).GetString("k"));
    }

    // What a crash (or a power cut) at each point of writing "new" over "good" leaves on disk:
    // the main file, the backup, the temporary file and the backup's temporary copy ("-": absent).
    [Theory]
    [InlineData("good", "older", "{\"strings\":{\"k\":\"ne", "-", "good")]     // writing the temporary file
    [InlineData("good", "older", "new", "{\"str", "good")]                     // copying the main file to the backup
    [InlineData("good", "good", "new", "-", "good")]                           // backup replaced, main not yet
    [InlineData("new", "good", "-", "-", "new")]                               // done
    [InlineData("", "good", "-", "-", "good")]                                 // power cut: an empty main file
    [InlineData("\0\0\0\0", "good", "-", "-", "good")]                         // power cut: a main file of zeros
    [InlineData("-", "good", "-", "-", "good")]                                // main file lost
    [InlineData("{\"strings\":[]}", "good", "-", "-", "good")]                 // a main file of the wrong shape
    [InlineData("{\"ints\":{\"k\":\"x\"}}", "good", "-", "-", "good")]
    public void ACrashAtAnyPointOfAWriteLeavesTheLastGoodDataReadable(string main, string backup, string temp, string backupTemp, string expected)
    {
        using var dir = new TempDir();
        var path = Path.Combine(dir.Path, "settings.json");
        // Lays out one file of a case. "-" leaves it absent, the words good, older and new become
        // a full settings file with that word under k, and anything else is written as it stands,
        // so "good" gives {"strings":{"k":"good"}}.
        void Put(string file, string content)
        {
            if (content == "-") return;
            bool isValue = content is "good" or "older" or "new";
            File.WriteAllText(file, isValue ? $"{{\"strings\":{{\"k\":\"{content}\"}}}}" : content);
        }
        Put(path, main);
        Put(path + ".bak", backup);
        Put(path + ".tmp", temp);
        Put(path + ".bak.tmp", backupTemp);

        var store = Open(path);
        // In two of the cases the temporary file holds a complete "new" and "good" is still
        // expected: a write counts only once it has replaced the main file.
        Assert.Equal(expected, store.GetString("k"));

        // The next write keeps what was read and a readable backup.
        store.SetInt("n", 1);
        store.Flush();
        var again = Open(path);
        Assert.Equal(expected, again.GetString("k"));
        Assert.Equal(1, again.GetInt("n"));
        // Finding k shows that the backup parses; which value it holds is not checked here.
        Assert.True(Open(path + ".bak").HasKey("k"));
    }

    [Fact]
    public void AnUnreadableMainFileFallsBackToTheBackup_AndIsKeptAside()
    {
        using var dir = new TempDir();
        var path = Path.Combine(dir.Path, "settings.json");
        var store = Open(path);
        store.SetString("k", "first");
        store.Flush();
        store.SetString("k", "second");
        // The second write makes the file holding "first" the backup, so what is recovered below
        // is one save old.
        store.Flush();
        File.WriteAllText(path, "garbage{{");

        var log = new MemoryLog();
        var recovered = Open(path, log);
        Assert.Equal("first", recovered.GetString("k"));
        Assert.Contains(log.Errors, e => e.Contains("unreadable"));
        Assert.Single(Directory.GetFiles(dir.Path, "settings.json.unreadable-*"));

        // The next write must not push the garbage over the good backup.
        recovered.SetString("k", "third");
        // The backup must still hold "first" afterwards, since it was the only good copy when this
        // write began.
        recovered.Flush();
        Assert.Equal("third", Open(path).GetString("k"));
        Assert.Equal("first", Open(path + ".bak").GetString("k"));
    }

    [Fact]
    public void AMissingFileReadsAsEmpty()
    {
        using var dir = new TempDir();
        var log = new MemoryLog();
        var store = Open(Path.Combine(dir.Path, "none.json"), log);
        Assert.False(store.HasKey("anything"));
        // All entries are checked, not only errors: having no file yet is a normal start and
        // deserves no message.
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void TheHostWritesOnceAfterAFrameThatChangedKeys()
    {
        using var dir = new TempDir();
        var store = Open(Path.Combine(dir.Path, "s.json"));
        using var host = Host.CreateHeadless(new HostOptions { Settings = store });
        host.StepFrame();
        // A frame in which no key changed must not touch the disk.
        Assert.Equal(0, store.WriteCount);
        // Nine changes in one frame cost one write, and the second frame after them finds nothing
        // left to save.
        for (int i = 0; i < 9; i++) Settings.SetString("key" + i, "v");
        host.StepFrame();
        host.StepFrame();
        Assert.Equal(1, store.WriteCount);
        Assert.True(File.Exists(store.FilePath));
    }
}

public class SettingsWriteFailureTests
{
    /// <summary>
    /// Only Write is replaced, so the tracking of unsaved changes and the write count under test
    /// are those of the base class.
    /// </summary>
    sealed class FlakyStore : MemorySettingsStore
    {
        public int FailuresLeft;
        public int Tries;
        protected override void Write()
        {
            Tries++;
            // The counter is compared before it drops: with 3, tries one to three throw and the
            // fourth succeeds.
            if (FailuresLeft-- > 0) throw new IOException("disk full");
        }
    }

    [Fact]
    public void AFailingStoreKeepsItsChangesRetriesEveryFewSecondsAndLogsOnceEachWay()
    {
        var store = new FlakyStore { FailuresLeft = 3 };
        var log = new MemoryLog();
        using var host = Host.CreateHeadless(new HostOptions { Settings = store, Log = log });
        Settings.SetString("PlayerData", "{}");
        host.StepFrame();
        Assert.True(host.SettingsFailing);
        // Not a try a frame: one every few seconds.
        host.StepSeconds((float)(2.5 * Host.SettingsRetrySeconds));
        Assert.Equal(3, store.Tries);
        Assert.True(host.SettingsFailing);
        // This brings the total to three and a half intervals, past the third retry. That is the
        // fourth try, the first one the store lets through.
        host.StepSeconds((float)Host.SettingsRetrySeconds);
        Assert.False(host.SettingsFailing);
        // Failed tries are not counted as writes: four tries, one write.
        Assert.Equal(1, store.WriteCount);
        // Three tries failed but only one error is logged, so a long outage does not flood the
        // log.
        Assert.Single(log.Errors);
        Assert.Contains(log.Entries, e => e.Message.Contains("written again"));
        Assert.Equal("{}", store.GetString("PlayerData"));
    }

    [Fact]
    public void AnAskedForSaveTriesAtOnceAndAStoreStillFailingAtTheEndSaysTheChangesAreLost()
    {
        var store = new FlakyStore { FailuresLeft = int.MaxValue };
        var log = new MemoryLog();
        using var host = Host.CreateHeadless(new HostOptions { Settings = store, Log = log });
        Settings.SetString("PlayerData", "{}");
        host.StepFrame();
        // An explicit save does not wait for the retry interval, so the second try follows
        // directly on the frame's first.
        Settings.Save();
        Assert.Equal(2, store.Tries);
        // Shutting down makes one last try, the third, without waiting for the interval either.
        host.Shutdown();
        Assert.Equal(3, store.Tries);
        Assert.True(host.SettingsFailing);
        // One error for the first failure and one for the loss at the end; the failed save in
        // between adds none.
        Assert.Equal(2, log.Errors.Count());
        Assert.Contains(log.Errors, e => e.Contains("before the end of the run") && e.Contains("lost"));
    }
}
