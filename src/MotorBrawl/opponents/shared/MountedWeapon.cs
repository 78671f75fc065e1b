using MotorBrawl.Engine;

namespace MotorBrawl.Opponents;

/// <summary>One weapon an opponent carries: its id, its object on the mount, and the attack its factory was given.</summary>
public sealed record MountedWeapon(int WeaponId, SceneObject Weapon, float Attack, bool Fractional);
