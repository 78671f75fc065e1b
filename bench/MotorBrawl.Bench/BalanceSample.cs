using MotorBrawl.ContentGen.Balance;
using MotorBrawl.ContentGen.Design;
using MotorBrawl.ContentGen.Tables;

namespace MotorBrawl.Bench;

/// <summary>One sampled fight: where it is, the model's prediction for the par player, and the real battles' figures.</summary>
public sealed class BalanceSample(string category, string where, ParLoadout par, float predictedWinShare, string prediction, int tier = -1)
{
    /// <summary>The arena tier, or -1 for a gate of the road.</summary>
    public int Tier { get; } = tier;
    public string Category { get; } = category;
    public string Where { get; } = where;
    public ParLoadout Par { get; } = par;
    /// <summary>1 or 0 for a gate; for an arena tier the share of its opponents the model beats.</summary>
    public float PredictedWinShare { get; } = predictedWinShare;
    public string Prediction { get; } = prediction;
    public readonly List<RealOutcome> Real = new();

    /// <summary>An arena tier's opponents by id: whether the model's par player beats each.</summary>
    public IReadOnlyDictionary<int, bool> OpponentWins { get; init; } = new Dictionary<int, bool>();

    /// <summary>An arena tier's opponents by id: the rounds of the model's match, W won and L lost.</summary>
    public IReadOnlyDictionary<int, string> ModelRounds { get; init; } = new Dictionary<int, string>();

    /// <summary>An arena tier's opponents by id: the model's first round, the par player's first car against the opponent's.</summary>
    public IReadOnlyDictionary<int, FirstRound> ModelFirstRounds { get; init; } = new Dictionary<int, FirstRound>();

    /// <summary>Real over model: the share of life a second the player's first car takes off in the first round, and loses.</summary>
    public (float Dealt, float Taken)? FirstRoundRatios
    {
        get
        {
            var pairs = Decided.Where(r => r.Round is { Seconds: > 0 } && ModelFirstRounds.ContainsKey(r.Opponent)).Select(r => (Real: r.Round!, Model: ModelFirstRounds[r.Opponent])).ToList();
            if (pairs.Count == 0) return null;
            static float Rate(float lost, float seconds) => lost / Math.Max(seconds, 1e-3f);
            float dealt = pairs.Sum(p => Rate(p.Real.EnemyLost, p.Real.Seconds)) / Math.Max(1e-6f, pairs.Sum(p => Rate(p.Model.EnemyLost, p.Model.Seconds)));
            float taken = pairs.Sum(p => Rate(p.Real.PlayerLost, p.Real.Seconds)) / Math.Max(1e-6f, pairs.Sum(p => Rate(p.Model.PlayerLost, p.Model.Seconds)));
            return (dealt, taken);
        }
    }

    public IEnumerable<RealOutcome> Decided => Real.Where(r => r.Won != null);
    public float RealWinShare => Decided.Any() ? Decided.Count(r => r.Won == true) / (float)Decided.Count() : 0;

    /// <summary>The model's win share against what the real battles met: for an arena tier, the model's result against each opponent drawn.</summary>
    public float ModelShare
    {
        get
        {
            var drawn = Decided.Where(r => OpponentWins.ContainsKey(r.Opponent)).ToList();
            return drawn.Count == 0 ? PredictedWinShare : drawn.Count(r => OpponentWins[r.Opponent]) / (float)drawn.Count;
        }
    }

    public bool Agrees => ModelShare > 0.5f == RealWinShare > 0.5f || ModelShare == 0.5f;

    public override string ToString()
    {
        var d = Decided.ToList();
        string real = d.Count == 0 ? "no battle decided"
            : $"real won {d.Count(r => r.Won == true)}/{d.Count} ({RealWinShare * 100:0} %), {d.Average(r => r.Seconds):0.0} s, hp left {d.Average(r => r.PlayerHpShare) * 100:0} % vs {d.Average(r => r.EnemyHpShare) * 100:0} %";
        string line = $"{Where,-22} {Category,-9} car {Par.Cars[0].CarId} L{Par.PropertyLevel}/W{Par.WeaponLevel}  model {Prediction,-34} {real}{(Agrees ? "" : "  <- disagrees")}";
        if (OpponentWins.Count > 0) line += $"\n      model against the opponents drawn: {ModelShare * 100:0} %";
        if (FirstRoundRatios is { } ratios) line += $"\n      first round, real over model: dealt {ratios.Dealt:0.00}, taken {ratios.Taken:0.00}";
        foreach (var (id, won) in OpponentWins)
        {
            var met = d.Where(r => r.Opponent == id).ToList();
            line += $"\n      opponent {id}: model {(won ? "won" : "lost")} {ModelRounds.GetValueOrDefault(id)}, real won {met.Count(r => r.Won == true)}/{met.Count} {string.Join(" ", met.Select(r => r.Rounds))}";
        }
        return line;
    }

