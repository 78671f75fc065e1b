namespace MotorBrawl.Opponents;

/// <summary>How an opponent mounts the weapons of its configuration.</summary>
public sealed record MountRules
{
    /// <summary>Turn of the front weapon.</summary>
    public WeaponTurn FrontTurn { get; init; }

    /// <summary>Turn of the roof and rear weapons.</summary>
    public WeaponTurn Turn { get; init; }

    /// <summary>When set, the front weapon's attack comes from this weapon's upgrade rows, whatever is mounted.</summary>
    public int? FrontAttackRow { get; init; }

    /// <summary>The front weapon is always the mount's own child of that id, never a copy of a weapon template.</summary>
    public bool FrontBuiltIn { get; init; }

    /// <summary>Ordinary cars: their weapons turn with the body.</summary>
    public static readonly MountRules Car = new();

    /// <summary>Bosses whose weapons are turned after they are made.</summary>
    public static readonly MountRules TurnedAfter = new() { FrontTurn = WeaponTurn.AfterFactory, Turn = WeaponTurn.AfterFactory };

    /// <summary>Bosses whose weapons are turned before they are made.</summary>
    public static readonly MountRules TurnedBefore = new() { FrontTurn = WeaponTurn.BeforeFactory, Turn = WeaponTurn.BeforeFactory };
}
