/*
 * Checks the shipped tables against what the game's code takes for granted: ids it names itself, a
 * free starting car and weapon that fit together, and a usable word list. Most tests read the
 * tables straight from disk, some once for each content line; the new-player test boots a game on
 * the content and compares the player's holdings with the tables. The last test reduces both lines
 * to text through Shape and compares them row by row, so amounts may differ between lines but ids
 * and kinds may not.
 */
using MotorBrawl.ContentGen.Tables;
using Xunit;
using static MotorBrawl.Tests.ShippedContent;

namespace MotorBrawl.Tests;

/// <summary>What the game's code and screens expect of the shipped content.</summary>
public sealed class ContentRulesTests
{
    [Theory]
    [MemberData(nameof(Lines), MemberType = typeof(ShippedContent))]
    public void TheCarsAndWeaponsTheGameNamesExistWithThePurchaseKindsTheyNeed(string line)
    {
        var t = Tables(line);
        var faults = new Faults();
        // A granted weapon needs a purchase row and a reveal entry of the right type. A missing
        // entry gives null, which equals no type and so counts as a fault.
        foreach (var (id, type) in NamedIds.GrantedWeapons)
            faults.Check(t.BuyWeapon(id) != null && t.WeaponShow(id)?.weaponType == type, $"weapon {id} is not listed as a type-{type} weapon");
        // The pair is mount and weapon id: site 0 is the front, and site 1 in the next check is
        // the roof.
        faults.Check(Brings(t, NamedIds.ChainsawCar) == (0, 10004), "car 10004 does not carry its chainsaw on the front");
        faults.Check(Brings(t, NamedIds.ThreeWheelCar) == (1, 10009), "car 10009 does not carry its gun on the roof");
        // The arena's gold car is the gold rank's reward: nothing else may hand it out.
        faults.Check(t.BuyCar(NamedIds.ArenaGoldCar) is { purchase: 3 }, "car 10016 can be bought");
        // Awards are searched by id whatever their kind, while gifts are narrowed to goodsType 0,
        // the cars, since a weapon could carry the same number.
        faults.Check(!t.Reward.awardList.Any(a => a.awardID == NamedIds.ArenaGoldCar) && !t.Gift.gift.Any(g => g.goodsType == 0 && g.goodsID == NamedIds.ArenaGoldCar),
            "a gate or gift hands out car 10016");
        // Single also fails the test when the car has no reveal entry or more than one.
        faults.Check(t.Show.carShow.Single(c => c.id == NamedIds.ArenaGoldCar).reveal == false, "car 10016 is shown before it is won");
        // These opponents are named in code, so a missing catalogue row would only show up when
        // their battle starts.
        foreach (int id in NamedIds.Bosses.Concat(new[] { NamedIds.CoinCar, NamedIds.MaterialCar, NamedIds.ActivityTarget }))
            faults.Check(t.CarAll(id) != null, $"opponent {id} has no catalogue row");
        faults.AssertNone();
    }

    /// <summary>
    /// Gives the mount and id of the first carried weapon, or null when the car has no row or
    /// carries nothing. Null never equals the expected pair, so both cases end as a fault.
    /// </summary>
    static (int, int)? Brings(GameTables t, int car) =>
        t.CarAll(car) is { bring: true } row ? (row.bringWeapon[0].bringWeaponSite, row.bringWeapon[0].bringWeaponID) : null;

    [Theory]
    [MemberData(nameof(Lines), MemberType = typeof(ShippedContent))]
    public void TheFreeCarAndWeaponAreRevealedAndFitTogether(string line)
    {
        var t = Tables(line);
        // Purchase kind 0 means free. First throws if a line has no free car, which fails the test
        // as well.
        var car = t.Car.buyCar.First(c => c.purchase == 0);
        var weapon = t.Weapon.buyWeapon.First(w => w.purchase == 0);
        var show = t.WeaponShow(weapon._id);
        Assert.True(t.Show.carShow.Single(c => c.id == car._id).reveal, "the free car is hidden");
        Assert.True(show is { reveal: true }, "the free weapon is hidden or unlisted");
        // Weapon type picks the mount: 0 needs the front, 1 the roof, and any higher type the
        // rear.
        Assert.True(show.weaponType switch { 0 => car.pointType!.one, 1 => car.pointType!.two, _ => car.pointType!.three },
            "the free car has no mount for the free weapon");
    }

    /// <summary>
    /// The expected ids are taken from the game's own loaded tables and not written here, so
    /// another free car or weapon needs no change to the test.
    /// </summary>
    [Fact]
    public void ANewPlayerHoldsTheFreeCarWithTheFreeWeaponEquipped()
    {
        using var game = GameHarness.OnContent(Root).Boot();
        var t = GameTables.From(game.Config);
        int car = t.Car.buyCar.First(c => c.purchase == 0)._id, weapon = t.Weapon.buyWeapon.First(w => w.purchase == 0)._id;
        Assert.Equal(car, game.Player.GetSelectCar());
        // Assert.Single fails on none or several and returns the one element, so a second starting
        // car or weapon would be noticed.
        var held = Assert.Single(game.Player.GetHoldCar());
        Assert.Equal(car, held.id);
        Assert.Equal(weapon, Assert.Single(held.weapons).weaponId);
        Assert.Equal(weapon, Assert.Single(game.Player.GetHoldWeapon()).weaponId);
        Assert.True(game.Player.GetShow().carShow.Single(c => c.id == car).reveal);
        Assert.True(game.Player.GetWeaponShow(weapon)?.reveal);
        Assert.Equal(1, game.Player.GetGate()?.gateNumber);
    }

