/*
 * Holds the garage's configuration tables and answers lookups in them by id, or by id and level.
 * Load takes the tables from ConfigManager and has to run before the lookups can find configured
 * rows. A lookup scans its table from the start and gives the first match, or null when nothing
 * matches, so callers must handle a missing row.
 */
using System.Numerics;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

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

    public CarAll? GetCarAll(int carId) => cars.carAll.Find(c => c.id == carId);

    public BuyCar? GetBuyCar(int carId) => cars.buyCar.Find(c => c._id == carId);

    /// <summary>The row's value in percent, or -1 when there is no row of that property and level.</summary>
    public int GetProperty(int property, int level) =>
        upgrade.property.Find(p => p.propertyType == property && p.level == level)?.upgradeValue ?? -1;

    /// <summary>
    /// Each level is a row of its own, so a weapon present at level 1 still gives null for a level
    /// that has no row.
    /// </summary>
    public WeaponUpgrade? GetWeaponUpgrade(int weaponId, int level) =>
        upgrade.weaponUpgrade.Find(u => u.weaponID == weaponId && u.level == level);

    public BuffWeaponUpgrade? GetBuffWeaponUpgrade(int weaponId, int level) =>
        upgrade.buffWeaponUpgrade.Find(u => u.buffWeaponID == weaponId && u.level == level);

    public Weapon? GetWeapon(int id) => weapon.weapon.Find(w => w._id == id);

    public BuffWeapon? GetBuffWeapon(int id) => weapon.buffWeapon.Find(w => w._id == id);

    public BuyWeapon? GetBuyWeapon(int id) => weapon.buyWeapon.Find(w => w._id == id);

    public InfoData GetIndex() => selectInfo;

    /// <summary>
    /// Makes a new object for each request, so an InfoData obtained earlier from GetIndex keeps its
    /// old values.
    /// </summary>
    public void SelectIndex(int selectID, Vector3 pos, byte carOrWeapon) =>
        selectInfo = new InfoData { infoID = selectID, pos = pos, carOrWeapon = carOrWeapon };
}
