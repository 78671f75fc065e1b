namespace MotorBrawl;

/// <summary>How a hit landed; it picks which thorns answer it.</summary>
public enum TheInjuryType
{
    None = 0,
    Infighting = 1,
    Remote = 2,
}
