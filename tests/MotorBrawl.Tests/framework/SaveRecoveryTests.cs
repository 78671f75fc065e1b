/*
 * Damages the settings file of a played save and checks that the next boot still gives the player
 * what was earned. PlayedSave makes the folder with a good main file and a good backup, the test
 * spoils one or both on disk, and Boot then loads through the file store. Afterwards the tests
 * look at three places: the player's values, the log, and the folder, where a rejected text must
 * be found in a file of its own. Several tests boot a second time, because a recovery counts only
 * if the next run finds a sound file.
 */
using MotorBrawl.Engine;
using Xunit;
using static MotorBrawl.Tests.PlayedSave;

namespace MotorBrawl.Tests;

/// <summary>
/// A played player's settings file, damaged in the ways a disk, a crash or a hand edit damage it,
/// read back through the real file store with the good backup the previous save left beside it.
/// </summary>
public sealed class SaveRecoveryTests : IDisposable
{
    readonly PlayedSave save = new();
    string SettingsPath => save.SettingsPath;
    string BackupPath => save.BackupPath;
    string Folder => save.Folder;

    public void Dispose() => save.Dispose();

    /// <summary>
    /// Compares with what PlayedSave put into the save: coins, stage and gate, the two cars in
    /// order, and the level of the free weapon. A player made afresh has 0 coins and one car, so it
    /// cannot pass.
    /// </summary>
    static void AssertEarnedRecordKept(PlayerDataManager player)
    {
        Assert.Equal(Coins, player.GetRealMoney(CurrencyType.Money));
        Assert.Equal((Stage, GateNumber), (player.GetGate().stage, player.GetNumber()));
        Assert.Equal([TestContent.FreeCar, TestContent.CoinCar], player.GetHoldCar().Select(c => c.id));
        Assert.Equal(1, player.GetWeaponReinforce(TestContent.FreeWeapon));
    }

    // Each damaged form of the main file's player record, made from the good text.
    public static TheoryData<string, Func<string, string>> DamagedPlayers => new()
    {
        { "cut off halfway", t => t[..(t.Length / 2)] },
        { "coins as a text", t => t.Replace($"\"money\":{Coins}", "\"money\":\"100\"") },
        { "coins beyond an int", t => t.Replace($"\"money\":{Coins}", "\"money\":3000000000") },
        { "coins as a fraction", t => t.Replace($"\"money\":{Coins}", "\"money\":1.5") },
        { "coins as null", t => t.Replace($"\"money\":{Coins}", "\"money\":null") },
        { "stage as a text", t => t.Replace($"\"gate\":{{\"stage\":{Stage}", $"\"gate\":{{\"stage\":\"{Stage}\"") },
        { "half a surrogate pair in the name", t => t.Replace("\"name\":null", "\"name\":\"\\ud800\"") },
        { "a weapon level as a text", t => t.Replace("\"weaponId\":50001,\"weaponType\":0,\"weaponLevel\":1", "\"weaponId\":50001,\"weaponType\":0,\"weaponLevel\":\"1\"") },
        { "a held car's id as a text", t => t.Replace("{\"id\":10002,", "{\"id\":\"10002\",") },
        { "cars as an object", t => t.Replace("\"holdCar\":[", "\"holdCar\":{\"x\":[").Replace("]}],\"carDebri\"", "]}]},\"carDebri\"") },
        { "null", _ => "null" },
        { "an array", _ => "[]" },
        { "a number", _ => "7" },
        { "larger than a saved text may be", t => t[..^1] + ",\"name\":\"" + new string('x', SavedText.MaxTextChars) + "\"}" },
    };

    [Theory]
    [MemberData(nameof(DamagedPlayers))]
    public void ADamagedPlayerRecordKeepsWhatThePlayerEarned(string damage, Func<string, string> damageOf)
    {
        var good = KeyIn(SettingsPath, PlayerDataManager.PlayerDataKey);
        var bad = damageOf(good);
        // Replace returns the text unchanged when it finds nothing, so a change in the saved
        // format could turn a case into a test of undamaged data. This stops that.
        Assert.NotEqual(good, bad);
        PutKey(SettingsPath, PlayerDataManager.PlayerDataKey, bad);

        // The run is closed before the file is measured and booted again, so the checks below see
        // what it left on disk.
        using (var run = save.Boot())
        {
            AssertEarnedRecordKept(run.Player);
            Assert.Contains(run.Log.Errors, e => e.Contains("\"PlayerData\""));
            // The bad text is kept in a file of its own, not in the settings, and the good backup stays.
            var aside = Assert.Single(Directory.GetFiles(Folder, "settings.json.PlayerData.unreadable-*"));
            Assert.Equal(bad, File.ReadAllText(aside));
            // A save leaves the file before it as the backup. The first save could push out the
            // good copy with the damaged file and the second with the file just written, so two
            // are made before the backup is compared.
            run.Player.Storage();
            run.Player.Storage();
            Assert.Equal(good, KeyIn(BackupPath, PlayerDataManager.PlayerDataKey));
            Assert.DoesNotContain(run.Store.Keys, k => k.Contains(SavedText.AsideSuffix));
        }
        // One case is longer than MaxTextChars by itself, so a settings file that still carried
        // the bad text would be far over this bound.
        Assert.True(new FileInfo(SettingsPath).Length < SavedText.MaxTextChars / 4, damage);

        using var next = save.Boot();
        AssertEarnedRecordKept(next.Player);
        // The second boot must be silent about the record, which shows that the first one wrote a
        // repaired copy and did not just mend it in memory.
        Assert.DoesNotContain(next.Log.Errors, e => e.Contains("\"PlayerData\""));
    }

