namespace MotorBrawl.Arena;

/// <summary>Who won the last arena round.</summary>
public enum WinnerStatus
{
    Undefine = 0,
    Player = 1,
    Enemy = 2,
}
