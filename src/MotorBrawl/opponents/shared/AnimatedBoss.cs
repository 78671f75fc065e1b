using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Opponents;

/// <summary>
/// What the bosses that move only by their animation share: the mounts and animation player found
/// at creation, the animation frozen until the fight, the weapons of the configuration, the shadow
/// put under them once, and the boss blast at death.
/// </summary>
public sealed class AnimatedBoss
{
    public const string EnemyTag = CombatTags.Enemy;

    readonly Component owner;
    readonly IReadOnlyList<string> mountPaths;
    readonly string? animPath;

    public AnimatedBoss(Component owner, IReadOnlyList<string> mountPaths, string? animPath)
    {
        this.owner = owner;
        this.mountPaths = mountPaths;
        this.animPath = animPath;
    }

    public EnemyMounts mounts = new();
    public AnimPlayer? anim;
    public Transform? shadow;
    public readonly List<MountedWeapon> weapons = new();

    /// <summary>Finds the mounts and the animation player; the animation stands frozen.</summary>
    public void Create(Action<AnimPlayer>? beforeFreeze = null)
    {
        mounts = EnemyMounts.Find(owner.SceneObject, mountPaths);
        var holder = animPath == null ? owner.SceneObject : owner.Transform.Find(animPath)?.SceneObject;
        anim = holder?.GetComponent<AnimPlayer>();
        if (anim == null)
        {
            Log.Warning($"{owner.SceneObject.Path}: no animation player on \"{animPath ?? owner.SceneObject.Name}\"");
            return;
        }
        beforeFreeze?.Invoke(anim);
        anim.Speed = 0f;
    }

    public void Mount(IEnumerable<EW> ew, MountRules rules) => EnemyWeapons.MountList(ew, mounts, rules, weapons);

    /// <summary>The shadow moved under the boss once, shown or hidden; the boss is tagged.</summary>
    public void PlaceShadow(Transform? Shadow, bool shows)
    {
        EnemyShadow.Follow(Shadow, owner.Transform);
        shadow = Shadow;
        if (Objects.Alive(Shadow?.SceneObject)) Shadow!.SceneObject.SetActive(shows);
        owner.SceneObject.Tag = EnemyTag;
    }

    public void Play(bool running)
    {
        if (anim != null) anim.Speed = running ? 1f : 0f;
    }

    public void Die() => EnemyDeath.Explode(shadow, owner.Transform, EnemyDeath.BossBlast);

    /// <summary>For a boss that does nothing else in the fight: it animates while the fight runs and blows up at its death.</summary>
    public void JoinFight(Subscriptions subscriptions) =>
        subscriptions.Guarded(owner, MessageEnum.ChangeGame, () => Play(true)).Guarded(owner, MessageEnum.EndGame, () => Play(false))
            .Guarded(owner, MessageEnum.EnemyDie, Die);
}
