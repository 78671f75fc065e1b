namespace MotorBrawl;

/// <summary>The kind of battle now current; anything but <see cref="arena"/> goes to the stage combat hub.</summary>
public enum GameMode
{
    undefine = 0,
    pve = 1,
    arena = 2,
}
