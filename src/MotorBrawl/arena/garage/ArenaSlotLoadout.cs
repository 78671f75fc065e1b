namespace MotorBrawl;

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
        var slots = ArenaItemManager.Initial();
        switch (Arena.GetCarWeapon(card.WeaponId))
        {
            case 1: slots.oneItem.Add(card); break;
            case 2: slots.twoItem.Add(card); break;
        }
    }

    // The single garage's advert, its card registry and the player's own car stay out of it.
    public void Equip(WeaponItem card, int carId, int weaponId, int weaponType)
    {
        Arena.AddWeapon(weaponId, weaponType);
        ArenaItemManager.Initial().AddWeapon(card);
    }

    public void Unequip(WeaponItem card)
    {
        Arena.DisboardWeapon(card.WeaponId);
        ArenaItemManager.Initial().RemoveWeapon(card);
    }

    public void Pressed() { }
}
