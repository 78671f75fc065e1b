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

    static CheckConfigArena[] NewTiers()
    {
        var tiers = new CheckConfigArena[ConfigManager.ArenaTierCount];
        for (int i = 0; i < tiers.Length; i++) tiers[i] = new CheckConfigArena();
        return tiers;
    }
}
