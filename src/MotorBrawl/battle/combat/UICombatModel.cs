using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>The battle screen's model: references to the tables it reads, taken at start-up, and first-match lookups in them.</summary>
public sealed class UICombatModel : ModelBase
{
    public List<Property> properties = new();
    public CheckConfig checks = new();
    public List<CarAll> cars = new();
    public List<EnemyName> enemyNames = new();
    public List<AwardList> awardLists = new();

    public override void Load()
    {
        var config = ConfigManager.Initial();
        properties = config.ConfigUpgrade.property;
        checks = config.ConfigCheck;
        cars = config.ConfigCar.carAll;
        enemyNames = config.ConfigReward.name;
        awardLists = config.ConfigReward.awardList;
    }

    /// <summary>The row of the gate the player stands at; null when there is none.</summary>
    public CheckPoin? GetCheckPoin()
    {
        int gate = PlayerDataManager.Initial().GetGate().gateNumber;
        return checks.checkPoin.Find(c => c.id == gate);
    }

    public CarAll? GetCarAll(int carId) => cars.Find(c => c.id == carId);

    /// <summary>The property's percent at that level; 0 when no row matches.</summary>
    public int GetProperty(int propertyType, int level) =>
        properties.Find(p => p.propertyType == propertyType && p.level == level)?.upgradeValue ?? 0;

    /// <summary>The property's row at that level, or null, for callers that must tell a missing row from a 0.</summary>
    public Property? GetPropertyRow(int propertyType, int level) =>
        properties.Find(p => p.propertyType == propertyType && p.level == level);

    public AwardList? GetAwardList(int awardId) => awardLists.Find(a => a.id == awardId);

    /// <summary>A name drawn from the whole list; empty when the list is.</summary>
    public string GetName() => enemyNames.Count == 0 ? "" : enemyNames[Rand.Range(0, enemyNames.Count)].name ?? "";

    public override void UNLoad() { }
}
