/*
 * Checks that the shipped tables are whole: files match their record types, gates run in order,
 * levels have no gaps, and ids named in one table exist in the others. Most tests run once for
 * each content line, load it through Tables and follow references with lookups that give null for
 * an unknown id. Broken rows go into a Faults list that is asserted at the end, so one run can
 * report many; plain assertions are used where later steps depend on the result. CheckEnemyWeapon
 * serves gates and the world boss, and CheckLevels serves weapons and properties.
 */
using MotorBrawl.ContentGen.Tables;
using MotorBrawl.Engine;
using Xunit;
using static MotorBrawl.Tests.ShippedContent;

namespace MotorBrawl.Tests;

/// <summary>The shipped tables hold together: they read as written, the road is whole, and every id anything names exists.</summary>
public sealed class ContentTablesTests
{
    /// <summary>
    /// File name without extension to record type, for the tables that each line must bring in its
    /// own version. A new table has to be added here, or the file list comparison fails.
    /// </summary>
    static readonly Dictionary<string, Type> LineAssets = new()
    {
        ["CarConfig"] = typeof(CarConfig), ["CheckConfig"] = typeof(CheckConfig), ["RewardConfig"] = typeof(RewardConfig),
        ["ShowConfig"] = typeof(ShowConfig), ["WeaponConfig"] = typeof(WeaponConfig), ["UpgradeConfig"] = typeof(UpgradeConfig),
        ["SecretStoreConfig"] = typeof(SecretStoreConfig),
    };

    /// <summary>
    /// These tables exist once, in the folder of the main line, and are expected only there.
    /// </summary>
    static readonly Dictionary<string, Type> FixedAssets = new()
    {
        ["WorldBossConfig"] = typeof(WorldBossConfig), ["GiftConfig"] = typeof(GiftConfig), ["ArenaNameConfig"] = typeof(ArenaEnemyNameConfig),
    };

    [Theory]
    [MemberData(nameof(Lines), MemberType = typeof(ShippedContent))]
    public void EveryTableReadsBackExactlyAsWritten(string line)
    {
        // A copy, because the entries added below depend on the line and must not leak into the
        // shared dictionary.
        var assets = new Dictionary<string, Type>(LineAssets);
        // The arena has one file for each tier, numbered from 0: ArenaConfig0, ArenaConfig1 and so
        // on up to the tier count.
        for (int i = 0; i < ConfigManager.ArenaTierCount; i++) assets["ArenaConfig" + i] = typeof(CheckConfigArena);
        if (line == ConfigLine) foreach (var (name, type) in FixedAssets) assets[name] = type;
        var dir = Path.Combine(Root, line);
        var files = Directory.GetFiles(dir).Select(Path.GetFileNameWithoutExtension).Order().ToArray();
        // The sorted names must match exactly, so a file too many fails as well as a missing one.
        // It is asserted at once, because the loop below opens every expected file.
        Assert.Equal(assets.Keys.Order().ToArray(), files);
        var faults = new Faults();
        foreach (var (name, type) in assets)
            faults.Check(ReadsBack(Path.Combine(dir, name + ".json"), type), $"{line}/{name}: a key names no field of {type.Name}, or the table is stale");
        // The word list lies in a folder of its own outside both lines, so it is read along with
        // the main line only.
        if (line == ConfigLine)
            faults.Check(ReadsBack(Path.Combine(Root, "Sensitive", "config.json"), typeof(List<string>)), "Sensitive/config");
        faults.AssertNone();
    }

    /// <summary>The record written back gives the same text: no key was dropped as unknown.</summary>
    static bool ReadsBack(string path, Type type)
    {
        // Equality of the whole text is strict: a misspelled key disappears, a field missing from
        // the file is added, and other spacing or a missing final line break differs too.
        var text = File.ReadAllText(path);
        return JsonMapper.ToJson(JsonMapper.FromJson(type, text), indented: true) + "\n" == text;
    }

