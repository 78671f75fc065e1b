/*
 * Checks the shipped opponents table by table and gathers mismatches in Faults, so that AssertNone
 * at the end decides the test. One theory looks up car templates, then for each weapon a template
 * or a child under its mount, plus the upgrade row for its level. The other instantiates car
 * templates in an OpponentRig, runs EnemyParent.Init on them and counts the behaviours that appear
 * after a frame. Both take each line of ShippedContent.Lines, and the alternative line is switched
 * on in the player before the checks start.
 */
using MotorBrawl.Engine;
using Xunit;
using static MotorBrawl.Tests.ShippedContent;

namespace MotorBrawl.Tests;

/// <summary>Everything the shipped tables ask an opponent to be and carry exists: its template, each weapon's template or mount child, and the weapon's upgrade row.</summary>
public sealed class OpponentContentTests
{
    /// <summary>
    /// The order matters: a point's index here picks its path in MountPaths, and Check uses the
    /// same index to choose the upgrade table (0 front, 1 roof, 2 rear, 3 fourth).
    /// </summary>
    static readonly string[] Points = [EnemyWeapons.Front, EnemyWeapons.Roof, EnemyWeapons.Rear, EnemyWeapons.Fourth];

    /// <summary>
    /// Paths must stand in the order of Points. Index 3 is read for car 30006 alone, because Check
    /// skips a fourth weapon on other cars.
    /// </summary>
    static IReadOnlyList<string> MountPaths(int carId) => carId switch
    {
        30003 => EnemyBoos_30003.MountPaths,
        30006 => EnemyBoss_30006.MountPaths,
        _ => EnemyMounts.CarPaths,
    };

    [Theory]
    [MemberData(nameof(Lines), MemberType = typeof(ShippedContent))]
    public void EveryOpponentAndEachOfItsWeaponsCanBeBuilt(string line)
    {
        var t = Tables(line);
        using var run = GameHarness.OnContent(Root);
        run.Host.Resources.Templates.RegisterFrom(typeof(GameBoot).Assembly);
        run.Boot();
        if (line == AlternativeLine) run.Player.SetModifiedLine();
        var faults = new Faults();
        SceneObject? Car(int id) => run.Host.Resources.Load<SceneObject>("Model/Car", id.ToString());
        bool HasWeapon(int carId, string point, int weaponId)
        {
            // A weapon on the fourth point has to be a child built into the car, so its template
            // is not even looked for. On the other points either one will do.
            if (point != EnemyWeapons.Fourth && run.Host.Resources.Load<SceneObject>(EnemyWeapons.WeaponFolder, weaponId.ToString()) != null) return true;
            var mount = MountPaths(carId)[Array.IndexOf(Points, point)];
            return Car(carId)?.Transform.Find($"{mount}/{weaponId}") != null;
        }

        void Check(string who, int carId, IEnumerable<EW> ew)
        {
            faults.Check(Car(carId) != null, $"{who}: no template Model/Car/{carId}");
            foreach (var w in ew)
            {
                int index = Array.IndexOf(Points, w.weaponPoint);
                // A null or unknown point gives index -1 and is skipped, which is why the lookups
                // below may index by it and use weaponPoint without a null test. The sting weapon
                // of 30001 is exempt from both the build and the row check.
                if (index < 0 || (index == 3 && carId != 30006) || (carId == 30001 && w.weaponID == EnemyBoos_30001.StingWeapon)) continue;
                faults.Check(HasWeapon(carId, w.weaponPoint!, w.weaponID), $"{who}: weapon {w.weaponID} on \"{w.weaponPoint}\" has no template or mount child");
                // The front weapon of 30004 takes its upgrade row from FrontBladeRow, not from its
                // own id; HasWeapon above still uses the id.
                int row = carId == 30004 && index == 0 ? EnemyBoos_30004.FrontBladeRow : w.weaponID;
                if (index is 0 or 1) faults.Check(ItemManager.Initial().GetWeaponUpgrade(row, w.attack) != null, $"{who}: no upgrade row {row} level {w.attack}");
                if (index == 2) faults.Check(ItemManager.Initial().GetBuffWeaponUpgrade(w.weaponID, w.attack) != null, $"{who}: no rear upgrade row {w.weaponID} level {w.attack}");
            }
        }

        foreach (var gate in t.Check.checkPoin) Check($"gate {gate.id}", gate.carID, gate.ew);
        foreach (var boss in t.WorldBoss.worldBoss) Check($"world boss {boss.bossId}", boss.bossId, boss.ew);
        foreach (var opponent in t.Arena.SelectMany(a => a.arena))
        {
            foreach (var car in new[] { opponent.oneCar!, opponent.twoCar! })
            {
                // Arena cars keep weapons in separate fields, so they are turned into EW entries
                // for Check. Id 0 means an empty slot and is dropped. The names must equal the
                // constants in Points, since Check passes over a name it does not find.
                var ew = new[] { ("one", car.front, car.frontLevel), ("two", car.roof, car.roofLevel), ("three", car.rear, car.rearLevel) }
                    .Where(w => w.Item2 != 0).Select(w => new EW { weaponPoint = w.Item1, weaponID = w.Item2, attack = w.Item3 });
                Check($"arena opponent {opponent.id}", car.carId, ew);
            }
        }
        faults.AssertNone();
    }

