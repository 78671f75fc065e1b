namespace MotorBrawl.ContentGen.Design;

/// <summary>A weapon an opponent carries: its mount ("one" to "four"), id and level (or, on "four", its attack).</summary>
public sealed record EnemyWeapon(string Point, int Weapon, int Level);

/// <summary>One gate of the road, in the game's terms.</summary>
public sealed record GateSpec(
    int Id, int Kind, int CarId, int Life, int Defense, int Attack, int Weight, string Name,
    IReadOnlyList<EnemyWeapon> Weapons, int Time, int Map, int AwardId, int Award, int Debris, int Buy, int BuyMoney);

/// <summary>
/// The road of stages: 15 gates a stage, coin cars on gates 4 and 10, material cars on 7 and 13, the
/// stage's boss on 15 and enemy cars elsewhere. Opponents are built on the player's own upgrade tables
/// at the levels <see cref="Curves.ExpectedPropertyLevel"/> and <see cref="Curves.ExpectedWeaponLevel"/>
/// give for their gate, a little weaker than a player at those levels; bosses are stronger.
/// </summary>
public static class StageRoad
{
    public const int EnemyKind = GateKind.EnemyCar, BossKind = GateKind.Boss, CoinKind = GateKind.CoinCar, MaterialKind = GateKind.MaterialCar;
    public const int EnemyTime = 45, RewardCarTime = 30, BossTime = 75;

    /// <summary>Opponents' share of a player's life and defence at the same levels.</summary>
    public const double EnemyLifeShare = 0.98, EnemyDefenseShare = 0.8;
    public const double RewardCarLifeShare = 0.8, RewardCarDefenseShare = 0.5;
    public const double BossDefenseFactor = 1.0;

    /// <summary>Each stage's boss's life over the expected life of its gate: each boss's set strikes and holds on otherwise.</summary>
    public static readonly double[] BossLifeFactors = { 2.0, 2.7, 1.7, 2.7, 2.7, 2.7, 2.7, 2.7, 2.5, 2.6, 2.6, 2.7 };
    public const int BossWeaponBonus = 0;

    /// <summary>Gates that carry the stage's fragment or unlock (once a stage: the first of them won) and its two offers.</summary>
    public const int DebrisGate = 8, FrontOfferGate = 5, BackOfferGate = 11;

    public static int KindAt(int position) => position switch
    {
        15 => BossKind,
        4 or 10 => CoinKind,
        7 or 13 => MaterialKind,
        _ => EnemyKind,
    };

    /// <summary>The boss of a stage: the six in turn.</summary>
    public static int BossOf(int stage) => Ids.Bosses[(stage - 1) % Ids.Bosses.Length];

    public static IEnumerable<GateSpec> Gates(Line line)
    {
        for (int stage = 1; stage <= Curves.Stages; stage++)
            for (int p = 1; p <= Curves.GatesPerStage; p++)
                yield return Gate(line, stage, p);
    }

    static GateSpec Gate(Line line, int stage, int p)
    {
        int g = (stage - 1) * Curves.GatesPerStage + p;
        int kind = KindAt(p);
        int weaponLevel = Curves.ExpectedWeaponLevel(g);
        var car = EnemyCar(stage, p);
        double life = Curves.ExpectedLife(g);
        double defense = Curves.ExpectedDefense(g);
        int debris = p == DebrisGate || p == Curves.GatesPerStage ? Rewards.DebrisOf(stage) : 0;
        var (buy, buyMoney) = p switch
        {
            FrontOfferGate => Rewards.FrontOffer(stage),
            BackOfferGate => Rewards.BackOffer(stage),
            _ => (0, 0),
        };
        buyMoney = line.CoinPrice(buyMoney);
        int coins = Curves.GateCoins(g);
        int map = MapOf(stage, p);
        switch (kind)
        {
            case BossKind:
                int boss = BossOf(stage);
                int bossLevel = Math.Min(Curves.WeaponMaxLevel, weaponLevel + BossWeaponBonus);
                return new(g, kind, boss, Share(life, BossLifeFactors[stage - 1]), Share(defense, BossDefenseFactor),
                    Curves.Attack(Bosses.BossSawBase, bossLevel), Roster.Opponent(boss).Weight,
                    Roster.Opponent(boss).Introduce, Bosses.Loadout(boss, bossLevel), BossTime, map,
                    0, line.Reward(coins * Curves.BossFactor), debris, buy, buyMoney);
            case CoinKind:
                return new(g, kind, Ids.CoinCar, Share(life, RewardCarLifeShare), Share(defense, RewardCarDefenseShare), 0,
                    Roster.Opponent(Ids.CoinCar).Weight, "运钞车", Array.Empty<EnemyWeapon>(), RewardCarTime, map,
                    0, line.Reward(coins * Curves.CoinCarFactor), debris, buy, buyMoney);
            case MaterialKind:
                return new(g, kind, Ids.MaterialCar, Share(life, RewardCarLifeShare), Share(defense, RewardCarDefenseShare), 0,
                    Roster.Opponent(Ids.MaterialCar).Weight, "矿石车", Array.Empty<EnemyWeapon>(), RewardCarTime, map,
                    1, line.Reward(Curves.GateMaterial(g)), debris, buy, buyMoney);
            default:
                return new(g, kind, car.Id, Share(life, EnemyLifeShare), Share(defense, EnemyDefenseShare), 0, car.Weight, "null",
                    EnemyLoadout(car, stage, p, weaponLevel), EnemyTime, map, 0, line.Reward(coins), debris, buy, buyMoney);
        }
    }

