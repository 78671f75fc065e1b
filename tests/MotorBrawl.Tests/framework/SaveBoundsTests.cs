/*
 * Puts values outside their range into a saved player's settings file, boots a run on that file
 * and checks what the loader made of them. PlayedSave holds the paths of the settings file and its
 * backup, and xunit builds a new instance of the class for every test case, so one case's edits do
 * not reach the next. The usual path is EditRecord, then Boot, then questions to the player.
 * Whether the backup is deleted in between decides what is tested: recovery from the good copy, or
 * repair of the value itself. The last test needs no boot and checks the subtraction of stamps
 * alone.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>Values a readable settings file holds but the game could never have written, read back through the real file store.</summary>
public sealed class SaveBoundsTests : IDisposable
{
    readonly PlayedSave save = new();

    public void Dispose() => save.Dispose();

    /// <summary>
    /// Hands back the live node inside the record, so an assignment through it changes the JSON
    /// that is written back.
    /// </summary>
    static JsonObject Gate(JsonObject player) => player["gate"]!.AsObject();

    /// <summary>
    /// Finds the entry by its propertyType and not by its position. First throws when there is
    /// none, so an edit cannot silently miss its target.
    /// </summary>
    static JsonObject Property(JsonObject player, int type) =>
        player["property"]!.AsArray().Select(p => p!.AsObject()).First(p => (int)p["propertyType"]! == type);

    // The key changed, how, and what the next run finds.
    public static TheoryData<string, string, Action<JsonObject>, Func<PlayerDataManager, bool>> OutOfRange => new()
    {
        { "stage below 1", PlayerDataManager.PlayerDataKey, p => Gate(p)["stage"] = -5, p => p.GetGate().stage == 1 },
        { "gate 0", PlayerDataManager.PlayerDataKey, p => Gate(p)["gateNumber"] = 0, p => p.GetNumber() == 1 },
        { "stage past the road's end", PlayerDataManager.PlayerDataKey, p => Gate(p)["stage"] = 99, p => p.GetGate().stage == 3 },
        { "gate past the road's end", PlayerDataManager.PlayerDataKey, p => Gate(p)["gateNumber"] = 999, p => p.GetNumber() == TestContent.LongRoadGates },
        { "a null gate", PlayerDataManager.PlayerDataKey, p => p["gate"] = null, p => (p.GetGate().stage, p.GetNumber()) == (1, 1) },
        { "remembered gate below 1", PlayerDataManager.PlayerDataKey, p => Gate(p)["beyondGateNumber"] = int.MinValue, p => p.GetGate().beyondGateNumber == 1 },
        { "a result mark of 99", PlayerDataManager.PlayerDataKey, p => Gate(p)["show"]![2]!["gate"] = 99, p => p.GetGate().show[2].gate == GateType.Done },
        { "a property level of -5", PlayerDataManager.PlayerDataKey, p => Property(p, 2)["propertylevel"] = -5, p => PropertyManager.Initial().GetPropertyLevel(2) == 0 },
        { "a property level past its table", PlayerDataManager.PlayerDataKey, p => Property(p, 4)["propertylevel"] = int.MaxValue, p => PropertyManager.Initial().GetPropertyLevel(4) == 2 },
        { "a weapon level past its table", PlayerDataManager.PlayerDataKey, p => p["holdWeapon"]![0]!["weaponLevel"] = 500, p => p.GetWeaponReinforce(TestContent.FreeWeapon) == 2 },
        { "a negative weapon level", PlayerDataManager.PlayerDataKey, p => p["holdWeapon"]![1]!["weaponLevel"] = -3, p => p.GetWeaponReinforce(TestContent.RoofWeapon) == 0 },
        { "a held weapon without an id", PlayerDataManager.PlayerDataKey, p => p["holdWeapon"]!.AsArray().Add(JsonNode.Parse("{\"weaponId\":0,\"weaponLevel\":3}")), p => p.GetHoldWeapon().Count == 2 },
        { "negative coins", PlayerDataManager.PlayerDataKey, p => p["money"] = -1, p => p.GetRealMoney(CurrencyType.Money) == 0 },
        { "an activity kind of 99", PlayerDataManager.InterestKey, i => i["interest"] = 99, p => p.GetInterestEnum() == InterestEnum.Money },
        { "an arena rank of 9", ArenaDate.DataArenaKey, a => a["rank"] = 9, _ => ArenaDate.Initial().arenaDate.rank == ArenaDate.TopRank },
    };

    // The same edits, for the run that has the good backup beside them.
    public static TheoryData<string, string, Action<JsonObject>> OutOfRangeEdits()
    {
        // A theory's rows must fit its parameters, and the backup test takes no check of a
        // repaired value, so the fourth column is dropped. The rows are enumerated as untyped
        // objects, hence the casts.
        var edits = new TheoryData<string, string, Action<JsonObject>>();
        foreach (var row in OutOfRange) edits.Add((string)row[0], (string)row[1], (Action<JsonObject>)row[2]);
        return edits;
    }

    [Theory]
    [MemberData(nameof(OutOfRangeEdits))]
    public void WithASoundBackupARecordOutOfItsRangeIsTakenFromIt(string what, string key, Action<JsonObject> edit)
    {
        // The good text must be read before the edit and the bad one after it, since both come
        // from the same file.
        var good = PlayedSave.KeyIn(save.SettingsPath, key);
        save.EditRecord(key, edit);
        var bad = PlayedSave.KeyIn(save.SettingsPath, key);
        using var run = save.Boot();
        // Whole texts are compared, so the rest of the record must match what was saved, not just
        // the edited value.
        Assert.True(good == run.Store.GetString(key), what);
        Assert.Single(run.Log.Errors, e => e.Contains($"\"{key}\"") && e.Contains("must be set right") && e.Contains("loaded from the backup"));
        Assert.Equal(bad, File.ReadAllText(Assert.Single(Directory.GetFiles(save.Folder, $"settings.json.{key}.unreadable-*"))));
        Assert.Equal((PlayedSave.Coins, PlayedSave.Stage, PlayedSave.GateNumber), (run.Player.GetRealMoney(CurrencyType.Money), run.Player.GetGate().stage, run.Player.GetNumber()));
    }

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void WithoutASoundBackupAValueOutOfItsRangeIsSetRightAndReportedOnce(string what, string key, Action<JsonObject> edit, Func<PlayerDataManager, bool> setRight)
    {
        // With the backup deleted before the boot, the loader has no good copy and must mend the
        // value itself: stage 99 becomes 3 and stage -5 becomes 1.
        save.EditRecord(key, edit);
        File.Delete(save.BackupPath);
        using var run = save.Boot();
        Assert.True(setRight(run.Player), what);
        Assert.Single(run.Log.Entries, e => e.Message.Contains($"\"{key}\"") && e.Message.Contains("set right"));
        // Nothing else of the record was touched.
        Assert.Equal(2, run.Player.GetHoldCar().Count);
        // The coins are a witness that the repair stayed with the bad value. The negative coins
        // case is left out because its own edit replaced them and 0 is expected there.
        if (key == PlayerDataManager.PlayerDataKey && what != "negative coins")
            Assert.Equal(PlayedSave.Coins, run.Player.GetRealMoney(CurrencyType.Money));
    }

    [Fact]
    public void DuplicateHeldEntriesAreMergedIntoTheFirst()
    {
        save.EditRecord(PlayerDataManager.PlayerDataKey, p =>
        {
            // Car 10002 comes twice: its second entry adds weapon 60001 in the free type 1, while
            // 99 is dropped because type 0 is taken by 50001. Car 10001 gets 70001 from its second
            // entry, and 70002 loses to it as the later one of the same type.
            p["holdCar"] = JsonNode.Parse("""
                [{"id":10002,"weapons":[{"weaponType":0,"weaponId":50001}]},{"id":10001,"weapons":[]},
                 {"id":10002,"weapons":[{"weaponType":1,"weaponId":60001},{"weaponType":0,"weaponId":99}]},
                 {"id":10001,"weapons":[{"weaponType":2,"weaponId":70001},{"weaponType":2,"weaponId":70002}]}]
                """);
            p["holdWeapon"] = JsonNode.Parse("""[{"weaponId":60001,"weaponType":1,"weaponLevel":1},{"weaponId":50001,"weaponType":0},{"weaponId":60001,"weaponType":1,"weaponLevel":4}]""");
            // Fragments of the same id are added up, 2 + 3 = 5 for the car. The weapon's sum would
            // pass int.MaxValue and has to stop there.
            p["carDebri"] = JsonNode.Parse("""[{"carId":10003,"carDebri":2},{"carId":10003,"carDebri":3}]""");
            p["weaponDebri"] = JsonNode.Parse("""[{"weaponId":60002,"weaponDebri":2147483647},{"weaponId":60002,"weaponDebri":5}]""");
        });
        // Without the backup the duplicates have to be merged, as no good copy can stand in for
        // the record.
        File.Delete(save.BackupPath);
        using var run = save.Boot();
        var player = run.Player;

        Assert.Equal([10002, 10001], player.GetHoldCar().Select(c => c.id));
        Assert.Equal([(0, 50001), (1, 60001)], player.GetCarAll(10002)!.weapons.Select(w => (w.weaponType, w.weaponId)));
        Assert.Equal([(2, 70001)], player.GetCarAll(10001)!.weapons.Select(w => (w.weaponType, w.weaponId)));
        Assert.Equal([60001, 50001], player.GetHoldWeapon().Select(w => w.weaponId));
        // Of the two saved levels, 1 and 4, the higher one wins, though the entry keeps the place
        // of the first.
        Assert.Equal(4, player.GetWeaponReinforce(60001));
        Assert.Equal(5, player.GetPlayerCarDebri(10003));
        Assert.Equal(int.MaxValue, player.GetPlayerWeaponDebri(60002));
        Assert.Single(player.GetCarDebri());
        // Four lists were mended, yet they share one log line.
        var line = Assert.Single(run.Log.Entries, e => e.Message.Contains("set right"));
        Assert.Contains("duplicate", line.Message);
    }

    [Fact]
    public void TheTotalWeaponLevelNeverOverflows()
    {
        // Weapons without an upgrade table keep their levels as saved.
        save.EditRecord(PlayerDataManager.PlayerDataKey, p => p["holdWeapon"] = JsonNode.Parse("""
            [{"weaponId":60001,"weaponType":1,"weaponLevel":2000000000},{"weaponId":60002,"weaponType":1,"weaponLevel":2000000000},
             {"weaponId":60003,"weaponType":1,"weaponLevel":2147483647}]
            """));
        using var run = save.Boot();
        var player = run.Player;
        // The three levels add up to 6,147,483,647. A plain int sum would wrap to 1,852,516,351,
        // which is wrong but looks believable, so the exact limit is asserted.
        Assert.Equal(int.MaxValue, player.TotalWeaponLevel());
        // The weapon is already at int.MaxValue, so one more upgrade must leave it there and not
        // wrap to a negative level.
        player.SetWeaponReinforce(60003);
        Assert.Equal(int.MaxValue, player.GetWeaponReinforce(60003));
        player.SetProperty((int)PropertyType.Life, int.MaxValue);
        player.SetProperty((int)PropertyType.Life, int.MaxValue);
        Assert.Equal(int.MaxValue, PropertyManager.Initial().GetPropertyLevel((int)PropertyType.Life));
    }

    [Theory]
    [InlineData(long.MinValue)]
    [InlineData(long.MaxValue)]
    [InlineData(-1L)]
    [InlineData(3_155_378_976_000_000_000L)] // one tick past the last a clock can show
    public void StampsAtTheExtremesStillComeDue(long stamp)
    {
        // The same stamp goes into every time field edited here, so one boot meets the extreme in
        // all these countdowns at once. The logon and reset stamps are held by two records, and
        // both copies are changed.
        save.EditRecord(PlayerDataManager.PlayerDataKey, p =>
        {
            p["resetTime"]!["savedTime"] = stamp;
            p["firstLogon"]!["firstLogonTime"] = stamp;
            p["SecondDayTime"] = stamp;
        });
        save.EditRecord(PlayerDataManager.TimeDataKey, t =>
        {
            t["_firstLogon"]!["firstLogonTime"] = stamp;
            t["_resetTime"]!["savedTime"] = stamp;
        });
        save.EditRecord(PlayerDataManager.MysteryShopKey, m => m["data"] = stamp);
        save.EditRecord(PlayerDataManager.DataPackKey, d => d["logonTime"] = stamp);
        save.EditRecord(PlayerDataManager.InterestKey, i => i["recordTime"] = stamp);

        using var run = save.Boot();
        var player = run.Player;
        const long day = CountdownManager.DaySeconds;
        // A difference that overflowed would show up as a negative or enormous wait, so each
        // countdown is held between 0 and a bound a player can sit out.
        Assert.InRange(player.CompareCurrentTimeWithLimitTime(), 0, 64_800 + day);
        Assert.InRange(player.CompareCurrentTimeWithZeroTime(), 0, 2 * day);
        int shopHours = int.Parse(CountdownManager.Refresh().Split(':')[0], CultureInfo.InvariantCulture);
        Assert.InRange(shopHours, 0, 48);
        // The wait is read before RefreshDay because the bound checked afterwards is relative to
        // it.
        int residue = player.GetResidueTime();
        player.RefreshDay();
        // A clock set back lengthens the activity wait by as much, but by a day at most.
        Assert.InRange(player.GetResidueTime(), 0, residue + day);
        // Saving is part of the test, as the extreme stamps must also survive being written. The
        // log is then searched because an exception that was caught and logged would not fail the
        // test by itself.
        player.Storage();
        Assert.All(run.Log.Errors, e => Assert.DoesNotContain("Exception", e));
    }

    /// <summary>
    /// The first four rows have true results outside a long: 0 - long.MinValue is one more than
    /// long.MaxValue, and -5 - long.MaxValue is four below long.MinValue. Each must stop at the
    /// nearer limit. The last row, 10 - 3 = 7, shows that ordinary differences are left alone.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, -1L, long.MaxValue)]
    [InlineData(long.MinValue, 1L, long.MinValue)]
    [InlineData(0L, long.MinValue, long.MaxValue)]
    [InlineData(-5L, long.MaxValue, long.MinValue)]
    [InlineData(10L, 3L, 7L)]
    public void DifferencesOfStampsSaturate(long a, long b, long difference) => Assert.Equal(difference, Saturating.Minus(a, b));
}
