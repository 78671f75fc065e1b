using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Arena;

/// <summary>The arena battle's model: the tables it draws opponents from, taken at start-up, and the opponent drawn.</summary>
public sealed class UIArenaCombatModel : ModelBase
{
    public List<Property> properties = new();
    /// <summary>The arena opponents by tier ("anrena": arena).</summary>
    public CheckConfigArena[] anrenaChecks = NewTiers();
    public List<CarAll> cars = new();
    public List<ArenaName> enemyNames = new();
    public CheckPoinArena _checkPoinArena = new();

    const int SeriesPerRank = 5;
    const string TierAssets = "ArenaConfig0..14";

    public override void Load()
    {
        var config = ConfigManager.Initial();
        properties = config.ConfigUpgrade.property;
        anrenaChecks = config.ConfigCheckArena;
        cars = config.ConfigCar.carAll;
        enemyNames = config.ConfigArenaName.arenaName;
        if (Array.TrueForAll(anrenaChecks, t => t?.arena == null || t.arena.Count == 0))
            throw new ConfigurationException(ConfigManager.ConfigFolder, TierAssets, "every arena tier is empty: no opponent can be drawn");
    }

    /// <summary>Draws the opponent from the tier of the player's rank and series and keeps it.</summary>
    public CheckPoinArena GetCheckArenaPoint()
    {
        var arena = ArenaDate.Initial();
        int tier = Math.Clamp(arena.GetDan() * SeriesPerRank - arena.GetSeries(), 0, anrenaChecks.Length - 1);
        var list = Tier(tier) ?? Nearest(tier);
        if (list == null) return _checkPoinArena;
        _checkPoinArena = list[Rand.Range(0, list.Count)];
        return _checkPoinArena;
    }

    /// <summary>An opponent's name drawn from the name list; empty, logged, when there are none.</summary>
    public string GetName()
    {
        if (enemyNames.Count == 0)
        {
            Log.Warning("no arena opponent names; the opponent goes unnamed");
            return "";
        }
        return enemyNames[Rand.Range(0, enemyNames.Count)].name ?? "";
    }

    public CarAll? GetCarAll(int carId) => cars.Find(c => c.id == carId);

    /// <summary>The upgrade percent of a property at a level; 0 when no row has it.</summary>
    public int GetProperty(int propertyType, int level) => Row(propertyType, level)?.upgradeValue ?? 0;

    /// <summary>The upgrade row of a property at a level, or null.</summary>
    public Property? Row(int propertyType, int level) => properties.Find(p => p.propertyType == propertyType && p.level == level);

    public string GetMap() => _checkPoinArena.map ?? "";

    /// <summary>The hazard damage of the opponent last drawn.</summary>
    public int GetMapAttack() => _checkPoinArena.mapAttack;

    List<CheckPoinArena>? Tier(int index)
    {
        if (index < 0 || index >= anrenaChecks.Length) return null;
        var list = anrenaChecks[index]?.arena;
        return list == null || list.Count == 0 ? null : list;
    }

    // An empty tier lends its draw to the nearest tier that has opponents, the lower one first.
    List<CheckPoinArena>? Nearest(int tier)
    {
        for (int k = 1; k < anrenaChecks.Length; k++)
        {
            foreach (int other in new[] { tier - k, tier + k })
            {
                var list = Tier(other);
                if (list == null) continue;
                Log.Warning($"arena tier {tier} has no opponents; drawn from tier {other}");
                return list;
            }
        }
        Log.Error($"no arena tier has opponents; the last draw stays");
        return null;
    }

    static CheckConfigArena[] NewTiers()
    {
        var tiers = new CheckConfigArena[ConfigManager.ArenaTierCount];
        for (int i = 0; i < tiers.Length; i++) tiers[i] = new CheckConfigArena();
        return tiers;
    }
}
