namespace MotorBrawl;

/// <summary>The garage's model: the car, upgrade and weapon tables taken at start-up, and the last info request.</summary>
public sealed class UIRefitModel : ModelBase
{
    public CarConfig cars = new();
    public UpgradeConfig upgrade = new();
    public WeaponConfig weapon = new();
    public int infoID;
    public InfoData selectInfo = new();

    public override void Load()
    {
        var config = ConfigManager.Initial();
        cars = config.ConfigCar;
        upgrade = config.ConfigUpgrade;
        weapon = config.ConfigWeapon;
    }
}
