using MotorBrawl.ContentGen.Balance;
using MotorBrawl.ContentGen.Tables;

namespace MotorBrawl.Bench;

/// <summary>A boss fight the scripted player lost on the real road: the boss's gate and what the player took into it.</summary>
public sealed record LostBoss(CheckPoin Row, StageHolding Holding, float Seconds, float BossHpShare);

/// <summary>
/// The balance model's scripted player on the whole road in real battles: it drives at its rival, takes
/// every reward the road pays (no videos), spends all its coins and material on the home upgrades and its
/// weapons after every battle, and moves on by the road's rules; after every battle the game's own
/// progression is checked to have sent it where the scripted player went (a lost boss sends the stage back).
/// </summary>
public sealed class ScriptedRoad
{
    readonly HeadlessRoad road;
    readonly GameTables t;
    /// <summary>Battles after which the game stood the player on another gate than the road's rules say.</summary>
    public int Misrouted { get; private set; }
    /// <summary>Battles that ended undecided (counted as lost).</summary>
    public int Undecided { get; private set; }
    /// <summary>The last lost fight of each boss gate.</summary>
    public readonly Dictionary<int, LostBoss> LostBosses = new();

    public ScriptedRoad(HeadlessRoad road)
    {
        this.road = road;
        t = road.Tables;
    }

    public SimReport Run() => new ProgressionSim(t, Fight).Run();

    FightResult Fight(ScriptedPlayer player, CheckPoin row)
    {
        var holding = player.Holding(row.id);
        var real = road.Stage(holding, Driver.Charge);
        bool won = real.Won == true;
        if (real.Won == null) Undecided++;
        bool boss = row.pointType == 1;
        int stageFirst = (row.id - 1) / ContentGen.Design.Curves.GatesPerStage * ContentGen.Design.Curves.GatesPerStage + 1;
        bool last = row.id >= t.Check.checkPoin.Count;
        if (real.Won != null && !last && road.GateNumber != (boss && !won ? stageFirst : row.id + 1)) Misrouted++;
        if (boss && !won) LostBosses[row.id] = new(row, holding, real.Seconds, real.EnemyHpShare);
        float life = player.Fighter().MaxHp;
        return new(won, real.Seconds, real.PlayerHpShare * life, real.EnemyHpShare * row.life);
    }
}
