namespace MotorBrawl.Battle;

/// <summary>
/// What one hit did beyond the receiver's own bar: the damage it dealt (whole, as the pickups count
/// it) and whether the attacker's hit points changed too (thorns, life steal).
/// </summary>
public readonly record struct HitOutcome(int Dealt, bool AttackerChanged);
