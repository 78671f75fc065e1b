using MotorBrawl.ContentGen.Balance;
using MotorBrawl.ContentGen.Tables;
using System.Diagnostics;

namespace MotorBrawl.Bench;

/// <summary>
/// The balance model against real battles: for a sample of gates and arena tiers it sets the player up
/// exactly as the model's par player there, fights real headless battles with several seeds, and prints
/// per sample the model's outcome beside the real win share, fight length and life left, then the
/// agreement by category. Met when every category's real win share is within
/// <see cref="SharePoints"/> points of the model's and the model names the real majority's winner on at
/// least <see cref="AgreementShare"/> of the samples. BALANCE_SEEDS sets the battles a sample
/// (default <see cref="DefaultSeeds"/>), BALANCE_DRIVER=still leaves the stage car undriven,
/// BALANCE_ROUNDS=1 prints every real arena round beside the model's (<see cref="ArenaRoundLog"/>). What the game
/// logs as errors is printed, not judged: the soak judges that.
/// Then the scripted player plays the whole road in real battles (<see cref="ScriptedRoad"/>): met when it
/// beats every boss within <see cref="MostBossTries"/> fights (the first within <see cref="MostFirstBossTries"/>),
/// no ordinary gate takes it more than <see cref="MostGateTries"/>, stage 3 opens within
/// <see cref="Stage3Battles"/> battles and the road ends within <see cref="MostBattles"/>; the upgrades show in
/// the bosses it lost (<see cref="UpgradeCheck"/>); and every weapon is worth its rarity (<see cref="RarityProbe"/>).
/// BALANCE_PARTS chooses the parts to run (samples, probes, rarity, road; all by default) and
/// BALANCE_REFIGHTS the fights of each upgrade check (default <see cref="DefaultRefights"/>).
/// </summary>
public sealed class BalanceBenchmark : IBenchmark
{
    public const int DefaultSeeds = 8;
    public const float SharePoints = 15f;
    public const float AgreementShare = 0.8f;
    public const int MostBossTries = 3, MostFirstBossTries = 2, MostGateTries = 2, MostBattles = 400, DefaultRefights = 3;
    public static readonly (int Least, int Most) Stage3Battles = (30, 60);
    const int FirstSeed = 1000;
    static readonly int[] DetailedStages = [1, 4, 8, 12];
    static readonly int[] Tiers = [0, 4, 9, 14];
    static readonly int[] ProbeGates = [55, 56, 145, 144];
    // Enemy cars with all three mounts.
    static readonly int[] RivalProbeGates = [56, 144];

    public string Name => "balance";

