using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>
/// Sits on every opponent: picks its behaviour at set-up and takes every push the player's side
/// gives it. The anchored bosses and the activity target ignore pushes.
/// </summary>
public sealed class EnemyParent : Component, IKnockBack
{
    /// <summary>Extra lift of <see cref="AddForce(float, float)"/> on a weightless map.</summary>
    public const float WeightlessLift = 20f;
    /// <summary>Extra shove of <see cref="AddForce(float)"/> on a weightless map.</summary>
    public const float WeightlessShove = 10f;
    /// <summary>Extra lift of <see cref="DrillAddForce"/> on a weightless map.</summary>
    public const float WeightlessDrillLift = 7f;
    /// <summary>The fixed lift of a ram's shove.</summary>
    public const float RamLift = 5f;

    /// <summary>Opponents that stand their ground whatever hits them.</summary>
    public static readonly IReadOnlySet<int> ImmuneIds = new HashSet<int> { 30001, 30003, 30006, ActivityTargetId };

    /// <summary>The activity target's id.</summary>
    public const int ActivityTargetId = 20003;

    public int poin;
    public RigidBody? rig;
    public MapType mapType = MapType.without;

    /// <summary>Set-up of the activity target.</summary>
    public void Init(Transform Shadow)
    {
        rig = SceneObject.GetComponent<RigidBody>();
        poin = ActivityTargetId;
    }

    /// <summary>Set-up of the world boss.</summary>
    public void Init(WorldBoss poin, Transform Shadow)
    {
        rig = SceneObject.GetComponent<RigidBody>();
        this.poin = poin.bossId;
    }

    /// <summary>Set-up of an arena opponent: its first or second car.</summary>
    public void Init(CheckPoinArena poin, Transform Shadow, bool isFirstCar)
    {
        rig = SceneObject.GetComponent<RigidBody>();
        var car = isFirstCar ? poin.oneCar : poin.twoCar;
        this.poin = car?.carId ?? 0;
    }

    /// <summary>Set-up of a stage gate's opponent, on the map the builder has just set.</summary>
    public void Init(CheckPoin poin, Transform Shadow)
    {
        rig = SceneObject.GetComponent<RigidBody>();
        mapType = MapManager.Initial().GetMapType();
        this.poin = poin.carID;
    }

    float Weightless => mapType == MapType.weightlessness ? 1f : 0f;

    public void AddForce(float x, float y) => Push(-x, y + WeightlessLift * Weightless);
    public void AddForce(float x) => Push(x + WeightlessShove * Weightless, RamLift);
    public void DrillAddForce(float x, float y) => Push(x, y + WeightlessDrillLift * Weightless);
    public void NoAddForce(float x, float y) => Push(x, y);

    void Push(float x, float y)
    {
        if (ImmuneIds.Contains(poin)) return;
        rig?.AddForce(new Vector2(x, y), ForceMode.Impulse);
    }
}
