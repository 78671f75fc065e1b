using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>The heavy rocket pod: its rockets may hit harder, by its special attribute.</summary>
public sealed class Weapon_60006 : RocketPod
{
    public const int Id = 60006;

    public SpecialAttributes? special;

    protected override string AttackEffect => "AttackEffect_60006";

    protected override void ReadSpecial() => special = WeaponKit.Special(Id);

    protected override void Launch(Transform? tube) => Fire<Bullet_60006>(Id, tube)?.Init(isPlayer, attack, special);
}
