/*
 * Turns the design's cars, gates, arsenal, rewards and gifts into the record types that are
 * serialised to JSON. Build fills one GameTables by calling one helper per table, and each helper
 * returns a fresh object, so the calls share no state and their order does not matter. The line
 * reaches only the car, road, arena, weapon and secret store helpers; the others take no line.
 * Rows in different tables refer to each other by id, so an id has to be carried over unchanged
 * wherever it appears.
 */
using MotorBrawl.ContentGen.Design;

namespace MotorBrawl.ContentGen.Tables;

/// <summary>Fills the game's own configuration records from the design, for one configuration line.</summary>
public static class TableBuilder
{
    /// <summary>
    /// The members of GameTables are required, so a table added there does not compile until it is
    /// filled here. A tier's position in Arena is also its file number: TableWriter writes element
    /// 0 as ArenaConfig0. The last four tables are built for both lines, but WriteAll takes them
    /// from the Config line only.
    /// </summary>
    public static GameTables Build(Line line) => new()
    {
        Car = Cars(line),
        Check = Road(line),
        Arena = Enumerable.Range(0, ArenaTiers.Tiers).Select(t => ArenaTier(line, t)).ToArray(),
        Reward = RewardTable(),
        Show = Reveals(),
        Weapon = WeaponTable(line),
        Upgrade = UpgradeTables.Build(),
        SecretStore = SecretStore(line),
        WorldBoss = WorldBossTable(),
        Gift = GiftTable(),
        Sensitive = Names.Sensitive.ToList(),
        ArenaName = new() { arenaName = Names.Arena.Select((n, i) => new ArenaName { id = i + 1, name = n }).ToList() },
    };

    /// <summary>
    /// A player car gets a row in both buyCar and carAll under the same id, while an opponent gets
    /// a carAll row only. Lookups take the first match, so a player row would win over an opponent
    /// with the same id.
    /// </summary>
    static CarConfig Cars(Line line)
    {
        var t = new CarConfig();
        foreach (var c in Roster.PlayerCars)
        {
            // Only a coin price goes through the line; a price in another currency is copied as it
            // is. The purchase enum is stored as its number, so renumbering its values changes the
            // written tables.
            t.buyCar.Add(new BuyCar
            {
                _id = c.Id,
                purchase = (int)c.Purchase,
                price = c.Purchase == Purchase.Coins ? line.CoinPrice(c.Price) : c.Price,
                pointType = new PointType { one = c.Front, two = c.Roof, three = c.Rear },
            });
            var row = new CarAll
            {
                id = c.Id, life = c.Life, weight = c.Weight, defense = c.Defense, speed = c.Speed,
                bring = c.Brings != null, specialAttributes = c.Bonus != null ? 1 : 0, introduce = c.Introduce,
            };
            // Each list gets one entry exactly when its flag in the row above is set, and stays
            // empty otherwise. Keep the flag and the list in step.
            if (c.Brings is { } b) row.bringWeapon.Add(new BringWeapon { bringWeaponSite = b.Site, bringWeaponID = b.Weapon });
            if (c.Bonus is { } bonus) row.bonusValue.Add(new BonusValue { id = bonus.Id, value = bonus.Value });
            t.carAll.Add(row);
        }
        // Opponents set no life, defense or speed here; the gate rows built by Road carry their
        // own life and defense.
        foreach (var (id, weight, introduce) in Roster.Opponents)
            t.carAll.Add(new CarAll { id = id, weight = weight, introduce = introduce });
        return t;
    }

    static CheckConfig Road(Line line)
    {
        var t = new CheckConfig();
        foreach (var g in StageRoad.Gates(line))
        {
            var row = new CheckPoin
            {
                id = g.Id, carID = g.CarId, life = g.Life, defense = g.Defense, attack = g.Attack, weight = g.Weight,
                pointType = g.Kind, name = g.Name, time = g.Time, map = g.Map, awardid = g.AwardId, award = g.Award,
                debris = g.Debris, buy = g.Buy, buyMoney = g.BuyMoney,
            };
            // The gate's weapons go through the same conversion as the world boss's loadout.
            row.ew.AddRange(g.Weapons.Select(Ew));
            t.checkPoin.Add(row);
        }
        foreach (var m in Maps.All())
            t.map.Add(new Map { id = m.Id, mapName = m.Background, existMapBuff = m.HasEffect, mapIntroduce = m.Introduce, attack = m.Attack });
        return t;
    }

    /// <summary>
    /// The record's attack field receives the design's weapon level.
    /// </summary>
    static EW Ew(EnemyWeapon w) => new() { weaponPoint = w.Point, weaponID = w.Weapon, attack = w.Level };

    static CheckConfigArena ArenaTier(Line line, int tier)
    {
        var t = new CheckConfigArena();
        foreach (var o in ArenaTiers.Tier(line, tier))
            t.arena.Add(new CheckPoinArena
            {
                id = o.Id, hpLevel = o.HpLevel, defLevel = o.DefLevel, weightLevel = o.WeightLevel,
                oneCar = ArenaCar(o.One), twoCar = ArenaCar(o.Two), map = o.Map, mapAttack = o.MapAttack,
                awardType = o.AwardType, awardMoney = o.AwardMoney, awardStone = o.AwardStone,
            });
        return t;
    }

