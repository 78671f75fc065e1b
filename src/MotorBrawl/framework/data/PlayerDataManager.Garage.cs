/*
 * Keeps the garage side of the player record by searching and editing plain lists in `data` and
 * `show`. Cars and weapons are held separately: a held car has its own list of equipped weapon
 * ids, and equipping checks neither that the weapon is held nor that the car has the mount.
 * Fragment counts live in two further lists and reveal flags in `show`, so adding a car or weapon
 * touches neither. The getters hand out the live lists and entries, so a caller's edit changes the
 * record itself. No method here writes the save.
 */
using System.Globalization;
using MotorBrawl.Platform;

namespace MotorBrawl.Framework;

// Held cars with their equipped weapons, held weapons with their levels, fragments and reveal flags.
public sealed partial class PlayerDataManager
{
    public int GetSelectCar() => data.selectCar;

    /// <summary>
    /// Takes the id unchecked; while it names a car that is not held, GetCarWeapon answers false
    /// for every weapon.
    /// </summary>
    public void SetSelectCar(int carId) => data.selectCar = carId;

    public List<PlayerHoldCar> GetHoldCar() => data.holdCar;

    public PlayerHoldCar? GetCarAll(int carId) => data.holdCar.Find(c => c.id == carId);

    public bool GetCarExist(int carId) => data.holdCar.Exists(c => c.id == carId);

    /// <summary>Whether the selected car is held and has that weapon equipped.</summary>
    public bool GetCarWeapon(int weaponId) =>
        data.holdCar.Exists(c => c.id == data.selectCar && c.weapons.Exists(w => w.weaponId == weaponId));

    /// <summary>Makes the car held (reported and announced); a held car changes nothing.</summary>
    public void AddCar(int id)
    {
        if (GetCarExist(id)) return;
        // Added before the message goes out, so a receiver of AddCar already finds the car in the
        // list.
        data.holdCar.Add(new PlayerHoldCar { id = id });
        KvxBehavior.Initial().CompileMsg("unlocking_car", "解锁汽车", id.ToString(CultureInfo.InvariantCulture), "", true);
        Bus.Send(MessageEnum.AddCar);
    }

    /// <summary>
    /// A new car is announced twice: first by the inner call, before the weapon is mounted, then
    /// again with it in place. A held car only has that mount's weapon replaced and is announced
    /// once.
    /// </summary>
    public void AddCar(int id, int weaponType, int weaponId)
    {
        AddCar(id);
        CarEquipWeapon(id, weaponType, weaponId);
        Bus.Send(MessageEnum.AddCar);
    }

    /// <summary>The held car's weapon on that mount becomes <paramref name="weaponId"/>; a car not held changes nothing.</summary>
    public void CarEquipWeapon(int carId, int weaponType, int weaponId)
    {
        var car = GetCarAll(carId);
        if (car == null) return;
        // Matched on the exact type, so the two rear kinds, 2 and 3, fill separate entries.
        var mounted = car.weapons.Find(w => w.weaponType == weaponType);
        if (mounted != null) mounted.weaponId = weaponId;
        else car.weapons.Add(new EquipWeapon { weaponType = weaponType, weaponId = weaponId });
    }

    public List<PlayerHoldWeapon> GetHoldWeapon() => data.holdWeapon;

    public PlayerHoldWeapon? GetSpecificHoldWeapon(int weaponId) => data.holdWeapon.Find(w => w.weaponId == weaponId);

    public bool GetWeaponExist(int weaponId) => data.holdWeapon.Exists(w => w.weaponId == weaponId);

    /// <summary>Makes the weapon held at level 0 (reported, not announced); a held weapon changes nothing.</summary>
    public void AddWeapon(int weaponId, int weaponType)
    {
        if (GetWeaponExist(weaponId)) return;
        data.holdWeapon.Add(new PlayerHoldWeapon { weaponId = weaponId, weaponType = weaponType, weaponLevel = 0 });
        KvxBehavior.Initial().CompileMsg("unlocking_weapon", "解锁武器", weaponId.ToString(CultureInfo.InvariantCulture), "", true);
    }