    const int Stride = 4;

    public const string Enemy = "enemy", Reward = "coin/mat", Boss = "boss", Arena = "arena";

    /// <summary>Every fourth gate (so every place of a stage comes round), every boss, every coin and material gate of a few stages, and a few arena tiers.</summary>
    public static List<BalanceSample> Plan(GameTables t, IEnumerable<int> detailedStages, IEnumerable<int> tiers)
    {
        var gates = new SortedSet<int>(Enumerable.Range(1, Curves.Gates / Stride).Select(i => i * Stride));
        foreach (int s in detailedStages)
            for (int p = 1; p <= Curves.GatesPerStage; p++)
                if (StageRoad.KindAt(p) != StageRoad.EnemyKind) gates.Add((s - 1) * Curves.GatesPerStage + p);
        for (int s = 1; s <= Curves.Stages; s++) gates.Add(s * Curves.GatesPerStage);
        var list = gates.Select(g => AtGate(t, g)).ToList();
        list.AddRange(tiers.Select(tier => AtTier(t, tier)));
        return list;
    }

    /// <summary>The model's par player over every gate of the road, by category.</summary>
    public static string WholeRoad(GameTables t)
    {
        var all = Enumerable.Range(1, Curves.Gates).Select(g => AtGate(t, g)).GroupBy(s => s.Category);
        return "model, par player on every gate: " + string.Join(", ", all.Select(c => $"{c.Key} {c.Count(s => s.PredictedWinShare > 0.5f)}/{c.Count()}"));
    }

    static BalanceSample AtGate(GameTables t, int gate)
    {
        var row = t.Gate(gate) ?? throw new InvalidOperationException($"no gate {gate}");
        var par = ParPlayer.AtGate(t, gate);
        var me = ParPlayer.Fighter(t, par);
        var r = GateFight.Predict(t, me, row);
        string category = row.pointType switch { 0 => Enemy, 1 => Boss, _ => Reward };
        string margin = r.Won ? $"won, {r.PlayerHpLeft / me.MaxHp * 100:0} % left" : $"lost, rival {r.EnemyHpLeft / row.life * 100:0} % left";
        return new(category, $"gate {gate} ({row.carID})", par, r.Won ? 1 : 0, $"{margin} at {r.Seconds:0.0} s");
    }

    static BalanceSample AtTier(GameTables t, int tier)
    {
        int gate = ArenaTiers.GateOf(tier);
        var par = ParPlayer.AtGate(t, gate, cars: 2);
        var mine = par.Cars.Select((_, i) => ParPlayer.Fighter(t, par, i)).ToList();
        var matches = t.Arena[tier].arena.Select(o => ArenaModel.Match(mine, ArenaModel.Opponent(t, o))).ToList();
        float share = matches.Count(m => m.Won) / (float)matches.Count;
        return new(Arena, $"arena tier {tier} (gate {gate})", par, share,
            $"wins {matches.Count(m => m.Won)}/{matches.Count} opponents, {matches.Average(m => m.Seconds):0.0} s", tier)
        {
            OpponentWins = t.Arena[tier].arena.Zip(matches).ToDictionary(p => p.First.id, p => p.Second.Won),
            ModelRounds = t.Arena[tier].arena.Zip(matches).ToDictionary(p => p.First.id, p => p.Second.Rounds),
            ModelFirstRounds = t.Arena[tier].arena.ToDictionary(o => o.id, o =>
            {
                var theirs = ArenaModel.Opponent(t, o)[0];
                var r = CombatModel.Fight(mine[0], theirs, ArenaModel.RoundSeconds, Hazard.None, arena: true);
                return new FirstRound(r.Seconds, 1 - r.PlayerHpLeft / mine[0].MaxHp, 1 - r.EnemyHpLeft / theirs.MaxHp);
            }),
        };
    }
}
