using MotorBrawl.ContentGen.Tables;

namespace MotorBrawl.ContentGen.Balance;

/// <summary>What the scripted run found.</summary>
/// <param name="BossTries">Each stage's boss in turn: the fights it took to beat it (the last one unbeaten when the run stopped).</param>
/// <param name="MostGateTries">The most fights an ordinary gate took before it was won, and the first gate that took them.</param>
public sealed record SimReport(
    int BattlesToStage3, int BattlesToStage6, int BattlesToClear, int StageTenGatesWonAtStage3, bool StageTenBossWonAtStage3,
    int WorldBossBeatenFromStage, int BossLosses, int GatesLost, long CoinsEarned, long MaterialEarned, IReadOnlyList<string> Log,
    IReadOnlyList<int> BossTries, (int Tries, int Gate) MostGateTries)
{
    public override string ToString() =>
        $"battles to stage 3: {BattlesToStage3}, to stage 6: {BattlesToStage6}, to the end of the road: {BattlesToClear}; " +
        $"on reaching stage 3 it would win {StageTenGatesWonAtStage3} of stage 10's 15 gates, boss {(StageTenBossWonAtStage3 ? "won" : "lost")}; " +
        $"the world boss falls to it from stage {WorldBossBeatenFromStage} on; " +
        $"boss losses {BossLosses}, other gates lost {GatesLost}; coins earned {CoinsEarned}, material {MaterialEarned}; " +
        $"tries per boss {string.Join(" ", BossTries)}, most tries at an ordinary gate {MostGateTries.Tries} (gate {MostGateTries.Gate})";
}

/// <summary>
/// A scripted player on the road: it fights the gate it stands on, moves on by the road's rules (a lost
/// ordinary gate is passed, a lost boss sends the stage back to its first gate), and after every battle
/// spends its coins and material on the cheapest useful upgrade while it can afford it: a level of life,
/// defence or earnings, a better car for coins, a level of a mounted weapon. It watches no videos, buys no
/// offers and never uses the boss challenge. Its battles are the model's unless it is given another
/// judge of a fight (the balance bench gives it real ones).
/// </summary>
public sealed class ProgressionSim
{
    public const int BattleLimit = 5000;
    const int GatesPerStage = Design.Curves.GatesPerStage;

    readonly GameTables t;
    readonly ScriptedPlayer player;
    readonly HashSet<int> revealed;
    readonly List<string> log = new();
    readonly Func<ScriptedPlayer, CheckPoin, FightResult> fight;
    // Fights at each gate until it was first won.
    readonly Dictionary<int, int> tries = new();
    readonly HashSet<int> beaten = new();
    int gate = 1, stage = 1, battles, bossLosses, gatesLost;
    bool seeBoss, getDebris;
    long coinsEarned, materialEarned;

    /// <param name="fight">Decides a battle of the player as it stands at a gate; the model's fight when null.</param>
    public ProgressionSim(GameTables tables, Func<ScriptedPlayer, CheckPoin, FightResult>? fight = null)
    {
        t = tables;
        player = new ScriptedPlayer(tables);
        revealed = t.Show.carShow.Where(c => c.reveal).Select(c => c.id).ToHashSet();
        this.fight = fight ?? ((p, row) => GateFight.Predict(t, p.Fighter(), row));
    }

    public static SimReport Run(GameTables tables) => new ProgressionSim(tables).Run();

    /// <summary>The gate the player stands on.</summary>
    public int Gate => gate;

    public SimReport Run()
    {
        int toStage3 = -1, toStage6 = -1, stageTenWins = 0;
        bool stageTenBoss = false;
        int worldBossStage = -1, stageSeen = 1;
        bool clear = false;
        while (!clear && battles < BattleLimit)
        {
            clear = Battle();
            Spend();
            if (toStage3 < 0 && stage >= 3)
            {
                toStage3 = battles;
                (stageTenWins, stageTenBoss) = TryStage(10);
            }
            if (toStage6 < 0 && stage >= 6) toStage6 = battles;
            if (worldBossStage < 0 && stage > stageSeen && BeatsWorldBoss()) worldBossStage = stage;
            stageSeen = stage;
        }
        var bossTries = tries.Where(p => t.Gate(p.Key)!.pointType == 1).OrderBy(p => p.Key).Select(p => p.Value).ToList();
        var ordinary = tries.Where(p => t.Gate(p.Key)!.pointType != 1).OrderBy(p => p.Key).ToList();
        var most = ordinary.Count == 0 ? (0, 0) : ordinary.Select(p => (p.Value, p.Key)).MaxBy(p => p.Value);
        return new(toStage3, toStage6, clear ? battles : -1, stageTenWins, stageTenBoss, worldBossStage, bossLosses, gatesLost,
            coinsEarned, materialEarned, log, bossTries, most);
    }

    /// <summary>The world boss has no clock: the fight goes on until a car falls.</summary>
    bool BeatsWorldBoss() => t.WorldBoss.worldBoss.FirstOrDefault() is { } boss
        && CombatModel.Fight(player.Fighter(), Fighters.WorldBoss(t, boss), float.PositiveInfinity, Hazard.None).Won;

    /// <summary>How many gates of a stage the player as it stands would win, and whether it would beat the boss.</summary>
    (int Wins, bool Boss) TryStage(int s)
    {
        var me = player.Fighter();
        int wins = 0;
        bool boss = false;
        for (int g = (s - 1) * GatesPerStage + 1; g <= s * GatesPerStage; g++)
        {
            var row = t.Gate(g)!;
            bool won = Fight(me, row).Won;
            if (won) wins++;
            if (row.pointType == 1) boss = won;
        }
        return (wins, boss);
    }

