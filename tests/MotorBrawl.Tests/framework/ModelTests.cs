/*
 * Checks the registry of panel models: which data the models hold after the scene is booted, and
 * how registration treats repeats. Same and NotSame compare references, so the models must share
 * the configuration's own objects and not hold equal copies.
 */
using Xunit;

namespace MotorBrawl.Tests;

public class ModelTests
{
    /// <summary>
    /// Counts its Load calls, so the test can see that registering loads a model and that
    /// registering it again does not.
    /// </summary>
    sealed class CountingModel : ModelBase
    {
        public int loads;
        public override void Load() => loads++;
    }

    [Fact]
    public void TheSixModelsLoadTheTablesTakenAtStartUp()
    {
        using var run = new GameHarness();
        run.BootScene();
        var models = ModelManager.Initial();
        var config = run.Config;
        Assert.Same(config.ConfigUpgrade.property, models.GetT<UIHomeModel>()!.property);
        Assert.Same(config.ConfigCar, models.GetT<UIRefitModel>()!.cars);
        Assert.Same(config.ConfigCheck, models.GetT<UICombatModel>()!.checks);
        Assert.Same(config.ConfigReward.awardList, models.GetT<UICombatModel>()!.awardLists);
        Assert.Same(config.ConfigCheckArena, models.GetT<UIArenaCombatModel>()!.anrenaChecks);
        Assert.Same(config.ConfigArenaName.arenaName, models.GetT<UIArenaCombatModel>()!.enemyNames);
        // Loaded before the saved player: the stage model holds the constructor's gate, not the loaded one.
        Assert.NotNull(models.GetT<UIFailModel>());
        Assert.NotSame(run.Player.GetGate(), models.GetT<UIStageModel>()!.nextGate);
    }

    /// <summary>
    /// The same instance registered twice loads once, and a second instance of the class is turned
    /// away with an error naming it. Without a scene boot no panel model is registered, so
    /// UIHomeModel gives null.
    /// </summary>
    [Fact]
    public void RegisteringLoadsOnceAndKeepsTheFirstOfAClass()
    {
        using var run = new GameHarness();
        var models = ModelManager.Initial();
        var first = new CountingModel();
        models.Register(first);
        models.Register(first);
        models.Register(new CountingModel());
        Assert.Equal(1, first.loads);
        Assert.Same(first, models.GetT<CountingModel>());
        Assert.Contains(run.Log.Errors, e => e.Contains("CountingModel"));
        Assert.Null(models.GetT<UIHomeModel>());
    }
}
