/*
 * Repairs loaded records in place, through one Sanitise overload per record type that the storage
 * code hands to SavedText.Read. A new player's record passes through the PlayerData overload too.
 * In each list, null entries go before anything reads an entry's key, then duplicates merge, and
 * levels are clamped last so that a merged level is bounded as well. Upper bounds for gates and
 * upgrade levels come from the Config tables, so these must be read first; a missing table lifts
 * the bound instead of lowering the saved value. The factories for a new player's gate, audio and
 * properties also live here, so that new and repaired records agree.
 */
namespace MotorBrawl.Framework;

// After loading, every record is made safe to use: a hand-edited or older text may lack records,
// hold nulls in its lists, duplicate entries or values out of range. Whatever is set right is
// reported in one log line per key.
public sealed partial class PlayerDataManager
{
    /// <summary>
    /// SetGateShow also uses this as its modulus: gate 7 gives 7 % 5 - 1 = slot 1, while gate 10
    /// gives -1, which wraps to slot 4.
    /// </summary>
    const int GateShowCount = 5;

    static readonly PropertyType[] PropertyTypes = [PropertyType.Life, PropertyType.Defend, PropertyType.Weight, PropertyType.Earnings];

    /// <summary>
    /// Order matters: a missing sub-record is made before the step that reads inside it, so the
    /// gate is made before its own Sanitise runs.
    /// </summary>
    void Sanitise(PlayerData d, LoadMends m)
    {
        d.money = m.Clamp(d.money, 0, MoneyCap, "money");
        d.strongFossil = m.Clamp(d.strongFossil, 0, StrongFossilCap, "strongFossil");
        d.name = CleanName(d.name, m);
        d.gate = m.Made(d.gate, NewGate, "gate");
        Sanitise(d.gate, m);
        d.audio = m.Made(d.audio, NewAudio, "audio");
        SanitiseProperties(d, m);
        SanitiseHeld(d, m);
        // Only null entries go here; LoadPlayerData afterwards fits the list to its fixed number
        // of slots.
        d.obtainReward = Clean(d.obtainReward, m, "obtainReward");
        d.rollingData = m.Made(d.rollingData, () => new RollingData(), "rollingData");
        d.shoppingData = m.Made(d.shoppingData, () => new ShoppingData(), "shoppingData");
        d.resetTime = m.Made(d.resetTime, () => new SavedZeroTime(), "resetTime");
        d.firstLogon = m.Made(d.firstLogon, () => new FirstLogon(), "firstLogon");
        d.playerGuide = Clean(d.playerGuide, m, "playerGuide");
        d.guideIndex = m.Made(d.guideIndex, () => new GuideIndex(), "guideIndex");
        d.arena = m.Made(d.arena, () => new ArenaLevelStars(), "arena");
        d.arenaCountDownData = m.Made(d.arenaCountDownData, () => new ArenaCountDownData(), "arenaCountDownData");
        // Must come after resetTime and firstLogon are made, because it reads their stamps without
        // a null check.
        BoundStamps(d, m);
    }

    /// <summary>Gates and stages stay on the road: from the first to the configuration's last.</summary>
    static void Sanitise(Gate gate, LoadMends m)
    {
        // With no checkpoints configured the road has no known end, so int.MaxValue leaves gates
        // and stages without an upper limit.
        int lastGate = Config.ConfigCheck?.checkPoin is { Count: > 0 } road ? road.Count : int.MaxValue;
        // Rounds up, so a partly filled last stage counts. If a stage had 10 gates, 20 gates would
        // give 19 / 10 + 1 = 2 stages and 21 would give 20 / 10 + 1 = 3.
        int lastStage = lastGate == int.MaxValue ? int.MaxValue : (lastGate - 1) / Gate.GatesPerStage + 1;
        gate.stage = m.Clamp(gate.stage, 1, lastStage, "gate.stage");
        gate.gateNumber = m.Clamp(gate.gateNumber, 1, lastGate, "gate.gateNumber");
        gate.beyondStage = m.Clamp(gate.beyondStage, 1, lastStage, "gate.beyondStage");
        gate.beyondGateNumber = m.Clamp(gate.beyondGateNumber, 1, lastGate, "gate.beyondGateNumber");
        // SetGateShow indexes this list without a bounds check, so it must hold exactly this many
        // marks.
        gate.show = FitList(gate.show, GateShowCount, () => new GateShow { gate = GateType.Done });
        foreach (var mark in gate.show) mark.gate = m.Member(mark.gate, GateType.Done, "gate.show");
    }