    [Theory]
    [MemberData(nameof(Lines), MemberType = typeof(ShippedContent))]
    public void GatesRunFromOneInOrderWithABossOnEveryFifteenth(string line)
    {
        var gates = Tables(line).Check.checkPoin;
        // The id must equal the place in the list, counted from 1, so a gap, a repeat or a swapped
        // pair fails.
        Assert.Equal(Enumerable.Range(1, gates.Count), gates.Select(g => g.id));
        // A stage is 15 gates, so 150 gates make ten stages, and any remainder would leave a stage
        // without its boss.
        Assert.True(gates.Count >= 150 && gates.Count % 15 == 0, $"{gates.Count} gates do not make ten or more whole stages");
        var faults = new Faults();
        // The chained comparison reads from the left: being of kind 1 must agree with being a
        // multiple of 15. Gate 30 must be a boss, and gate 31 must not be.
        foreach (var g in gates)
            faults.Check(g.pointType == 1 == (g.id % 15 == 0) && g.pointType is >= 0 and <= 3, $"gate {g.id}: kind {g.pointType}");
        faults.AssertNone();
    }

    /// <summary>
    /// Follows each id in a gate's row to the table that owns it: opponent, catalogue, map, rewards
    /// and weapons.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines), MemberType = typeof(ShippedContent))]
    public void EveryIdAGateNamesExists(string line)
    {
        var t = Tables(line);
        var faults = new Faults();
        foreach (var g in t.Check.checkPoin)
        {
            var at = $"gate {g.id}";
            // The kind limits the opponent: 0 is a car from the purchase list, 1 a boss, 2 the
            // coin car. The last case takes all other kinds, whose range is tested with the gate
            // order.
            faults.Check(g.pointType switch
            {
                0 => t.BuyCar(g.carID) != null,
                1 => NamedIds.Bosses.Contains(g.carID),
                2 => g.carID == NamedIds.CoinCar,
                _ => g.carID == NamedIds.MaterialCar,
            }, $"{at}: opponent {g.carID} does not fit kind {g.pointType}");
            // Needed on top of the kind check, because the purchase list and the boss ids do not
            // prove that a catalogue row exists.
            faults.Check(t.CarAll(g.carID) != null, $"{at}: no car row for {g.carID}");
            faults.Check(t.Map(g.map) != null, $"{at}: no map {g.map}");
            faults.Check(!string.IsNullOrEmpty(g.name) && g.life > 0 && g.time > 0, $"{at}: name, life or clock missing");
            faults.Check(g.awardid is 0 or 1 && g.award > 0, $"{at}: reward {g.awardid}/{g.award}");
            // Only kinds 0 and 1 may be armed; the list must be empty for the others.
            faults.Check(g.pointType is 0 or 1 || g.ew.Count == 0, $"{at}: a coin or material car carries weapons");
            // These two bosses take the strength of their saw from the gate's own attack value, so
            // zero would leave it without effect.
            faults.Check(g.carID is not (30002 or 30005) || g.attack > 0, $"{at}: the boss's saw has no attack");
            foreach (var w in g.ew) CheckEnemyWeapon(t, faults, at, g.carID, w);
            // Zero means that the gate has no fragment reward. Otherwise at least one award row
            // under this id must be of kind 2, 6 or 7.
            if (g.debris != 0)
                faults.Check(t.Awards(g.debris).Any(a => a.awardType is 2 or 6 or 7), $"{at}: fragment reward {g.debris} names no fragment or unlock");
            // Zero means no offer. An offer needs an award of kind 3, 4 or 5 and a price, or the
            // player would have nothing to pay for.
            if (g.buy != 0)
                faults.Check(t.Awards(g.buy).Any(a => a.awardType is 3 or 4 or 5) && g.buyMoney > 0, $"{at}: offer {g.buy} names nothing for sale");
        }
        faults.AssertNone();
    }

