using MotorBrawl.ContentGen.Design;
using MotorBrawl.ContentGen.Tables;

namespace MotorBrawl.ContentGen.Balance;

/// <summary>A par player's car: its id, and each mount's weapon (mount type, id) at the par weapon level.</summary>
public sealed record ParCar(int CarId, IReadOnlyList<(int Mount, int Id)> Weapons);

/// <summary>What a player takes into a stage battle: the gate, its life and defence levels, its car and each mount's weapon (mount type, id, level).</summary>
public sealed record StageHolding(int Gate, int LifeLevel, int DefendLevel, int CarId, IReadOnlyList<(int Mount, int Id, int Level)> Weapons);

/// <summary>What a par player holds at a gate: its life and defence level, its weapons' level and its cars.</summary>
public sealed record ParLoadout(int Gate, int PropertyLevel, int WeaponLevel, IReadOnlyList<ParCar> Cars)
{
    public ParCar Car => Cars[0];

    /// <summary>One of its cars as it takes it into a stage battle.</summary>
    public StageHolding Holding(int car = 0) =>
        new(Gate, PropertyLevel, PropertyLevel, Cars[car].CarId, Cars[car].Weapons.Select(w => (w.Mount, w.Id, WeaponLevel)).ToList());
}

/// <summary>
/// The player the road is built for, exactly on a gate's expected levels: life and defence at
/// <see cref="Curves.ExpectedPropertyLevel"/>, every weapon at <see cref="Curves.ExpectedWeaponLevel"/>,
/// the starter's three weapons on the roster car nearest the expected car. For the arena it slots a
/// second car, the next one down, with the three cheap weapons the road hands out early.
/// </summary>
public static class ParPlayer
{
    /// <summary>The starter's drill, the first guide's machine gun and stage 1's repair arm.</summary>
    public static readonly int[] StarterWeapons = { 50001, Ids.GuideRoofWeapon, 70001 };

    /// <summary>The heavy drill (coins), the flamethrower (a novice mission) and rage (a novice mission).</summary>
    public static readonly int[] SecondWeapons = { 50002, Ids.WeaponLevelReward, Ids.StageThreeReward };

    public static ParLoadout AtGate(GameTables t, int gate, int cars = 1)
    {
        double life = Curves.ExpectedCarLife(gate);
        var nearest = Candidates(t).OrderBy(c => Math.Abs(c.life - life)).First();
        var list = new List<ParCar> { new(nearest.id, Mounted(t, StarterWeapons)) };
        if (cars > 1)
        {
            var below = Candidates(t).Where(c => c.life < nearest.life).OrderByDescending(c => c.life).FirstOrDefault()
                ?? Candidates(t).Where(c => c.id != nearest.id).OrderBy(c => c.life).First();
            list.Add(new(below.id, Mounted(t, SecondWeapons)));
        }
        return new(gate, Curves.ExpectedPropertyLevel(gate), Curves.ExpectedWeaponLevel(gate), list);
    }

    /// <summary>The roster car nearest the expected car of a gate that has no bonus of its own (no damage reduction, no thorns).</summary>
    public static int PlainCarAt(GameTables t, int gate) =>
        Candidates(t).Where(c => c.specialAttributes == 0).OrderBy(c => Math.Abs(c.life - Curves.ExpectedCarLife(gate))).First().id;

    /// <summary>The model's fighter of one of the par player's cars.</summary>
    public static Fighter Fighter(GameTables t, ParLoadout par, int car = 0) =>
        Fighters.Player(t, par.Cars[car].CarId, par.PropertyLevel, par.PropertyLevel,
            par.Cars[car].Weapons.Select(w => (w.Mount, w.Id, par.WeaponLevel)));

    /// <summary>Player cars with all three mounts and no weapon of their own, so the starter's weapons fit (the arena's gold car never).</summary>
    static IEnumerable<CarAll> Candidates(GameTables t) =>
        t.Car.buyCar.Where(b => b.pointType is { one: true, two: true, three: true } && b._id != Ids.ArenaGoldCar)
            .Select(b => t.CarAll(b._id)).OfType<CarAll>().Where(c => !c.bring);

    static IReadOnlyList<(int Mount, int Id)> Mounted(GameTables t, IEnumerable<int> weapons) =>
        weapons.Select(w => (t.WeaponShow(w)?.weaponType ?? throw new ArgumentException($"weapon {w} has no reveal entry"), w)).ToList();
}
