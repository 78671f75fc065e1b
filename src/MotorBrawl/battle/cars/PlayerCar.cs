using System.Collections;
using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Battle;

/// <summary>
/// What the player's two cars share: set-up with weapons, mass and suspension, swipe driving,
/// the fight's start and end, the contact vibrations and the explosion at death.
/// <see cref="Player"/> drives two wheels, <see cref="PlayerMoreWheel"/> three.
/// </summary>
public abstract partial class PlayerCar : Component
{
    public const float InitialSpeed = 700f;
    /// <summary>Suspension frequency gained per unit of weight above the configured one.</summary>
    public const float FrequencyPerWeight = 0.91f;
    public const int WeightProperty = 3;
    public const int LifeProperty = 1;
    public static readonly Vector3 ShadowScale = new(0.85f, 1f, 1f);
    public const float EffectSeconds = 2f;
    public const string EffectFolder = "Effect";
    public const string HaloEffect = "Explosion_Halo";
    public const string CarEffect = "Explosion_car";

    public Transform? one, two, three;
    public SceneObject? enemy;
    public WheelJoint? leftWhell, rightWhell;
    public WheelMotor jmLeft, jmRight;
    public RigidBody? rig;
    public Transform? shadow;
    public bool isGesture;
    public float speed = InitialSpeed;
    public float weight;
    public float speedOffset;
    public float weightOri;
    public WheelCollider? wheel;
    public AnimPlayer? animator;
    public AnimPlayer? anim;
    public List<PlayerProperty> playerProperty = new();
    public bool iSLeft, iSRight;
    public float t_left, t_right;

    // The template's suspension, read before any change so repeated reads never add up.
    float baseFrequency;
    readonly Subscriptions subscriptions = new();

    protected override void OnCreate()
    {
        leftWhell = Joint(CarLayouts.Left);
        rightWhell = Joint(CarLayouts.Right);
        rig = SceneObject.GetComponent<RigidBody>();
        one = Transform.Find(CarTemplates.MountChild + "/One");
        two = Transform.Find(CarTemplates.MountChild + "/Two");
        three = Transform.Find(CarTemplates.MountChild + "/Three");
        wheel = SceneObject.GetComponentInChildren<WheelCollider>();
        animator = SceneObject.GetComponent<AnimPlayer>();
        anim = Transform.Find(CarTemplates.MountChild)?.SceneObject.GetComponent<AnimPlayer>();
        baseFrequency = leftWhell?.Suspension.Frequency ?? CarFrame.DefaultSuspension;
    }

    protected WheelJoint? Joint(string child)
    {
        var joint = Transform.Find(child)?.SceneObject.GetComponent<WheelJoint>();
        if (joint == null) Log.Error($"{SceneObject.Path}: no wheel joint on \"{child}\"");
        return joint;
    }

    /// <summary>Set-up right after the car is built: weapons, mass, shadow, and the garage pick's bounce.</summary>
    public void Init(Transform shadow, bool isSelect)
    {
        SetEnemy();
        MountWeapons();
        isGesture = false;
        SetMass(ItemManager.Initial().GetWeight(ArenaSlot.PlayerCarId));
        shadow.LocalScale = ShadowScale;
        var at = shadow.Position;
        shadow.Position = new Vector3(Transform.Position.X, at.Y, at.Z);
        this.shadow = shadow;
        if (!isSelect) return;
        animator?.SetBool(SelectAnimation.Parameter, true);
        anim?.SetBool(SelectAnimation.Parameter, true);
        AudioManager.Initial().Transformation();
    }

    protected override void OnFirstTick()
    {
        CopyMotors();
        subscriptions
            .On(MessageEnum.ChangeGame, ChangeGame)
            .On(MessageEnum.PlayerDie, Die)
            .On(MessageEnum.EndGame, CloseMove)
            .On(MessageEnum.PropertyChange, GetCarProperty);
        GetCarProperty();
    }

    protected override void OnTeardown() => subscriptions.RemoveAll();

    /// <summary>Reads speed, weight and mass of the car, then its suspension.</summary>
    public void GetCarProperty()
    {
        var row = ConfigManager.Initial().ConfigCar.carAll.Find(c => c.id == ArenaSlot.PlayerCarId);
        if (row != null)
        {
            speed = row.speed;
            weight = weightOri = row.weight;
        }
        playerProperty = PlayerDataManager.Initial().GetProperty();
        var rows = ConfigManager.Initial().ConfigUpgrade.property;
        foreach (var level in playerProperty)
        {
            if (level.propertyType != WeightProperty) continue;
            foreach (var p in rows)
                if (p.propertyType == WeightProperty && p.level == level.propertylevel) weight = weight * p.upgradeValue / 100f;
        }
        ScaleSpeed(rows);
        speedOffset = speed - 10f;
        SetMass(weight);
        CalculateAndSetWheelFrequence();
    }

