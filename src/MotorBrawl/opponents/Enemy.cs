using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Opponents;

/// <summary>
/// The ordinary two-wheel enemy car, on a stage gate and in the arena: it turns round, mounts its
/// weapons and chases the player's car, left at 800 and right at 1200, once a short start delay is over.
/// </summary>
public sealed class Enemy : EnemyCarComponent, IOpponentCar
{
    public static readonly EnemyCarRules Rules = new();

    public Enemy() : base(Rules) { }

    public void Init(CheckPoin poin, Transform shadow) => Car.Init(poin, shadow);
    public void Init(CheckPoinArena poin, Transform shadow) => Car.Init(poin, shadow);
}