    void SanitiseProperties(PlayerData d, LoadMends m)
    {
        // The empty merge keeps the first entry's level as it is; levels of duplicates are not
        // added up.
        d.property = MergeDuplicates(Clean(d.property, m, "property"), p => p.propertyType, (_, _) => { }, m, "property");
        // SetProperty does nothing for a type without an entry, so a missing type would never gain
        // a level.
        foreach (var type in PropertyTypes)
            if (!d.property.Exists(p => p.propertyType == (int)type))
                d.property.Add(new PlayerProperty { propertyType = (int)type, propertylevel = 0 });
        // A type without rows in the upgrade table gets int.MaxValue as its top, so only negative
        // levels are changed.
        var top = TopLevels(Config.ConfigUpgrade?.property, p => p.propertyType, p => p.level);
        foreach (var p in d.property)
            p.propertylevel = m.Clamp(p.propertylevel, 0, top.GetValueOrDefault(p.propertyType, int.MaxValue), $"property {p.propertyType} level");
    }

    void SanitiseHeld(PlayerData d, LoadMends m)
    {
        // These drops run before the merges, or several entries left with id 0 would be merged as
        // if they were one item. They also run before Clean, so the lists may still be null or
        // hold nulls.
        DropUnnamed(d.holdCar, c => c.id, m, "held car");
        DropUnnamed(d.holdWeapon, w => w.weaponId, m, "held weapon");
        DropUnnamed(d.carDebri, f => f.carId, m, "car fragment");
        DropUnnamed(d.weaponDebri, f => f.weaponId, m, "weapon fragment");
        d.holdCar = MergeDuplicates(Clean(d.holdCar, m, "holdCar"), c => c.id, MergeCar, m, "held car");
        // Leaves at most one weapon per weaponType on each car, the first in list order. Cars that
        // had no duplicate get their weapon lists cleaned only here.
        foreach (var car in d.holdCar)
            car.weapons = MergeDuplicates(Clean(car.weapons, m, "equipped weapon"), w => w.weaponType, (_, _) => { }, m, "equipped weapon");
        // A weapon held twice keeps the higher level: 3 and 5 give 5, not 8.
        d.holdWeapon = MergeDuplicates(Clean(d.holdWeapon, m, "holdWeapon"), w => w.weaponId,
            (kept, later) => kept.weaponLevel = Math.Max(kept.weaponLevel, later.weaponLevel), m, "held weapon");
        var top = WeaponTopLevels();
        foreach (var w in d.holdWeapon)
            w.weaponLevel = m.Clamp(w.weaponLevel, 0, top.GetValueOrDefault(w.weaponId, int.MaxValue), $"weapon {w.weaponId} level");
        // Fragments are counts, so duplicates are added together: entries of 4 and 7 become 11.
        d.carDebri = MergeDuplicates(Clean(d.carDebri, m, "carDebri"), f => f.carId,
            (kept, later) => kept.carDebri = Saturating.Plus(kept.carDebri, later.carDebri), m, "car fragment entry");
        d.weaponDebri = MergeDuplicates(Clean(d.weaponDebri, m, "weaponDebri"), f => f.weaponId,
            (kept, later) => kept.weaponDebri = Saturating.Plus(kept.weaponDebri, later.weaponDebri), m, "weapon fragment entry");
    }

    /// <summary>
    /// Drops entries whose id is 0: no table has that id, and it is what an entry whose id could not
    /// be read is left with.
    /// </summary>
    static void DropUnnamed<T>(List<T>? list, Func<T, int> id, LoadMends m, string what) where T : class
    {
        // Null entries are passed over and left for Clean to count; a null list counts as nothing
        // dropped.
        int dropped = list?.RemoveAll(x => x != null && id(x) == 0) ?? 0;
        if (dropped > 0) m.Note($"{dropped} {what} entries without an id dropped");
    }

