using MotorBrawl.Framework;

namespace MotorBrawl.Arena;

/// <summary>The two car slots the arena fields instead of the selected car, and the weapons on them.</summary>
public sealed partial class ArenaDate
{
    public void SelectAddCar(int select) => selectCar = select;

    public int GetSelectCar() => selectCar;

    /// <summary>The first car slot, the live record.</summary>
    public ArenaCar GetOneCar() => arenaDate.oneCar;

    /// <summary>The second car slot, the live record.</summary>
    public ArenaCar GetTwoCar() => arenaDate.twoCar;

    /// <summary>The car of the slot being edited; 0 when none is.</summary>
    public int GetCarID() => Edited()?.carID ?? 0;

    /// <summary>A new car in the slot being edited: its weapons go with the old one.</summary>
    public void AddCar(int carId)
    {
        var slot = Edited();
        if (slot == null) return;
        slot.carID = carId;
        slot.weaponList.Clear();
    }

    public void AddWeapon(int weaponid, int weaponType)
    {
        var slot = Edited();
        if (slot != null) AddWeapon(slot, weaponid, weaponType);
    }

    /// <summary>The weapon takes its mount: it replaces the first of its type, and the rear holds one of its two kinds.</summary>
    public void AddWeapon(ArenaCar temp, int weaponid, int weaponType)
    {
        var same = temp.weaponList.Find(w => w.weaponType == weaponType);
        if (same != null) same.weaponId = weaponid;
        if (weaponType == MountType.Rear) temp.weaponList.RemoveAll(w => w.weaponType == MountType.RearSpecial);
        else if (weaponType == MountType.RearSpecial) temp.weaponList.RemoveAll(w => w.weaponType == MountType.Rear);
        if (same == null) temp.weaponList.Add(new ArenaWeapon { weaponId = weaponid, weaponType = weaponType });
    }

    /// <summary>1 or 2: the slot whose car carries the weapon, the first looked at first; 0 when neither does.</summary>
    public int GetCarWeapon(int weaponID)
    {
        if (Carries(arenaDate.oneCar, weaponID)) return 1;
        if (Carries(arenaDate.twoCar, weaponID)) return 2;
        return 0;
    }

    /// <summary>Takes the weapon off the first slot that has it.</summary>
    public void DisboardWeapon(int weaponID)
    {
        var first = arenaDate.oneCar.weaponList.FindIndex(w => w.weaponId == weaponID);
        if (first >= 0)
        {
            arenaDate.oneCar.weaponList.RemoveAt(first);
            return;
        }
        var second = arenaDate.twoCar.weaponList.FindIndex(w => w.weaponId == weaponID);
        if (second >= 0) arenaDate.twoCar.weaponList.RemoveAt(second);
    }

    /// <summary>The two slots change places, each car with its weapons.</summary>
    public void ShiftChange() => (arenaDate.oneCar, arenaDate.twoCar) = (arenaDate.twoCar, arenaDate.oneCar);

    /// <summary>The slot's car takes the field: it is written into slot 1 (any other index: slot 2) and gets the weapon it comes with.</summary>
    public void SetWeapon(int carID, int carIndex)
    {
        var slot = Slot(carIndex);
        slot.carID = carID;
        var brought = BroughtWeapon(carID);
        if (brought != null) slot.weaponList.Add(new ArenaWeapon { weaponId = brought.bringWeaponID, weaponType = brought.bringWeaponSite });
    }

    /// <summary>The weapon a car comes with leaves its slot again (the first entry of its id), so the lobby and the garage never see it.</summary>
    public void ClearBringWeapon(int carID, int carIndex)
    {
        var brought = BroughtWeapon(carID);
        if (brought == null) return;
        var list = Slot(carIndex).weaponList;
        int at = list.FindIndex(w => w.weaponId == brought.bringWeaponID);
        if (at >= 0) list.RemoveAt(at);
    }

    /// <summary>
    /// What the slot's car mounts, as a stage battle of that car and loadout would: on each mount the
    /// first weapon the slot has there, and the weapon the car comes with where the slot has none. So a
    /// weapon picked for a mount takes the place of the one the car comes with, and no mount carries two.
    /// </summary>
    public List<ArenaWeapon> Mounted(ArenaCar slot)
    {
        var mounted = new List<ArenaWeapon>();
        foreach (var w in slot.weaponList)
            if (!OnMount(mounted, w.weaponType)) mounted.Add(w);
        var brought = BroughtWeapon(slot.carID);
        if (brought != null && !OnMount(mounted, brought.bringWeaponSite))
            mounted.Add(new ArenaWeapon { weaponId = brought.bringWeaponID, weaponType = brought.bringWeaponSite });
        return mounted;
    }

    /// <summary>The weapon the car comes with, when it goes on the mount of <paramref name="weaponType"/>; else null.</summary>
    public ArenaWeapon? BroughtOn(int carID, int weaponType)
    {
        var brought = BroughtWeapon(carID);
        return brought != null && MountOf(brought.bringWeaponSite) == MountOf(weaponType)
            ? new ArenaWeapon { weaponId = brought.bringWeaponID, weaponType = brought.bringWeaponSite }
            : null;
    }

    static bool OnMount(List<ArenaWeapon> weapons, int weaponType) => weapons.Exists(w => MountOf(w.weaponType) == MountOf(weaponType));

    /// <summary>The mount a weapon type goes on: both rear kinds share the rear.</summary>
    public static int MountOf(int weaponType) => weaponType == MountType.RearSpecial ? MountType.Rear : weaponType;

    BringWeapon? BroughtWeapon(int carID)
    {
        // The three-wheeler mounts its own gun at its set-up, so it never carries one in its slot.
        if (carID == GameIds.ThreeWheeler) return null;
        var brought = ItemManager.Initial().GetCarAll(carID)?.bringWeapon;
        return brought == null || brought.Count == 0 || brought[0].bringWeaponID == 0 ? null : brought[0];
    }

    ArenaCar Slot(int carIndex) => carIndex == 1 ? arenaDate.oneCar : arenaDate.twoCar;

    /// <summary>The slot being edited (the first or second car), or null when none is.</summary>
    public ArenaCar? Edited() => selectCar switch
    {
        1 => arenaDate.oneCar,
        2 => arenaDate.twoCar,
        _ => null,
    };

    static bool Carries(ArenaCar slot, int weaponID) => slot.carID != 0 && slot.weaponList.Exists(w => w.weaponId == weaponID);
}
