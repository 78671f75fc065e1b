/*
 * Checks how a win or loss moves a player's place on the arena ladder. The place has three parts:
 * rank rises from 1 to 3, series falls from 5 to 1 within a rank, and stars fill a series.
 * StarChange only notes the result as pending; ApplyStarChange then moves the place, saves it and
 * clears the note.
 */
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>The ladder's star arithmetic: wins and losses through the pending change, series, promotions, the top.</summary>
public sealed class ArenaLadderTests
{
    /// <summary>
    /// A fifth star ends a series: rank 1, series 1 with 4 stars becomes rank 2, series 5 with
    /// none, and a promotion is noted. Only rank 3, series 1 can hold five stars, and a loss at no
    /// stars takes nothing.
    /// </summary>
    public static readonly TheoryData<int, int, int, DanStarEnum, int, int, int, RankEnum, string?> Steps = new()
    {
        // rank, series, stars, change -> rank, series, stars, promotion, event
        { 1, 5, 0, DanStarEnum.sheng, 1, 5, 1, RankEnum.none, null },
        { 1, 5, 3, DanStarEnum.sheng, 1, 5, 4, RankEnum.none, null },
        { 1, 5, 4, DanStarEnum.sheng, 1, 4, 0, RankEnum.none, "Rank_bronze_4" },
        { 1, 1, 4, DanStarEnum.sheng, 2, 5, 0, RankEnum.baiyyy, "Rank_silver_5" },
        { 2, 1, 4, DanStarEnum.sheng, 3, 5, 0, RankEnum.huangjin, "Rank_gold_5" },
        { 3, 2, 4, DanStarEnum.sheng, 3, 1, 0, RankEnum.none, "Rank_gold_1" },
        { 3, 1, 4, DanStarEnum.sheng, 3, 1, 5, RankEnum.none, null },
        { 3, 1, 5, DanStarEnum.sheng, 3, 1, 5, RankEnum.none, null },
        { 2, 3, 2, DanStarEnum.jiang, 2, 3, 1, RankEnum.none, null },
        { 2, 3, 0, DanStarEnum.jiang, 2, 3, 0, RankEnum.none, null },
        { 1, 5, 2, DanStarEnum.none, 1, 5, 2, RankEnum.none, null },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void APendingStarChangeMovesTheLadderOnce(int rank, int series, int stars, DanStarEnum change, int rankAfter, int seriesAfter, int starsAfter, RankEnum promotion, string? analytics)
    {
        using var run = new GameHarness().Boot();
        var arena = ArenaDate.Initial();
        (arena.arenaDate.rank, arena.arenaDate.series, arena.arenaDate.starLevel) = (rank, series, stars);
        arena.StarChange(change);
        bool moved = arena.ApplyStarChange(arena.GetStar());
        Assert.Equal((rankAfter, seriesAfter, starsAfter, promotion), (arena.GetDan(), arena.GetSeries(), arena.GetStar(), arena.GetRankEnum()));
        // A change that cannot move the place, such as a win at the very top, stays pending.
        Assert.Equal(moved ? DanStarEnum.none : change, arena.GetStarChange());
        // Rank needs no comparison of its own, since each row that raises it also takes the series
        // from 1 to 5.
        Assert.Equal(stars != starsAfter || series != seriesAfter, moved);
        if (analytics != null) Assert.True(run.Log.Contains("analytics-ym " + analytics), analytics);
        else Assert.False(run.Log.Contains("analytics-ym Rank_"));

        // Applied once and saved: a second application finds nothing pending, a reload finds the step.
        if (!moved) return;
        Assert.Contains($"\"starLevel\":{starsAfter}", run.Store.GetString(ArenaDate.DataArenaKey));
        Assert.False(arena.ApplyStarChange(arena.GetStar()));
        Assert.Equal(starsAfter, arena.GetStar());
    }

    [Fact]
    public void FifteenSeriesOfFiveWinsClimbFromBronzeFiveToTheTop()
    {
        using var run = new GameHarness().Boot();
        var arena = ArenaDate.Initial();
        var tiers = new List<int>();
        for (int win = 0; win < 15 * ArenaDate.StarsPerSeries + 3; win++)
        {
            // Turns the place into a tier from 0 to 14: rank 1, series 5 gives 0 and rank 3,
            // series 1 gives 14. It is noted before each win, so a tier appears once for each of
            // its five stars. The three wins after the first 75 must leave the top unchanged.
            tiers.Add(arena.GetDan() * 5 - arena.GetSeries());
            arena.StarChange(DanStarEnum.sheng);
            arena.ApplyStarChange(arena.GetStar());
        }
        Assert.Equal(Enumerable.Range(0, 15).SelectMany(t => Enumerable.Repeat(t, 5)), tiers.Take(75));
        Assert.Equal((3, 1, 5), (arena.GetDan(), arena.GetSeries(), arena.GetStar()));
    }
}
