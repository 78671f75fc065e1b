using System.Collections;
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;
using MotorBrawl.Weapons;

namespace MotorBrawl.Opponents;

/// <summary>
/// The two spinning bosses, written once: a round body that rolls toward the player once the fight is
/// a second old, with a saw that rides on it without turning (it is taken off the body at creation
/// and follows it every frame), and that goes with the body. Each boss is a row of what differs: its
/// saw child, the saw's weapon and its explosion.
/// </summary>
public abstract class SpinningBoss : Component, IGateOpponent
{
    public const float StartDelay = 1f;

    /// <summary>The player is "behind" the boss once this far to its left.</summary>
    public const float TurnDistance = 3f;

    /// <summary>Degrees per second of spin.</summary>
    public const float SpinSpeed = 360f;

    readonly string sawName;
    readonly string blast;
    readonly Action<SceneObject, int> armSaw;
    readonly Subscriptions subscriptions = new();

    protected SpinningBoss(string sawName, string blast, Action<SceneObject, int> armSaw)
    {
        this.sawName = sawName;
        this.blast = blast;
        this.armSaw = armSaw;
    }

    /// <summary>The saw's weapon <typeparamref name="T"/>, striking with the boss's attack.</summary>
    protected static void Arm<T>(SceneObject saw, int attack) where T : BossSaw, new() => saw.AddComponent<T>().Init(attack);

    public EnemyMounts mounts = new();
    public RigidBody? rig;
    public SceneObject? saw;
    public int attack;
    public Transform? shadow;
    public Transform? player;
    public bool isGame;
    public readonly List<MountedWeapon> weapons = new();

    Transform Body => Transform;

    protected override void OnCreate()
    {
        mounts = EnemyMounts.Find(SceneObject, EnemyMounts.CarPaths);
        rig = GetComponent<RigidBody>();
        saw = Body.Find(sawName)?.SceneObject;
        if (saw == null) Log.Warning($"{SceneObject.Path}: no saw \"{sawName}\"");
        saw?.Transform.SetParent(Body.Parent, true);
    }

    /// <summary>Set-up of the boss gate.</summary>
    public void Init(CheckPoin check, Transform Shadow)
    {
        shadow = Shadow;
        attack = check.attack;
        SceneObject.Tag = AnimatedBoss.EnemyTag;
        EnemyTurn.TurnRound(Body);
        if (Objects.Alive(Shadow?.SceneObject)) Shadow!.LocalScale = EnemyShadow.SpinningBossScale;
        if (saw != null) armSaw(saw, attack);
        EnemyWeapons.MountList(check.ew, mounts, MountRules.TurnedAfter, weapons);
    }

    protected override void OnFirstTick() =>
        subscriptions.Guarded(this, MessageEnum.ChangeGame, ChangeGame).Guarded(this, MessageEnum.EndGame, EndGame)
            .Guarded(this, MessageEnum.EnemyDie, Die);

    void ChangeGame()
    {
        player = CombatHub.Current.GetPlayer()?.Transform;
        StartRoutine(GameMove());
    }

    IEnumerator GameMove()
    {
        yield return new WaitSeconds(StartDelay);
        isGame = true;
    }

    /// <summary>Shadow and saw follow; while the fight runs the body spins toward the player.</summary>
    protected override void OnFrame()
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
    protected override void OnTeardown()
    {
        Objects.Destroy(saw);
        subscriptions.RemoveAll();
    }
}
