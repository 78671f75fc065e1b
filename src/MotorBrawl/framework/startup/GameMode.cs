namespace MotorBrawl.Framework;

/// <summary>The kind of battle now current; anything but <see cref="arena"/> goes to the stage combat hub.</summary>
public enum GameMode
{
    undefine = 0,
    /// <summary>A stage, activity or world-boss battle.</summary>
    pve = 1,
    /// <summary>An arena match.</summary>
    arena = 2,
}
