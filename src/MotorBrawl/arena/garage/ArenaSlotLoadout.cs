using MotorBrawl.Engine;
using MotorBrawl.Screens;

namespace MotorBrawl.Arena;

/// <summary>
/// The arena garage's loadout: the weapon cards equip the car of the slot being edited, and a weapon
/// either slot carries shows as equipped whichever slot is edited.
/// </summary>
public sealed class ArenaSlotLoadout : IWeaponLoadout
{
    public const string NoCar = "先选择汽车";

    public static readonly ArenaSlotLoadout Instance = new();

    static ArenaDate Arena => ArenaDate.Initial();

    public int CarId => Arena.GetCarID();

    public string? NoCarText => NoCar;

    public bool Carries(int weaponId) => Arena.GetCarWeapon(weaponId) != 0;

    public void Register(WeaponItem card)
    {
        if (Slotted(card) is not { } item) return;
        var slots = ArenaItemManager.Initial();
        switch (Arena.GetCarWeapon(item.WeaponId))
        {
            case 1: slots.oneItem.Add(item); break;
            case 2: slots.twoItem.Add(item); break;
        }
    }

    // The single garage's advert, its card registry and the player's own car stay out of it.
    public void Equip(WeaponItem card, int carId, int weaponId, int weaponType)
    {
        Arena.AddWeapon(weaponId, weaponType);
        if (Slotted(card) is { } item) ArenaItemManager.Initial().AddWeapon(item);
    }

    /// <summary>The weapon comes off the slot that carries it, the first slot tried first.</summary>
    public static void Unequip(ArenaWeaponItem card)
    {
        Arena.DisboardWeapon(card.WeaponId);
        ArenaItemManager.Initial().RemoveWeapon(card);
    }

    public void Pressed() { }

    // The slots keep only arena cards; a plain garage card aimed here equips but is not tracked.
    static ArenaWeaponItem? Slotted(WeaponItem card)
    {
        if (card is ArenaWeaponItem item) return item;
        Log.Warning($"{card.Name}: not an arena weapon card; the arena slots do not track it");
        return null;
    }
}