    /// <summary>
    /// 0 means either not held or held at level 0; GetWeaponExist tells them apart.
    /// </summary>
    public int GetWeaponReinforce(int weaponId) => GetSpecificHoldWeapon(weaponId)?.weaponLevel ?? 0;

    public void SetWeaponReinforce(int weaponId)
    {
        var weapon = GetSpecificHoldWeapon(weaponId);
        if (weapon != null) weapon.weaponLevel = Saturating.Plus(weapon.weaponLevel, 1);
    }

    /// <summary>The sum of the held weapons' levels, taken in 64 bits and held within an int.</summary>
    public int TotalWeaponLevel()
    {
        long sum = 0;
        foreach (var w in data.holdWeapon) sum += w.weaponLevel;
        // Two weapons at level 2,000,000,000 sum to 4,000,000,000, which a bare cast would wrap to
        // a negative number; the clamp gives 2,147,483,647.
        return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }

    /// <summary>
    /// The first fragments create the car's entry, later ones add to it: 3 and then 2 give 5.
    /// </summary>
    public void AddCarDebri(int carId, int debriNumber)
    {
        var entry = data.carDebri.Find(d => d.carId == carId);
        if (entry != null) entry.carDebri = Saturating.Plus(entry.carDebri, debriNumber);
        else data.carDebri.Add(new PlayerCarDebri { carId = carId, carDebri = debriNumber });
    }

    public int GetPlayerCarDebri(int carId) => data.carDebri.Find(d => d.carId == carId)?.carDebri ?? 0;

    /// <summary>
    /// Drops the whole entry whatever its count, so the car's count then reads 0.
    /// </summary>
    public void RemoveCarDebri(int carId)
    {
        int i = data.carDebri.FindIndex(d => d.carId == carId);
        if (i >= 0) data.carDebri.RemoveAt(i);
    }

    public List<PlayerCarDebri> GetCarDebri() => data.carDebri;

    public void AddWeaponDebri(int weaponId, int debriNumber)
    {
        var entry = data.weaponDebri.Find(d => d.weaponId == weaponId);
        if (entry != null) entry.weaponDebri = Saturating.Plus(entry.weaponDebri, debriNumber);
        else data.weaponDebri.Add(new PlayerWeaponDebri { weaponId = weaponId, weaponDebri = debriNumber });
    }

    /// <summary>
    /// Counts the fragments in the player record; GetWeaponDebri reads the mystery shop's separate
    /// video count.
    /// </summary>
    public int GetPlayerWeaponDebri(int weaponId) => data.weaponDebri.Find(d => d.weaponId == weaponId)?.weaponDebri ?? 0;

    public void RemoveWeaponDebri(int weaponId)
    {
        int i = data.weaponDebri.FindIndex(d => d.weaponId == weaponId);
        if (i >= 0) data.weaponDebri.RemoveAt(i);
    }

    public List<PlayerWeaponDebri> GetWeaponDebri() => data.weaponDebri;

    public ShowConfig GetShow() => show;

    public WeaponShow? GetWeaponShow(int weaponId) => show.weaponShow.Find(w => w.id == weaponId);

    public carShow? GetcarShow(int carId) => show.carShow.Find(c => c.id == carId);

    public void SetCarShow(int carId)
    {
        // Marks every row with the id, whereas GetcarShow returns the first; an id without a row
        // changes nothing.
        foreach (var car in show.carShow)
            if (car.id == carId) car.reveal = true;
    }

    /// <summary>
    /// MysteryShopInit offers only unrevealed weapons, but a reveal after that leaves the candidate
    /// list as it is; BuyDelete takes a weapon out.
    /// </summary>
    public void SetWeaponShow(int weaponId)
    {
        foreach (var weapon in show.weaponShow)
            if (weapon.id == weaponId) weapon.reveal = true;
    }
}