    [Fact]
    public void TheWordListHasNoEmptyOrRepeatedEntry()
    {
        var words = Tables(ConfigLine).Sensitive;
        Assert.NotEmpty(words);
        Assert.All(words, w => Assert.False(string.IsNullOrWhiteSpace(w)));
        // Ordinal comparison treats words that differ only in case as different entries.
        Assert.Equal(words.Count, words.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void BothLinesHaveTheSameIdsRowsAndKinds()
    {
        var a = Shape(Tables(ConfigLine)).ToList();
        var b = Shape(Tables(AlternativeLine)).ToList();
        // Has to come before the pairing: Zip stops at the shorter list, so surplus rows at the
        // end would go unseen.
        Assert.Equal(a.Count, b.Count);
        // Rows are compared by position, so a changed order counts as a difference too. The
        // message stops at ten pairs to stay readable.
        var differ = a.Zip(b).Where(p => p.First != p.Second).Take(10).Select(p => $"{p.First} | {p.Second}").ToList();
        Assert.True(differ.Count == 0, "the lines differ in more than values:\n" + string.Join("\n", differ));
    }

    /// <summary>Every row's identity: its ids and the kinds that say what it is, not its amounts.</summary>
    static IEnumerable<string> Shape(GameTables t)
    {
        // Each text begins with its table's name, so rows of two tables cannot match by chance
        // when the lists shift.
        foreach (var c in t.Car.buyCar) yield return $"buyCar {c._id} {c.purchase} {c.pointType?.one}{c.pointType?.two}{c.pointType?.three}";
        foreach (var c in t.Car.carAll) yield return $"carAll {c.id} {string.Join(",", c.bringWeapon.Select(b => b.bringWeaponID))} {string.Join(",", c.bonusValue.Select(b => b.id))}";
        // A gate's weapons belong to its identity with their level: weapon 50001 at level 3 on the
        // front reads one50001@3. Life, clock and reward amounts are left out and may differ.
        foreach (var g in t.Check.checkPoin) yield return $"gate {g.id} {g.carID} {g.pointType} {g.map} {g.awardid} {g.debris} {g.buy} {string.Join(",", g.ew.Select(w => w.weaponPoint + w.weaponID + "@" + w.attack))}";
        foreach (var m in t.Check.map) yield return $"map {m.id} {m.mapName}";
        // The tier's index is written in, so an opponent that moves from one tier to another shows
        // as a difference.
        for (int i = 0; i < t.Arena.Length; i++)
            foreach (var o in t.Arena[i].arena)
                yield return $"arena {i} {o.id} {o.hpLevel} {o.defLevel} {o.weightLevel} {o.map} {o.awardType} {Car(o.oneCar)} {Car(o.twoCar)}";
        foreach (var a in t.Reward.awardList) yield return $"award {a.id} {a.awardType} {a.awardID}";
        foreach (var b in t.Reward.buff) yield return $"buff {b.id} {b.buffIcon} {b.buffEffect}";
        foreach (var n in t.Reward.name) yield return $"name {n.id}";
        foreach (var s in t.Show.weaponShow) yield return $"weaponShow {s.id} {s.reveal} {s.weaponType}";
        foreach (var s in t.Show.carShow) yield return $"carShow {s.id} {s.reveal}";
        foreach (var w in t.Weapon.weapon) yield return $"weapon {w._id} {string.Join(",", w.specialAttributes.Select(s => s.id))}";
        foreach (var w in t.Weapon.buffWeapon) yield return $"buffWeapon {w._id} {string.Join(",", w.buffAttributes.Select(s => s.id))}";
        foreach (var w in t.Weapon.buyWeapon) yield return $"buyWeapon {w._id} {w.purchase}";
        // Level and payment kind are compared, but not the value or the price of the step.
        foreach (var p in t.Upgrade.property) yield return $"property {p.propertyType} {p.level} {p.upgradeType}";
        foreach (var u in t.Upgrade.weaponUpgrade) yield return $"weaponUpgrade {u.weaponID} {u.level} {u.upgradeType}";
        foreach (var u in t.Upgrade.buffWeaponUpgrade) yield return $"buffWeaponUpgrade {u.buffWeaponID} {u.level} {u.buffUpgradeType}";
        foreach (var s in t.SecretStore.SecretStoren) yield return $"shop {s.id} {s.buyType} {s.labelIcon}";
    }

    /// <summary>
    /// A missing car becomes a dash instead of an error. Car 10004 with weapon 50001 at level 2 in
    /// front and nothing else reads 10004:50001@2/0@0/0@0.
    /// </summary>
    static string Car(EnemyArena? c) => c == null ? "-" : $"{c.carId}:{c.front}@{c.frontLevel}/{c.roof}@{c.roofLevel}/{c.rear}@{c.rearLevel}";
}