    static int Share(double value, double share) => (int)Math.Round(value * share);

    /// <summary>Enemy cars come from the roster, a few more models each stage (the arena's gold car excepted).</summary>
    static CarSpec EnemyCar(int stage, int p)
    {
        int pool = Math.Min(Roster.PlayerCars.Length - 1, stage + 3);
        return Roster.PlayerCars[(p + stage) % pool];
    }

    // Weapon pools of the enemy cars by stage: the road shows the arsenal as it goes.
    static readonly int[][] FrontPools =
    {
        new[] { 50001 }, new[] { 50001, 50002 }, new[] { 50002, 50004, 10004 }, new[] { 50004, 50005, 50003 },
        new[] { 50005, 50007, 50009, 50003, 10004 }, new[] { 50005, 50007, 50009, 50003, 10004 },
        new[] { 50005, 50007, 50009, 50003, 10004 }, new[] { 50006, 50008, 50010, 50007 },
    };
    static readonly int[][] RoofPools =
    {
        new[] { 60001 }, new[] { 60001, 60002 }, new[] { 60001, 60005, 10009 }, new[] { 60005, 60003, 11001, 60004 },
        new[] { 60005, 60003, 11001, 60004 }, new[] { 60005, 60003, 11001, 60004 }, new[] { 60006, 60007, 60008, 60003 },
    };
    static readonly int[][] RearPools =
    {
        Array.Empty<int>(), Array.Empty<int>(), new[] { 70001 }, new[] { 70001, 70003, 70002 }, new[] { 70001, 70003, 70002 },
        new[] { 70004, 70002, 70003, 10008 }, new[] { 70004, 70002, 70003, 10008 }, new[] { 70004, 70002, 70003, 10008 },
        new[] { 70005, 70006, 70004 },
    };

    static int[] Pool(int[][] pools, int stage) => pools[Math.Min(stage, pools.Length) - 1];

    static EnemyWeapon[] EnemyLoadout(CarSpec car, int stage, int p, int level)
    {
        var list = new List<EnemyWeapon>();
        var front = Pool(FrontPools, stage);
        var roof = Pool(RoofPools, stage);
        var rear = Pool(RearPools, stage);
        if (car.Front) list.Add(new(Ids.Front, front[p % front.Length], level));
        // The first gates of the road send cars with a front weapon only.
        if (car.Roof && (stage > 1 || p > 5)) list.Add(new(Ids.Roof, roof[p % roof.Length], level));
        if (car.Rear && rear.Length > 0) list.Add(new(Ids.Rear, rear[p % rear.Length], level));
        return list.ToArray();
    }

    /// <summary>Stage 1 fights on plain ground; weightless gates come from stage 2, poison from stage 3, the monster from stage 5.</summary>
    static int MapOf(int stage, int p)
    {
        int[] plain = { Ids.ActivityMap, 2, 4 };
        // The monster's heavy shells stay off the boss gates, where they would decide the fight.
        if (stage >= 5 && p == DebrisGate) return Ids.MonsterMapBase + stage;
        if (stage >= 3 && (p == 6 || p == 12)) return Ids.PoisonMapBase + stage;
        if (stage >= 2 && (p == 3 || p == 9)) return 3;
        return plain[(p + stage) % plain.Length];
    }
}