    FightResult Fight(Fighter me, CheckPoin row) => GateFight.Predict(t, me, row);

    /// <summary>One battle and the move it causes; true when it cleared the last gate.</summary>
    bool Battle()
    {
        battles++;
        var row = t.Gate(gate) ?? throw new InvalidOperationException($"no gate {gate}");
        var result = fight(player, row);
        bool boss = row.pointType == 1;
        if (!beaten.Contains(gate)) tries[gate] = tries.GetValueOrDefault(gate) + 1;
        if (result.Won)
        {
            beaten.Add(gate);
            Pay(row);
            if (gate >= t.Check.checkPoin.Count) return true;
            if (boss)
            {
                log.Add($"battle {battles}: stage {stage} boss beaten in {result.Seconds:0} s; {Describe()}");
                stage++;
                seeBoss = getDebris = false;
            }
            gate++;
        }
        else if (boss)
        {
            bossLosses++;
            log.Add($"battle {battles}: stage {stage} boss lost after {result.Seconds:0} s with {result.EnemyHpLeft:0} of {row.life} left; {Describe()}");
            seeBoss = true;
            gate = GatesPerStage * stage - GatesPerStage + 1;
        }
        else
        {
            gatesLost++;
            gate++;
        }
        // Reaching gate 3 of the first stage hands out the machine gun of the first guide.
        if (gate == 3 && stage == 1 && !seeBoss) player.AddWeapon(Design.Ids.GuideRoofWeapon);
        return false;
    }

    string Describe()
    {
        var me = player.Fighter();
        var weapons = string.Join(" ", player.Loadout.Where(w => w != 0).Select(w => $"{w}@{player.Weapons[w]}"));
        return $"car {player.Car} life {me.MaxHp} defence {me.Defense} levels {player.Properties[Design.Ids.PropertyLife]}/{player.Properties[Design.Ids.PropertyDefend]}/{player.Properties[Design.Ids.PropertyEarnings]} weapons {weapons}";
    }

    void Pay(CheckPoin row)
    {
        if (row.awardid == RewardCurrency.GateCoins)
        {
            long coins = (long)row.award * player.EarningsPercent / 100;
            player.Coins += coins;
            coinsEarned += coins;
        }
        else if (row.awardid == RewardCurrency.GateMaterial)
        {
            player.Material += row.award;
            materialEarned += row.award;
        }
        if (row.debris == 0 || getDebris) return;
        var first = t.Awards(row.debris).FirstOrDefault();
        if (first == null || first.awardType == AwardKind.CarUnlock && player.Cars.Contains(first.awardID)
            || first.awardType == AwardKind.WeaponUnlock && player.Weapons.ContainsKey(first.awardID)) return;
        getDebris = true;
        var grant = t.Awards(row.debris).FirstOrDefault(a => a.awardType is 2 or 6 or 7);
        switch (grant?.awardType)
        {
            case 2:
                revealed.Add(grant.awardID);
                player.AddCarFragment(grant.awardID);
                break;
            case 6:
                revealed.Add(grant.awardID);
                player.AddCar(grant.awardID);
                break;
            case 7:
                player.AddWeapon(grant.awardID);
                break;
        }
        player.SelectBestCar();
    }

    /// <summary>Buys the cheapest useful upgrade of each currency for as long as it can pay for it.</summary>
    void Spend()
    {
        while (CheapestCoinUpgrade() is { } buy && buy.Price <= player.Coins)
        {
            player.Coins -= buy.Price;
            buy.Apply();
        }
        while (CheapestWeaponLevel() is { } level && level.Price <= player.Material)
        {
            player.Material -= level.Price;
            level.Apply();
        }
    }

    sealed record Upgrade(long Price, Action Apply);

    Upgrade? CheapestCoinUpgrade()
    {
        var options = new List<Upgrade>();
        foreach (int type in new[] { Design.Ids.PropertyLife, Design.Ids.PropertyDefend, Design.Ids.PropertyEarnings })
        {
            var next = t.Property(type, player.Properties[type] + 1);
            if (next is { upgradeType: 0 }) options.Add(new(next.expenditure, () => player.Properties[type]++));
        }
        double power = ScriptedPlayer.CarPower(t.CarAll(player.Car)!);
        foreach (var car in t.Car.buyCar.Where(c => c.purchase == 1 && revealed.Contains(c._id) && !player.Cars.Contains(c._id)))
        {
            if (ScriptedPlayer.CarPower(t.CarAll(car._id)!) <= power) continue;
            int id = car._id;
            options.Add(new(car.price, () =>
            {
                player.AddCar(id);
                player.SelectBestCar();
                log.Add($"battle {battles}: bought car {id}");
            }));
        }
        return options.MinBy(o => o.Price);
    }

    Upgrade? CheapestWeaponLevel()
    {
        var options = new List<Upgrade>();
        foreach (int id in player.Loadout.Where(w => w != 0))
        {
            int level = player.Weapons[id];
            bool rear = player.MountOf(id) >= Design.Ids.TypeRear;
            long? price = rear
                ? t.BuffWeaponUpgrade(id, level + 1) is { buffUpgradeType: 0 } b ? b.buffExpenditure : null
                : t.WeaponUpgrade(id, level + 1) is { } w ? w.upgradeType == 0 ? w.expenditure : 0 : null;
            if (price is { } p) options.Add(new(p, () => player.Weapons[id]++));
        }
        return options.MinBy(o => o.Price);
    }
}
