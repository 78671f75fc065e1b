/*
 * Answers a weapon card's questions from the player's saved data and writes equips back there,
 * holding no state of its own.
 */
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

/// <summary>The garage's loadout: the player's selected car and its equipped weapons.</summary>
public sealed class StageLoadout : IWeaponLoadout
{
    public static readonly StageLoadout Instance = new();

    static PlayerDataManager Player => PlayerDataManager.Initial();

    public int CarId => Player.GetSelectCar();

    /// <summary>
    /// With null, a car id of 0 raises no notice in SelectWeapon, which goes on to read that id's
    /// mounts.
    /// </summary>
    public string? NoCarText => null;

    public bool Carries(int weaponId) => Player.GetCarWeapon(weaponId);

    public void Register(WeaponItem card) => ItemManager.Initial().AddWeapon(card);

    public void Equip(WeaponItem card, int carId, int weaponId, int weaponType)
    {
        // Both rear kinds take the rear mount.
        int mount = weaponType >= 2 ? 2 : weaponType;
        // The saved mount changes before RefreshCar runs, and both take the folded number: type 3
        // becomes mount 2.
        Player.CarEquipWeapon(carId, mount, weaponId);
        ItemManager.Initial().AddWeapon(card);
        ItemManager.Initial().RefreshCar(weaponId, mount);
    }

    public void Pressed()
    {
        if (KVXProtogenesis.Initial().GetEquipment() == 1) SDKManager.Initial().Protogenesis();
    }
}
