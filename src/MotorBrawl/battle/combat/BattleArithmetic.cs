namespace MotorBrawl.Battle;

/// <summary>
/// The damage, heal and thorns arithmetic of every battle, over the two sides' state. Single floats,
/// divisions by 100 in floats, truncation toward zero where a whole number is taken. The balance
/// tool prices its hits with the same numbers.
/// </summary>
public static class BattleArithmetic
{
    const float Percent = 100f;

    /// <summary>An attack raised by the attacker's attack-up percent, in whole numbers.</summary>
    public static int Raised(int harm, float attackUp) => harm + (int)(attackUp * harm / Percent);

    /// <summary>A damage less the receiver's damage reduction, the cut truncated.</summary>
    public static float Reduced(float d, float damageReduction) => d - (int)(damageReduction * d / Percent);

    /// <summary>An ordinary hit: whole-number armour, at least 1.</summary>
    public static float OrdinaryDamage(int harm, float attackUp, float defence, float defenceUp, float damageReduction)
    {
        float armour = defence + (int)(defence * defenceUp / Percent);
        return AtLeastOne(Reduced(Raised(harm, attackUp) - armour, damageReduction));
    }

    /// <summary>An armour-piercing hit: the armour is not truncated, so the damage can be fractional.</summary>
    public static float PiercingDamage(int harm, float attackUp, float defence, float defenceUp, int piercing, float damageReduction)
    {
        float armour = defence + defence * defenceUp / Percent;
        armour -= armour * piercing / Percent;
        return AtLeastOne(Reduced(Raised(harm, attackUp) - armour, damageReduction));
    }

    /// <summary>A hit that ignores defence, in whole numbers, at least 1.</summary>
    public static int TrueDamage(int attack, float attackUp, float damageReduction)
    {
        int a = Raised(attack, attackUp);
        int d = a - (int)(damageReduction * a / Percent);
        return d < 1 ? 1 : d;
    }

    /// <summary>Damage over time: only damage reduction applies; a reduction above 100 takes nothing, it never heals.</summary>
    public static float OverTimeDamage(int attack, float damageReduction) => MathF.Max(attack - damageReduction * attack / Percent, 0f);

    /// <summary>What thorns of <paramref name="thorns"/> percent return for a hit of <paramref name="damage"/>.</summary>
    public static int ThornDamage(float thorns, float damage) => (int)(thorns * damage / Percent);

    /// <summary>A heal of <paramref name="amount"/> after the healer's own severe wound; below 1 heals nothing.</summary>
    public static int HealAmount(float amount, float severeWound)
    {
        float h = amount - amount * severeWound / Percent;
        return h < 1f ? 0 : (int)h;
    }

    /// <summary>An ordinary hit on <paramref name="r"/> by <paramref name="a"/>, with thorns and the attacker's life steal.</summary>
    public static HitOutcome Ordinary(CombatSide r, CombatSide a, int harm, TheInjuryType injury, bool isBloodsucking, float bloodsuckingValue)
    {
        float d = OrdinaryDamage(harm, a.attackUp, r.defense, r.defenseUp, r.dr);
        r.hp -= d;
        bool attacker = Thorns(r, a, d, injury);
        if (isBloodsucking) attacker |= Heal(a, d * bloodsuckingValue / Percent);
        FloorAtZero(r);
        return new HitOutcome((int)d, attacker);
    }

    /// <summary>An armour-piercing hit: thorns, no life steal.</summary>
    public static HitOutcome BreakDef(CombatSide r, CombatSide a, int harm, int piercing, TheInjuryType injury)
    {
        float d = PiercingDamage(harm, a.attackUp, r.defense, r.defenseUp, piercing, r.dr);
        r.hp -= d;
        bool attacker = Thorns(r, a, d, injury);
        FloorAtZero(r);
        return new HitOutcome((int)d, attacker);
    }

    /// <summary>True damage: thorns, and no floor at 0 (the screen's decision sets it).</summary>
    public static HitOutcome TrueHit(CombatSide r, CombatSide a, int attack, TheInjuryType injury)
    {
        int d = TrueDamage(attack, a.attackUp, r.dr);
        bool attacker = Thorns(r, a, d, injury);
        r.hp -= d;
        return new HitOutcome(d, attacker);
    }

    /// <summary>Damage over time; the pickups count the attack before the reduction.</summary>
    public static HitOutcome OverTime(CombatSide r, int attack)
    {
        r.hp -= OverTimeDamage(attack, r.dr);
        return new HitOutcome(attack, false);
    }

    /// <summary>A heal of <paramref name="value"/> percent of the side's maximum; false when it heals nothing.</summary>
    public static bool AddHP(CombatSide s, float value) => Heal(s, s.initHP * value / Percent);

    /// <summary>Pickups thrown for a damage <paramref name="d"/> at one pickup per <paramref name="per"/>; the remainder carries.</summary>
    public static int Drops(int d, ref int surplus, int per)
    {
        int n = d + surplus;
        int q = n / per;
        surplus = n - q * per;
        return q;
    }

    static bool Thorns(CombatSide r, CombatSide a, float d, TheInjuryType injury)
    {
        int t = ThornDamage(r.ThornsFor(injury), d);
        if (t == 0) return false;
        a.hp -= t;
        FloorAtZero(a);
        return true;
    }

    static bool Heal(CombatSide s, float amount)
    {
        int h = HealAmount(amount, s.severeWound);
        if (h == 0) return false;
        s.hp = MathF.Min(s.hp + h, s.initHP);
        return true;
    }

    static float AtLeastOne(float d) => d <= 0f ? 1f : d;

    static void FloorAtZero(CombatSide s)
    {
        if (s.hp < 0f) s.hp = 0f;
    }
}
