using MotorBrawl.ContentGen.Balance;
using Xunit;
using Xunit.Abstractions;
using static MotorBrawl.Tests.ShippedContent;

namespace MotorBrawl.Tests;

/// <summary>
/// A scripted player on the shipped road (wins what it can, spends on the cheapest useful upgrade,
/// watches no videos) keeps to the figures of the balance design.
/// </summary>
public sealed class ProgressionTests(ITestOutputHelper output)
{
    // The figures BALANCE.md gives for the scripted player.
    const int MostBattlesToStage3 = 60;
    const int MostStageTenGatesAtStage3 = 5;
    const int MostBattlesToFinish = 400;

    [Theory]
    [MemberData(nameof(Lines), MemberType = typeof(ShippedContent))]
    public void AScriptedPlayerReachesStageThreeSoonButCannotOneShotStageTen(string line)
    {
        var run = ProgressionSim.Run(Tables(line));
        output.WriteLine($"{line}: {run}");
        Assert.InRange(run.BattlesToStage3, 30, MostBattlesToStage3);
        Assert.False(run.StageTenBossWonAtStage3, "on reaching stage 3 the player already beats stage 10's boss");
        Assert.InRange(run.StageTenGatesWonAtStage3, 0, MostStageTenGatesAtStage3);
    }

    [Theory]
    [MemberData(nameof(Lines), MemberType = typeof(ShippedContent))]
    public void AScriptedPlayerFinishesTheRoadWithoutVideos(string line)
    {
        var run = ProgressionSim.Run(Tables(line));
        Assert.InRange(run.BattlesToClear, 1, MostBattlesToFinish);
        Assert.True(run.BattlesToStage3 < run.BattlesToStage6 && run.BattlesToStage6 < run.BattlesToClear);
    }

    [Fact]
    public void TheAlternativeLineIsNeverSlower()
    {
        var plain = ProgressionSim.Run(Tables(ConfigLine));
        var modified = ProgressionSim.Run(Tables(AlternativeLine));
        Assert.True(modified.BattlesToStage3 <= plain.BattlesToStage3 && modified.BattlesToClear <= plain.BattlesToClear,
            $"{ConfigLine}: {plain}\n{AlternativeLine}: {modified}");
    }
}
