namespace MotorBrawl.ContentGen.Tables;

/// <summary>
/// One configuration line as the game reads it: the eight tables of the line and the four that always
/// come from "Config". First-match lookups like the game's own.
/// </summary>
public sealed class GameTables
{
    public required CarConfig Car { get; init; }
    public required CheckConfig Check { get; init; }
    public required CheckConfigArena[] Arena { get; init; }
    public required RewardConfig Reward { get; init; }
    public required ShowConfig Show { get; init; }
    public required WeaponConfig Weapon { get; init; }
    public required UpgradeConfig Upgrade { get; init; }
    public required SecretStoreConfig SecretStore { get; init; }
    public required WorldBossConfig WorldBoss { get; init; }
    public required GiftConfig Gift { get; init; }
    public required List<string> Sensitive { get; init; }
    public required ArenaEnemyNameConfig ArenaName { get; init; }

    /// <summary>The tables the game's own loader holds now.</summary>
    public static GameTables From(ConfigManager config) => new()
    {
        Car = config.ConfigCar, Check = config.ConfigCheck, Arena = config.ConfigCheckArena, Reward = config.ConfigReward,
        Show = config.ConfigShow, Weapon = config.ConfigWeapon, Upgrade = config.ConfigUpgrade, SecretStore = config.ConfigSecretStore,
        WorldBoss = config.ConfigWorldBoss, Gift = config.ConfigGift, Sensitive = config.ConfigSensitive, ArenaName = config.ConfigArenaName,
    };

    public CarAll? CarAll(int id) => Car.carAll.FirstOrDefault(c => c.id == id);
    public BuyCar? BuyCar(int id) => Car.buyCar.FirstOrDefault(c => c._id == id);
    public Weapon? WeaponRow(int id) => Weapon.weapon.FirstOrDefault(w => w._id == id);
    public BuffWeapon? BuffWeapon(int id) => Weapon.buffWeapon.FirstOrDefault(w => w._id == id);
    public BuyWeapon? BuyWeapon(int id) => Weapon.buyWeapon.FirstOrDefault(w => w._id == id);
    public WeaponShow? WeaponShow(int id) => Show.weaponShow.FirstOrDefault(w => w.id == id);
    public Buff? Buff(int id) => Reward.buff.FirstOrDefault(b => b.id == id);
    public Map? Map(int id) => Check.map.FirstOrDefault(m => m.id == id);
    public CheckPoin? Gate(int id) => Check.checkPoin.FirstOrDefault(g => g.id == id);

    public WeaponUpgrade? WeaponUpgrade(int id, int level) =>
        Upgrade.weaponUpgrade.FirstOrDefault(u => u.weaponID == id && u.level == level);

    public BuffWeaponUpgrade? BuffWeaponUpgrade(int id, int level) =>
        Upgrade.buffWeaponUpgrade.FirstOrDefault(u => u.buffWeaponID == id && u.level == level);

    public Property? Property(int type, int level) =>
        Upgrade.property.FirstOrDefault(p => p.propertyType == type && p.level == level);

    /// <summary>The property's percent at a level; 0 when the table has no such row, as the battle screen reads it.</summary>
    public int PropertyPercent(int type, int level) => Property(type, level)?.upgradeValue ?? 0;

    public List<AwardList> Awards(int id) => Reward.awardList.Where(a => a.id == id).ToList();
}
