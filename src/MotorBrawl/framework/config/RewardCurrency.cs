namespace MotorBrawl.Framework;

/// <summary>Which currency a reward pays, as each table writes it: the three count it differently.</summary>
public static class RewardCurrency
{
    /// <summary>A gate's <see cref="CheckPoin.awardid"/>.</summary>
    public const int GateCoins = 0, GateMaterial = 1;

    /// <summary>The world boss's <see cref="WorldBoss.awardType"/> that pays coins; any other value pays material.</summary>
    public const int WorldBossCoins = 1;

    /// <summary>An arena opponent's <see cref="CheckPoinArena.awardType"/>.</summary>
    public const int ArenaBoth = 0, ArenaCoins = 1, ArenaStones = 2;
}
