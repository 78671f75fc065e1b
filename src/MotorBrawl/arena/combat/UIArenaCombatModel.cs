using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>The arena battle's model: the tables it draws opponents from, taken at start-up.</summary>
public sealed class UIArenaCombatModel : ModelBase
{
    public List<Property> properties = new();
    public CheckConfigArena[] anrenaChecks = NewTiers();
    public List<CarAll> cars = new();
    public List<ArenaName> enemyNames = new();
    public CheckPoinArena _checkPoinArena = new();

    public override void Load()
    {
        var config = ConfigManager.Initial();
        properties = config.ConfigUpgrade.property;
        anrenaChecks = config.ConfigCheckArena;
        cars = config.ConfigCar.carAll;
        enemyNames = config.ConfigArenaName.arenaName;
    }

    /// <summary>Draws the opponent from the tier of the player's rank and series and keeps it.</summary>
    public CheckPoinArena GetCheckArenaPoint()
    {
        var arena = ArenaDate.Initial();
        int tier = Math.Clamp(arena.GetDan() * SeriesPerRank - arena.GetSeries(), 0, anrenaChecks.Length - 1);
        var list = anrenaChecks[tier].arena;
        if (list.Count == 0)
        {
            Log.Error($"arena tier {tier} has no opponents; the last draw stays");
            return _checkPoinArena;
        }
        _checkPoinArena = list[Rand.Range(0, list.Count)];
        return _checkPoinArena;
    }

    /// <summary>The hazard damage of the opponent last drawn.</summary>
    public int GetMapAttack() => _checkPoinArena.mapAttack;

    const int SeriesPerRank = 5;

    static CheckConfigArena[] NewTiers()
    {
        var tiers = new CheckConfigArena[ConfigManager.ArenaTierCount];
        for (int i = 0; i < tiers.Length; i++) tiers[i] = new CheckConfigArena();
        return tiers;
    }
}
