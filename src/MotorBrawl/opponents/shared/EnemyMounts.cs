using MotorBrawl.Engine;

namespace MotorBrawl.Opponents;

/// <summary>An opponent's weapon mounts: front, roof, rear, and the world boss's fourth.</summary>
public sealed class EnemyMounts
{
    public static readonly string[] CarPaths = ["MountPoint/One", "MountPoint/Two", "MountPoint/Three"];

    public Transform? one;
    public Transform? two;
    public Transform? three;
    public Transform? four;

    /// <summary>The mounts at these child paths (front, roof, rear, then an optional fourth); a missing one stays empty.</summary>
    public static EnemyMounts Find(SceneObject owner, IReadOnlyList<string> paths) => new()
    {
        one = owner.Transform.Find(paths[0]),
        two = owner.Transform.Find(paths[1]),
        three = owner.Transform.Find(paths[2]),
        four = paths.Count > 3 ? owner.Transform.Find(paths[3]) : null,
    };
}