    /// <summary>
    /// Checks one weapon of an opponent against its mount: known id, an upgrade row for its level,
    /// and a car that has the mount. The field named attack holds the level here.
    /// </summary>
    static void CheckEnemyWeapon(GameTables t, Faults faults, string at, int carId, EW w)
    {
        // Null for opponents that are not in the purchase list, such as bosses; the mount checks
        // are then passed over, because no mount data exists for them.
        var car = t.BuyCar(carId)?.pointType;
        switch (w.weaponPoint)
        {
            case "one" or "two":
                // Boss 30004's front weapon strikes with the chainsaw's levels.
                int levels = carId == 30004 && w.weaponPoint == "one" ? NamedIds.ChainsawCar : w.weaponID;
                // The weapon's own id must be known, but its level is looked up under the id
                // chosen above. For boss 30004 at level 2 in front, that is the chainsaw's row for
                // level 2.
                faults.Check(NamedIds.FrontAndRoofWeapons.Contains(w.weaponID) && t.WeaponUpgrade(levels, w.attack) != null,
                    $"{at}: weapon {w.weaponID} at level {w.attack} on {w.weaponPoint}");
                faults.Check(car == null || (w.weaponPoint == "one" ? car.one : car.two), $"{at}: car {carId} has no mount {w.weaponPoint}");
                break;
            case "three":
                // Rear weapons have their own upgrade table, so a rear id placed on a front mount
                // fails even if its level exists.
                faults.Check(NamedIds.RearWeapons.Contains(w.weaponID) && t.BuffWeaponUpgrade(w.weaponID, w.attack) != null,
                    $"{at}: rear weapon {w.weaponID} at level {w.attack}");
                faults.Check(car == null || car.three, $"{at}: car {carId} has no rear mount");
                break;
            default:
                // Any other mount name is a fault, except four on the world boss, which needs only
                // a weapon row and no level.
                faults.Check(w.weaponPoint == "four" && carId == NamedIds.WorldBoss && t.WeaponRow(w.weaponID) != null,
                    $"{at}: weapon {w.weaponID} on mount {w.weaponPoint}");
                break;
        }
    }

