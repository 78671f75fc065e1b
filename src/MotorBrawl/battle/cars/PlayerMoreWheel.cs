using MotorBrawl.Engine;
using MotorBrawl.Arena;
using MotorBrawl.Framework;
using MotorBrawl.Weapons;

namespace MotorBrawl.Battle;

/// <summary>
/// The three-wheeler: a third driven wheel "TyreZ", a ramp that stops at 1.5, a speed that
/// follows the Life level, swipes read only while the fight runs, and its own roof gun in the arena.
/// </summary>
public sealed class PlayerMoreWheel : PlayerCar
{
    public const float RampLimit = 1.5f;
    const float ArenaAIDelay = 0.1f;

    public WheelJoint? middletWhell;
    public WheelMotor jmMiddlet;

    protected override float RampCap => RampLimit;
    protected override float AIDelay => ArenaAIDelay;
    protected override bool IsThreeWheel => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        middletWhell = Joint(CarLayouts.Middle);
    }

    public override void Move()
    {
        if (isGesture)
        {
            ReadSwipe();
            Drive();
        }
        FollowShadow();
    }

    protected override void ScaleSpeed(List<Property> rows)
    {
        foreach (var level in playerProperty)
        {
            if (level.propertyType != LifeProperty) continue;
            var row = rows.Find(p => p.propertyType == LifeProperty && p.level == level.propertylevel);
            if (row != null) speed = speed * row.upgradeValue / 100f;
        }
    }

    // The roof carries the car's own gun in the arena, so the slot's roof weapons stay off.
    protected override void ArenaBuiltIn(ArenaCar slot) => MountRoofGun();

    protected override bool ArenaMounts(int weaponType) => weaponType != MountType.Roof && base.ArenaMounts(weaponType);

    void MountRoofGun() => Mount(MountType.Roof, Weapon_10009.Id);

    protected override IEnumerable<WheelJoint> Wheels()
    {
        foreach (var joint in base.Wheels()) yield return joint;
        if (middletWhell != null) yield return middletWhell;
    }

    protected override void CopyMotors()
    {
        base.CopyMotors();
        if (middletWhell != null) jmMiddlet = middletWhell.Motor;
    }

    protected override void SetMotors(float motorSpeed)
    {
        base.SetMotors(motorSpeed);
        jmMiddlet.MotorSpeed = motorSpeed;
    }

    protected override void ApplyMotors()
    {
        base.ApplyMotors();
        if (middletWhell != null) middletWhell.Motor = jmMiddlet;
    }
}
