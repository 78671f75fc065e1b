using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Opponents;

/// <summary>
/// Which behaviour each opponent gets. A row adds the behaviour's component to the opponent and
/// sets it up from its record and its ground shadow at once. The activity target and the world
/// boss have one behaviour each and are set up by <see cref="EnemyParent"/> itself.
/// </summary>
public static class OpponentTable
{
    /// <summary>A stage gate's opponent by the gate's kind.</summary>
    public static readonly IReadOnlyDictionary<int, Action<SceneObject, CheckPoin, Transform>> Gates =
        new Dictionary<int, Action<SceneObject, CheckPoin, Transform>>
        {
            [GateKind.EnemyCar] = (opponent, gate, shadow) => Car(opponent, gate.carID).Init(gate, shadow),
            [GateKind.Boss] = Boss,
            [GateKind.CoinCar] = Make<MaterialsEnemy>,
            [GateKind.MaterialCar] = Make<MaterialsEnemy>,
        };

    /// <summary>A boss gate's boss by its id.</summary>
    public static readonly IReadOnlyDictionary<int, Action<SceneObject, CheckPoin, Transform>> Bosses =
        new Dictionary<int, Action<SceneObject, CheckPoin, Transform>>
        {
            [GameIds.Scorpion] = Make<EnemyBoos_30001>,
            [GameIds.SpikedWheel] = Make<EnemyBoos_30002>,
            [GameIds.Crusher] = Make<EnemyBoos_30003>,
            [GameIds.WarTruck] = Make<EnemyBoos_30004>,
            [GameIds.HeavySpikedWheel] = Make<EnemyBoos_30005>,
            [GameIds.Fortress] = Make<EnemyBoss_30006>,
        };

    /// <summary>The cars that drive by rules of their own, at a gate and in the arena; any other car drives as an <see cref="Enemy"/>.</summary>
    public static readonly IReadOnlyDictionary<int, Func<SceneObject, IOpponentCar>> Cars =
        new Dictionary<int, Func<SceneObject, IOpponentCar>>
        {
            [GameIds.ThreeWheeler] = opponent => opponent.AddComponent<EnemyMoreWheel>(),
        };

    /// <summary>Adds the driving behaviour of the car <paramref name="carId"/>.</summary>
    public static IOpponentCar Car(SceneObject opponent, int carId) =>
        Cars.TryGetValue(carId, out var make) ? make(opponent) : opponent.AddComponent<Enemy>();

    static void Boss(SceneObject opponent, CheckPoin gate, Transform shadow)
    {
        if (Bosses.TryGetValue(gate.carID, out var make)) make(opponent, gate, shadow);
        else Log.Warning($"gate {gate.id}: no boss {gate.carID}; {opponent.Name} gets no behaviour");
    }

    static void Make<T>(SceneObject opponent, CheckPoin gate, Transform shadow) where T : Component, IGateOpponent, new() =>
        opponent.AddComponent<T>().Init(gate, shadow);
}
