namespace MotorBrawl.Battle;

/// <summary>The states of the enemy car AI: the player's without the fool's charge.</summary>
public enum MoveState
{
    Undefined = 0,
    Forward = 1,
    Back = 2,
    BackStorage = 3,
    ForwardCrash = 4,
    GameOver = 5,
    PushInDefendMode = 6,
    FollowPlayerInDefendMode = 7,
    BackInNormalMode = 8,
    ForwardInNormalMode = 9,
}
