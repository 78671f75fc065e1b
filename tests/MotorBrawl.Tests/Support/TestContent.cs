/*
 * Holds a small set of configuration tables as public, mutable objects and writes them as JSON
 * files below a content root. A test takes a new instance or LongRoad, alters rows or adds Raw
 * texts, and then calls WriteTo; changes made afterwards reach the disk only through another call.
 * The same car and weapon ids recur across the tables, so a changed id has to be followed through
 * its price, reveal, upgrade and reward rows. Both line folders get the same tables apart from the
 * marker, while the boss, gift and arena name tables go to Config alone.
 */
using MotorBrawl.Engine;

namespace MotorBrawl.Tests;

/// <summary>
/// Small configuration tables written for the tests. The "ModifiedLine" copies differ from the
/// "Config" ones by a marker value, so a test can tell which folder a table came from.
/// </summary>
public sealed class TestContent
{
    public const int FreeCar = 10001;
    public const int CoinCar = 10002;
    public const int FragmentCar = 10003;
    public const int FreeWeapon = 50001;
    public const int RoofWeapon = 60001;
    public const int RearWeapon = 70001;

    /// <summary>Life of the free car in "Config"; the other line adds <see cref="LineMarker"/>.</summary>
    public const int FreeCarLife = 100;
    /// <summary>
    /// Added to the first car's life and to the arena ids in ModifiedLine. The free car has life
    /// 100 in Config and 1100 in ModifiedLine, and arena tier 0 has id 0 in one and 1000 in the
    /// other.
    /// </summary>
    public const int LineMarker = 1000;

    /// <summary>
    /// WriteTo sets the life of the first carAll row itself, so that row must exist, and a life a
    /// test puts there is overwritten.
    /// </summary>
    public CarConfig Car = new()
    {
        buyCar =
        [
            new BuyCar { _id = FreeCar, purchase = 0, price = 0, pointType = new PointType { one = true, two = true, three = true } },
            new BuyCar { _id = CoinCar, purchase = 1, price = 500 },
            new BuyCar { _id = FragmentCar, purchase = 3, price = 2 },
        ],
        carAll =
        [
            new CarAll { id = FreeCar, life = FreeCarLife, weight = 10, defense = 5, speed = 300 },
            new CarAll { id = CoinCar, life = 150, weight = 12, defense = 8, speed = 320 },
            new CarAll { id = FragmentCar, life = 180, weight = 14, defense = 9, speed = 340 },
        ],
    };

    public CheckConfig Check = new()
    {
        checkPoin =
        [
            new CheckPoin { id = 1, carID = 20001, life = 50, map = 1, pointType = 0, name = "null", time = 60 },
            new CheckPoin { id = 2, carID = 20002, life = 60, map = 2, pointType = 3, name = "Rival", time = 60 },
            new CheckPoin { id = 3, carID = 30001, life = 90, map = 9, pointType = 1, name = "Boss", time = 90 },
        ],
        map =
        [
            new Map { id = 1, mapName = "BG_1", mapIntroduce = "null" },
            new Map { id = 2, mapName = "BG_5", mapIntroduce = "Poison", attack = 30 },
        ],
    };

    public RewardConfig Reward = new()
    {
        awardList = [new AwardList { id = 1, awardType = 2, awardID = FragmentCar }],
        buff = [new Buff { id = 16, buffIcon = "buff_16", buffEffect = "Wound" }],
        name = [new EnemyName { id = 1, name = "Alpha" }],
    };

    /// <summary>
    /// Only the free car and the free weapon start revealed. Ids 60002, 60003 and 50002 have rows
    /// here and in SecretStore but none in Weapon, so a weapon lookup by those ids has no row to
    /// find.
    /// </summary>
    public ShowConfig Show = new()
    {
        weaponShow =
        [
            new WeaponShow { id = FreeWeapon, reveal = true, weaponType = 0 },
            new WeaponShow { id = RoofWeapon, reveal = false, weaponType = 1 },
            new WeaponShow { id = RearWeapon, reveal = false, weaponType = 2 },
            new WeaponShow { id = 60002, reveal = false, weaponType = 1 },
            new WeaponShow { id = 60003, reveal = false, weaponType = 1 },
            new WeaponShow { id = 50002, reveal = false, weaponType = 0 },
        ],
        carShow =
        [
            new carShow { id = FreeCar, reveal = true },
            new carShow { id = CoinCar, reveal = false },
            new carShow { id = FragmentCar, reveal = false },
        ],
    };

    /// <summary>
    /// The rear weapon is described in buffWeapon and the other two in weapon, while buyWeapon
    /// prices all three.
    /// </summary>
    public WeaponConfig Weapon = new()
    {
        buffWeapon = [new BuffWeapon { _id = RearWeapon, cd = 5f, introduce = "null", buffAttributes = [new BuffAttributes { id = 3, duration = 4 }] }],
        weapon =
        [
            new Weapon { _id = FreeWeapon, introduce = "Saw", specialAttributes = [new SpecialAttributes { id = 1, value = 10, duration = 1.5f, probability = 20 }] },
            new Weapon { _id = RoofWeapon, introduce = "Gun" },
        ],
        buyWeapon =
        [
            new BuyWeapon { _id = FreeWeapon, purchase = 0 },
            new BuyWeapon { _id = RoofWeapon, purchase = 1, price = 300 },
            new BuyWeapon { _id = RearWeapon, purchase = 2, price = 3 },
        ],
    };

