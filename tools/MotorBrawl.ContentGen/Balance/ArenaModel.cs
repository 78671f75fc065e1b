using MotorBrawl.ContentGen.Tables;

namespace MotorBrawl.ContentGen.Balance;

/// <summary>How an arena match ended in the model: rounds each side won, seconds fought, the player's car on the field's life share at the end, and the rounds in turn (W won, L lost).</summary>
public sealed record ArenaResult(bool Won, int RoundsWon, int RoundsLost, float Seconds, float PlayerHpShare, string Rounds);

/// <summary>
/// The balance model of an arena match: two cars a side, one of each on the field; a round is a fight
/// of <see cref="RoundSeconds"/> seconds decided by hit points left (a tie loses); the side that won it
/// keeps its car and heals <see cref="WinnerHealPercent"/> % of its life; two won rounds take the match.
/// </summary>
public static class ArenaModel
{
    public const float RoundSeconds = 20f;
    public const int WinnerHealPercent = 20;
    public const int WinsToTake = 2;

    public static ArenaResult Match(IReadOnlyList<Fighter> mine, IReadOnlyList<Fighter> theirs)
    {
        int i = 0, j = 0, won = 0, lost = 0;
        var rounds = "";
        float hpMine = mine[0].MaxHp, hpTheirs = theirs[0].MaxHp, seconds = 0;
        while (won < WinsToTake && lost < WinsToTake)
        {
            var r = CombatModel.Fight(WithHp(mine[i], hpMine), WithHp(theirs[j], hpTheirs), RoundSeconds, Hazard.None, arena: true);
            seconds += r.Seconds;
            rounds += r.Won ? "W" : "L";
            if (r.Won)
            {
                won++;
                hpMine = Math.Min(mine[i].MaxHp, r.PlayerHpLeft + mine[i].MaxHp * WinnerHealPercent / 100f);
                if (++j < theirs.Count) hpTheirs = theirs[j].MaxHp;
            }
            else
            {
                lost++;
                hpTheirs = Math.Min(theirs[j].MaxHp, r.EnemyHpLeft + theirs[j].MaxHp * WinnerHealPercent / 100f);
                if (++i < mine.Count) hpMine = mine[i].MaxHp;
            }
            if (i >= mine.Count || j >= theirs.Count) break;
        }
        float share = i < mine.Count ? hpMine / mine[i].MaxHp : 0;
        return new(won >= WinsToTake || j >= theirs.Count, won, lost, seconds, share, rounds);
    }

    /// <summary>An arena opponent's two cars: the tier row's life and defence levels, each mount's weapon at its level.</summary>
    public static IReadOnlyList<Fighter> Opponent(GameTables t, CheckPoinArena row) =>
        new[] { row.oneCar, row.twoCar }.OfType<EnemyArena>().Select(car => Fighters.Player(t, car.carId, row.hpLevel, row.defLevel,
            new[] { (car.front, car.frontLevel), (car.roof, car.roofLevel), (car.rear, car.rearLevel) }
                .Where(w => w.Item1 != 0).Select(w => (t.WeaponShow(w.Item1)?.weaponType ?? 0, w.Item1, w.Item2)))).ToList();

    /// <summary>A fighter as it stands in a later round: the same car and weapons with the life it has left; its heals still count from its maximum.</summary>
    public static Fighter WithHp(Fighter f, float hp)
    {
        var copy = new Fighter { MaxHp = f.MaxHp, StartHp = Math.Min(hp, f.MaxHp), Defense = f.Defense, DamageReduction = f.DamageReduction, MeleeThorns = f.MeleeThorns, RemoteThorns = f.RemoteThorns };
        copy.Weapons.AddRange(f.Weapons);
        return copy;
    }
}