    /// <summary>
    /// Goes through cars, weapons and levels in both directions: each item for sale needs its
    /// detail rows, and each reveal entry needs an item behind it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines), MemberType = typeof(ShippedContent))]
    public void EveryCarAndWeaponRowIsComplete(string line)
    {
        var t = Tables(line);
        var faults = new Faults();
        foreach (var b in t.Car.buyCar)
        {
            var car = t.CarAll(b._id);
            faults.Check(car != null && t.Show.carShow.Any(s => s.id == b._id) && b.pointType != null, $"car {b._id}: row, reveal entry or mounts missing");
            // Free and priceless must agree: kind 0 with a price of 500 is a fault, and so is kind
            // 2 with a price of 0.
            faults.Check(b.purchase is >= 0 and <= 3 && (b.purchase == 0) == (b.price == 0), $"car {b._id}: purchase {b.purchase} at {b.price}");
            // The checks below read the catalogue row; its absence is already recorded as a fault.
            if (car == null) continue;
            faults.Check(car.life > 0 && car.speed > 0 && car.weight > 0, $"car {b._id}: life, speed or weight missing");
            // The comparison with zero binds tighter than the equality, so the flag is compared
            // with whether the list has entries.
            faults.Check(car.bring == car.bringWeapon.Count > 0, $"car {b._id}: the bring flag and the list disagree");
            // Weapon types 2 and 3 both sit on the rear mount, so the type is capped at 2 before
            // it is compared with the site: type 3 gives site 2. An unlisted weapon gives -1,
            // which is no mount's number.
            foreach (var w in car.bringWeapon)
                faults.Check(t.BuyWeapon(w.bringWeaponID) != null && Math.Min(t.WeaponShow(w.bringWeaponID)?.weaponType ?? -1, 2) == w.bringWeaponSite,
                    $"car {b._id}: carried weapon {w.bringWeaponID} on mount {w.bringWeaponSite}");
            faults.Check((car.specialAttributes == 1) == (car.bonusValue.Count > 0), $"car {b._id}: bonus flag and bonuses disagree");
            // A car's bonuses may only use the buffs 17 to 20, each of which needs a buff row and
            // a value above zero.
            foreach (var bonus in car.bonusValue)
                faults.Check(bonus.id is >= 17 and <= 20 && t.Buff(bonus.id) != null && bonus.value > 0, $"car {b._id}: bonus {bonus.id}");
        }
        // The reverse of the check above: a reveal entry without a purchase row would offer a car
        // that cannot be obtained.
        foreach (var s in t.Show.carShow) faults.Check(t.BuyCar(s.id) != null, $"revealed car {s.id} is not for sale or free");
        foreach (var s in t.Show.weaponShow)
        {
            // Types 2 and 3 are rear weapons, whose stats are in the buffWeapon table; types 0 and
            // 1 are looked up in the weapon table.
            bool rear = s.weaponType >= 2;
            faults.Check(t.BuyWeapon(s.id) != null && (rear ? t.BuffWeapon(s.id) != null : t.WeaponRow(s.id) != null) && s.weaponType is >= 0 and <= 3,
                $"weapon {s.id}: type {s.weaponType} has no matching rows");
        }
        foreach (var b in t.Weapon.buyWeapon)
            faults.Check(b.purchase is >= 0 and <= 3 && (b.purchase == 0) == (b.price == 0) && t.WeaponShow(b._id) != null, $"weapon {b._id}: purchase {b.purchase} at {b.price}");
        // The ids come from the code's list and not from the table, so a weapon whose rows were
        // all removed is still reported.
        foreach (int id in NamedIds.FrontAndRoofWeapons)
            CheckLevels(faults, $"weapon {id}", t.WeaponRow(id) != null, t.Upgrade.weaponUpgrade.Where(u => u.weaponID == id).Select(u => (u.level, (float)u.upgradeAttack, u.expenditure)));
        foreach (int id in NamedIds.RearWeapons)
        {
            var row = t.BuffWeapon(id);
            // A rear weapon also needs a cooldown above zero; a missing row fails the same
            // pattern.
            CheckLevels(faults, $"rear weapon {id}", row is { cd: > 0 }, t.Upgrade.buffWeaponUpgrade.Where(u => u.buffWeaponID == id).Select(u => (u.level, u.buffUpgradeAttack, u.buffExpenditure)));
        }
        // A missing row gives null, and null is not greater than zero, so it is reported like an
        // empty list.
        foreach (int id in NamedIds.WithSpecial)
            faults.Check(t.WeaponRow(id)?.specialAttributes.Count > 0, $"weapon {id} has no special attribute");
        // Each rear weapon is listed with the number of buff attributes required of it; more are
        // allowed.
        foreach (var (id, count) in NamedIds.RearBuffs)
            faults.Check(t.BuffWeapon(id)?.buffAttributes.Count >= count, $"rear weapon {id} has fewer than {count} buff attributes");
        foreach (var w in t.Weapon.weapon)
            foreach (var s in w.specialAttributes) faults.Check(t.Buff(s.id) != null, $"weapon {w._id}: special buff {s.id} has no buff row");
        foreach (var w in t.Weapon.buffWeapon)
            foreach (var a in w.buffAttributes) faults.Check(t.Buff(a.id) != null, $"rear weapon {w._id}: buff {a.id} has no buff row");
        faults.AssertNone();
    }

    /// <summary>Levels from 0 without gaps, values that never fall, and a price on every step.</summary>
    static void CheckLevels(Faults faults, string what, bool hasRow, IEnumerable<(int Level, float Value, int Price)> rows)
    {
        // Turned into a list because the rows are reached by place, and each is compared with the
        // one before.
        var list = rows.ToList();
        // One row is not enough: level 0 is the starting state, so at least one real upgrade has
        // to follow.
        faults.Check(hasRow && list.Count > 1, $"{what}: no row or no levels");
        for (int i = 0; i < list.Count; i++)
        {
            // Level and place must agree, so rows have to be stored in order. Levels 0, 1, 3 are
            // faulted at place 2.
            faults.Check(list[i].Level == i, $"{what}: level {list[i].Level} stands at place {i}");
            // The first row is exempt, since nobody pays for level 0. After it, equal values pass
            // but lower ones do not: 100, 110, 110 is accepted with prices, 100, 90 is not.
            faults.Check(i == 0 || list[i].Value >= list[i - 1].Value && list[i].Price > 0, $"{what}: level {i} falls or costs nothing");
        }
    }

