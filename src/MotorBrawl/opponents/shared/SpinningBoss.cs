using System.Collections;
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Opponents;

/// <summary>
/// What the two spinning bosses share: a round body that rolls toward the player once the fight is
/// a second old, with a saw that rides on it without turning (it is taken off the body at creation
/// and follows it every frame), and that goes with the body.
/// </summary>
public sealed class SpinningBoss
{
    public const float StartDelay = 1f;

    /// <summary>The player is "behind" the boss once this far to its left.</summary>
    public const float TurnDistance = 3f;

    /// <summary>Degrees per second of spin.</summary>
    public const float SpinSpeed = 360f;

    readonly Component owner;
    readonly string sawName;
    readonly string blast;
    readonly Action<SceneObject, int> armSaw;
    readonly Subscriptions subscriptions = new();

    public SpinningBoss(Component owner, string sawName, string blast, Action<SceneObject, int> armSaw)
    {
        this.owner = owner;
        this.sawName = sawName;
        this.blast = blast;
        this.armSaw = armSaw;
    }

    public EnemyMounts mounts = new();
    public RigidBody? rig;
    public SceneObject? saw;
    public int attack;
    public Transform? shadow;
    public Transform? player;
    public bool isGame;
    public readonly List<MountedWeapon> weapons = new();

    Transform Body => owner.Transform;

    public void Create()
    {
        mounts = EnemyMounts.Find(owner.SceneObject, EnemyMounts.CarPaths);
        rig = owner.GetComponent<RigidBody>();
        saw = Body.Find(sawName)?.SceneObject;
        if (saw == null) Log.Warning($"{owner.SceneObject.Path}: no saw \"{sawName}\"");
        saw?.Transform.SetParent(Body.Parent, true);
    }

    public void Init(CheckPoin check, Transform? Shadow)
    {
        shadow = Shadow;
        attack = check.attack;
        owner.SceneObject.Tag = AnimatedBoss.EnemyTag;
        EnemyTurn.TurnRound(Body);
        if (Objects.Alive(Shadow?.SceneObject)) Shadow!.LocalScale = EnemyShadow.SpinningBossScale;
        if (saw != null) armSaw(saw, attack);
        EnemyWeapons.MountList(check.ew, mounts, MountRules.TurnedAfter, weapons);
    }

    public void FirstTick() =>
        subscriptions.Guarded(owner, MessageEnum.ChangeGame, ChangeGame).Guarded(owner, MessageEnum.EndGame, EndGame)
            .Guarded(owner, MessageEnum.EnemyDie, Die);

    void ChangeGame()
    {
        player = CombatHub.Current.GetPlayer()?.Transform;
        owner.StartRoutine(GameMove());
    }

    IEnumerator GameMove()
    {
        yield return new WaitSeconds(StartDelay);
        isGame = true;
    }

    /// <summary>Shadow and saw follow; while the fight runs the body spins toward the player.</summary>
    public void Frame()
    {
        EnemyShadow.Follow(shadow, Body);
        if (Objects.Alive(saw)) saw!.Transform.LocalPosition = Body.LocalPosition;
        if (!isGame || rig == null || !Objects.Alive(player?.SceneObject)) return;
        float direction = player!.Position.X <= Body.Position.X - TurnDistance ? 1f : -1f;
        rig.MoveRotation(rig.Rotation + direction * Time.FixedDeltaTime * SpinSpeed);
    }

    void EndGame() => isGame = false;

    void Die()
    {
        Objects.Destroy(saw);
        EnemyDeath.Explode(shadow, Body, blast);
    }

    /// <summary>The saw never outlives its boss.</summary>
    public void Teardown()
    {
        Objects.Destroy(saw);
        subscriptions.RemoveAll();
    }
}
