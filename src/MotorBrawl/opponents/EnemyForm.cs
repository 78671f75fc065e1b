namespace MotorBrawl.Opponents;

/// <summary>Whether an opponent that drives is steering at the player: only <see cref="move"/> turns its wheels.</summary>
public enum EnemyForm
{
    idle = 0,
    move = 1,
}
