/*
 * Checks how the game's JSON tables become objects and how ConfigManager picks the folder it loads
 * them from. Escaping's names run against common usage: Serialize parses text into an object, and
 * Deserialization writes an object as text. The loading tests follow the order the game needs:
 * InitModifiedLine reads the stored line flag, then Config.Init loads from "Config" or
 * "ModifiedLine" by that flag. TestContent supplies the table files, and its Raw entries replace
 * single ones to make them broken or absent.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class ConfigTableTests
{
    [Fact]
    public void AbsentKeysKeepWhatTheConstructorMade()
    {
        // The JSON has no "ew", so the empty list made by the constructor must survive parsing.
        // Code that walks the list then needs no null check.
        var gate = Escaping.Serialize<CheckPoin>("""{"id":4,"carID":10002}""");
        Assert.NotNull(gate.ew);
        Assert.Empty(gate.ew);
        Assert.Equal(4, gate.id);

        var buy = Escaping.Serialize<BuyCar>("""{"_id":10002,"purchase":1}""");
        // The constructor makes no pointType, so an absent key leaves null here, unlike the lists.
        Assert.Null(buy.pointType);

        var gift = Escaping.Serialize<Gift>("""{"id":1}""");
        Assert.NotNull(gift.goodsEffect);
        Assert.Empty(Escaping.Serialize<CarAll>("{}").bonusValue);
    }

    [Fact]
    public void IdsComeFromUnderscoreIdOnlyWhereTheTablesSaySo()
    {
        // Both keys are given with different values, so the result tells which one the type is
        // bound to: 1 for "_id", 2 for "id".
        const string both = """{"_id":1,"id":2}""";
        Assert.Equal(1, Escaping.Serialize<Weapon>(both)._id);
        Assert.Equal(1, Escaping.Serialize<BuyWeapon>(both)._id);
        Assert.Equal(1, Escaping.Serialize<BuffWeapon>(both)._id);
        Assert.Equal(1, Escaping.Serialize<BuyCar>(both)._id);
        Assert.Equal(2, Escaping.Serialize<CarAll>(both).id);
        Assert.Equal(2, Escaping.Serialize<CheckPoin>(both).id);
        Assert.Equal(2, Escaping.Serialize<Map>(both).id);
        Assert.Equal(2, Escaping.Serialize<secretStoren>(both).id);
        Assert.Equal(2, Escaping.Serialize<Gift>(both).id);
        Assert.Equal(2, Escaping.Serialize<WeaponShow>(both).id);
    }

    [Fact]
    public void TablesReadTheirExactKeys()
    {
        // The two keys differ only in the case of the first letter. A reader that ignored case
        // could take the entry with id 9 or mix the lists, so exactly one entry with id 1 must
        // remain.
        var shop = Escaping.Serialize<SecretStoreConfig>("""{"secretStoren":[{"id":9}],"SecretStoren":[{"id":1,"buyType":2,"labelIcon":"hot"}]}""");
        Assert.Equal(1, Assert.Single(shop.SecretStoren).id);

        var show = Escaping.Serialize<ShowConfig>("""{"weaponShow":[{"id":5,"reveal":true,"weaponType":3}],"carShow":[{"id":7,"reveal":true}]}""");
        Assert.Equal(3, show.weaponShow[0].weaponType);
        Assert.True(show.carShow[0].reveal);

        var weapon = Escaping.Serialize<BuffWeaponUpgrade>("""{"buffWeaponID":70001,"level":2,"buffUpgradeAttack":1.5,"buffExpenditure":40}""");
        Assert.Equal(1.5f, weapon.buffUpgradeAttack);
        var rear = Escaping.Serialize<BuffWeapon>("""{"_id":70001,"cd":3}""");
        Assert.Equal(3f, rear.cd);

        // The written form is compared as a whole: order of the keys, no spaces, and zero or false
        // values written out rather than left out.
        Assert.Equal(
            """{"_id":1,"purchase":0,"price":0,"pointType":{"one":true,"two":false,"three":true}}""",
            Escaping.Deserialization(new BuyCar { _id = 1, pointType = new PointType { one = true, three = true } }));
    }

    [Fact]
    public void EveryTableIsReadFromItsFolder()
    {
        using var run = new GameHarness();
        // The flag has to be read before Init, which chooses the folder by it. With nothing
        // stored, the flag is off.
        run.Player.InitModifiedLine();
        run.Config.Init();
        var config = run.Config;
        Assert.Equal(TestContent.FreeCarLife, config.ConfigCar.carAll[0].life);
        Assert.Equal(ConfigManager.ArenaTierCount, config.ConfigCheckArena.Length);
        // The array index is the arena tier, counted from 0, so entry 14 must hold the content of
        // the table for tier 14.
        Assert.Equal(14, config.ConfigCheckArena[14].arena[0].id);
        Assert.Equal(30006, config.ConfigWorldBoss.worldBoss[0].bossId);
        Assert.Equal(3, config.ConfigGift.gift.Count);
        Assert.Equal("Bravo", config.ConfigArenaName.arenaName[0].name);
        Assert.Equal(["badword"], config.ConfigSensitive);
        Assert.Equal(5, config.ConfigSecretStore.SecretStoren.Count);
    }

    [Fact]
    public void TheLineFlagMovesTheEightSwitchableTables()
    {
        var content = new TestContent();
        // Tell the four fixed tables apart by a copy in "ModifiedLine" that must never be read.
        content.Raw[("ModifiedLine", "WorldBossConfig")] = "{ not json";
        content.Raw[("ModifiedLine", "GiftConfig")] = "{ not json";
        content.Raw[("ModifiedLine", "ArenaNameConfig")] = "{ not json";
        using var run = new GameHarness(content);
        // The flag goes into the store before InitModifiedLine, which takes it from there.
        run.Store.SetString(PlayerDataManager.ModifiedLineKey, """{"modifiedLine":true}""");
        run.Player.InitModifiedLine();
        run.Config.Init();

        Assert.True(run.Player.GetModifiedLine());
        // Values in the "ModifiedLine" copies are raised by LineMarker, so the sum shows which
        // folder the table came from.
        Assert.Equal(TestContent.FreeCarLife + TestContent.LineMarker, run.Config.ConfigCar.carAll[0].life);
        Assert.All(run.Config.ConfigCheckArena, tier => Assert.True(tier.arena[0].id >= TestContent.LineMarker));
        // The gift table's copy in the other folder is not parseable, so three gifts can only have
        // come from "Config".
        Assert.Equal(3, run.Config.ConfigGift.gift.Count);
    }

    [Fact]
    public void TheSwitchReloadsOnceAndTheLookupsKeepTheirTables()
    {
        using var run = new GameHarness().Boot();
        var before = run.Config.ConfigCar;
        Assert.False(run.Player.GetModifiedLine());

        // Switching sets the flag and reloads the tables at once, replacing the ConfigCar object
        // rather than changing it in place.
        run.Player.SetModifiedLine();
        Assert.True(run.Player.GetModifiedLine());
        var after = run.Config.ConfigCar;
        Assert.Equal(TestContent.FreeCarLife + TestContent.LineMarker, after.carAll[0].life);
        // Lookups took their references at start-up and keep answering from them until the next start.
        Assert.Equal(TestContent.FreeCarLife, ItemManager.Initial().GetCarAll(TestContent.FreeCar)!.life);

        // A second switch reads nothing: with the tables gone it would fail.
        Directory.Delete(Path.Combine(run.ContentRoot, "ModifiedLine"), true);
        run.Player.SetModifiedLine();
        // The same reference proves that no new table was made, which comparing values could not
        // show.
        Assert.Same(after, run.Config.ConfigCar);
        Assert.NotSame(before, after);
    }

    /// <summary>
    /// The null text stands for an absent table. The text "null" is valid JSON but yields no
    /// object, so it has to fail like broken JSON instead of leaving a null table to fail later.
    /// </summary>
    [Theory]
    [InlineData("Config", "CarConfig", null)]
    [InlineData("Config", "ArenaConfig7", "{\"arena\":[{\"id\":\"seven\"}]}")]
    [InlineData("Sensitive", "config", "[1, 2")]
    [InlineData("Config", "GiftConfig", "null")]
    public void AMissingOrUnreadableTableStopsTheLoadNamingIt(string folder, string asset, string? text)
    {
        var content = new TestContent();
        content.Raw[(folder, asset)] = text;
        using var run = new GameHarness(content);
        run.Player.InitModifiedLine();
        var error = Assert.Throws<ConfigurationException>(() => run.Config.Init());
        // Folder and Asset are checked apart from the message, so a handler can rely on them
        // without parsing text.
        Assert.Equal(folder, error.Folder);
        Assert.Equal(asset, error.Asset);
        Assert.Contains($"{folder}/{asset}", error.Message);
        if (asset == "ArenaConfig7")
        {
            // The tiers read before the bad one stay.
            Assert.NotNull(run.Config.ConfigCheckArena[6]);
            Assert.Null(run.Config.ConfigCheckArena[7]);
        }
    }
}
