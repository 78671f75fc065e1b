namespace MotorBrawl;

/// <summary>Which of an arena opponent's two cars fights this round.</summary>
public static class ArenaCarChoice
{
    /// <summary>
    /// The first car until a round is decided and while the opponent wins with its first car; the
    /// second once the player has won a round or the opponent won with its second.
    /// </summary>
    public static EnemyArena? Choose(CheckPoinArena poin, WinnerStatus winner, int enemyCurIndex) => winner switch
    {
        WinnerStatus.Player => poin.twoCar,
        WinnerStatus.Enemy when enemyCurIndex > 0 => poin.twoCar,
        _ => poin.oneCar,
    };

    /// <summary>The car of this round, by the last round's winner and the arena hub's current opponent car.</summary>
    public static EnemyArena? Current(CheckPoinArena poin) =>
        Choose(poin, UIArenaCombatView.winner, ArenaCombatManager.Initial().enemyCurIndex);
}