    [Theory]
    [MemberData(nameof(Lines), MemberType = typeof(ShippedContent))]
    public void PropertiesStartAtAHundredPercentAndRiseStepByStep(string line)
    {
        var t = Tables(line);
        var faults = new Faults();
        // The properties are numbered 1 to 4; a type without rows is faulted by the count.
        for (int type = 1; type <= 4; type++)
        {
            var rows = t.Upgrade.property.Where(p => p.propertyType == type).ToList();
            // The count is tested first, so an empty list becomes a fault instead of an index
            // error.
            faults.Check(rows.Count > 1 && rows[0].upgradeValue == 100, $"property {type}: level 0 is not 100 %");
            // Properties have no separate stats row, so the row check is passed as true and only
            // the levels are judged.
            CheckLevels(faults, $"property {type}", true, rows.Select(p => (p.level, (float)p.upgradeValue, p.expenditure)));
            faults.Check(rows.All(p => p.upgradeType is 0 or 1), $"property {type}: a step is neither coins nor video");
        }
        faults.AssertNone();
    }

    [Theory]
    [MemberData(nameof(Lines), MemberType = typeof(ShippedContent))]
    public void EveryIdTheRewardShopAndGiftTablesNameExists(string line)
    {
        var t = Tables(line);
        var faults = new Faults();
        foreach (var a in t.Reward.awardList)
        {
            var at = $"award {a.id}";
            // The award's kind decides which table its id belongs to: 2, 4 and 6 name cars, while
            // 3, 5 and 7 name weapons.
            switch (a.awardType)
            {
                case 2 or 6:
                    faults.Check(t.BuyCar(a.awardID) != null, $"{at}: no car {a.awardID}");
                    break;
                case 4:
                    // The victory screen's car offer mounts the weapon whose id is the car's own.
                    var car = t.CarAll(a.awardID);
                    // A car that carries nothing passes. One that does must have the weapon with
                    // its own id in first place, as only that entry is compared.
                    faults.Check(t.BuyCar(a.awardID) != null && car != null && (!car.bring || car.bringWeapon[0].bringWeaponID == a.awardID),
                        $"{at}: car {a.awardID} cannot be sold with its own weapon");
                    break;
                case 3 or 5 or 7:
                    // An unlisted weapon becomes -1, which none of the three cases below accepts.
                    int type = t.WeaponShow(a.awardID)?.weaponType ?? -1;
                    // Kind 3 is a front or roof weapon, kind 5 a rear weapon, and kind 7 any
                    // listed weapon.
                    faults.Check(a.awardType switch { 3 => type is 0 or 1, 5 => type is 2 or 3, _ => type >= 0 }, $"{at}: weapon {a.awardID} of type {type}");
                    break;
                default:
                    // An unknown kind is always a fault, so a new kind has to be given its own
                    // case here.
                    faults.Check(false, $"{at}: kind {a.awardType}");
                    break;
            }
        }
        // Buffs are looked up by id, so with a repeated id one of the rows could not be reached.
        var buffIds = t.Reward.buff.Select(b => b.id).ToList();
        faults.Check(buffIds.Distinct().Count() == buffIds.Count, "buff ids repeat");
        foreach (var b in t.Reward.buff) faults.Check(!string.IsNullOrEmpty(b.buffIcon) && !string.IsNullOrEmpty(b.buffEffect), $"buff {b.id}: icon or effect missing");
        // These ids are used by code and need not appear in any weapon's row, so the checks on
        // weapons would not cover them.
        foreach (int id in NamedIds.CodeBuffs.Append(NamedIds.SawDefenceDown)) faults.Check(t.Buff(id) != null, $"no buff {id}");
        // Heal, attack up and defence up show their buff's effect on the car.
        foreach (var (id, _) in NamedIds.RearBuffs.Where(r => r.Id != 70004))
            foreach (var a in t.BuffWeapon(id)?.buffAttributes ?? new())
                faults.Check(t.Buff(a.id)?.buffEffect is { } e && e != "null", $"rear weapon {id}: buff {a.id} shows no effect");
        faults.Check(t.Reward.name.Count > 0 && t.Reward.name.All(n => !string.IsNullOrEmpty(n.name)), "random enemy names missing");

        var shopIds = t.SecretStore.SecretStoren.Select(s => s.id).ToList();
        faults.Check(shopIds.Count > 0 && shopIds.Distinct().Count() == shopIds.Count, "the mystery shop is empty or repeats a weapon");
        foreach (var s in t.SecretStore.SecretStoren)
        {
            // The shop sells weapons that the player cannot see at first, so one revealed from the
            // start does not belong there.
            faults.Check(t.WeaponShow(s.id) is { reveal: false }, $"shop weapon {s.id} is not a weapon hidden at the start");
            // Type 0 sells for coins, 1 for videos and 2 for either, and each way on offer needs
            // its price. Type 2 at 500 coins and 0 videos is a fault.
            faults.Check(s.buyType is >= 0 and <= 2 && (s.buyType == 1 || s.moneyPrice > 0) && (s.buyType == 0 || s.videoPrice > 0) && !string.IsNullOrEmpty(s.labelIcon),
                $"shop weapon {s.id}: sold by {s.buyType} at {s.moneyPrice} coins or {s.videoPrice} videos");
        }

        var gifts = t.Gift.gift;
        // Asserted straight away: gift ids must count up from 1 in list order.
        Assert.Equal(Enumerable.Range(1, gifts.Count), gifts.Select(g => g.id));
        for (int i = 0; i < gifts.Count; i++)
        {
            var g = gifts[i];
            // The gift pack's videos collect fragments up to the item's price.
            int price = g.goodsType == 0 ? t.BuyCar(g.goodsID) is { purchase: 2 } c ? c.price : 0
                : t.BuyWeapon(g.goodsID) is { purchase: 2 } w && t.WeaponShow(g.goodsID) != null ? w.price : 0;
            // The price above is 0 for an unknown item and for one that is not of purchase kind 2,
            // so this single test covers both. The type needs its own check, because any value but
            // 0 was treated as a weapon.
            faults.Check(g.goodsType is 0 or 1 && price > 0, $"gift {g.id}: {g.goodsID} is no car or weapon unlocked by videos");
            // Several gifts may share a day, but a later gift may not come on an earlier day than
            // the one before it.
            faults.Check(i == 0 || g.goodsDay >= gifts[i - 1].goodsDay, $"gift {g.id}: offered before the gift before it");
            // An effect must be present even when there is none to show; null is refused here,
            // while the word null in the table is allowed.
            faults.Check(!string.IsNullOrEmpty(g.goodsQuality) && g.goodsEffect.upperBase != null && g.goodsEffect.theBottom != null, $"gift {g.id}: frame or effects missing");
        }
        faults.AssertNone();
    }