    // A player record the loader cannot use as it stands, the case the log names, and the text kept aside (null: none).
    public static TheoryData<string, Action<string>, string, string?> UnusablePlayers => new()
    {
        { "no key", f => MoveKey(f, PlayerDataManager.PlayerDataKey, null), "is missing", null },
        { "an empty text", f => PutKey(f, PlayerDataManager.PlayerDataKey, ""), "is an empty text", null },
        { "under the numbers", f => MoveKey(f, PlayerDataManager.PlayerDataKey, 7), "is stored as a number", "7" },
        { "coins -500", f => Edit(f, p => p["money"] = -500), "must be set right (money -500 -> 0)", "\"money\":-500," },
        { "a null gate", f => Edit(f, p => p["gate"] = null), "must be set right (gate made afresh)", "\"gate\":null," },
        { "stage -5", f => Edit(f, p => p["gate"]!["stage"] = -5), "must be set right (gate.stage -5 -> 1)", "\"stage\":-5," },
        { "{}", f => PutKey(f, PlayerDataManager.PlayerDataKey, "{}"), "must be set right", "{}" },
    };

    /// <summary>
    /// Changes the record as JSON and not by text replacement, for values that are legal JSON but
    /// not usable. ToJsonString writes no spaces, which is why the expected fragments, such as
    /// "money":-500, have none either.
    /// </summary>
    static void Edit(string file, Action<System.Text.Json.Nodes.JsonObject> edit)
    {
        var record = System.Text.Json.Nodes.JsonNode.Parse(KeyIn(file, PlayerDataManager.PlayerDataKey))!.AsObject();
        edit(record);
        PutKey(file, PlayerDataManager.PlayerDataKey, record.ToJsonString());
    }

    [Theory]
    [MemberData(nameof(UnusablePlayers))]
    public void AnUnusablePlayerRecordIsTakenFromTheSoundBackup(string damage, Action<string> damageOf, string logged, string? keptAside)
    {
        // The good text is taken from the backup, as that is the copy the record must come from
        // and the one that must stay unchanged.
        var good = KeyIn(BackupPath, PlayerDataManager.PlayerDataKey);
        damageOf(SettingsPath);

        using (var run = save.Boot())
        {
            AssertEarnedRecordKept(run.Player);
            // One single error line must name the record, the reason and the source, so the same
            // fault is not reported twice.
            Assert.Single(run.Log.Errors, e => e.Contains("\"PlayerData\"") && e.Contains(logged) && e.Contains("loaded from the backup"));
            var aside = Directory.GetFiles(Folder, "settings.json.PlayerData.unreadable-*");
            // A missing key or an empty text leaves nothing worth keeping, so no file may appear.
            // For the record stored as a number, the file holds that number, 7, as text.
            if (keptAside == null) Assert.Empty(aside);
            else Assert.Contains(keptAside, File.ReadAllText(Assert.Single(aside)));
            // Saving does not put the file it came from over the good backup.
            for (int save = 0; save < 2; save++)
            {
                // Inside this loop "save" is the counter and hides the field of the same name.
                run.Player.Storage();
                Assert.Equal(good, KeyIn(BackupPath, PlayerDataManager.PlayerDataKey));
            }
        }
        using var next = save.Boot();
        AssertEarnedRecordKept(next.Player);
        Assert.True(!next.Log.Errors.Any(e => e.Contains("\"PlayerData\"")), damage);
    }

    [Fact]
    public void ARecordGrownPastTheLimitIsNotSaved_SoTheLastCopyStillLoads()
    {
        using (var run = save.Boot())
        {
            // The name alone has as many characters as a text may have, so the rest of the record
            // takes it over the limit. The extra coin shows afterwards that the whole save was
            // refused: the next run must find the old amount and not one more.
            run.Player.SetName(new string('n', SavedText.MaxTextChars));
            run.Player.AddMoney(1, CurrencyType.Money);
            run.Player.Storage();
            Assert.Contains(run.Log.Errors, e => e.Contains("\"PlayerData\"") && e.Contains("last saved copy"));
        }
        using var next = save.Boot();
        AssertEarnedRecordKept(next.Player);
        Assert.Null(next.Player.GetName());
        Assert.DoesNotContain(next.Log.Errors, e => e.Contains("\"PlayerData\""));
    }

