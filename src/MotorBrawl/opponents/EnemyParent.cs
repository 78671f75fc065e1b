using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Opponents;

/// <summary>
/// Sits on every opponent: picks its behaviour at set-up (from <see cref="OpponentTable"/>) and takes
/// every push the player's side gives it. The anchored bosses and the activity target ignore pushes.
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
    public static readonly IReadOnlySet<int> ImmuneIds = new HashSet<int> { GameIds.Scorpion, GameIds.Crusher, GameIds.Fortress, GameIds.ActivityTarget };

    public int poin;
    public RigidBody? rig;
    public MapType mapType = MapType.without;

    /// <summary>Set-up of the activity target.</summary>
    public void Init(Transform Shadow)
    {
        rig = SceneObject.GetComponent<RigidBody>();
        poin = GameIds.ActivityTarget;
        SceneObject.AddComponent<EnemyActivity>().Init(Shadow);
    }

    /// <summary>Set-up of the world boss.</summary>
    public void Init(WorldBoss poin, Transform Shadow)
    {
        rig = SceneObject.GetComponent<RigidBody>();
        this.poin = poin.bossId;
        SceneObject.AddComponent<EnemyBoss_30006>().Init(poin, Shadow);
    }

    /// <summary>Set-up of an arena opponent: its first or second car.</summary>
    public void Init(CheckPoinArena poin, Transform Shadow, bool isFirstCar)
    {
        rig = SceneObject.GetComponent<RigidBody>();
        var car = isFirstCar ? poin.oneCar : poin.twoCar;
        if (car == null)
        {
            Log.Warning($"arena opponent {poin.id} has no {(isFirstCar ? "first" : "second")} car; {SceneObject.Name} gets no behaviour");
            return;
        }
        this.poin = car.carId;
        OpponentTable.Car(SceneObject, car.carId).Init(poin, Shadow);
    }

    /// <summary>Set-up of a stage gate's opponent, on the map the builder has just set.</summary>
    public void Init(CheckPoin poin, Transform Shadow)
    {
        rig = SceneObject.GetComponent<RigidBody>();
        mapType = MapManager.Initial().GetMapType();
        this.poin = poin.carID;
        if (OpponentTable.Gates.TryGetValue(poin.pointType, out var make)) make(SceneObject, poin, Shadow);
        else Log.Warning($"gate {poin.id}: no opponent kind {poin.pointType}; {SceneObject.Name} gets no behaviour");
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
