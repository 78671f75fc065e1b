namespace MotorBrawl.Battle;

/// <summary>
/// One side of a fight as the arithmetic sees it: its hit points, defence and six percentage
/// modifiers. Both battle screens keep one for each car.
/// </summary>
public sealed class CombatSide
{
    public float hp;
    public float initHP;
    public float defense;

    public float attackUp;
    public float defenseUp;
    /// <summary>Damage reduction in percent.</summary>
    public float dr;
    /// <summary>Thorns ("Throns"): percent of a contact hit sent back to the attacker.</summary>
    public float meleeThrons;
    /// <summary>Thorns ("Throns"): percent of a shot sent back to the attacker.</summary>
    public float remoteThrons;
    /// <summary>Percent by which the side's heals are cut.</summary>
    public float severeWound;

    /// <summary>A new fight: full hit points, the given defence.</summary>
    public void SetUp(float maxHp, float currentHp, float defence)
    {
        initHP = maxHp;
        hp = currentHp;
        defense = defence;
    }

    /// <summary>Every modifier back to 0, as at the start of each fight.</summary>
    public void ClearModifiers()
    {
        attackUp = defenseUp = dr = meleeThrons = remoteThrons = severeWound = 0f;
    }

    /// <summary>The share of the bar the hit points fill; an empty bar when there is no maximum.</summary>
    public float Fraction => initHP > 0f ? hp / initHP : 0f;

    /// <summary>The hit points as the label shows them: whole points, cut toward zero.</summary>
    public int ShownHp => (int)hp;

    /// <summary>The thorns that answer a hit of this kind; a hit of no kind raises none.</summary>
    public float ThornsFor(TheInjuryType injury) => injury switch
    {
        TheInjuryType.Remote => remoteThrons,
        TheInjuryType.Infighting => meleeThrons,
        _ => 0f,
    };
}
