using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Opponents;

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
        if (car.carId == GameIds.ThreeWheeler) SceneObject.AddComponent<EnemyMoreWheel>().Init(poin, Shadow);
        else SceneObject.AddComponent<Enemy>().Init(poin, Shadow);
    }

    /// <summary>Set-up of a stage gate's opponent, on the map the builder has just set.</summary>
    public void Init(CheckPoin poin, Transform Shadow)
    {
        rig = SceneObject.GetComponent<RigidBody>();
        mapType = MapManager.Initial().GetMapType();
        this.poin = poin.carID;
        switch (poin.pointType)
        {
            case 0 when poin.carID == GameIds.ThreeWheeler:
                SceneObject.AddComponent<EnemyMoreWheel>().Init(poin, Shadow);
                break;
            case 0:
                SceneObject.AddComponent<Enemy>().Init(poin, Shadow);
                break;
            case 1:
                InitBoss(poin, Shadow);
                break;
            case 2 or 3:
                SceneObject.AddComponent<MaterialsEnemy>().Init(poin, Shadow);
                break;
            default:
                Log.Warning($"gate {poin.id}: no opponent kind {poin.pointType}; {SceneObject.Name} gets no behaviour");
                break;
        }
    }

    void InitBoss(CheckPoin poin, Transform Shadow)
    {
        switch (poin.carID)
        {
            case 30001: SceneObject.AddComponent<EnemyBoos_30001>().Init(poin, Shadow); break;
            case 30002: SceneObject.AddComponent<EnemyBoos_30002>().Init(poin, Shadow); break;
            case 30003: SceneObject.AddComponent<EnemyBoos_30003>().Init(poin, Shadow); break;
            case 30004: SceneObject.AddComponent<EnemyBoos_30004>().Init(poin, Shadow); break;
            case 30005: SceneObject.AddComponent<EnemyBoos_30005>().Init(poin, Shadow); break;
            case 30006: SceneObject.AddComponent<EnemyBoss_30006>().Init(poin, Shadow); break;
            default: Log.Warning($"gate {poin.id}: no boss {poin.carID}; {SceneObject.Name} gets no behaviour"); break;
        }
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
