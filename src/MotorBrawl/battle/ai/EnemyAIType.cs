namespace MotorBrawl.Battle;

/// <summary>How the enemy car AI drives.</summary>
public enum EnemyAIType
{
    attack = 0,
    defence = 1,
    normal = 2,
}
