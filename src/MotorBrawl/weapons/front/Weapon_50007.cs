using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>The defence-breaking saw: a touch may lower the victim's defence.</summary>
public sealed class Weapon_50007 : SawWeapon
{
    public const int Id = 50007;

    /// <summary>Empty until the fight starts; null when the row has none.</summary>
    public SpecialAttributes? special = new();

    protected override string ArmPath => "arms_50007_1";
    protected override string WhirlEffectName => "WhirlwindSides_50007";
    protected override float PushY => 30f;

    public override void ChangeGame()
    {
        base.ChangeGame();
        special = WeaponKit.Special(Id);
    }

    protected override void BeforeDamage()
    {
        if (special != null && WeaponKit.Roll(special.probability, 0, 99))
            WeaponKit.Hub.LessArmor(special.id, special.value, special.duration, !isPlayer, Id);
    }
}
