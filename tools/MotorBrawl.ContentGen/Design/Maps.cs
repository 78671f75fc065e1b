namespace MotorBrawl.ContentGen.Design;

/// <summary>One battle map: a background template and what it does.</summary>
public sealed record MapSpec(int Id, string Background, bool HasEffect, string Introduce, int Attack);

/// <summary>
/// The battle maps. "BG_3" is weightless, "BG_5" poisons both cars once a second, "BG_6" is weightless
/// with the background monster 40001 throwing shells; the poison and monster maps come once per stage
/// so that their damage follows the road. "BG_8" is the arena's map with the gear hazard.
/// </summary>
public static class Maps
{
    public const string NoIntroduce = "null";
    public const string Plain1 = "BG_1", Plain2 = "BG_2", Weightless = "BG_3", Plain4 = "BG_4";
    public const string Poison = "BG_5", Monster = "BG_6", Plain7 = "BG_7", ArenaGear = "BG_8";

    /// <summary>Shares of an expected car's life at the stage's first gate: the poison's tick each second, the monster's shell.</summary>
    public const double PoisonShare = 0.01, MonsterShare = 0.08;

    /// <summary>The arena gear's true damage every 0.2 s of contact, as a share of the tier's expected life.</summary>
    public const double GearShare = 0.005;

    public static int PoisonAttack(int stage) => Curves.Nice(Curves.ExpectedLife(FirstGate(stage)) * PoisonShare);
    public static int MonsterAttack(int stage) => Curves.Nice(Curves.ExpectedLife(FirstGate(stage)) * MonsterShare);
    public static int GearAttack(int gate) => Curves.Nice(Curves.ExpectedLife(gate) * GearShare);

    static int FirstGate(int stage) => (stage - 1) * Curves.GatesPerStage + 1;

    public static IEnumerable<MapSpec> All()
    {
        yield return new(Ids.ActivityMap, Plain1, false, NoIntroduce, 0);
        yield return new(2, Plain2, false, NoIntroduce, 0);
        yield return new(3, Weightless, true, "失重地带：被击中的车辆会飞得更高", 0);
        yield return new(4, Plain4, false, NoIntroduce, 0);
        yield return new(Ids.WorldBossMap, Plain7, false, "击败Boss获得丰厚奖励", 0);
        for (int s = 1; s <= Curves.Stages; s++)
            yield return new(Ids.PoisonMapBase + s, Poison, true, "毒雾弥漫：双方每秒受到毒素伤害", PoisonAttack(s));
        for (int s = 1; s <= Curves.Stages; s++)
            yield return new(Ids.MonsterMapBase + s, Monster, true, "失重地带：小心背景怪兽投掷的炮弹", MonsterAttack(s));
    }

    /// <summary>The arena's backgrounds, in the order the tiers take them.</summary>
    public static readonly string[] Arena = { ArenaGear, Plain2, Plain4, Plain7 };
}
