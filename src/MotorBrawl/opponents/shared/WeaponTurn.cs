namespace MotorBrawl.Opponents;

/// <summary>When a mounted weapon is turned round to face the player.</summary>
public enum WeaponTurn
{
    /// <summary>It faces as it was mounted (it turns with its body, or is authored facing the player).</summary>
    None,
    /// <summary>Turned before its weapon component is made.</summary>
    BeforeFactory,
    /// <summary>Turned after its weapon component is made.</summary>
    AfterFactory,
    /// <summary>Turned after the factory when it is a copy of a weapon template; a built-in mount child is not.</summary>
    TemplateCopiesOnly,
}
