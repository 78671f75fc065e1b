using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>The scripted scenery of the maps that carry some: the monster of BG_6 and the gear of BG_8.</summary>
public static class BackgroundScenery
{
    public const string MonsterMap = "BG_6";
    public const string GearMap = "BG_8";

    public static void Add(string map, SceneObject root)
    {
    }
}
