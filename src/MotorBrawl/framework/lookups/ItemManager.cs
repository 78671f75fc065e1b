namespace MotorBrawl.Framework;

/// <summary>
/// First-match lookups of cars, weapons, buffs, upgrade levels, mystery-shop entries and world
/// bosses by id, over the table references taken once at start-up; and the garage's registry of the
/// selected car card, the equipped weapon cards and the glowing car card.
/// </summary>
public sealed partial class ItemManager : Singleton<ItemManager>
{
    CarConfig car = new();
    WeaponConfig weapon = new();
    List<WeaponUpgrade> upgrades = new();
    List<BuffWeaponUpgrade> buffUpgrades = new();
    List<BuffWeapon> buffWeapons = new();
    List<Weapon> weaponList = new();
    List<Buff> buffs = new();
    List<secretStoren> secrets = new();
    List<WorldBoss> worldBoss = new();

    /// <summary>Keeps references to the loaded tables; rows are not copied.</summary>
    public void Init()
    {
        var config = ConfigManager.Initial();
        car = config.ConfigCar;
        weapon = config.ConfigWeapon;
        upgrades = config.ConfigUpgrade.weaponUpgrade;
        buffUpgrades = config.ConfigUpgrade.buffWeaponUpgrade;
        buffWeapons = config.ConfigWeapon.buffWeapon;
        weaponList = config.ConfigWeapon.weapon;
        buffs = config.ConfigReward.buff;
        secrets = config.ConfigSecretStore.SecretStoren;
        worldBoss = config.ConfigWorldBoss.worldBoss;
    }

    public Weapon? GetWeapon(int weaponId) => weaponList.Find(w => w._id == weaponId);

    public BuyWeapon? GetBuyWeapon(int weaponId) => weapon.buyWeapon.Find(w => w._id == weaponId);

    public BuffWeapon? GetBuffWeapon(int weaponId) => buffWeapons.Find(w => w._id == weaponId);

    /// <summary>Every buff's row.</summary>
    public IReadOnlyList<Buff> Buffs => buffs;

    /// <summary>The buff's row, found without a closure since buffs land in fights all the time.</summary>
    public Buff? GetBuff(int buffId)
    {
        foreach (var b in buffs)
            if (b.id == buffId) return b;
        return null;
    }

    public PointType? GetCarPoin(int carId) => GetBuyCar(carId)?.pointType;

    /// <summary>The car's mass; 0 when the car has no row.</summary>
    public int GetWeight(int carId) => GetCarAll(carId)?.weight ?? 0;

    public WeaponUpgrade? GetWeaponUpgrade(int weaponId, int level) =>
        upgrades.Find(u => u.weaponID == weaponId && u.level == level);

    public BuffWeaponUpgrade? GetBuffWeaponUpgrade(int weaponId, int level) =>
        buffUpgrades.Find(u => u.buffWeaponID == weaponId && u.level == level);

    public CarAll? GetCarAll(int carid) => car.carAll.Find(c => c.id == carid);

    public BuyCar? GetBuyCar(int carid) => car.buyCar.Find(c => c._id == carid);

    public secretStoren? GetSecretStoren(int weaponid) => secrets.Find(s => s.id == weaponid);

    public WorldBoss? GetWorldBoss(int id) => worldBoss.Find(b => b.bossId == id);
}
