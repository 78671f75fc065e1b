using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>The car cards of the two arena slots, kept across lobby openings: a card of an earlier lobby counts as none.</summary>
public sealed class ArenaItemManager : Singleton<ArenaItemManager>
{
    public int oneIndex, twoIndex;
    public ArenaCarItem? oneCar, twoCar;
    public ArenaCarItem? carEffectShow;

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

    public void SelectOneCar(ArenaCarItem item) => oneCar = Replace(oneCar, item);

    public void SelectTwoCar(ArenaCarItem item) => twoCar = Replace(twoCar, item);

    // Another car in the slot: the old card shows its select button and empty mounts again.
    static ArenaCarItem Replace(ArenaCarItem? old, ArenaCarItem item)
    {
        if (old != null && Objects.Alive(old) && old.index != item.index) old.ClearAllCarWeapon();
        return item;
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
