namespace MotorBrawl.ContentGen.Balance;

/// <summary>One side of a fight as the balance model sees it: the battle screen's values and the mounted weapons.</summary>
public sealed class Fighter
{
    public float MaxHp;
    /// <summary>The life it takes the field with when that is less than its maximum (a later arena round); heals still count from the maximum.</summary>
    public float? StartHp;
    public float Hp => StartHp ?? MaxHp;
    public float Defense;
    public float DamageReduction;
    public float MeleeThorns;
    public float RemoteThorns;
    public readonly List<ArmedWeapon> Weapons = new();

    /// <summary>Applies a car's passive bonus as the cars do at the fight's start (17 to 20).</summary>
    public void ApplyBonus(int id, int value)
    {
        switch (id)
        {
            case Design.Ids.BonusDamageReduction: DamageReduction = value; break;
            case Design.Ids.BonusMeleeThorns: MeleeThorns = value; break;
            case Design.Ids.BonusRemoteThorns: RemoteThorns = value; break;
            case Design.Ids.BonusBothThorns: MeleeThorns = value; RemoteThorns = value; break;
        }
    }
}

/// <summary>A mounted weapon: its profile, its attack (front and roof) or value (rear), and what its table row adds.</summary>
/// <param name="Attack">The whole-number attack of a hit; for rear weapons the whole part of the value.</param>
/// <param name="Value">A rear weapon's value (percent for buffs, damage otherwise).</param>
/// <param name="Special">The first special attribute of the weapon's row, if any.</param>
/// <param name="Cooldown">A rear weapon's seconds between triggers.</param>
/// <param name="Buffs">A rear weapon's buff attributes (their durations).</param>
public sealed record ArmedWeapon(WeaponProfile Profile, int Attack, float Value, SpecialAttributes? Special, float Cooldown, IReadOnlyList<BuffAttributes> Buffs)
{
    public static ArmedWeapon FrontOrRoof(WeaponProfile profile, int attack, SpecialAttributes? special) =>
        new(profile, attack, attack, special, 0, Array.Empty<BuffAttributes>());

    public static ArmedWeapon RearWeapon(WeaponProfile profile, float value, float cooldown, IReadOnlyList<BuffAttributes> buffs) =>
        new(profile, (int)value, value, null, cooldown, buffs);
}
