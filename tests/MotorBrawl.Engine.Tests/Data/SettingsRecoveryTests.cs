/*
 * Checks what the settings store does when its main file or the ".bak" beside it is damaged,
 * oversized or oddly encoded, and how a caller can set an unusable value aside. The tests write
 * both files by hand, open a store on them, and then open the main file or the backup as a store
 * of its own to see what reached the disk. Changes get there at Flush, which normally turns the
 * previous main file into the backup; KeepAside stops that replacement. The last test covers the
 * same calls on the in-memory store.
 */
using MotorBrawl.Engine;
using MotorBrawl.TestSupport;
using Xunit;

namespace MotorBrawl.Engine.Tests.Data;

/// <summary>What the file store offers a game that finds one of its keys unusable.</summary>
public class SettingsRecoveryTests
{
    /// <summary>
    /// Tests that do not look at the log get a throwaway one.
    /// </summary>
    static FileSettingsStore Open(string path, MemoryLog? log = null) => new(path, log ?? new MemoryLog());

    /// <summary>
    /// Keys and values go in unescaped, so they must hold no quotes or backslashes. Saved(("k",
    /// "now")) gives {"strings":{"k":"now"}}.
    /// </summary>
    static string Saved(params (string Key, string Value)[] strings) =>
        "{\"strings\":{" + string.Join(",", strings.Select(s => $"\"{s.Key}\":\"{s.Value}\"")) + "}}";

    /// <summary>A store whose main file holds "now" and whose backup holds "before" under k.</summary>
    static string TwoSaves(TempDir dir)
    {
        var path = Path.Combine(dir.Path, "settings.json");
        File.WriteAllText(path, Saved(("k", "now")));
        File.WriteAllText(path + ".bak", Saved(("k", "before")));
        return path;
    }

    [Fact]
    public void TheBackupIsReadAsTheRunFoundIt_AlsoAfterAWriteReplacedIt()
    {
        using var dir = new TempDir();
        var path = TwoSaves(dir);
        var store = Open(path);
        store.SetString("k", "later");
        store.Flush();
        // The flush made the old main file the backup, so "before" is no longer in that file. The
        // store can still answer it below only because it holds the backup as it was before the
        // write.
        Assert.Equal("now", Open(path + ".bak").GetString("k"));
        Assert.Equal("before", store.GetBackupString("k"));
        Assert.Equal("", store.GetBackupString("absent"));
    }

    [Fact]
    public void ATextKeptAsideGoesToItsOwnFile_AndTheBackupIsLeftAsItStands()
    {
        using var dir = new TempDir();
        var path = TwoSaves(dir);
        var store = Open(path);
        // The same key is set aside twice with different texts, and the second must not overwrite
        // the first. The returned string is the path of the file written.
        var first = store.KeepAside("Player Data", "bad one");
        var second = store.KeepAside("Player Data", "bad two");

        Assert.NotEqual(first, second);
        Assert.Equal("bad one", File.ReadAllText(first));
        Assert.Equal("bad two", File.ReadAllText(second));
        // The space in the key becomes an underscore in the file name.
        Assert.StartsWith(path + ".Player_Data" + MemorySettingsStore.AsideSuffix, first);
        // The file store puts the text in a separate file and adds no key, unlike the memory
        // store.
        Assert.False(store.HasKey("Player Data" + MemorySettingsStore.AsideSuffix));

        // Without the KeepAside calls the first of these writes would put "now" into the backup,
        // as in the test above. After them "before" must outlast all three.
        for (int i = 0; i < 3; i++)
        {
            store.SetString("k", "write " + i);
            store.Flush();
        }
        Assert.Equal("write 2", Open(path).GetString("k"));
        Assert.Equal("before", Open(path + ".bak").GetString("k"));
    }

