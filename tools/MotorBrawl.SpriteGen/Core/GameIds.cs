using System.Text.Json;

namespace MotorBrawl.SpriteGen;

/// <summary>A weapon id with its mount: 0 front, 1 roof, 2 rear, 3 rear special.</summary>
public readonly record struct WeaponId(int Id, int Mount);

/// <summary>
/// The ids and names that id-named sprite families draw one sprite for. Each list comes from the
/// configuration tables in content/Config when the table is there, else from the generator's own
/// table (<see cref="DefaultIds"/>), so the art can be drawn before the content exists and follows
/// it once it does.
/// </summary>
public sealed class GameIds
{
    public required IReadOnlyList<int> Cars { get; init; }
    public required IReadOnlyList<WeaponId> Weapons { get; init; }
    public required IReadOnlyList<string> BuffIcons { get; init; }
    /// <summary>Car ids shown as the boss of a group of ten gates (0 stands for "no boss row").</summary>
    public required IReadOnlyList<int> StageBosses { get; init; }
    public required IReadOnlyList<string> GiftFrames { get; init; }
    public required IReadOnlyList<string> ShopLabels { get; init; }
    /// <summary>One line per list saying where it came from.</summary>
    public required IReadOnlyList<string> Sources { get; init; }

    /// <summary>The buff icon the battle screen names in code, whatever the tables say.</summary>
    public const string PoisonIcon = "icon_buff_Poison";
    /// <summary>The older stage bar shows the boss of every tenth gate.</summary>
    const int BossGroup = 10;

    public static GameIds Load(string contentRoot)
    {
        var config = new ConfigReader(Path.Combine(contentRoot, "Config"));
        var sources = new List<string>();

        var cars = config.Ints(("CarConfig", "carAll", "id"), ("CarConfig", "buyCar", "_id"), ("ShowConfig", "carShow", "id"),
            ("CheckConfig", "checkPoin", "carID"), ("WorldBossConfig", "worldBoss", "bossId"));
        sources.Add(Note("car pictures (UI/icon/Car)", cars, "CarConfig, ShowConfig, CheckConfig, WorldBossConfig"));

        var weapons = LoadWeapons(config);
        sources.Add(Note("weapon pictures (UI/icon/Weapon, UI/icon/MountWeapon)", weapons?.Select(w => w.Id).ToList(), "WeaponConfig, ShowConfig, CarConfig bringWeapon, CheckConfig and WorldBossConfig ew"));

        var buffs = config.Strings(("RewardConfig", "buff", "buffIcon"));
        sources.Add(Note("buff icons (UI/Buff)", buffs, "RewardConfig buff.buffIcon, plus icon_buff_Poison"));

        var bosses = config.Rows("CheckConfig", "checkPoin")?
            .Where(r => Int(r, "id") is int id && id % BossGroup == 0).Select(r => Int(r, "carID") ?? 0).Distinct().Order().ToList();
        sources.Add(Note("stage boss frames (UI/icon/Stage frame_jindu_)", bosses, "CheckConfig gates whose id is a multiple of 10"));

        var gifts = config.Strings(("GiftConfig", "gift", "goodsQuality"));
        sources.Add(Note("gift quality frames (Divide/CHN)", gifts, "GiftConfig gift.goodsQuality"));
        var labels = config.Strings(("SecretStoreConfig", "SecretStoren", "labelIcon"));
        sources.Add(Note("mystery-shop labels (Divide/CHN)", labels, "SecretStoreConfig SecretStoren.labelIcon"));

        var carList = cars ?? DefaultIds.Cars;
        return new GameIds
        {
            Cars = carList,
            Weapons = weapons ?? DefaultIds.Weapons.Select(id => new WeaponId(id, DefaultIds.MountOf(id))).ToList(),
            BuffIcons = (buffs ?? DefaultIds.BuffIcons).Append(PoisonIcon).Distinct(StringComparer.OrdinalIgnoreCase).ToList(),
            StageBosses = (bosses ?? carList.ToList()).Prepend(0).Distinct().ToList(),
            GiftFrames = gifts ?? DefaultIds.GiftFrames,
            ShopLabels = labels ?? DefaultIds.ShopLabels,
            Sources = sources,
        };
    }

    static List<WeaponId>? LoadWeapons(ConfigReader config)
    {
        var ids = config.Ints(("WeaponConfig", "weapon", "_id"), ("WeaponConfig", "buffWeapon", "_id"), ("WeaponConfig", "buyWeapon", "_id"),
            ("ShowConfig", "weaponShow", "id"));
        if (ids == null) return null;
        var mounts = new Dictionary<int, int>();
        foreach (var row in config.Rows("ShowConfig", "weaponShow") ?? [])
            if (Int(row, "id") is int id && Int(row, "weaponType") is int type) mounts.TryAdd(id, type);
        var more = new SortedSet<int>(ids);
        foreach (var car in config.Rows("CarConfig", "carAll") ?? [])
            if (car.TryGetProperty("bringWeapon", out var list) && list.ValueKind == JsonValueKind.Array)
                foreach (var w in list.EnumerateArray()) if (Int(w, "bringWeaponID") is int id && id > 0) more.Add(id);
        foreach (var (table, key) in new[] { ("CheckConfig", "checkPoin"), ("WorldBossConfig", "worldBoss") })
            foreach (var row in config.Rows(table, key) ?? [])
                if (row.TryGetProperty("ew", out var ew) && ew.ValueKind == JsonValueKind.Array)
                    foreach (var w in ew.EnumerateArray()) if (Int(w, "weaponID") is int id && id > 0) more.Add(id);
        return more.Select(id => new WeaponId(id, mounts.TryGetValue(id, out var m) ? m : DefaultIds.MountOf(id))).ToList();
    }

    static string Note<T>(string what, IReadOnlyCollection<T>? found, string tables) => found != null
        ? $"{what}: {found.Count} from content/Config ({tables})"
        : $"{what}: the generator's own table (content/Config has no {tables.Split(',')[0].Split(' ')[0]} yet)";

    static int? Int(JsonElement e, string key) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) ? n : null;
}