    [Theory]
    [MemberData(nameof(Lines), MemberType = typeof(ShippedContent))]
    public void TheOpponentTableGivesEveryGateAndArenaCarOfTheTablesItsBehaviourOnItsTemplate(string line)
    {
        var t = Tables(line);
        using var rig = new OpponentRig();
        if (line == AlternativeLine) rig.Run.Player.SetModifiedLine();
        var faults = new Faults();
        void Check(string who, int carId, Action<EnemyParent> init)
        {
            var template = rig.Host.Resources.Load<SceneObject>("Model/Car", carId.ToString());
            faults.Check(template != null, $"{who}: no template Model/Car/{carId}");
            if (template == null) return;
            var opponent = Objects.Instantiate(template);
            // Init comes before the step, so the frame runs with the gate data in place and the
            // behaviour can be counted afterwards. Exactly one is accepted: none and two are both
            // faults.
            init(opponent.AddComponent<EnemyParent>());
            rig.Step();
            faults.Check(opponent.GetComponents<IGateOpponent>().Count == 1, $"{who}: opponent {carId} gets no behaviour from the opponent table");
            Objects.Destroy(opponent);
            rig.Step();
        }

        // One gate for each pair of kind and car is enough, as the pair is what the rows are
        // looked up by. If gates 4 and 9 share a pair, a fault names gate 4, the first in table
        // order.
        foreach (var gate in t.Check.checkPoin.DistinctBy(g => (g.pointType, g.carID)))
        {
            faults.Check(OpponentTable.Gates.ContainsKey(gate.pointType), $"gate {gate.id}: no row for gate kind {gate.pointType}");
            if (gate.pointType == GateKind.Boss) faults.Check(OpponentTable.Bosses.ContainsKey(gate.carID), $"gate {gate.id}: no row for boss {gate.carID}");
            Check($"gate {gate.id}", gate.carID, parent => parent.Init(gate, rig.Shadow.Transform));
        }
        // Each car id is tried once, with the fields of its first appearance, and goes in as
        // oneCar even when the table has it as twoCar.
        foreach (var car in t.Arena.SelectMany(a => a.arena).SelectMany(o => new[] { o.oneCar!, o.twoCar! }).DistinctBy(c => c.carId))
            Check($"arena car {car.carId}", car.carId, parent => parent.Init(new CheckPoinArena { oneCar = car }, rig.Shadow.Transform, true));
        faults.AssertNone();
    }
}
