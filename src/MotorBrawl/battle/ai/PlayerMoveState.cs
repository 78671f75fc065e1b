namespace MotorBrawl.Battle;

/// <summary>The states of the player's car AI.</summary>
public enum PlayerMoveState
{
    Undefined = 0,
    FoolForward = 1,
    Forward = 2,
    Back = 3,
    BackStorage = 4,
    ForwardCrash = 5,
    GameOver = 6,
    PushInDefendMode = 7,
    FollowPlayerInDefendMode = 8,
    BackInNormalMode = 9,
    ForwardInNormalMode = 10,
}
