/*
 * Checks how the arena model picks an opponent: rank and series give a tier, a random index picks
 * an entry in it, and an empty tier passes the draw to a neighbour. Boot starts a game with a
 * scripted random source and loads a model, whose tiers the tests then overwrite in place. Rank
 * and series live in ArenaDate and are read at the draw, so a test sets them before calling
 * GetCheckArenaPoint.
 */
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>The opponent drawn from the tier of the player's rank and series, with a scripted random source.</summary>
public sealed class OpponentDrawTests
{
    /// <summary>
    /// The caller owns the returned harness and must dispose it, which is why the tests bind it to
    /// a using variable after taking the tuple apart.
    /// </summary>
    static (GameHarness Run, ScriptedRandom Random, UIArenaCombatModel Model) Boot()
    {
        var random = new ScriptedRandom();
        var run = new GameHarness(outside: o => o.Random = random).Boot();
        var model = new UIArenaCombatModel();
        model.Load();
        return (run, random, model);
    }

    static CheckPoinArena Entry(int id) => new() { id = id, oneCar = new EnemyArena { carId = TestContent.CoinCar }, map = "BG_" + id };

    /// <summary>
    /// The tier is rank * 5 - series, so a higher series within a rank means a lower tier: rank 2
    /// with series 3 gives 10 - 3 = 7, and rank 3 with series 1 gives 14.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 0)]
    [InlineData(1, 1, 4)]
    [InlineData(2, 5, 5)]
    [InlineData(2, 3, 7)]
    [InlineData(3, 1, 14)]
    public void TheTierIsRankTimesFiveLessTheSeries(int rank, int series, int tier)
    {
        var (run, _, model) = Boot();
        using var _run = run;
        (ArenaDate.Initial().arenaDate.rank, ArenaDate.Initial().arenaDate.series) = (rank, series);
        Assert.Equal(tier, model.GetCheckArenaPoint().id);
        // The field is read before the second draw is made, so both draws must return the same
        // object.
        Assert.Same(model._checkPoinArena, model.GetCheckArenaPoint());
        Assert.Equal(model._checkPoinArena.map, model.GetMap());
    }

    [Fact]
    public void TheDrawIsUniformOverTheTierAndOneEntryAlwaysComes()
    {
        var (run, random, model) = Boot();
        using var _run = run;
        // Rank and series are not set here, so the test relies on a newly booted game drawing from
        // tier 0.
        model.anrenaChecks[0].arena = [Entry(100), Entry(101), Entry(102)];
        // The queued numbers are used as indexes into the tier: 2, 0, 2 picks 102, 100, 102.
        random.Ints.Enqueue(2);
        random.Ints.Enqueue(0);
        random.Ints.Enqueue(2);
        Assert.Equal([102, 100, 102], new[] { model.GetCheckArenaPoint().id, model.GetCheckArenaPoint().id, model.GetCheckArenaPoint().id });
        random.High = true;
        model.anrenaChecks[0].arena = [Entry(7)];
        Assert.Equal(7, model.GetCheckArenaPoint().id);
    }

    /// <summary>
    /// Tiers 5 and 9 are equally far from 7, and the lower wins. Tier 0 has nothing below it, so
    /// the search goes up to 3; tier 14 has nothing above it and goes down to 9.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 6, 7, 8 }, 5)]
    [InlineData(0, new[] { 0, 1, 2 }, 3)]
    [InlineData(14, new[] { 10, 11, 12, 13, 14 }, 9)]
    [InlineData(7, new[] { 7, 8 }, 6)]
    public void AnEmptyTierDrawsFromTheNearestFullOneTheLowerFirst(int tier, int[] empty, int drawn)
    {
        var (run, _, model) = Boot();
        using var _run = run;
        // The rank and series set after this loop undo the tier formula: tier 7 gives rank 7 / 5 +
        // 1 = 2 and series 5 - 7 % 5 = 3, and 2 * 5 - 3 is 7 again.
        foreach (var e in empty) model.anrenaChecks[e].arena = [];
        (ArenaDate.Initial().arenaDate.rank, ArenaDate.Initial().arenaDate.series) = (tier / 5 + 1, 5 - tier % 5);
        Assert.Equal(drawn, model.GetCheckArenaPoint().id);
        Assert.Contains(run.Log.Warnings, w => w.Contains($"arena tier {tier} has no opponents; drawn from tier {drawn}"));
    }

    [Fact]
    public void EveryTierEmptyIsAConfigurationErrorAtStartUp()
    {
        var content = new TestContent();
        for (int i = 0; i < ConfigManager.ArenaTierCount; i++) content.Raw[("Config", "ArenaConfig" + i)] = """{"arena":[]}""";
        using var run = new GameHarness(content).Boot();
        // Booting with the empty tiers succeeds; it is the model's Load that throws, before any
        // draw could search without end or return nothing.
        Assert.Throws<ConfigurationException>(() => new UIArenaCombatModel().Load());
    }

    [Fact]
    public void NamesAreDrawnOnTheirOwnAndLookupsFindTheirRows()
    {
        var (run, random, model) = Boot();
        using var _run = run;
        model.enemyNames = [new ArenaName { name = "A" }, new ArenaName { name = "B" }];
        random.Ints.Enqueue(1);
        Assert.Equal("B", model.GetName());
        // Missing data has quiet answers here: no names gives an empty string, an unknown car
        // gives null and a missing property row gives 0.
        model.enemyNames = [];
        Assert.Equal("", model.GetName());
        Assert.Equal(150, model.GetCarAll(TestContent.CoinCar)!.life);
        Assert.Null(model.GetCarAll(424242));
        Assert.Equal((120, 0), (model.GetProperty(1, 2), model.GetProperty(1, 9)));
    }
}
