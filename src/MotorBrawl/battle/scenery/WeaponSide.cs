namespace MotorBrawl.Battle;

/// <summary>Which side of the field a hazard stands on.</summary>
public enum WeaponSide
{
    left = 0,
    right = 1,
}
