using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Arena;

/// <summary>The car cards of the two arena slots, kept across lobby openings: a card of an earlier lobby counts as none.</summary>
public sealed class ArenaItemManager : Singleton<ArenaItemManager>
{
    public int oneIndex, twoIndex;
    public ArenaCarItem? oneCar, twoCar;
    public ArenaCarItem? carEffectShow;

    /// <summary>The listed weapon cards of the weapons each slot carries, in the order registered.</summary>
    public readonly List<ArenaWeaponItem> oneItem = new(), twoItem = new();

    /// <summary>Registers the card for the slot being edited.</summary>
    public void SelectCar(ArenaCarItem item, int index)
    {
        switch (ArenaDate.Initial().GetSelectCar())
        {
            case 1:
                SelectOneCar(item);
                oneIndex = index;
                break;
            case 2:
                SelectTwoCar(item);
                twoIndex = index;
                break;
        }
    }

    public void SelectOneCar(ArenaCarItem item) => oneCar = Replace(oneCar, item, oneItem);

    public void SelectTwoCar(ArenaCarItem item) => twoCar = Replace(twoCar, item, twoItem);

    // Another car in the slot: the slot's weapon cards go back to equip, and the old card shows its select button and empty mounts again.
    static ArenaCarItem Replace(ArenaCarItem? old, ArenaCarItem item, List<ArenaWeaponItem> weapons)
    {
        if (old != null && Objects.Alive(old) && old.Index != item.Index)
        {
            foreach (var card in weapons)
                if (Objects.Alive(card)) card.WeaponReplace();
            weapons.Clear();
            old.ClearAllCarWeapon();
        }
        return item;
    }

    /// <summary>A card equipped on the edited slot: the slot's card on the same mount goes back, and the slot's car draws the weapon.</summary>
    public void AddWeapon(ArenaWeaponItem temp)
    {
        bool second = ArenaDate.Initial().GetSelectCar() == 2;
        var list = second ? twoItem : oneItem;
        int mount = ArenaDate.MountOf(temp.GetWeaponType());
        int i = list.FindIndex(c => ArenaDate.MountOf(c.GetWeaponType()) == mount);
        if (i >= 0)
        {
            if (Objects.Alive(list[i]) && list[i] != temp) list[i].WeaponReplace();
            list.RemoveAt(i);
        }
        list.Add(temp);
        var car = second ? twoCar : oneCar;
        if (car != null && Objects.Alive(car)) car.ChangeWeapons(temp.WeaponId, temp.GetWeaponType());
    }

    /// <summary>An unequipped card leaves its slot's list, and that slot's car shows the mount empty.</summary>
    public void RemoveWeapon(ArenaWeaponItem temp)
    {
        var car = oneItem.Remove(temp) ? oneCar : twoItem.Remove(temp) ? twoCar : null;
        if (car != null && Objects.Alive(car)) car.WeaponReplace(temp.WeaponId, temp.GetWeaponType());
    }

    public void ClearCarList()
    {
        oneItem.Clear();
        twoItem.Clear();
    }

    public int GetOneIndex() => oneIndex;

    public int GetTwoIndex() => twoIndex;

    /// <summary>The index of the card of the slot being edited; 0 for a slot never filled.</summary>
    public int EditedIndex() => ArenaDate.Initial().GetSelectCar() == 2 ? twoIndex : oneIndex;

    public void SelectCarEffect()
    {
        var card = ArenaDate.Initial().GetSelectCar() == 2 ? twoCar : oneCar;
        if (card != null && Objects.Alive(card)) card.ShowSelectEffect();
    }

    public void CancelSelectEffect()
    {
        foreach (var card in new[] { oneCar, twoCar })
            if (card != null && Objects.Alive(card)) card.CancelSelectEffect();
    }

    public void ShowEffect(ArenaCarItem car)
    {
        if (carEffectShow != null && Objects.Alive(carEffectShow) && carEffectShow != car) carEffectShow.CloseEffect();
        carEffectShow = car;
    }

    /// <summary>The lobby swapped the slots: their cards swap with them.</summary>
    public void ShiftChange()
    {
        (oneIndex, twoIndex) = (twoIndex, oneIndex);
        (oneCar, twoCar) = (twoCar, oneCar);
    }
}
