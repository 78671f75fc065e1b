using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Screens;

namespace MotorBrawl.Arena;

/// <summary>
/// A car card of the arena garage, on a copy of the garage's own card template: the slot being
/// edited gets this car when the player selects it; the single-player car stays as it is. A car
/// earned with fragments is not handed over by this card: it is bought from its price like the rest.
/// </summary>
public sealed class ArenaCarItem : CarCard
{
    protected override void OnLookedUp() => carInfoHint.SetActive(false);

    /// <summary>Sets the card up for its car at place <paramref name="i"/> of the carousel.</summary>
    public void Init(int i, int carId)
    {
        LookUp();
        index = i;
        buy = ItemManager.Initial().GetBuyCar(carId) ?? new BuyCar { _id = carId };
        car = ItemManager.Initial().GetCarAll(carId);
        Refresh();
        ShowInfoButton();
    }

    /// <summary>The card as the slots and the garage stand now: empty mounts, then held or for sale.</summary>
    public void Refresh()
    {
        ShowMountPanels();
        frontPoint.SetActive(false);
        roofPoint.SetActive(false);
        rearPoint.SetActive(false);
        if (Player.GetCarAll(buy._id) != null) ShowHeld();
        else ShowForSale();
    }

    void ShowHeld()
    {
        btnBuy.SetActive(false);
        var arena = ArenaDate.Initial();
        var slots = ArenaItemManager.Initial();
        bool first = arena.GetOneCar().carID == buy._id, second = arena.GetTwoCar().carID == buy._id;
        if (first)
        {
            slots.SelectOneCar(this);
            slots.oneIndex = index;
            ChangeWeapons(arena.GetOneCar());
        }
        if (second)
        {
            slots.SelectTwoCar(this);
            slots.twoIndex = index;
            ChangeWeapons(arena.GetTwoCar());
        }
        btnSelect.SetActive(!first && !second);
        currentlySelected.SetActive(first || second);
    }

    /// <summary>The select button: the edited slot gets this car, without weapons.</summary>
    public override void SelectCar()
    {
        btnSelect.SetActive(false);
        currentlySelected.SetActive(true);
        var arena = ArenaDate.Initial();
        arena.AddCar(buy._id);
        ArenaItemManager.Initial().SelectCar(this, index);
        if (arena.Edited() is { } slot) ChangeWeapons(slot);
        ShowSelectEffect();
    }

    /// <summary>The card's car left its slot: empty mounts, the select button, no selection effects.</summary>
    public void ClearAllCarWeapon()
    {
        EmptyOwnMounts();
        btnSelect.SetActive(true);
        currentlySelected.SetActive(false);
        CancelSelectEffect();
    }

    /// <summary>Draws on their mounts the weapons the slot's car takes into a match, the one it comes with included.</summary>
    public void ChangeWeapons(ArenaCar slot) => DrawMounts(ArenaDate.Initial().Mounted(slot).Select(w => (w.weaponType, w.weaponId)), onlyOwnMounts: false);

    /// <summary>The weapon came off: the mount of its type shows empty again, or the weapon the car comes with there.</summary>
    public void WeaponReplace(int weaponid, int weaponType)
    {
        EmptyMount(weaponType);
        if (ArenaDate.Initial().BroughtOn(buy._id, weaponType) is { } brought) DrawMounts([(brought.weaponType, brought.weaponId)], onlyOwnMounts: false);
    }

    /// <summary>The centred card lights the mounts its car has; the card that glowed before goes dark.</summary>
    public override int GetCarId()
    {
        LightGlows(onlyOwnMounts: true);
        ArenaItemManager.Initial().ShowEffect(this);
        return buy._id;
    }
}
