using MotorBrawl.ContentGen.Tables;

namespace MotorBrawl.ContentGen.Balance;

/// <summary>How an arena match ended in the model: rounds each side won, seconds fought, the player's car on the field's life share at the end.</summary>
public sealed record ArenaResult(bool Won, int RoundsWon, int RoundsLost, float Seconds, float PlayerHpShare);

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

    /// <summary>
    /// Share of their road hits the opponent's weapons land in the arena: the arena's AI drives the
    /// player's car on motors twice the opponent's going forward, so it keeps pressing the rival.
    /// </summary>
    public const float RivalShare = 0.86f;

    public static ArenaResult Match(IReadOnlyList<Fighter> mine, IReadOnlyList<Fighter> theirs)
    {
        int i = 0, j = 0, won = 0, lost = 0;
        float hpMine = mine[0].MaxHp, hpTheirs = theirs[0].MaxHp, seconds = 0;
        while (won < WinsToTake && lost < WinsToTake)
        {
            var r = CombatModel.Fight(WithHp(mine[i], hpMine), WithHp(theirs[j], hpTheirs), RoundSeconds, Hazard.None);
            seconds += r.Seconds;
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
        return new(won >= WinsToTake || j >= theirs.Count, won, lost, seconds, share);
    }

    /// <summary>An arena opponent's two cars: the tier row's life and defence levels, each mount's weapon at its level, landing <see cref="RivalShare"/> of its hits.</summary>
    public static IReadOnlyList<Fighter> Opponent(GameTables t, CheckPoinArena row) =>
        new[] { row.oneCar, row.twoCar }.OfType<EnemyArena>().Select(car => Pressed(Fighters.Player(t, car.carId, row.hpLevel, row.defLevel,
            new[] { (car.front, car.frontLevel), (car.roof, car.roofLevel), (car.rear, car.rearLevel) }
                .Where(w => w.Item1 != 0).Select(w => (t.WeaponShow(w.Item1)?.weaponType ?? 0, w.Item1, w.Item2))))).ToList();

    static Fighter Pressed(Fighter f)
    {
        for (int i = 0; i < f.Weapons.Count; i++)
            if (f.Weapons[i].Profile.Harms)
                f.Weapons[i] = f.Weapons[i] with { Profile = f.Weapons[i].Profile with { Rate = f.Weapons[i].Profile.Rate * RivalShare } };
        return f;
    }

    /// <summary>A fighter as it stands in a later round: the same car and weapons with the life it has left.</summary>
    static Fighter WithHp(Fighter f, float hp)
    {
        var copy = new Fighter { MaxHp = hp, Defense = f.Defense, DamageReduction = f.DamageReduction, MeleeThorns = f.MeleeThorns, RemoteThorns = f.RemoteThorns };
        copy.Weapons.AddRange(f.Weapons);
        return copy;
    }
}
