namespace MotorBrawl.ContentGen.Balance;

/// <summary>How a weapon's hits land in the balance model.</summary>
public enum HitForm
{
    /// <summary>An ordinary hit: the victim's defence is subtracted. A special attribute of buff 12, 13 or 16 adds its debuff on a roll.</summary>
    Ordinary,
    /// <summary>A hit that ignores defence (the blades, the shock ray).</summary>
    True,
    /// <summary>A drill that sometimes pierces part of the defence (special: probability, value %).</summary>
    Piercing,
    /// <summary>A hit that heals its car by a share of the damage (special: value %).</summary>
    LifeSteal,
    /// <summary>A shell that sometimes hits harder (special: probability, value % of the attack).</summary>
    Boost,
    /// <summary>A poison shell: an ordinary hit, then 50 %, 30 % and 10 % of it over three seconds, past the defence.</summary>
    Poison,
    /// <summary>Heals its car by value % of its maximum at every trigger.</summary>
    Heal,
    /// <summary>Raises its car's attack by value % for the buff's duration at every trigger; the raises stack.</summary>
    AttackUp,
    /// <summary>Raises its car's defence by value % for the buff's duration at every trigger; the raises stack.</summary>
    DefenseUp,
    /// <summary>The supply crate: heal, attack up or defence up, one of the three at random, at every trigger.</summary>
    RandomBuff,
}

/// <summary>The kind of a hit, as the battle passes it: it chooses the thorns that answer.</summary>
public enum Injury
{
    Contact,
    Ranged,
    /// <summary>The missiles of 70006 and the background monster's shells: no thorns answer.</summary>
    None,
}

/// <summary>What the balance model assumes of one weapon in a fight.</summary>
/// <param name="Form">How a hit is worked out.</param>
/// <param name="Injury">Which thorns answer its hits.</param>
/// <param name="Rate">Front and roof weapons: hits that land per second of fight, from the weapon's timing and the share of the fight it reaches the rival. Rear weapons: hits that land per trigger; the triggers come every cooldown of the weapon's table row.</param>
public sealed record WeaponProfile(HitForm Form, Injury Injury, float Rate)
{
    /// <summary>Share of a fight a front contact weapon touches the rival: the cars meet and stay pressed together most of it.</summary>
    public const float ContactShare = 0.85f;

    /// <summary>Share of aimed shots that reach the rival: at these ranges nearly every round does.</summary>
    public const float AimedShare = 0.93f;

    /// <summary>Share of a fight the short-reach roof weapons have the rival in reach.</summary>
    public const float ReachShare = 0.6f;

    /// <summary>Share of the four-tube rocket pods' shells that reach the rival.</summary>
    public const float SpreadShare = 0.77f;

    /// <summary>Share of a salvo's missiles that fall on the rival (they land within 4 units of it, most of them beside it).</summary>
    public const float SalvoShare = 0.23f;

    /// <summary>Front and roof weapons whose hits land otherwise in the arena, where both cars drive themselves: hits per second there.</summary>
    public float? ArenaRate { get; init; }

    /// <summary>Hits per second of a front or roof weapon in a stage battle or an arena round.</summary>
    public float RateIn(bool arena) => arena && ArenaRate is { } r ? r : Rate;

    /// <summary>Whether the weapon acts on a cooldown read from its rear-weapon row.</summary>
    public bool Rear => Form is HitForm.Heal or HitForm.AttackUp or HitForm.DefenseUp or HitForm.RandomBuff || RearDamage;

    /// <summary>A rear weapon that deals damage with its value.</summary>
    public bool RearDamage { get; init; }

    /// <summary>
    /// Whether its shove throws the rival clear after every strike: how often it lands then depends on how
    /// the cars meet, not on its numbers, so no attack figure makes it worth its rarity on both sides.
    /// </summary>
    public bool ThrowsClear { get; init; }

    /// <summary>
    /// Whether its shots fall about the rival and hurt whichever car they meet, its own among them: how
    /// the two cars stand then splits what it deals as the player's and as the rival's, whatever its
    /// figure, so its worth is read from the two sides together.
    /// </summary>
    public bool StrikesBoth { get; init; }

    /// <summary>Whether its hits harm the rival (the buffs only help their own car).</summary>
    public bool Harms => Form is not (HitForm.Heal or HitForm.AttackUp or HitForm.DefenseUp or HitForm.RandomBuff);
}
