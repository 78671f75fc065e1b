/*
 * Runs one wheeled opponent from set-up to death on behalf of the component that owns it and
 * forwards its hooks here. Create finds the mounts and rigid body, an Init form mounts the weapons
 * and hangs the wheels, and FirstTick then subscribes to the battle messages and tunes the
 * springs; each step reads fields the earlier ones filled, so the order matters. When the fight
 * starts, ChangeGame stores the player and opens the chase that Move steers every frame. Move
 * drives only while isGame is true and form is move.
 */
using System.Collections;
using MotorBrawl.Engine;
using MotorBrawl.Arena;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Opponents;

/// <summary>
/// The behaviour of an opponent on wheels, shared by the enemy cars, the three-wheel car, the war
/// truck and the reward cars; each kind gives its <see cref="EnemyCarRules"/>. Set up by one of the
/// two <c>Init</c> forms, it waits for the fight, then chases the player's car until the fight ends.
/// </summary>
public sealed class EnemyCar
{
    readonly Component owner;
    readonly EnemyCarRules rules;
    readonly Subscriptions subscriptions = new();

    public EnemyCar(Component owner, EnemyCarRules rules)
    {
        this.owner = owner;
        this.rules = rules;
        // Only the leftward speed is copied into a field; Move reads the rightward one from the
        // rules each frame.
        speed = rules.Speed;
        model = ModelManager.Initial().GetT<UIArenaCombatModel>();
    }

    public EnemyWheels? wheels;
    public EnemyMounts mounts = new();
    public RigidBody? rig;
    public Transform? shadow;
    public SceneObject? player;
    public float speed;
    public float frequencyRatio = EnemySuspension.StageRatio;
    public CheckPoinArena? arenaPoint;
    public UIArenaCombatModel? model;
    public bool isGame;
    public EnemyForm form = EnemyForm.idle;
    public int carID;
    public float weight;
    /// <summary>
    /// Filled only by the arena tuning, as weightDiff is only by the stage tuning.
    /// </summary>
    public float weightOri;
    public float weightDiff;
    public float afterArrangeFrequency;

    /// <summary>The weapons mounted at set-up.</summary>
    public readonly List<MountedWeapon> weapons = new();

    Transform Body => owner.Transform;

    public void Create()
    {
        if (rules.Weapons != null) mounts = EnemyMounts.Find(owner.SceneObject, EnemyMounts.CarPaths);
        rig = owner.GetComponent<RigidBody>();
        if (rig == null) Log.Warning($"{owner.SceneObject.Path}: no rigid body; the car keeps its template's mass");
    }

    /// <summary>Stage set-up: the gate's weight and weapons.</summary>
    public void Init(CheckPoin poin, Transform? Shadow)
    {
        // On a stage the mass is set here; in the arena it waits for GetCarProperty on the first
        // tick.
        if (rig != null) rig.Mass = poin.weight;
        if (rules.Weapons != null)
        {
            if (rules.LogsWeapons) foreach (var ew in poin.ew) Log.Info($"{owner.SceneObject.Name}: weapon {ew.weaponID}");
            EnemyWeapons.MountList(poin.ew, mounts, rules.Weapons, weapons);
        }
        SetUpBody(Shadow);
    }

    /// <summary>Arena set-up: the weapons of this round's car at that car's own levels.</summary>
    public void Init(CheckPoinArena poin, Transform? Shadow)
    {
        arenaPoint = poin;
        if (ArenaSlot.EnemyCar(poin) is { } car) EnemyWeapons.MountArena(car, mounts, weapons);
        else Log.Warning($"{owner.SceneObject.Name}: the arena opponent {poin.id} has no car for this round; it fights unarmed");
        SetUpBody(Shadow);
    }

    void SetUpBody(Transform? Shadow)
    {
        wheels = EnemyWheels.Find(owner.SceneObject, rules.Wheels);
        if (rules.TurnsRound)
        {
            // The half turn swaps the body's front and rear, so the wheel anchors are mirrored
            // along with it.
            wheels.MirrorAnchors();
            EnemyTurn.TurnRound(Body);
        }
        form = EnemyForm.idle;
        EnemyShadow.Place(Shadow, Body, rules.ShadowScale);
        shadow = Shadow;
        if (rules.TagsWheels) wheels.TagWheels();
    }