    public bool Run(TextWriter output)
    {
        int seeds = int.TryParse(Environment.GetEnvironmentVariable("BALANCE_SEEDS"), out int n) && n > 0 ? n : DefaultSeeds;
        var driver = Environment.GetEnvironmentVariable("BALANCE_DRIVER") == "still" ? Driver.Still : Driver.Charge;
        bool rounds = Environment.GetEnvironmentVariable("BALANCE_ROUNDS") == "1";
        var parts = (Environment.GetEnvironmentVariable("BALANCE_PARTS") ?? "samples,probes,rarity,road").Split(',', StringSplitOptions.TrimEntries);
        int refights = int.TryParse(Environment.GetEnvironmentVariable("BALANCE_REFIGHTS"), out int f) && f > 0 ? f : DefaultRefights;
        var wall = Stopwatch.StartNew();
        List<BalanceSample>? samples = null;
        List<WeaponProbe>? probes = null;
        List<RarityProbe>? rarity = null;
        GameTables? tables = null;
        string? wholeRoad = null;
        int errors = 0;
        for (int seed = 0; seed < seeds; seed++)
        {
            using var road = new HeadlessRoad(FirstSeed + seed);
            samples ??= parts.Contains("samples") ? BalanceSample.Plan(road.Tables, DetailedStages, Tiers) : [];
            wholeRoad ??= BalanceSample.WholeRoad(road.Tables);
            probes ??= parts.Contains("probes") ? [.. WeaponProbe.Plan(road.Tables, ProbeGates), .. WeaponProbe.RivalPlan(road.Tables, RivalProbeGates)] : [];
            rarity ??= parts.Contains("rarity") ? RarityProbe.Plan(road.Tables) : [];
            tables ??= road.Tables;
            foreach (var p in probes) p.Real.Add(road.Stage(p.Par, driver, p.RivalAlone));
            foreach (var r in rarity) r.Fight(road);
            foreach (var s in samples)
            {
                s.Real.Add(s.Tier >= 0 ? road.Arena(s.Par, s.Tier) : road.Stage(s.Par, driver));
                if (s.Tier >= 0 && rounds) ArenaRoundLog.Write(output, road, s, FirstSeed + seed);
            }
            errors += road.Log.ErrorCount;
            foreach (var e in road.Log.Errors.Take(3)) output.WriteLine($"  logged (seed {FirstSeed + seed}): {e.Split('\n')[0]}");
        }
        samples ??= new();
        if (wholeRoad != null) output.WriteLine(wholeRoad);
        output.WriteLine($"{samples.Count} samples x {seeds} seeds, stage driver {driver}, {wall.Elapsed.TotalSeconds:0} s, logged errors {errors}");
        foreach (var s in samples) output.WriteLine("  " + s);
        output.WriteLine("one weapon alone against a reward car:");
        foreach (var p in probes ?? new()) output.WriteLine("  " + p);
        foreach (var w in (probes ?? new()).GroupBy(p => (p.Weapon, p.RivalAlone == null)))
            output.WriteLine($"  {(w.Key.Item2 ? "weapon" : "rival's")} {w.Key.Weapon}: real/model {string.Join(" ", w.Select(p => p.Ratio.ToString("0.00")))}");
        bool met = true;
        output.WriteLine("category   samples  model wins  real wins  gap    winner agrees");
        foreach (var group in samples.GroupBy(s => s.Category))
        {
            var list = group.ToList();
            float model = list.Average(s => s.ModelShare) * 100, real = list.Average(s => s.RealWinShare) * 100;
            float agree = list.Count(s => s.Agrees) / (float)list.Count;
            bool within = Math.Abs(real - model) <= SharePoints;
            met &= within;
            output.WriteLine($"  {group.Key,-9} {list.Count,7}  {model,8:0} %  {real,7:0} %  {real - model,+4:+0;-0;0}  {agree * 100,7:0} %{(within ? "" : "  <- beyond tolerance")}");
        }
        if (samples.Count > 0)
        {
            float all = samples.Count(s => s.Agrees) / (float)samples.Count;
            int undecided = samples.Sum(s => s.Real.Count(r => r.Won == null));
            met &= all >= AgreementShare && undecided == 0;
            output.WriteLine($"winner agrees on {all * 100:0} % of samples (at least {AgreementShare * 100:0} %), not decided {undecided}");
            output.WriteLine(met ? "target met (every category within 15 points, winners agree)" : "TARGET MISSED (every category within 15 points, winners agree on 80 %)");
        }
        if (rarity is { Count: > 0 })
        {
            output.WriteLine($"every weapon alone at gate {ContentGen.Design.Arsenal.RarityGate}, real damage a second against its rarity's figure:");
            foreach (var r in rarity) output.WriteLine("  " + r);
            bool worth = rarity.All(r => r.Met);
            foreach (var buff in tables!.Weapon.buyWeapon.Select(b => b._id).Where(id => tables.WeaponShow(id) != null && WeaponProfiles.For(id) is { Harms: false }))
            {
                float w = BuffWorth.At(tables, buff);
                bool ok = Math.Abs(w / ContentGen.Design.Arsenal.RearFigure - 1) <= RarityProbe.Tolerance;
                worth &= ok;
                output.WriteLine($"  {buff} buff worth {w,6:0.0}/s in the model ({w / ContentGen.Design.Arsenal.RearFigure:0.00} of the rear figure){(ok ? "" : "  <- beyond 15 %")}");
            }
            met &= worth;
            output.WriteLine(worth ? $"target met (every judged weapon within 15 % of its rarity's figure; {rarity.Count(r => !r.Judged)} not judged, {rarity.Count(r => r.JudgedTogether)} by both sides together)" : $"TARGET MISSED ({rarity.Count(r => !r.Met)} weapons beyond 15 % of their rarity's figure)");
        }
        if (parts.Contains("road")) met &= RunRoad(output, refights);
        return met;
    }

    /// <summary>The scripted player on the whole road in real battles, then the upgrade checks of the bosses it lost.</summary>
    static bool RunRoad(TextWriter output, int refights)
    {
        var wall = Stopwatch.StartNew();
        using var road = new HeadlessRoad(FirstSeed);
        var scripted = new ScriptedRoad(road);
        var real = scripted.Run();
        output.WriteLine($"the scripted player on the whole road, real battles ({wall.Elapsed.TotalSeconds:0} s):");
        output.WriteLine($"  model: {ProgressionSim.Run(road.Tables)}");
        output.WriteLine($"  real:  {real}");
        foreach (var line in real.Log) output.WriteLine("    " + line);
        output.WriteLine($"  battles the game sent elsewhere than the road's rules: {scripted.Misrouted}, undecided: {scripted.Undecided}");
        var bossTries = real.BossTries;
        bool bosses = bossTries.Count == ContentGen.Design.Curves.Stages && bossTries.Select((n, i) => n <= (i == 0 ? MostFirstBossTries : MostBossTries)).All(x => x);
        bool gates = real.MostGateTries.Tries <= MostGateTries;
        bool pace = real.BattlesToStage3 >= Stage3Battles.Least && real.BattlesToStage3 <= Stage3Battles.Most && real.BattlesToClear is > 0 and <= MostBattles;
        bool routed = scripted.Misrouted == 0 && scripted.Undecided == 0;
        output.WriteLine($"  tries per boss {string.Join(" ", bossTries)} (at most {MostFirstBossTries}, then {MostBossTries}){(bosses ? "" : "  <- missed")}");
        output.WriteLine($"  most tries at an ordinary gate {real.MostGateTries.Tries} (gate {real.MostGateTries.Gate}, at most {MostGateTries}){(gates ? "" : "  <- missed")}");
        output.WriteLine($"  stage 3 after {real.BattlesToStage3} battles ({Stage3Battles.Least} to {Stage3Battles.Most}), the road's end after {real.BattlesToClear} (at most {MostBattles}){(pace ? "" : "  <- missed")}");
        bool shows = true;
        output.WriteLine($"upgrades in the boss fights it lost, each fought {refights} times:");
        foreach (var lost in scripted.LostBosses.Values)
        {
            var check = new UpgradeCheck(road.Tables, lost);
            check.Run(road, refights);
            shows &= check.Met;
            output.WriteLine("  " + check.ToString().Replace("\n", "\n  "));
        }
        bool met = bosses && gates && pace && routed && shows;
        output.WriteLine(met ? "target met (no wall, the pace holds, the upgrades show)" : "TARGET MISSED (no wall, the pace holds, the upgrades show)");
        return met;
    }
}
