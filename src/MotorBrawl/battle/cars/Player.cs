namespace MotorBrawl.Battle;

/// <summary>The driving of every player car on two wheels ("TyreL", "TyreR").</summary>
public sealed class Player : PlayerCar
{
}