    public void FirstTick()
    {
        wheels?.CopyMotors();
        subscriptions.Guarded(owner, MessageEnum.ChangeGame, ChangeGame).Guarded(owner, MessageEnum.EndGame, EndGame)
            .Guarded(owner, MessageEnum.EnemyDie, Die);
        if (rules.AlwaysStageSprings || !CombatHub.IsArena) ArrangeCarWheelFrequency();
        else GetCarProperty();
    }

    /// <summary>
    /// Stage tuning: a gate weight of 120 over a catalogue weight of 100 gives 20 * 0.9 = 18 to
    /// Tune. It also sets carID, which BonusCar needs on a stage.
    /// </summary>
    void ArrangeCarWheelFrequency()
    {
        (carID, weight, weightDiff) = EnemySuspension.StageGate();
        afterArrangeFrequency = wheels?.Tune(weightDiff * frequencyRatio) ?? 0f;
    }

    void GetCarProperty()
    {
        // Without a car for the round or a catalogue row, mass and springs stay as they are.
        if (arenaPoint == null || ArenaSlot.EnemyCar(arenaPoint) is not { } car) return;
        if (EnemySuspension.ArenaWeight(car.carId, arenaPoint.weightLevel) is not { } arena) return;
        (weight, weightOri) = arena;
        if (rig != null) rig.Mass = weight;
        // With a catalogue weight of 100 and one Weight row of 110, weight is 110 and Tune gets 10
        // * 0.91 = 9.1.
        wheels?.Tune((weight - weightOri) * EnemySuspension.ArenaRatio);
    }

    void ChangeGame()
    {
        if (rules.Bonuses && BonusCar() is { } car) CarBonus.Apply(car.bonusValue, false);
        form = EnemyForm.move;
        player = CombatHub.Current.GetPlayer();
        // form is already move during the delay, so isGame alone holds the car back until
        // BeginGame sets it.
        if (rules.StartDelay is { } delay) owner.StartRoutine(BeginGame(Rand.Range(delay.Min, delay.Max)));
        else isGame = true;
    }

    /// <summary>The stage car's record when it has special attributes; in the arena, always this round's car.</summary>
    CarAll? BonusCar()
    {
        var items = ItemManager.Initial();
        if (!CombatHub.IsArena)
        {
            var car = items.GetCarAll(carID);
            return car is { specialAttributes: not 0 } ? car : null;
        }
        // The model's arena record wins over the one kept at set-up.
        var record = model?._checkPoinArena ?? arenaPoint;
        return record != null && ArenaSlot.EnemyCar(record) is { } chosen ? items.GetCarAll(chosen.carId) : null;
    }

    IEnumerator BeginGame(float delay)
    {
        yield return new WaitSeconds(delay);
        isGame = true;
    }

    /// <summary>The chase, every frame while the fight runs.</summary>
    public void Move()
    {
        if (!isGame || form != EnemyForm.move || !Objects.Alive(player)) return;
        // With the default rules, a car at x 10 and a player at 4 gives -800; swapped, 1200. Equal
        // positions give -800.
        wheels?.Drive(EnemyChase.Speed(Body.Position.X, player!.Transform.Position.X, speed, rules.RightSpeed));
        if (rules.ShadowFollowsWhileDriving) EnemyShadow.Follow(shadow, Body);
    }

    public void PhysicsStep()
    {
        // Not tied to isGame, so the shadow also follows before and after the chase.
        if (!rules.ShadowFollowsWhileDriving) EnemyShadow.Follow(shadow, Body);
    }

    void EndGame()
    {
        isGame = false;
        // If the start delay runs out after this, isGame turns true again, but the idle form still
        // keeps Move from driving.
        form = EnemyForm.idle;
        wheels?.Drive(0f);
    }

    void Die() => EnemyDeath.Explode(shadow, Body, EnemyDeath.CarBlast);

    public void Teardown() => subscriptions.RemoveAll();
}
