using MotorBrawl.Arena;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>
/// Which car of each side takes the field in the coming arena round, from the last round's winner
/// and the side's count of lost cars.
/// </summary>
public static class ArenaSlot
{
    /// <summary>The player fields the first slot's car.</summary>
    public static bool PlayerFirst
    {
        get
        {
            var winner = UIArenaCombatView.winner;
            return winner == WinnerStatus.Undefine || (winner == WinnerStatus.Player && ArenaCombatManager.Initial().playerCurIndex == 0);
        }
    }

    /// <summary>The opponent fields its <c>oneCar</c>.</summary>
    public static bool EnemyFirst
    {
        get
        {
            var winner = UIArenaCombatView.winner;
            return winner == WinnerStatus.Undefine || (winner == WinnerStatus.Enemy && ArenaCombatManager.Initial().enemyCurIndex == 0);
        }
    }

    /// <summary>The player's slot (1 or 2) whose car takes the field for the first time in the match; 0 when the car on the field is the same one again.</summary>
    public static int PlayerFirstBuild => UIArenaCombatView.winner switch
    {
        WinnerStatus.Undefine => 1,
        WinnerStatus.Enemy => 2,
        _ => 0,
    };

    /// <summary>The player's slot for the coming round.</summary>
    public static ArenaCar PlayerCar => PlayerFirst ? ArenaDate.Initial().GetOneCar() : ArenaDate.Initial().GetTwoCar();

    /// <summary>The player's car id: the arena slot's in the arena, the selected car otherwise.</summary>
    public static int PlayerCarId => CombatHub.IsArena ? PlayerCar.carID : PlayerDataManager.Initial().GetSelectCar();

    /// <summary>The opponent's car of a drawn record for the coming round.</summary>
    public static EnemyArena? EnemyCar(CheckPoinArena record) => EnemyFirst ? record.oneCar : record.twoCar;
}
