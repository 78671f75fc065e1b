/*
 * Turns a cooldown into aimed throws, counting only between the ChangeGame and EndGame messages.
 * ChangeGame reads both cars, the damage and the aiming rule afresh for the coming fight. OnFrame
 * then goes from cooldown through wind-up to Throw, with an animator flag showing the wind-up.
 * Throw hands the target, damage and boss flag to Bullet_40001, which flies and hits on its own.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>
/// The monster's throwing point: every 3 to 6 s of fight time it winds up for 0.2 s and throws a
/// slow projectile at the player's car (on a boss gate and at the world boss) or at either car.
/// </summary>
public sealed class Attack_40001 : Component
{
    public const float MinCooldown = 3f;
    public const float MaxCooldown = 6f;
    public const float WindUpSeconds = 0.2f;
    public const string AttackParameter = "IsAttack";
    public const string ProjectileName = "Bullet_60005";
    public const int BossGateEvery = 15;

    public Transform? player;
    public Transform? enemy;
    public AnimPlayer? animator;
    public int attack;
    /// <summary>A boss or world-boss battle ("Boos": boss): the monster then always aims at the player.</summary>
    public bool isBoos;
    public bool isGame;
    public bool isAttack;
    public float attackTime;
    public float cd;

    readonly Subscriptions subscriptions = new();
    bool missingLogged;

    protected override void OnCreate()
    {
        isGame = false;
        isAttack = false;
        animator = SceneObject.GetComponent<AnimPlayer>();
    }

    protected override void OnFirstTick()
    {
        cd = Rand.Range(MinCooldown, MaxCooldown);
        subscriptions.On(MessageEnum.ChangeGame, ChangeGame).On(MessageEnum.EndGame, EndGame);
    }

    protected override void OnTeardown() => subscriptions.RemoveAll();

    public void ChangeGame()
    {
        var hub = CombatHub.Current;
        player = hub.GetPlayer()?.Transform;
        enemy = hub.GetEnemy()?.Transform;
        attack = MapManager.Initial().GetAttack();
        isGame = true;
        // Numbers 15, 30 and 45 pass the remainder test, 31 does not; a world boss counts whatever
        // the number. Besides steering the aim, the flag goes to the projectile, which then
        // ignores the enemy car.
        isBoos = PlayerDataManager.Initial().GetNumber() % BossGateEvery == 0 || CombatManager.Initial().GetIsWorldBoss();
    }

    public void EndGame()
    {
        isGame = false;
        animator?.SetBool(AttackParameter, false);
    }

    protected override void OnFrame()
    {
        if (!isGame) return;
        cd -= Time.DeltaTime;
        if (cd <= 0f)
        {
            // The next cooldown starts with the wind-up, not the throw; since even 3 s far exceeds
            // 0.2 s, two wind-ups cannot overlap.
            cd = Rand.Range(MinCooldown, MaxCooldown);
            isAttack = true;
            animator?.SetBool(AttackParameter, true);
        }
        if (!isAttack) return;
        attackTime += Time.DeltaTime;
        if (attackTime < WindUpSeconds) return;
        isAttack = false;
        attackTime = 0f;
        animator?.SetBool(AttackParameter, false);
        Throw();
    }

    void Throw()
    {
        var template = ResourcesManager.Initial().LoadRes<SceneObject>(PlayerCar.WeaponFolder, ProjectileName);
        if (template == null)
        {
            if (!missingLogged) Log.Error($"no projectile template {PlayerCar.WeaponFolder}/{ProjectileName}; the monster throws nothing");
            missingLogged = true;
            return;
        }
        var target = isBoos || Rand.Range(0, 2) == 0 ? player : enemy;
        // A car that the hub did not supply, or that is destroyed by now, costs only this throw:
        // the next cooldown is already running.
        if (target == null || !Objects.Alive(target.SceneObject)) return;
        var bullet = Objects.Instantiate(template, Transform);
        bullet.AddComponent<Bullet_40001>().Init(attack, target, isBoos);
    }
}
