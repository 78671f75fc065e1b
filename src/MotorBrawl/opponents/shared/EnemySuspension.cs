using MotorBrawl.Framework;

namespace MotorBrawl.Opponents;

/// <summary>
/// How much heavier than its catalogue weight an opponent fights, and so how much stiffer its
/// springs are: on a stage gate by the gate's weight, in the arena by the opponent's weight level.
/// </summary>
public static class EnemySuspension
{
    /// <summary>Spring stiffening per unit of extra weight on a stage gate.</summary>
    public const float StageRatio = 0.9f;

    /// <summary>Spring stiffening per unit of extra weight in the arena.</summary>
    public const float ArenaRatio = 0.91f;

    /// <summary>The current gate's car and weight, and that weight less the car's catalogue weight (later rows win).</summary>
    public static (int CarId, float Weight, float WeightDiff) StageGate()
    {
        int gate = PlayerDataManager.Initial().GetGate().gateNumber;
        var config = ConfigManager.Initial();
        int carId = 0;
        float weight = 0f, diff = 0f;
        foreach (var row in config.ConfigCheck.checkPoin)
        {
            if (row.id != gate) continue;
            weight = row.weight;
            carId = row.carID;
        }
        foreach (var car in config.ConfigCar.carAll)
            if (car.id == carId) diff = weight - car.weight;
        return (carId, weight, diff);
    }

    /// <summary>
    /// An arena car's catalogue weight and that weight raised by every Weight row of the level, in
    /// table order; null (logged) when the car has no catalogue row, so the template's mass stays.
    /// </summary>
    public static (float Weight, float WeightOri)? ArenaWeight(int carId, int weightLevel)
    {
        var config = ConfigManager.Initial();
        var car = config.ConfigCar.carAll.Find(c => c.id == carId);
        if (car == null)
        {
            MotorBrawl.Engine.Log.Warning($"no car row for arena car {carId}; it keeps its template's mass and springs");
            return null;
        }
        float weight = car.weight;
        foreach (var row in config.ConfigUpgrade.property)
            if (row.level == weightLevel && row.propertyType == (int)PropertyType.Weight) weight = weight * row.upgradeValue / 100f;
        return (weight, car.weight);
    }
}
