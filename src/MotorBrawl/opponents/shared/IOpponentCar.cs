using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Opponents;

/// <summary>A driving enemy car, which fights at stage gates and in the arena alike.</summary>
public interface IOpponentCar : IGateOpponent
{
    void Init(CheckPoinArena poin, Transform shadow);
}
