namespace MotorBrawl.Framework;

/// <summary>The tutorial step, saved inside the player record.</summary>
public sealed class GuideIndex
{
    public int guiIndex;
}
