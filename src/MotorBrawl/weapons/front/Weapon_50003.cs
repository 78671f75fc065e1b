/*
 * Shoves with 80 through RamWeapon's charge cycle, finding its barrier at creation.
 */
namespace MotorBrawl.Weapons;

/// <summary>The plain ram.</summary>
public sealed class Weapon_50003 : RamWeapon
{
    protected override float Shove => 80f;
    protected override bool FindAtCreate => true;
}
