using MotorBrawl.ContentGen.Design;
using MotorBrawl.ContentGen.Tables;

namespace MotorBrawl.ContentGen.Balance;

/// <summary>
/// The scripted player's holdings: what a player who watches no videos and buys nothing for money owns,
/// with the game's rules for currencies, cars, weapons and fragments.
/// </summary>
public sealed class ScriptedPlayer
{
    readonly GameTables t;
    public long Coins, Material;
    public int Car;
    public readonly Dictionary<int, int> Properties = new()
    {
        [Ids.PropertyLife] = 0, [Ids.PropertyDefend] = 0, [Ids.PropertyWeight] = 0, [Ids.PropertyEarnings] = 0,
    };
    public readonly HashSet<int> Cars = new();
    public readonly Dictionary<int, int> CarFragments = new();
    public readonly Dictionary<int, int> Weapons = new();

    /// <summary>The weapon on each mount of the car the player drives: 0 front, 1 roof, 2 rear.</summary>
    public readonly int[] Loadout = new int[3];

    public ScriptedPlayer(GameTables tables)
    {
        t = tables;
        var car = t.Car.buyCar.First(c => c.purchase == 0);
        var weapon = t.Weapon.buyWeapon.First(w => w.purchase == 0);
        Car = car._id;
        Cars.Add(Car);
        AddWeapon(weapon._id);
    }

    public int EarningsPercent => t.PropertyPercent(Ids.PropertyEarnings, Properties[Ids.PropertyEarnings]);

    public Fighter Fighter() => Fighters.Player(t, Car, Properties[Ids.PropertyLife], Properties[Ids.PropertyDefend], Mounted());

    /// <summary>What it takes into a stage battle at a gate.</summary>
    public StageHolding Holding(int gate) => new(gate, Properties[Ids.PropertyLife], Properties[Ids.PropertyDefend], Car, Mounted().ToList());

    /// <summary>The mounted weapons: mount type, id and level.</summary>
    IEnumerable<(int Mount, int Id, int Level)> Mounted() =>
        Enumerable.Range(0, 3).Where(m => Loadout[m] != 0).Select(m => (MountOf(Loadout[m]), Loadout[m], Weapons[Loadout[m]]));

    /// <summary>The mount type a weapon sits on: its reveal entry's type (the two rear kinds share the rear).</summary>
    public int MountOf(int weaponId) => t.WeaponShow(weaponId)?.weaponType ?? throw new ArgumentException($"weapon {weaponId} has no reveal entry");

    static int Slot(int mountType) => Math.Min(mountType, 2);

    /// <summary>Holds a weapon at level 0 and puts it on its mount when the mount is free.</summary>
    public void AddWeapon(int weaponId)
    {
        if (!Weapons.TryAdd(weaponId, 0)) return;
        int slot = Slot(MountOf(weaponId));
        if (Loadout[slot] == 0 && HasMount(Car, slot)) Loadout[slot] = weaponId;
    }

    /// <summary>Holds a car with the weapon it comes with.</summary>
    public void AddCar(int carId)
    {
        if (!Cars.Add(carId)) return;
        var row = t.CarAll(carId);
        if (row is { bring: true }) foreach (var b in row.bringWeapon) AddWeapon(b.bringWeaponID);
    }

    /// <summary>One fragment of a car; at the car's price the car is held and the fragments go.</summary>
    public void AddCarFragment(int carId)
    {
        if (Cars.Contains(carId)) return;
        CarFragments[carId] = CarFragments.GetValueOrDefault(carId) + 1;
        if (CarFragments[carId] == t.BuyCar(carId)?.price)
        {
            CarFragments.Remove(carId);
            AddCar(carId);
        }
    }

    public bool HasMount(int carId, int slot)
    {
        var p = t.BuyCar(carId)?.pointType;
        return p != null && (slot == 0 ? p.one : slot == 1 ? p.two : p.three);
    }

    /// <summary>Drives the best car held, moving the weapons over to the mounts it has.</summary>
    public void SelectBestCar()
    {
        int best = Cars.MaxBy(c => CarPower(t.CarAll(c)!));
        if (best == Car) return;
        Car = best;
        var held = Loadout.Where(w => w != 0).Concat(Weapons.Keys).Distinct().ToList();
        Array.Clear(Loadout);
        foreach (var w in held)
        {
            int slot = Slot(MountOf(w));
            if (Loadout[slot] == 0 && HasMount(Car, slot)) Loadout[slot] = w;
        }
    }

    /// <summary>What the scripted player weighs a car by: its life with its defence.</summary>
    public static double CarPower(CarAll car) => car.life * (1 + car.defense / 50.0);
}
