namespace MotorBrawl.Framework;

/// <summary>The battle map's kind: plain, low gravity or poisonous.</summary>
public enum MapType
{
    without = 0,
    /// <summary>Weightless: every push lifts the pushed car further.</summary>
    weightlessness = 1,
    /// <summary>Poison: both sides lose hit points over time.</summary>
    toxicosis = 2,
}
