namespace MotorBrawl;

// After loading, every record is made safe to use: a hand-edited or older text may lack records,
// hold nulls in its lists or values out of range.
public sealed partial class PlayerDataManager
{
    const int GateShowCount = 5;

    static readonly PropertyType[] PropertyTypes = [PropertyType.Life, PropertyType.Defend, PropertyType.Weight, PropertyType.Earnings];

    static void Sanitise(PlayerData d)
    {
        d.money = Math.Clamp(d.money, 0, MoneyCap);
        d.strongFossil = Math.Clamp(d.strongFossil, 0, StrongFossilCap);
        d.gate ??= NewGate();
        d.gate.show = FitList(d.gate.show, GateShowCount, () => new GateShow { gate = GateType.Done });
        d.audio ??= NewAudio();
        d.property = Clean(d.property);
        foreach (var type in PropertyTypes)
            if (!d.property.Exists(p => p.propertyType == (int)type))
                d.property.Add(new PlayerProperty { propertyType = (int)type, propertylevel = 0 });
        d.holdCar = Clean(d.holdCar);
        foreach (var car in d.holdCar) car.weapons = Clean(car.weapons);
        d.carDebri = Clean(d.carDebri);
        d.holdWeapon = Clean(d.holdWeapon);
        d.weaponDebri = Clean(d.weaponDebri);
        d.obtainReward = Clean(d.obtainReward);
        d.rollingData ??= new RollingData();
        d.shoppingData ??= new ShoppingData();
        d.resetTime ??= new SavedZeroTime();
        d.firstLogon ??= new FirstLogon();
        d.playerGuide = Clean(d.playerGuide);
        d.guideIndex ??= new GuideIndex();
        d.arena ??= new ArenaLevelStars();
        d.arenaCountDownData ??= new ArenaCountDownData();
    }

    static void Sanitise(ShowConfig s)
    {
        s.weaponShow = Clean(s.weaponShow);
        s.carShow = Clean(s.carShow);
    }

    static void Sanitise(MysteryShop m)
    {
        m.all = Clean(m.all);
        if (m.goods != null) m.goods = Clean(m.goods);
        m.debris = Clean(m.debris);
    }

    /// <summary>Adds every reveal entry of the configuration whose id the saved list lacks, in configuration order, with its default flag.</summary>
    static void MergeReveals(ShowConfig saved, ShowConfig config)
    {
        foreach (var car in config.carShow)
            if (!saved.carShow.Exists(c => c.id == car.id))
                saved.carShow.Add(new carShow { id = car.id, reveal = car.reveal });
        foreach (var weapon in config.weaponShow)
            if (!saved.weaponShow.Exists(w => w.id == weapon.id))
                saved.weaponShow.Add(new WeaponShow { id = weapon.id, reveal = weapon.reveal, weaponType = weapon.weaponType });
    }

    /// <summary>Exactly the four novice reward slots: missing ones added unclaimed, surplus ones dropped from the end.</summary>
    List<PlayerObtainNoobMissionReward> FittedRewardSlots(List<PlayerObtainNoobMissionReward>? slots) =>
        FitList(slots, obtainRewardcount, () => new PlayerObtainNoobMissionReward());

    static void Sanitise(PackData p)
    {
        if (p.gift != null) p.gift.goodsEffect ??= new GoodsEffect();
    }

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

    /// <summary>The list cut or filled to exactly <paramref name="count"/> entries.</summary>
    static List<T> FitList<T>(List<T>? list, int count, Func<T> make) where T : class
    {
        list = Clean(list);
        if (list.Count > count) list.RemoveRange(count, list.Count - count);
        while (list.Count < count) list.Add(make());
        return list;
    }
}