    /// <summary>A car held twice keeps the first entry's weapons and gains the other's on mounts the first left empty.</summary>
    static void MergeCar(PlayerHoldCar kept, PlayerHoldCar later)
    {
        // Both weapon lists are cleaned here because this runs during the car merge, before
        // SanitiseHeld reaches the weapons of each car.
        kept.weapons = Clean(kept.weapons);
        foreach (var w in Clean(later.weapons))
            if (!kept.weapons.Exists(k => k.weaponType == w.weaponType)) kept.weapons.Add(w);
    }

    Dictionary<int, int> WeaponTopLevels()
    {
        var upgrade = Config.ConfigUpgrade;
        var top = TopLevels(upgrade?.weaponUpgrade, u => u.weaponID, u => u.level);
        // An id in both tables gets the higher top: 10 in one and 8 in the other give 10. An id
        // found only here falls back to its own level.
        foreach (var (id, level) in TopLevels(upgrade?.buffWeaponUpgrade, u => u.buffWeaponID, u => u.level))
            top[id] = Math.Max(level, top.GetValueOrDefault(id, level));
        return top;
    }

    /// <summary>The last level each id's rows of an upgrade table reach.</summary>
    static Dictionary<int, int> TopLevels<T>(List<T>? rows, Func<T, int> id, Func<T, int> level)
    {
        var top = new Dictionary<int, int>();
        if (rows == null) return top;
        // Rows may come in any order: levels 1, 3, 2 give 3. The int.MinValue default lets an id's
        // first row set the top whatever its level.
        foreach (var row in rows)
            if (row != null) top[id(row)] = Math.Max(level(row), top.GetValueOrDefault(id(row), int.MinValue));
        return top;
    }

    /// <summary>
    /// LoadShow calls MergeReveals next, which reads both lists and their entries without null
    /// checks.
    /// </summary>
    static void Sanitise(ShowConfig s, LoadMends m)
    {
        s.weaponShow = Clean(s.weaponShow, m, "weaponShow");
        s.carShow = Clean(s.carShow, m, "carShow");
    }

    static void Sanitise(MysteryShop shop, LoadMends m)
    {
        shop.all = Clean(shop.all, m, "all");
        // A null goods list stays null, whereas the other two lists become empty.
        if (shop.goods != null) shop.goods = Clean(shop.goods, m, "goods");
        shop.debris = Clean(shop.debris, m, "debris");
        shop.data = m.Stamp(shop.data, MinUnixSeconds, LatestMidnightStamp(), "data");
    }

    static void Sanitise(PackData p, LoadMends m)
    {
        // A missing gift stays missing; only one that exists is given its goodsEffect.
        if (p.gift != null) p.gift.goodsEffect = m.Made(p.gift.goodsEffect, () => new GoodsEffect(), "gift.goodsEffect");
        p.logonTime = m.Stamp(p.logonTime, MinUnixSeconds, LatestMidnightStamp(), "logonTime");
    }

    static void Sanitise(Interest i, LoadMends m)
    {
        i.interest = m.Member(i.interest, InterestEnum.Money, "interest");
        // RefreshDay subtracts this stamp from the present time, so a future one lengthens the
        // wait: 3600 seconds ahead turns a residue of 200 into 3800. The bound limits that to the
        // slack.
        i.recordTime = m.Stamp(i.recordTime, MinUnixSeconds, CountdownManager.UnixNow() + ClockSlackSeconds, "recordTime");
        // Raised without a note, unlike the values that go through the mends.
        if (i.number < MinActivitySeconds) i.number = MinActivitySeconds;
    }

    static void Sanitise(TimeData t, LoadMends m)
    {
        t._firstLogon = m.Made(t._firstLogon, () => new FirstLogon(), "_firstLogon");
        t._resetTime = m.Made(t._resetTime, () => new SavedZeroTime(), "_resetTime");
        // Held only to the tick range a DateTime can show; BoundStamps limits the player record's
        // own firstLogonTime against the present time as well.
        t._firstLogon.firstLogonTime = m.Clamp(t._firstLogon.firstLogonTime, 0, MaxTicks, "_firstLogon");
        t._resetTime.savedTime = m.Clamp(t._resetTime.savedTime, 0, MaxTicks, "_resetTime");
    }

