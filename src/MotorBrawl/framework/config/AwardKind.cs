namespace MotorBrawl.Framework;

/// <summary>The kinds of row of the award list, as <see cref="AwardList.awardType"/> holds them.</summary>
public static class AwardKind
{
    /// <summary>A fragment of a car; enough of them unlock it.</summary>
    public const int CarFragment = 2;
    /// <summary>A front or roof weapon offered for coins.</summary>
    public const int WeaponOffer = 3;
    /// <summary>A car offered for coins.</summary>
    public const int CarOffer = 4;
    /// <summary>A rear weapon offered for coins.</summary>
    public const int RearOffer = 5;
    /// <summary>A car given whole.</summary>
    public const int CarUnlock = 6;
    /// <summary>A weapon given whole.</summary>
    public const int WeaponUnlock = 7;
}
