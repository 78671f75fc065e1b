using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Opponents;

/// <summary>
/// The fortress, boss of the last gates and the world boss: it stands on its ground shadow and
/// fights with the weapons of its list, the fourth mount's weapon striking with its listed attack.
/// </summary>
public sealed class EnemyBoss_30006 : Component, IGateOpponent
{
    public static readonly string[] MountPaths = ["MountPoint/one", "MountPoint/two", "MountPoint/three", "MountPoint/four"];

    readonly Subscriptions subscriptions = new();

    public EnemyBoss_30006()
    {
        Boss = new AnimatedBoss(this, MountPaths, null);
    }

    public AnimatedBoss Boss { get; }

    public void Init(WorldBoss poin, Transform shadow) => Init(poin.ew, shadow);
    public void Init(CheckPoin poin, Transform shadow) => Init(poin.ew, shadow);

    public void Init(List<EW> ew, Transform shadow)
    {
        Boss.Mount(ew, MountRules.TurnedBefore);
        Boss.PlaceShadow(shadow, true);
    }

    protected override void OnCreate() => Boss.Create();
    protected override void OnFirstTick() => Boss.JoinFight(subscriptions);
    protected override void OnTeardown() => subscriptions.RemoveAll();
}