    [Theory]
    [MemberData(nameof(Lines), MemberType = typeof(ShippedContent))]
    public void EveryIdTheMapsArenaAndWorldBossNameExists(string line)
    {
        var t = Tables(line);
        var faults = new Faults();
        var mapIds = t.Check.map.Select(m => m.id).ToList();
        faults.Check(mapIds.Distinct().Count() == mapIds.Count, "map ids repeat");
        // The activity battle asks for its map by a fixed id, so this one has to exist whatever
        // the gates use.
        faults.Check(t.Map(NamedIds.ActivityMap) != null, "no map 1 for the activity battle");
        // The backgrounds BG_5 and BG_6 hold hazards that deal damage, so their rows need an
        // attack value; other maps may leave it at zero.
        foreach (var m in t.Check.map)
            faults.Check(!string.IsNullOrEmpty(m.mapName) && !string.IsNullOrEmpty(m.mapIntroduce) && (m.mapName is not ("BG_5" or "BG_6") || m.attack > 0),
                $"map {m.id}: background, text or hazard damage missing");

        Assert.Equal(ConfigManager.ArenaTierCount, t.Arena.Length);
        for (int tier = 0; tier < t.Arena.Length; tier++)
        {
            faults.Check(t.Arena[tier].arena.Count > 0, $"arena tier {tier} is empty");
            foreach (var o in t.Arena[tier].arena)
            {
                var at = $"arena tier {tier} opponent {o.id}";
                // Property types 1, 2 and 3 are life, defence and weight; the opponent's level in
                // each must have an upgrade row.
                faults.Check(t.Property(1, o.hpLevel) != null && t.Property(2, o.defLevel) != null && t.Property(3, o.weightLevel) != null, $"{at}: property levels");
                faults.Check(!string.IsNullOrEmpty(o.map) && o.awardType is >= 0 and <= 2, $"{at}: map or reward kind");
                // Each opponent is a pair of cars, and both go through the same checks; a missing
                // one is recorded and then skipped.
                foreach (var car in new[] { o.oneCar, o.twoCar })
                {
                    faults.Check(car != null && t.BuyCar(car.carId) != null && t.CarAll(car.carId) != null, $"{at}: car {car?.carId}");
                    if (car == null) continue;
                    // Zero means an empty mount. Otherwise the weapon must be of the mount's type,
                    // 0 for the front and 1 for the roof, and have a row for its level.
                    faults.Check(car.front == 0 || NamedIds.FrontAndRoofWeapons.Contains(car.front) && t.WeaponShow(car.front)?.weaponType == 0 && t.WeaponUpgrade(car.front, car.frontLevel) != null, $"{at}: front {car.front}@{car.frontLevel}");
                    faults.Check(car.roof == 0 || NamedIds.FrontAndRoofWeapons.Contains(car.roof) && t.WeaponShow(car.roof)?.weaponType == 1 && t.WeaponUpgrade(car.roof, car.roofLevel) != null, $"{at}: roof {car.roof}@{car.roofLevel}");
                    // The rear needs no type check, because the list of rear weapons and their own
                    // upgrade table already settle it.
                    faults.Check(car.rear == 0 || NamedIds.RearWeapons.Contains(car.rear) && t.BuffWeaponUpgrade(car.rear, car.rearLevel) != null, $"{at}: rear {car.rear}@{car.rearLevel}");
                }
            }
        }
        faults.Check(t.ArenaName.arenaName.Count > 0 && t.ArenaName.arenaName.All(n => !string.IsNullOrEmpty(n.name)), "arena names missing");

        var boss = t.WorldBoss.worldBoss.FirstOrDefault(b => b.bossId == NamedIds.WorldBoss);
        // Asserted and not collected, because the checks that follow all read this row.
        Assert.NotNull(boss);
        faults.Check(boss.life > 0 && t.Map(boss.map) != null && boss.award > 0, "world boss: life, map or award");
        // Sorting puts the names in alphabetical order, so the comparison holds only if each mount
        // appears exactly once, whatever the order in the table.
        faults.Check(boss.ew.Select(w => w.weaponPoint).Order().SequenceEqual(new[] { "four", "one", "three", "two" }), "world boss: not one weapon on each of its four mounts");
        // The weapon on mount four is left out, so for it the check above only settles that it is
        // there.
        foreach (var w in boss.ew.Where(w => w.weaponPoint != "four")) CheckEnemyWeapon(t, faults, "world boss", boss.bossId, w);
        // The prize is tied to an id fixed in code, and its mount in the boss row must agree with
        // the weapon's own type.
        faults.Check(boss.rewardID == NamedIds.WorldBossPrizeIcon && t.WeaponShow(boss.rewardID)?.weaponType == boss.rewardType,
            $"world boss: prize {boss.rewardID} on mount {boss.rewardType}");
        faults.AssertNone();
    }
}