    /// <summary>
    /// Crosses types with levels, giving 4 x 3 = 12 property rows; at level 2 each type has
    /// upgradeValue 100 + 20 = 120 and expenditure 100. Weapon rows end at level 2 and buff weapon
    /// rows at level 1.
    /// </summary>
    public UpgradeConfig Upgrade = new()
    {
        property = Enumerable.Range(1, 4).SelectMany(type => Enumerable.Range(0, 3).Select(level =>
            new Property { propertyType = type, level = level, upgradeValue = 100 + 10 * level, expenditure = 50 * level })).ToList(),
        weaponUpgrade = Enumerable.Range(0, 3).Select(level => new WeaponUpgrade { weaponID = FreeWeapon, level = level, upgradeAttack = 10 + level }).ToList(),
        buffWeaponUpgrade = Enumerable.Range(0, 2).Select(level => new BuffWeaponUpgrade { buffWeaponID = RearWeapon, level = level, buffUpgradeAttack = 0.5f + level }).ToList(),
    };

    /// <summary>
    /// Covers buyType 0 to 2: type 0 has only a money price, type 1 only a video price, and type 2
    /// has both.
    /// </summary>
    public SecretStoreConfig SecretStore = new()
    {
        SecretStoren =
        [
            new secretStoren { id = RoofWeapon, buyType = 0, moneyPrice = 400 },
            new secretStoren { id = 60002, buyType = 1, videoPrice = 3 },
            new secretStoren { id = 60003, buyType = 2, moneyPrice = 500, videoPrice = 2 },
            new secretStoren { id = RearWeapon, buyType = 2, moneyPrice = 600, videoPrice = 2 },
            new secretStoren { id = 50002, buyType = 2, moneyPrice = 700, videoPrice = 2 },
        ],
    };

    public WorldBossConfig WorldBoss = new() { worldBoss = [new WorldBoss { bossId = 30006, life = 5000, map = 2, awardType = 1, award = 900 }] };

    /// <summary>
    /// Day 3 has two gifts, a weapon and a car, so a day does not identify a single row.
    /// </summary>
    public GiftConfig Gift = new()
    {
        gift =
        [
            new Gift { id = 1, goodsDay = 2, goodsType = 0, goodsID = CoinCar },
            new Gift { id = 2, goodsDay = 3, goodsType = 1, goodsID = RoofWeapon },
            new Gift { id = 3, goodsDay = 3, goodsType = 0, goodsID = FragmentCar },
        ],
    };

    public ArenaEnemyNameConfig ArenaName = new() { arenaName = [new ArenaName { id = 1, name = "Bravo" }] };

    public List<string> Sensitive = ["badword"];

    /// <summary>Texts written as they are, after the tables, by folder and asset name (null deletes the asset).</summary>
    public Dictionary<(string Folder, string Asset), string?> Raw { get; } = new();

    /// <summary>Tables whose road runs three whole stages, for saves played well along it.</summary>
    public static TestContent LongRoad()
    {
        var content = new TestContent();
        var road = content.Check.checkPoin;
        // Ids go on from the rows already there, so each id stays its position plus one: after
        // three rows the first one added is 4. New rows repeat gate 1 except for pointType, which
        // keeps its default.
        for (int id = road.Count + 1; id <= LongRoadGates; id++)
            road.Add(new CheckPoin { id = id, carID = road[0].carID, life = road[0].life, map = road[0].map, name = road[0].name, time = road[0].time });
        return content;
    }

    public const int LongRoadGates = 3 * Gate.GatesPerStage;

    /// <summary>
    /// Writes the tables first and applies Raw last, so a Raw text replaces a table of the same
    /// name. The Raw step creates no folders: a folder other than the three written here must
    /// already exist, or the write or delete throws. Deleting an asset that is not there does
    /// nothing.
    /// </summary>
    public void WriteTo(string root)
    {
        foreach (var (folder, marker) in new[] { ("Config", 0), ("ModifiedLine", LineMarker) })
        {
            Car.carAll[0].life = FreeCarLife + marker;
            Write(root, folder, "CarConfig", Car);
            Write(root, folder, "CheckConfig", Check);
            // The file name carries the plain tier number in both folders; only the id inside
            // moves by the marker.
            for (int i = 0; i < ConfigManager.ArenaTierCount; i++)
                Write(root, folder, "ArenaConfig" + i, ArenaTier(i + marker));
            Write(root, folder, "RewardConfig", Reward);
            Write(root, folder, "ShowConfig", Show);
            Write(root, folder, "WeaponConfig", Weapon);
            Write(root, folder, "UpgradeConfig", Upgrade);
            Write(root, folder, "SecretStoreConfig", SecretStore);
        }
        // Both passes share one car table, so the marker is taken out again here; otherwise the
        // instance would keep life 1100 after the call.
        Car.carAll[0].life = FreeCarLife;
        Write(root, "Config", "WorldBossConfig", WorldBoss);
        Write(root, "Config", "GiftConfig", Gift);
        Write(root, "Config", "ArenaNameConfig", ArenaName);
        Write(root, "Sensitive", "config", Sensitive);
        foreach (var ((folder, asset), text) in Raw)
        {
            var path = Path.Combine(root, folder, asset + ".json");
            if (text == null) File.Delete(path);
            else File.WriteAllText(path, text);
        }
    }

    static CheckConfigArena ArenaTier(int id) => new()
    {
        arena = [new CheckPoinArena { id = id, oneCar = new EnemyArena { carId = CoinCar }, twoCar = new EnemyArena { carId = FragmentCar }, map = "BG_Arena" }],
    };

    /// <summary>
    /// Creates the folder when needed and overwrites a file left by an earlier call, so WriteTo can
    /// be repeated on the same root.
    /// </summary>
    static void Write(string root, string folder, string asset, object table)
    {
        var dir = Path.Combine(root, folder);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, asset + ".json"), JsonMapper.ToJson(table));
    }
}
