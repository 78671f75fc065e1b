namespace MotorBrawl.ContentGen.Balance;

/// <summary>
/// The balance model's view of one hit: the game's own battle arithmetic (<see cref="BattleArithmetic"/>),
/// so the prices of the design and the fights in the game cannot drift apart.
/// </summary>
public static class HitMath
{
    /// <summary>An ordinary hit of <paramref name="harm"/> on a side with the given defence.</summary>
    public static float Ordinary(int harm, float attackUp, float defence, float defenceUp, float damageReduction) =>
        BattleArithmetic.OrdinaryDamage(harm, attackUp, (int)defence, defenceUp, damageReduction);

    /// <summary>An armour-piercing hit that ignores <paramref name="piercing"/> % of the defence.</summary>
    public static float Piercing(int harm, float attackUp, float defence, float defenceUp, int piercing, float damageReduction) =>
        BattleArithmetic.PiercingDamage(harm, attackUp, defence, defenceUp, piercing, damageReduction);

    /// <summary>A hit that ignores defence.</summary>
    public static float True(int attack, float attackUp, float damageReduction) =>
        BattleArithmetic.TrueDamage(attack, attackUp, damageReduction);

    /// <summary>Damage over time: only damage reduction applies, with no minimum.</summary>
    public static float OverTime(int attack, float damageReduction) => BattleArithmetic.OverTimeDamage(attack, damageReduction);

    /// <summary>What thorns of <paramref name="thorns"/> % return for a hit of <paramref name="damage"/>.</summary>
    public static float Thorns(float thorns, float damage) => BattleArithmetic.ThornDamage(thorns, damage);

    /// <summary>A heal or life steal of <paramref name="amount"/> after the healer's own severe wound; below 1 heals nothing.</summary>
    public static float Heal(float amount, float severeWound) => BattleArithmetic.HealAmount(amount, severeWound);

    /// <summary>The three ticks of a poison shell of damage <paramref name="value"/>.</summary>
    public static float PoisonTicks(int value, float damageReduction)
    {
        float v = value;
        return OverTime((int)(v * 0.5f), damageReduction) + OverTime((int)(v * 0.3f), damageReduction)
            + OverTime((int)(v * 0.1f), damageReduction);
    }
}
