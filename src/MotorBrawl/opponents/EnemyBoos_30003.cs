/*
 * Leaves the fight to an AnimatedBoss: Init mounts the gate's weapons and places the shadow, the
 * first tick joins the fight through the subscriptions, and teardown removes them.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Opponents;

/// <summary>The crusher: its jaws move by the animation of its child "30003"; it fights with its weapons alone.</summary>
public sealed class EnemyBoos_30003 : Component, IGateOpponent
{
    public const string AnimChild = "30003";
    /// <summary>
    /// Each path starts with the name in AnimChild, so renaming that child means changing both.
    /// </summary>
    public static readonly string[] MountPaths = ["30003/MountPoint/One", "30003/MountPoint/Two", "30003/MountPoint/Three"];

    readonly Subscriptions subscriptions = new();

    public EnemyBoos_30003()
    {
        Boss = new AnimatedBoss(this, MountPaths, AnimChild);
    }

    public AnimatedBoss Boss { get; }

    public void Init(CheckPoin poin, Transform shadow)
    {
        Boss.Mount(poin.ew, MountRules.TurnedAfter);
        Boss.PlaceShadow(shadow, false);
    }

    protected override void OnCreate() => Boss.Create();
    protected override void OnFirstTick() => Boss.JoinFight(subscriptions);
    protected override void OnTeardown() => subscriptions.RemoveAll();
}