    static EnemyArena ArenaCar(ArenaCarSpec c) => new()
    {
        carId = c.CarId, front = c.Front, frontLevel = c.FrontLevel, roof = c.Roof, roofLevel = c.RoofLevel,
        rear = c.Rear, rearLevel = c.RearLevel,
    };

    static RewardConfig RewardTable()
    {
        var t = new RewardConfig();
        // Ids may repeat here: GameTables.Awards collects all rows with one id, so a reward of
        // several items is several rows.
        t.awardList.AddRange(Rewards.All().Select(a => new AwardList { id = a.Id, awardType = a.Kind, awardID = a.Item }));
        t.buff.AddRange(Buffs.All.Select(b => new Buff
        {
            id = b.Id, buffType = b.Kind, chinaBuffName = b.ChineseName, buffName = b.Name, buffIcon = b.Icon, buffEffect = b.Effect,
        }));
        // Ids come from the position, starting at 1, so inserting a name in the middle renumbers
        // those after it.
        t.name.AddRange(Names.Road.Select((n, i) => new EnemyName { id = i + 1, name = n }));
        return t;
    }

    static ShowConfig Reveals()
    {
        var t = new ShowConfig();
        // The same Player filter decides which weapons get a buyWeapon row, so both tables cover
        // the same weapons.
        foreach (var w in Arsenal.Weapons.Where(w => w.Player))
            t.weaponShow.Add(new WeaponShow { id = w.Id, reveal = w.Revealed, weaponType = w.Type });
        foreach (var c in Roster.PlayerCars)
            t.carShow.Add(new carShow { id = c.Id, reveal = c.Revealed });
        return t;
    }

    static WeaponConfig WeaponTable(Line line)
    {
        var t = new WeaponConfig();
        foreach (var w in Arsenal.Weapons)
        {
            // A weapon goes into buffWeapon or weapon, never both. UpgradeTables splits on the
            // same test, so a weapon's level rows land in the matching upgrade list.
            if (w.IsRear)
            {
                var row = new BuffWeapon { _id = w.Id, buffType = w.Type, cd = w.Cooldown, introduce = w.Introduce };
                row.buffAttributes.AddRange(w.Buffs.Select(b => new BuffAttributes { id = b.Buff, duration = b.Duration }));
                t.buffWeapon.Add(row);
            }
            else
            {
                var row = new Weapon { _id = w.Id, introduce = w.Introduce };
                // A weapon without a special keeps an empty list; otherwise the list holds one
                // entry.
                if (w.Special is { } s)
                    row.specialAttributes.Add(new SpecialAttributes { id = s.Id, value = s.Value, duration = s.Duration, probability = s.Probability });
                t.weapon.Add(row);
            }
            // The shop row does not depend on the rear split. As with cars, only coin prices vary
            // with the line.
            if (w.Player)
                t.buyWeapon.Add(new BuyWeapon
                {
                    _id = w.Id, purchase = (int)w.Purchase,
                    price = w.Purchase == Purchase.Coins ? line.CoinPrice(w.Price) : w.Price,
                });
        }
        return t;
    }

    static SecretStoreConfig SecretStore(Line line)
    {
        var t = new SecretStoreConfig();
        // The coin price is scaled by the line whatever the buyType, and the video price is not.
        t.SecretStoren.AddRange(Shop.Entries.Select(e => new secretStoren
        {
            id = e.Weapon, buyType = e.BuyType, moneyPrice = line.CoinPrice(e.Coins), videoPrice = e.Videos,
            label = e.Label, labelIcon = e.LabelIcon,
        }));
        return t;
    }

    static WorldBossConfig WorldBossTable()
    {
        var boss = Roster.Opponent(Ids.WorldBoss);
        int g = Bosses.WorldBossGate;
        // Life and defense are the expected values at the world boss gate times a factor. They are
        // rounded before the cast, which alone would cut the fraction off; Math.Round sends halves
        // to the even number, so 2502.5 would become 2502.
        var row = new WorldBoss
        {
            bossId = Ids.WorldBoss,
            life = (int)Math.Round(Curves.ExpectedLife(g) * Bosses.WorldBossLifeFactor),
            defense = (int)Math.Round(Curves.ExpectedDefense(g) * Bosses.WorldBossDefenseFactor), name = boss.Introduce, map = Ids.WorldBossMap,
            awardType = RewardCurrency.WorldBossCoins, award = Bosses.WorldBossCoins, rewardType = Ids.TypeRoof, rewardID = Ids.ArenaSilverReward,
        };
        row.ew.AddRange(Bosses.WorldBossLoadout().Select(Ew));
        var t = new WorldBossConfig();
        t.worldBoss.Add(row);
        return t;
    }

    static GiftConfig GiftTable()
    {
        var t = new GiftConfig();
        // Every gift gets the same goodsAnimation value, since the design entry supplies none.
        t.gift.AddRange(Gifts.All.Select(g => new Gift
        {
            id = g.Id, goodsDay = g.Day, goodsType = g.Type, goodsID = g.Item, goodsQuality = g.Quality,
            goodsEffect = new GoodsEffect { upperBase = g.UpperEffect, theBottom = g.BottomEffect },
            goodsAnimation = Gifts.None,
        }));
        return t;
    }
}
