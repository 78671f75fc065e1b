namespace MotorBrawl.Battle;

/// <summary>How the car AI drives; the player's car always asks for <see cref="fool"/>.</summary>
public enum PlayerAIType
{
    attack = 0,
    normal = 1,
    fool = 2,
}
