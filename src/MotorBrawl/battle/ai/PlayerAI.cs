using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>The car AI that drives the player's car in the arena.</summary>
public sealed class PlayerAI : Component
{
    public PlayerAIType type = PlayerAIType.fool;

    /// <summary>Drive the third wheel too (the three-wheeler).</summary>
    public bool isThreeWheel;
}
