namespace MotorBrawl.Battle;

/// <summary>How a hit landed; it picks which thorns answer it.</summary>
public enum TheInjuryType
{
    None = 0,
    /// <summary>A front weapon's contact hit: drills, saws, rams, blades.</summary>
    Infighting = 1,
    /// <summary>A roof or rear weapon's hit: shots, rockets, lightning, the drill arm.</summary>
    Remote = 2,
}
