using MotorBrawl.Screens;

namespace MotorBrawl.Framework;

// The garage's card registry: it outlives the garage panel, and a destroyed card counts as absent.
public sealed partial class ItemManager
{
    readonly List<WeaponItem> objs = new();
    CarItem? carItem;
    CarItem? carEffectShow;
    bool isTransferCar;

    /// <summary>The equipped weapon cards, at most one per mount.</summary>
    public IReadOnlyList<WeaponItem> EquippedCards => objs;

    /// <summary>Registers an equipped weapon card; the card shown on the same mount before goes back to its plain look.</summary>
    public void AddWeapon(WeaponItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        int type = item.GetWeaponType();
        for (int i = 0; i < objs.Count; i++)
        {
            if (!SameMount(objs[i].GetWeaponType(), type)) continue;
            if (Alive(objs[i])) objs[i].SelectOtherWeapon();
            objs.RemoveAt(i);
            break;
        }
        objs.Add(item);
    }

    /// <summary>Rear and rear special weapons share one mount.</summary>
    static bool SameMount(int a, int b) => a == b || (a == 2 && b == 3) || (a == 3 && b == 2);

    public void ClearWeapon() => objs.Clear();

    /// <summary>Registers the selected car card; a live card selected before goes back to its plain look and the change is noted.</summary>
    public void AddCarItem(CarItem item)
    {
        if (Alive(carItem))
        {
            carItem!.SelectOtherCar();
            isTransferCar = true;
        }
        carItem = item;
    }

    public bool IsTransferCar() => isTransferCar;

    public void SetTransfer() => isTransferCar = false;

    /// <summary>The selected card draws a newly equipped weapon; without a live card nothing is drawn.</summary>
    public void RefreshCar(int weaponId, int weaponType)
    {
        if (Alive(carItem)) carItem!.ChangeWeapons(weaponId, weaponType);
    }

    /// <summary>The selected card's place in the carousel; 0 without a live card.</summary>
    public int GetIndex() => Alive(carItem) ? carItem!.Index : 0;

    /// <summary>Only one card shows its mount glow: the one that glowed before hides its glow.</summary>
    public void ShowEffect(CarItem car)
    {
        if (Alive(carEffectShow) && carEffectShow != car) carEffectShow!.CloseEffect();
        carEffectShow = car;
    }

    static bool Alive(object? x) => MotorBrawl.Engine.Objects.Alive(x);
}
