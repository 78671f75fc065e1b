/*
 * Exercises the game's table lookups and the managers behind them, against small tables built in
 * the test. Boot makes those tables, lets a test edit them, and reads them into the managers; each
 * test then asks a manager through its Initial() accessor and compares the answer with a known
 * row. The edit has to come before the boot, because lookups answer from the tables read at
 * start-up. Gate, map and property answers also depend on the booted player, so those tests change
 * the player or the property level and ask again.
 */
using Xunit;

namespace MotorBrawl.Tests;

public class LookupTests
{
    /// <summary>
    /// The edit runs on the content before the harness is built and booted, so the managers see the
    /// changed rows; with no edit the standard test tables are used.
    /// </summary>
    static GameHarness Boot(Action<TestContent>? edit = null)
    {
        var content = new TestContent();
        edit?.Invoke(content);
        return new GameHarness(content).Boot();
    }

    /// <summary>
    /// Every row added here repeats a key that an earlier row already has, so a lookup that kept
    /// the last match would return 99, "second", 77 or 1 instead.
    /// </summary>
    [Fact]
    public void TheFirstRowInTableOrderWins()
    {
        using var run = Boot(c =>
        {
            c.Car.carAll.Add(new CarAll { id = TestContent.FreeCar, weight = 99 });
            c.Weapon.weapon.Add(new Weapon { _id = TestContent.FreeWeapon, introduce = "second" });
            // Index 1 puts the duplicate of gate 1 right behind the first row and ahead of the
            // later gates, so the car must still be 20001 and not 77.
            c.Check.checkPoin.Insert(1, new CheckPoin { id = 1, carID = 77 });
            c.Gift.gift.Add(new Gift { id = 2, goodsID = 1 });
        });
        var items = ItemManager.Initial();
        Assert.Equal(10, items.GetWeight(TestContent.FreeCar));
        Assert.Equal("Saw", items.GetWeapon(TestContent.FreeWeapon)!.introduce);
        Assert.Equal(20001, CheckPointManager.Initial().GetCheckPoin()!.carID);
        Assert.Equal(TestContent.RoofWeapon, ResolveManager.Initial().GetGift(2)!.goodsID);
    }

    [Fact]
    public void ItemLookupsFindTheirRowsByTheirKeys()
    {
        using var run = Boot();
        var items = ItemManager.Initial();
        Assert.True(items.GetCarPoin(TestContent.FreeCar)!.three);
        // The coin car has car and price rows but no row of this kind, so one key can be present
        // in one table and absent in another.
        Assert.Null(items.GetCarPoin(TestContent.CoinCar));
        Assert.Equal(500, items.GetBuyCar(TestContent.CoinCar)!.price);
        Assert.Equal(150, items.GetCarAll(TestContent.CoinCar)!.life);
        Assert.Equal(300, items.GetBuyWeapon(TestContent.RoofWeapon)!.price);
        Assert.Equal(5f, items.GetBuffWeapon(TestContent.RearWeapon)!.cd);
        Assert.Equal("buff_16", items.GetBuff(16)!.buffIcon);
        // Upgrade rows are found by weapon and level together: level 2 gives 12 here, and level 3
        // of the same weapon gives null in the test of absent rows.
        Assert.Equal(12, items.GetWeaponUpgrade(TestContent.FreeWeapon, 2)!.upgradeAttack);
        Assert.Equal(1.5f, items.GetBuffWeaponUpgrade(TestContent.RearWeapon, 1)!.buffUpgradeAttack);
        Assert.Equal(3, items.GetSecretStoren(60002)!.videoPrice);
        Assert.Equal(5000, items.GetWorldBoss(30006)!.life);
    }

    /// <summary>
    /// A missing row comes back as null where the lookup returns a row, as 0 for a weight and as -1
    /// for a property level. Callers can therefore tell an unknown property (-1) from one not yet
    /// raised (0).
    /// </summary>
    [Fact]
    public void AbsentRowsGiveNothing()
    {
        using var run = Boot();
        var items = ItemManager.Initial();
        Assert.Null(items.GetWeapon(1));
        Assert.Null(items.GetBuyWeapon(1));
        Assert.Null(items.GetBuffWeapon(TestContent.FreeWeapon));
        Assert.Null(items.GetBuff(1));
        Assert.Equal(0, items.GetWeight(1));
        Assert.Null(items.GetWeaponUpgrade(TestContent.FreeWeapon, 3));
        Assert.Null(items.GetBuffWeaponUpgrade(TestContent.RearWeapon, 2));
        Assert.Null(items.GetCarAll(1));
        Assert.Null(items.GetBuyCar(1));
        Assert.Null(items.GetSecretStoren(1));
        Assert.Null(items.GetWorldBoss(30001));
        Assert.Null(CheckPointManager.Initial().GetMap(7));
        Assert.Equal(-1, PropertyManager.Initial().GetPropertyLevel(9));
    }

    [Fact]
    public void LookupsMadeBeforeTheTablesAreReadFindNothing()
    {
        // The harness is built but not booted, so the managers exist while their tables are still
        // unread; they must answer null or 0 rather than throw.
        using var run = new GameHarness();
        Assert.Null(ItemManager.Initial().GetCarAll(TestContent.FreeCar));
        Assert.Null(CheckPointManager.Initial().GetMap(1));
        Assert.Equal(0, ResolveManager.Initial().GetGiftCount());
    }