    [Fact]
    public void WithoutABackupOneBadValueCostsOnlyItself()
    {
        var good = KeyIn(SettingsPath, PlayerDataManager.PlayerDataKey);
        // The text is still valid JSON with one value of the wrong type, so the loader can drop
        // that value and read the others. Coins fall to 0 while stage, gate and both cars stay,
        // and the log gives the path $.money.
        PutKey(SettingsPath, PlayerDataManager.PlayerDataKey, good.Replace($"\"money\":{Coins}", "\"money\":\"lots\""));
        File.Delete(BackupPath);

        using var run = save.Boot();
        var player = run.Player;
        Assert.Equal(0, player.GetRealMoney(CurrencyType.Money));
        Assert.Equal((Stage, GateNumber), (player.GetGate().stage, player.GetNumber()));
        Assert.Equal(2, player.GetHoldCar().Count);
        Assert.Contains(run.Log.Errors, e => e.Contains("$.money") && e.Contains("\"PlayerData\""));
    }

    [Fact]
    public void WhenTheBackupsCopyIsBadTooThePlayerStartsAfreshAndBothTextsAreKept()
    {
        // Both copies are cut off in the middle and cannot be read even in part. They differ, so
        // the checks at the end can tell which text was kept where.
        PutKey(SettingsPath, PlayerDataManager.PlayerDataKey, "{\"money\":");
        PutKey(BackupPath, PlayerDataManager.PlayerDataKey, "{\"mon");

        using var run = save.Boot();
        Assert.Equal(0, run.Player.GetRealMoney(CurrencyType.Money));
        Assert.Equal([TestContent.FreeCar], run.Player.GetHoldCar().Select(c => c.id));
        Assert.Contains(run.Log.Errors, e => e.Contains("made afresh") && e.Contains("backup"));
        run.Player.Storage();
        Assert.Equal("{\"money\":", File.ReadAllText(Assert.Single(Directory.GetFiles(Folder, "settings.json.PlayerData.unreadable-*"))));
        // The backup's bad text stays in place even after a save, while the main file's text has
        // moved to a file of its own.
        Assert.Equal("{\"mon", KeyIn(BackupPath, PlayerDataManager.PlayerDataKey));
    }

    [Fact]
    public void WhenNeitherFileReadsBothAreKeptAndTheGameStillStarts()
    {
        // Here the files themselves do not parse, unlike the tests that spoil one record inside a
        // readable file. The kept copies are therefore named after the file, with no key in the
        // name.
        File.WriteAllText(SettingsPath, "{\"strings\":{\"PlayerData\":");
        File.WriteAllText(BackupPath, "\0\0\0\0");

        using var run = save.Boot();
        Assert.Equal(0, run.Player.GetRealMoney(CurrencyType.Money));
        Assert.Single(Directory.GetFiles(Folder, "settings.json.unreadable-*"));
        Assert.Equal("\0\0\0\0", File.ReadAllText(Assert.Single(Directory.GetFiles(Folder, "settings.json.bak.unreadable-*"))));
    }

    // The other records where one value can be bad alone: each keeps the backup's value for it.
    public static TheoryData<string, string, string, Func<bool>> DamagedRecords => new()
    {
        { PlayerDataManager.ModifiedLineKey, "true", "\"yes\"", () => PlayerDataManager.Initial().GetModifiedLine() },
        { ArenaDate.DataArenaKey, "\"rank\":2", "\"rank\":2.5", () => ArenaDate.Initial().arenaDate.rank == 2 },
        { VideoManager.VideoDataKey, "\"winVideo\":1", "\"winVideo\":[1]", () => VideoManager.Initial().data.winVideo == 1 },
        { PlayerDataManager.ShowKey, "\"id\":10003,\"reveal\":true", "\"id\":10003,\"reveal\":\"on\"", () => PlayerDataManager.Initial().GetcarShow(TestContent.FragmentCar)!.reveal },
    };

    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void AnotherRecordWithOneBadValueKeepsTheBackupsValueForIt(string key, string good, string bad, Func<bool> kept)
    {
        var text = KeyIn(SettingsPath, key);
        // Guards the replacement below, which would change nothing if the saved text no longer had
        // this fragment.
        Assert.Contains(good, text);
        // Swaps the part after the last colon. For the arena, "rank":2 gives 2 and "rank":2.5
        // gives 2.5, so the fragment becomes "rank":2.5 in the full text. The ModifiedLine row has
        // no colon, so true as a whole becomes "yes".
        PutKey(SettingsPath, key, text.Replace(good, good.Replace(good.Split(':')[^1], bad.Split(':')[^1])));

        using var run = save.Boot();
        // The check is a delegate because it asks the managers for their current data, which must
        // not happen before this run has loaded.
        Assert.True(kept());
        Assert.Contains(run.Log.Errors, e => e.Contains($"\"{key}\"") && e.Contains("from the backup"));
        // The damage was to another record, so the player's own must come through as it was saved.
        AssertEarnedRecordKept(run.Player);
    }
}
