namespace MotorBrawl;

/// <summary>The battle screen's model: references to the tables it reads, taken at start-up.</summary>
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
}
