using MotorBrawl.ContentGen.Balance;

namespace MotorBrawl.Bench;

/// <summary>One real arena round: the cars on the field (0 first, 1 second), each side's life as it came in and went out, and the modifiers at its end.</summary>
public sealed record ArenaRound(int PlayerCar, int EnemyCar, float PlayerStart, float PlayerMax, float EnemyStart, float EnemyMax,
    float PlayerEnd, float EnemyEnd, float Seconds, string Modifiers)
{
    public static string ModifiersOf(CombatSide player, CombatSide enemy) => $"player {Of(player)} | opponent {Of(enemy)}";

    static string Of(CombatSide s) => $"atk{s.attackUp:0} def{s.defenseUp:0} dr{s.dr:0} thorns{s.meleeThrons:0}/{s.remoteThrons:0} defence{s.defense:0}";
}

/// <summary>
/// Every round of the last real arena match beside the model's round between the same cars with the
/// same life coming in, and what each weapon alone takes off a second in the model: where a match
/// parts from the model, this names the round and the side.
/// </summary>
public static class ArenaRoundLog
{
    public static void Write(TextWriter output, HeadlessRoad road, BalanceSample sample, int seed)
    {
        var t = road.Tables;
        var real = sample.Real[^1];
        var row = t.Arena[sample.Tier].arena.FirstOrDefault(a => a.id == real.Opponent);
        if (row == null) return;
        var mine = sample.Par.Cars.Select((_, i) => ParPlayer.Fighter(t, sample.Par, i)).ToList();
        var theirs = ArenaModel.Opponent(t, row);
        output.WriteLine($"  tier {sample.Tier} seed {seed} opponent {real.Opponent}: real {real.Rounds}, model {ArenaModel.Match(mine, theirs).Rounds}");
        Weapons(output, "opponent", theirs, mine, mine: false);
        Weapons(output, "player", mine, theirs, mine: true);
        foreach (var r in road.ArenaRounds)
        {
            var m = CombatModel.Fight(ArenaModel.WithHp(mine[Math.Min(r.PlayerCar, mine.Count - 1)], r.PlayerStart),
                ArenaModel.WithHp(theirs[Math.Min(r.EnemyCar, theirs.Count - 1)], r.EnemyStart), ArenaModel.RoundSeconds, Hazard.None, arena: true);
            float s = Math.Max(r.Seconds, 1e-3f);
            output.WriteLine($"    car {r.PlayerCar} {r.PlayerStart:0}/{r.PlayerMax:0}->{r.PlayerEnd:0} against {r.EnemyCar} {r.EnemyStart:0}/{r.EnemyMax:0}->{r.EnemyEnd:0} in {r.Seconds:0.0} s,"
                + $" a second dealt {(r.EnemyStart - r.EnemyEnd) / s:0} taken {(r.PlayerStart - r.PlayerEnd) / s:0}"
                + $" | model {(m.Won ? "won" : "lost")} {m.PlayerHpLeft:0} to {m.EnemyHpLeft:0} in {m.Seconds:0.0} s, dealt {(r.EnemyStart - m.EnemyHpLeft) / m.Seconds:0} taken {(r.PlayerStart - m.PlayerHpLeft) / m.Seconds:0} | {r.Modifiers}");
        }
    }

    // Each weapon alone against each of the other side's cars without weapons, in an arena round.
    static void Weapons(TextWriter output, string side, IReadOnlyList<Fighter> cars, IReadOnlyList<Fighter> rivals, bool mine)
    {
        for (int c = 0; c < cars.Count; c++)
            foreach (var w in cars[c].Weapons.Where(w => w.Profile.Harms))
            {
                var alone = new Fighter { MaxHp = float.MaxValue };
                alone.Weapons.Add(w);
                var perSecond = rivals.Select(rival =>
                {
                    var bare = new Fighter { MaxHp = rival.MaxHp, Defense = rival.Defense, DamageReduction = rival.DamageReduction };
                    var f = mine ? CombatModel.Fight(alone, bare, ArenaModel.RoundSeconds, Hazard.None, arena: true)
                        : CombatModel.Fight(bare, alone, ArenaModel.RoundSeconds, Hazard.None, arena: true);
                    return ((rival.MaxHp - (mine ? f.EnemyHpLeft : f.PlayerHpLeft)) / f.Seconds).ToString("0");
                });
                output.WriteLine($"    {side} car {c} {w.Profile.Form} attack {w.Attack} at {w.Profile.RateIn(true):0.00}/s: {string.Join(" / ", perSecond)} a second");
            }
    }
}
