using MotorBrawl.ContentGen.Tables;

namespace MotorBrawl.ContentGen.Balance;

/// <summary>The model's fight at a gate of the road: the gate's opponent, its clock and its map's hazards.</summary>
public static class GateFight
{
    public static FightResult Predict(GameTables t, Fighter me, CheckPoin row) =>
        CombatModel.Fight(me, Fighters.Gate(t, row), row.time, HazardOf(t, row));

    /// <summary>Poison ticks on both cars; the monster's shells fall on both, on a boss gate on the player alone.</summary>
    public static Hazard HazardOf(GameTables t, CheckPoin row)
    {
        var map = t.Map(row.map);
        return map?.mapName switch
        {
            Design.Maps.Poison => new Hazard(map.attack, 0, false),
            Design.Maps.Monster => new Hazard(0, map.attack, row.id % Design.Curves.GatesPerStage == 0),
            _ => Hazard.None,
        };
    }
}