    // Neither file can be read: both are kept aside, nothing is discarded, and the store starts empty.
    [Theory]
    [InlineData("{\"strings\":{\"k\":", "garbage")]
    [InlineData("", "\0\0\0")]
    [InlineData("{\"strings\":{\"k\":\"\\ud800\"}}", "[]")]
    public void WhenNeitherFileReadsBothAreKeptAside(string main, string backup)
    {
        // The cases are JSON cut short beside plain garbage, an empty file beside NUL characters,
        // and a lone surrogate escape beside valid JSON whose root is an array instead of an
        // object.
        using var dir = new TempDir();
        var path = Path.Combine(dir.Path, "settings.json");
        File.WriteAllText(path, main);
        File.WriteAllText(path + ".bak", backup);
        var log = new MemoryLog();
        var store = Open(path, log);

        Assert.False(store.HasKey("k"));
        Assert.Equal("", store.GetBackupString("k"));
        Assert.Equal(main, File.ReadAllText(Assert.Single(Directory.GetFiles(dir.Path, "settings.json.unreadable-*"))));
        Assert.Equal(backup, File.ReadAllText(Assert.Single(Directory.GetFiles(dir.Path, "settings.json.bak.unreadable-*"))));
        // One error for each file; asking for the backup string above must not log the same
        // failure again.
        Assert.Equal(2, log.Errors.Count());

        store.SetString("k", "fresh");
        store.Flush();
        Assert.Equal("fresh", Open(path).GetString("k"));
    }

    [Fact]
    public void AnOversizedFileIsKeptAsideUnread_AndTheBackupServes()
    {
        using var dir = new TempDir();
        var path = TwoSaves(dir);
        // The value alone is as long as the limit, so the JSON around it takes the file just past
        // it. The text is all ASCII, so its length in characters equals the file's size in bytes,
        // which the last check relies on.
        var huge = Saved(("k", new string('x', (int)FileSettingsStore.MaxFileBytes)));
        File.WriteAllText(path, huge);
        var log = new MemoryLog();
        var store = Open(path, log);

        Assert.Equal("before", store.GetString("k"));
        Assert.Equal("before", store.GetBackupString("k"));
        Assert.Contains(log.Errors, e => e.Contains("bytes"));
        Assert.Equal(huge.Length, new FileInfo(Assert.Single(Directory.GetFiles(dir.Path, "settings.json.unreadable-*"))).Length);
    }

    [Fact]
    public void AnUnreadableBackupFoundLaterIsKeptAsideBeforeTheFirstWriteReplacesIt()
    {
        using var dir = new TempDir();
        var path = Path.Combine(dir.Path, "settings.json");
        File.WriteAllText(path, Saved(("k", "now")));
        File.WriteAllText(path + ".bak", "{broken");
        var store = Open(path);
        store.SetString("k", "later");
        // The main file was readable, so opening did not depend on the broken backup. This write
        // is what would replace it, so its text has to be kept aside first.
        store.Flush();

        Assert.Equal("{broken", File.ReadAllText(Assert.Single(Directory.GetFiles(dir.Path, "settings.json.bak.unreadable-*"))));
        Assert.Equal("", store.GetBackupString("k"));
        Assert.Equal("now", Open(path + ".bak").GetString("k"));
    }

    // A file read as bytes still reads as it would as text: a byte-order mark, another encoding, a stray byte.
    [Theory]
    [InlineData("utf-8 mark", "v")]
    [InlineData("utf-16", "v")]
    [InlineData("stray byte", "a\uFFFD")]
    public void AFileReadsAsItsTextReads(string form, string expected)
    {
        using var dir = new TempDir();
        var path = Path.Combine(dir.Path, "settings.json");
        var text = Saved(("k", form == "stray byte" ? "ab" : "v"));
        byte[] bytes = form switch
        {
            "utf-8 mark" => [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(text)],
            "utf-16" => [.. System.Text.Encoding.Unicode.GetPreamble(), .. System.Text.Encoding.Unicode.GetBytes(text)],
            _ => System.Text.Encoding.UTF8.GetBytes(text),
        };
        if (form == "stray byte") bytes[Array.IndexOf(bytes, (byte)'b')] = 0xFF;
        File.WriteAllBytes(path, bytes);
        var log = new MemoryLog();
        Assert.Equal(expected, Open(path, log).GetString("k"));
        // A replaced byte does not count as damage, so nothing is logged as an error.
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void TheMemoryStoreKeepsAsideUnderNumberedKeys_AndHasNoBackup()
    {
        var store = new MemorySettingsStore();
        // The result is the key in quotes, not a path. Keeping the same text again reuses its key,
        // while a different text gets the next number, starting at 2.
        Assert.Equal("\"k.unreadable\"", store.KeepAside("k", "one"));
        Assert.Equal("\"k.unreadable\"", store.KeepAside("k", "one"));
        Assert.Equal("\"k.unreadable.2\"", store.KeepAside("k", "two"));
        Assert.Equal(("one", "two"), (store.GetString("k.unreadable"), store.GetString("k.unreadable.2")));
        Assert.Equal("", store.GetBackupString("k"));
    }
}