    /// <summary>Adds every reveal entry of the configuration whose id the saved list lacks, in configuration order, with its default flag.</summary>
    static void MergeReveals(ShowConfig saved, ShowConfig config)
    {
        // HashSet.Add both tests and records an id, so one listed twice in the configuration is
        // added once. New entries are built rather than shared, so later reveals leave the
        // configuration's table unchanged.
        var cars = saved.carShow.Select(c => c.id).ToHashSet();
        foreach (var car in config.carShow)
            if (cars.Add(car.id)) saved.carShow.Add(new carShow { id = car.id, reveal = car.reveal });
        var weapons = saved.weaponShow.Select(w => w.id).ToHashSet();
        foreach (var weapon in config.weaponShow)
            if (weapons.Add(weapon.id)) saved.weaponShow.Add(new WeaponShow { id = weapon.id, reveal = weapon.reveal, weaponType = weapon.weaponType });
    }

    /// <summary>Exactly the four novice reward slots: missing ones added unclaimed, surplus ones dropped from the end.</summary>
    List<PlayerObtainNoobMissionReward> FittedRewardSlots(List<PlayerObtainNoobMissionReward>? slots) =>
        FitList(slots, obtainRewardcount, () => new PlayerObtainNoobMissionReward());

    static GameAudio NewAudio() => new() { isMusic = true, isSound = true };

    static Gate NewGate()
    {
        var gate = new Gate
        {
            stage = 1,
            gateNumber = 1,
            seeBoos = false,
            getDebris = false,
            beyondStage = 1,
            beyondGateNumber = 1,
            failBack = false,
            gameClear = false,
        };
        // FitList accepts a null list, so this holds whether or not Gate starts with one.
        gate.show = FitList(gate.show, GateShowCount, () => new GateShow { gate = GateType.Done });
        return gate;
    }

    static List<PlayerProperty> NewProperties() =>
        PropertyTypes.Select(t => new PlayerProperty { propertyType = (int)t, propertylevel = 0 }).ToList();

    /// <summary>The list without null entries; a null list becomes empty.</summary>
    static List<T> Clean<T>(List<T>? list) where T : class
    {
        if (list == null) return new List<T>();
        list.RemoveAll(x => x == null);
        return list;
    }

    /// <summary>
    /// Edits and returns the list it was given. A null list becomes empty without a note; only
    /// dropped entries are reported.
    /// </summary>
    static List<T> Clean<T>(List<T>? list, LoadMends m, string what) where T : class
    {
        if (list == null) return new List<T>();
        int dropped = list.RemoveAll(x => x == null);
        if (dropped > 0) m.Note($"{dropped} empty {what} entries dropped");
        return list;
    }

    /// <summary>The first entry of each key, in list order; every later one with that key is merged into it and dropped.</summary>
    static List<T> MergeDuplicates<T>(List<T> list, Func<T, int> key, Action<T, T> merge, LoadMends m, string what)
    {
        // Entries must not be null, as the key is read from each one, so callers pass the list
        // through Clean first.
        var first = new Dictionary<int, T>(list.Count);
        var kept = new List<T>(list.Count);
        foreach (var item in list)
        {
            if (first.TryGetValue(key(item), out var earlier)) merge(earlier, item);
            else
            {
                first[key(item)] = item;
                kept.Add(item);
            }
        }
        // With no duplicates the list passed in is returned and nothing is noted. Keys 1, 2, 1, 3,
        // 2 keep three entries and note two merged.
        if (kept.Count == list.Count) return list;
        m.Note($"{list.Count - kept.Count} duplicate {what} entries merged");
        return kept;
    }

    /// <summary>The list cut or filled to exactly <paramref name="count"/> entries.</summary>
    static List<T> FitList<T>(List<T>? list, int count, Func<T> make) where T : class
    {
        list = Clean(list);
        // Surplus goes from the end, so the slots that remain keep their index. Filling calls make
        // once per gap, which gives each new slot its own object.
        if (list.Count > count) list.RemoveRange(count, list.Count - count);
        while (list.Count < count) list.Add(make());
        return list;
    }
}
