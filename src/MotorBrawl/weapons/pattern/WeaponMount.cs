namespace MotorBrawl.Weapons;

/// <summary>Which panel of sources a weapon's sound takes: its mount, or the hit of its shots.</summary>
public enum WeaponMount
{
    Front,
    Roof,
    Rear,
    /// <summary>The hit sound of a roof weapon's projectile, heard on the victim's side.</summary>
    RoofHit,
    /// <summary>The hit sound of a rear weapon, heard on the victim's side.</summary>
    RearHit,
    /// <summary>The boss lightning, on its own source whichever side carries it.</summary>
    BossWeapon,
}