    /// <summary>The three-wheeler's speed follows the Life level; the others' does not.</summary>
    protected virtual void ScaleSpeed(List<Property> rows) { }

    /// <summary>Suspension: the template's frequency plus 0.91 per unit of extra weight, on every driven wheel.</summary>
    public void CalculateAndSetWheelFrequence()
    {
        if (leftWhell == null) return;
        var left = leftWhell.Suspension;
        var suspension = new WheelSuspension(baseFrequency + (weight - weightOri) * FrequencyPerWeight, left.DampingRatio, left.Angle);
        foreach (var joint in Wheels()) joint.Suspension = suspension;
    }

    /// <summary>The fight starts: the car's bonus values, then the swipes drive it (the AI in the arena).</summary>
    public void ChangeGame()
    {
        var row = ItemManager.Initial().GetCarAll(ArenaSlot.PlayerCarId);
        if (row != null && row.specialAttributes != 0) CarBonus.Apply(row.bonusValue);
        isGesture = true;
        SetEnemy();
        if (CombatHub.IsArena) StartRoutine(SetPlayerAI());
    }

    /// <summary>The fight is decided: the car stops where it is.</summary>
    public void CloseMove()
    {
        isGesture = false;
        if (rig != null) rig.Velocity = Vector2.Zero;
        SetMotors(0f);
        ApplyMotors();
    }

    /// <summary>The car is about to go: its explosion, outliving it, and the shadow hidden.</summary>
    public void Die()
    {
        if (shadow != null)
        {
            Effect(HaloEffect, shadow.Position, shadow.Parent);
            shadow.SceneObject.SetActive(false);
        }
        Effect(CarEffect, Transform.Position, Transform.Parent);
    }

    static void Effect(string name, Vector3 at, Transform? parent)
    {
        var template = ResourcesManager.Initial().LoadRes<SceneObject>(EffectFolder, name);
        if (template == null)
        {
            Log.Error($"no effect template {EffectFolder}/{name}; the explosion is not shown");
            return;
        }
        var effect = Objects.Instantiate(template, at, Quaternion.Identity);
        effect.Transform.SetParent(parent, true);
        Objects.Destroy(effect, EffectSeconds);
    }

    public void SetEnemy() => enemy = CombatHub.Current.GetEnemy();

    /// <summary>The arena hands the car to the car AI a moment after the fight starts.</summary>
    public IEnumerator SetPlayerAI()
    {
        yield return new WaitSeconds(AIDelay);
        var ai = SceneObject.GetComponent<PlayerAI>() ?? SceneObject.AddComponent<PlayerAI>();
        ai.enemyAIType = PlayerAIType.fool;
        ai.isThreeWheel = IsThreeWheel;
        MessageManage.Initial().Send(MessageEnum.PlayerStart);
    }

    protected virtual float AIDelay => 0f;
    protected virtual bool IsThreeWheel => false;

    /// <summary>Sets the direction flags from a finished swipe.</summary>
    public void OnTouchEnd(Swipe gesture)
    {
        if (gesture.Direction == SwipeDirection.Left) (iSLeft, iSRight) = (true, false);
        else if (gesture.Direction == SwipeDirection.Right) (iSLeft, iSRight) = (false, true);
    }

    protected override void OnPhysicsStep() => FollowShadow();

    protected void FollowShadow()
    {
        if (shadow == null || !Objects.Alive(shadow.SceneObject)) return;
        var at = shadow.Position;
        shadow.Position = new Vector3(Transform.Position.X, at.Y, at.Z);
    }

    protected override void OnContactBegin(Collision contact)
    {
        if (IsRival(contact.Other)) PlatformTools.VibrateShortHeavy();
    }

    protected override void OnContactStay(Collision contact)
    {
        if (IsRival(contact.Other)) PlatformTools.VibrateShortLight();
    }

    static bool IsRival(SceneObject other) => other.Tag == CombatTags.Enemy || other.Tag == CarTemplates.WheelTag;

    void SetMass(float mass)
    {
        if (rig == null) return;
        if (mass > 0f) rig.Mass = mass;
        else Log.Error($"{SceneObject.Path}: car {ArenaSlot.PlayerCarId} has no weight row; its mass stays {rig.Mass}");
    }
}