    /// <summary>
    /// GetCheckPoin and the parameterless GetMap take the gate from the player on each call, so
    /// NextGate changes their answers at once. Gate 1 gives BG_1 and gate 2 gives car 20002 on
    /// BG_5; gate 3 has no map, and gate 4 has neither row.
    /// </summary>
    [Fact]
    public void TheGateAndItsMapFollowTheSavedGateNumber()
    {
        using var run = Boot();
        var check = CheckPointManager.Initial();
        Assert.Equal("BG_1", check.GetMap()!.mapName);
        run.Player.NextGate(2);
        Assert.Equal(20002, check.GetCheckPoin()!.carID);
        Assert.Equal("BG_5", check.GetMap()!.mapName);
        run.Player.NextGate(3);
        Assert.Null(check.GetMap());
        run.Player.NextGate(4);
        Assert.Null(check.GetCheckPoin());
        Assert.Null(check.GetMap());
        Assert.Equal(ConfigManager.ArenaTierCount, CheckArenaManager.Initial().config.Length);
    }

    /// <summary>
    /// Renumbering the first gift to 5 leaves id 1 without a row. Ids 0 and 1 are not past the gift
    /// count, so they give an empty gift with a usable goodsEffect, while 4 and 5 are past it and
    /// give null.
    /// </summary>
    [Fact]
    public void GiftsBeyondTheCountAreAbsentAndMissingIdsEmpty()
    {
        using var run = Boot(c => c.Gift.gift[0].id = 5);
        var gifts = ResolveManager.Initial();
        foreach (var missing in new[] { 0, 1 })
        {
            var empty = gifts.GetGift(missing)!;
            Assert.Equal((0, 0), (empty.id, empty.goodsID));
            Assert.NotNull(empty.goodsEffect);
        }
        Assert.Equal(2, gifts.GetGift(2)!.id);
        Assert.Null(gifts.GetGift(4));
        // A row with that id exists, but past the count.
        Assert.Null(gifts.GetGift(5));
    }

    /// <summary>
    /// One manager is fed a series of maps, and each assertion depends on what the earlier steps
    /// left behind, so the order of the steps matters.
    /// </summary>
    [Fact]
    public void TheMapEffectFollowsTheLatestMapAndKeepsTheLastHazard()
    {
        using var run = Boot();
        var map = MapManager.Initial();
        Assert.Equal(MapType.without, map.GetMapType());
        map.SetMapType(new Map { mapName = "BG_5", attack = 30, mapIntroduce = "Poison" });
        Assert.Equal((MapType.toxicosis, 30, "Poison"), (map.GetMapType(), map.GetAttack(), map.GetIntroduce()));
        // BG_3 changes the type but not the attack: 30 stays from BG_5 although this row says 80.
        // The introduction text "null" is turned into an empty string.
        map.SetMapType(new Map { mapName = "BG_3", attack = 80, mapIntroduce = "null" });
        Assert.Equal((MapType.weightlessness, 30, ""), (map.GetMapType(), map.GetAttack(), map.GetIntroduce()));
        // BG_6 does the reverse: its attack 12 is taken while the type stays weightlessness from
        // the step before.
        map.SetMapType(new Map { mapName = "BG_6", attack = 12, mapIntroduce = "Gears" });
        Assert.Equal((MapType.weightlessness, 12), (map.GetMapType(), map.GetAttack()));
        // The arena call clears the type even for BG_5, which gave toxicosis above, and leaves
        // attack and introduction as they were.
        map.SetArenaMapType("BG_5");
        Assert.Equal((MapType.without, 12, "Gears"), (map.GetMapType(), map.GetAttack(), map.GetIntroduce()));
        // Map names are matched by case: "bg_5" sets neither the toxic type nor its attack of 1.
        map.SetMapType(new Map { mapName = "bg_5", attack = 1 });
        Assert.Equal((MapType.without, 12), (map.GetMapType(), map.GetAttack()));
    }

    /// <summary>
    /// ElevateProperty writes through to the player's own list, where Weight is stored as type 3.
    /// Raising the unknown type 9 adds no entry, so the list keeps its four.
    /// </summary>
    [Fact]
    public void PropertyLevelsFollowThePlayersOwnList()
    {
        using var run = Boot();
        var properties = PropertyManager.Initial();
        Assert.Equal(0, properties.GetPropertyLevel((int)PropertyType.Weight));
        properties.ElevateProperty((int)PropertyType.Weight);
        Assert.Equal(1, properties.GetPropertyLevel((int)PropertyType.Weight));
        Assert.Equal(1, run.Player.GetProperty().Single(p => p.propertyType == 3).propertylevel);
        properties.ElevateProperty(9);
        Assert.Equal(4, run.Player.GetProperty().Count);
    }

    /// <summary>
    /// No harness is needed, since the texts are static members of LanguageManager. They are
    /// compared whole, colour markup included, so any edit to a text shows up here.
    /// </summary>
    [Fact]
    public void TheFixedTextsAreTheGamesOwn()
    {
        Assert.Equal("购买成功!", LanguageManager.buySucceed);
        Assert.Equal("到达<color=#9A1612>关卡-3</color>", LanguageManager.arrivalsText);
        Assert.Equal("", LanguageManager.opponent);
        Assert.Equal("Divide/CHN", LanguageManager.path);
    }
}
