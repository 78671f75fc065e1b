using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Opponents;

/// <summary>
/// The three-wheel enemy car 10009: the ordinary enemy car with a driven middle wheel, chasing
/// right at 600 instead of 1200.
/// </summary>
public sealed class EnemyMoreWheel : EnemyCarComponent, IOpponentCar
{
    public static readonly EnemyCarRules Rules = new()
    {
        Wheels = EnemyWheels.ThreeWheels,
        RightSpeed = Enemy.Rules.Speed - 200f,
        LogsWeapons = true,
    };

    public EnemyMoreWheel() : base(Rules) { }

    public void Init(CheckPoin poin, Transform shadow) => Car.Init(poin, shadow);
    public void Init(CheckPoinArena poin, Transform shadow) => Car.Init(poin, shadow);
}
