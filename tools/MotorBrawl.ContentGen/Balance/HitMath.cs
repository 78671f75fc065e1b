namespace MotorBrawl.ContentGen.Balance;

/// <summary>
/// The battle screen's arithmetic of one hit, step for step: whole-number attack and armour,
/// damage reduction truncated, at least 1 left. The balance model prices every hit with it.
/// </summary>
public static class HitMath
{
    /// <summary>An ordinary hit of <paramref name="harm"/> on a side with the given defence.</summary>
    public static float Ordinary(int harm, float attackUp, float defence, float defenceUp, float damageReduction)
    {
        int raised = harm + (int)(attackUp * harm / 100f);
        int armour = (int)defence + (int)(defence * defenceUp / 100f);
        float d = raised - armour;
        d -= (int)(damageReduction * d / 100f);
        return d <= 0 ? 1 : d;
    }

    /// <summary>An armour-piercing hit that ignores <paramref name="piercing"/> % of the defence.</summary>
    public static float Piercing(int harm, float attackUp, float defence, float defenceUp, int piercing, float damageReduction)
    {
        int raised = harm + (int)(attackUp * harm / 100f);
        float armour = defence + defence * defenceUp / 100f;
        armour -= armour * piercing / 100f;
        float d = raised - armour;
        d -= (int)(damageReduction * d / 100f);
        return d <= 0 ? 1 : d;
    }

    /// <summary>A hit that ignores defence.</summary>
    public static float True(int attack, float attackUp, float damageReduction)
    {
        int a = attack + (int)(attackUp * attack / 100f);
        int d = a - (int)(damageReduction * a / 100f);
        return d < 1 ? 1 : d;
    }

    /// <summary>Damage over time: only damage reduction applies, with no minimum.</summary>
    public static float OverTime(int attack, float damageReduction) => attack - damageReduction * attack / 100f;

    /// <summary>What thorns of <paramref name="thorns"/> % return for a hit of <paramref name="damage"/>.</summary>
    public static float Thorns(float thorns, float damage) => (int)(thorns * damage / 100f);

    /// <summary>A heal or life steal of <paramref name="amount"/> after the healer's own severe wound; below 1 heals nothing.</summary>
    public static float Heal(float amount, float severeWound)
    {
        float h = amount - amount * severeWound / 100f;
        return h < 1 ? 0 : (int)h;
    }

    /// <summary>The three ticks of a poison shell of damage <paramref name="value"/>.</summary>
    public static float PoisonTicks(int value, float damageReduction)
    {
        float v = value;
        return OverTime((int)(v * 0.5f), damageReduction) + OverTime((int)(v * 0.3f), damageReduction)
            + OverTime((int)(v * 0.1f), damageReduction);
    }
}
