/*
 * Boots the whole game in a GameHarness and checks what a start creates, saves, announces and
 * logs. BootScene builds the scene and runs its first frame; the tests then step the host by
 * frames or seconds and read the store, the log, the panels and the message bus. Restart gives a
 * second harness that carries the first one's saved data, which is how tests look at a later day
 * or a second launch. The clock is moved with SetLocal before the boot or step that should notice
 * it.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class StartupTests
{
    /// <summary>
    /// Keys that must exist in the store right after the first boot, before anything is played.
    /// </summary>
    static readonly string[] SavedKeys =
    [
        "ModifiedLine", "Show", "PlayerData", "TimeData", "TestToSdjust", "Interest", "DailyQuestMission",
        "MysteryShop", "DataPack", "PackData", "VideoData", "DataArena", "Dimensionality",
    ];

    [Fact]
    public void AFirstStartCreatesEverythingAndOpensTheFirstPanels()
    {
        using var run = GameHarness.OnContent(ShippedContent.Root);
        var main = run.BootScene();

        Assert.Null(main.StartupFailure);
        foreach (var key in SavedKeys) Assert.True(run.Store.HasKey(key), $"key {key} was not written");
        // The list is compared in order, so the sequence in which the permanent panels sit in
        // their layer is part of the check.
        Assert.Equal(["UIDisPlay(Clone)", "UIStage(Clone)", "UIHome(Clone)"], run.LayerContents(UILayer.Permanent));
        Assert.Equal(["UIMessageTips(Clone)"], run.LayerContents(UILayer.Popup));
        Assert.Equal(GameMode.undefine, Main.gameMode);
        // The first tick attaches the scene builder, which builds the current gate into the slots at its own first tick.
        Assert.NotNull(main.SceneObject.GetComponent<Create>());
        // A second frame is needed: the boot's frame only attached Create, and the slots are still
        // to be filled.
        run.Host.StepFrame();
        var points = CheckPointManager.Initial();
        var built = new[]
        {
            $"Car/{run.Player.GetSelectCar()}(Clone)",
            $"Background/{points.GetMap()!.mapName}(Clone)",
            $"Enemy/{points.GetCheckPoin()!.carID}(Clone)",
        };
        // Single demands exactly one child in a slot, and cutting "Main/" off its path leaves slot
        // and prefab, such as "Enemy/10003(Clone)" for a car 10003. The order of StageSlots has to
        // match the array above.
        Assert.Equal(built, GameBoot.StageSlots.Select(slot => Objects.FindByPath("Main/" + slot)!.Transform.Children.Single().SceneObject.Path["Main/".Length..]));
        var audio = AudioManager.Initial();
        Assert.True(audio.backg.IsPlaying);
        Assert.All(new[] { audio.backg, audio.battle, audio.explode, audio.battleBgm }, s => Assert.NotNull(s.Clip));
        var cache = Objects.FindByPath("ResourcesManager");
        Assert.NotNull(cache);
        Assert.True(cache!.Kept);
    }

    [Fact]
    public void TheFirstTickSavesWhatTheStartUpChangedBeforeAnyPlay()
    {
        var first = new GameHarness();
        first.BootScene();
        first.Player.ChangeCoinRollTimes();
        first.Player.SetDebri(60002);
        first.Player.Storage();
        // The clock moves after the save, so the stored data belongs to the day before the next
        // boot.
        first.SetLocal(GameHarness.DefaultLocal.AddDays(1));
        using var next = first.Restart();

        // The start-up resets the new day in memory; its first tick puts that in the store.
        next.BootScene();
        // Nothing is called on the player after the boot, so these values can only have reached
        // the store through the start-up and its first tick.
        Assert.Contains("\"rollCoins\":0,", next.Store.GetString(PlayerDataManager.PlayerDataKey));
        Assert.Contains($"\"savedTime\":{GameHarness.DefaultLocal.AddDays(1).Date.Ticks}", next.Store.GetString(PlayerDataManager.PlayerDataKey));
        Assert.Contains($"\"data\":{CountdownManager.MidnightStamp()},", next.Store.GetString(PlayerDataManager.MysteryShopKey));
        Assert.Contains("\"debris\":[]", next.Store.GetString(PlayerDataManager.MysteryShopKey));
    }

    [Fact]
    public void ASecondStartLoadsWhatTheFirstSaved()
    {
        var first = GameHarness.OnContent(ShippedContent.Root);
        first.BootScene();
        first.Player.AddMoney(1234, CurrencyType.Money);
        var savedArena = first.Store.GetString("DataArena");
        using var second = first.Restart();

        second.BootScene();

        Assert.Equal(1234, second.Player.GetRealMoney(CurrencyType.Money));
        // The second boot must leave the arena data exactly as saved, not roll it again.
        Assert.Equal(savedArena, second.Store.GetString("DataArena"));
        Assert.Contains("\"count\":1", second.Store.GetString("Dimensionality"));
    }

    [Fact]
    public void TheDaysPlayedCountOnceADayAlsoWithTheDelayedReport()
    {
        using var run = new GameHarness();
        run.BootScene();
        // The extra tenth of a second carries the run past the delayed report, so a second count
        // made there would show up below.
        run.Host.StepSeconds(Main.DelayedReportSeconds + 0.1f);
        Assert.Contains("\"count\":1", run.Store.GetString("Dimensionality"));
        Assert.Contains(run.Log.Entries, e => e.Message == "analytics mirkul_enter");
    }

    [Fact]
    public void PausingSavesAndComingBackDoesNot()
    {
        using var run = new GameHarness();
        run.BootScene();
        run.Player.AddMoney(10, CurrencyType.Money);
        // Coming back is tried first, while the 10 is only in memory; after a pause the store
        // would hold it already and prove nothing. The comma in the searched text ends the number,
        // so 100 would not match.
        run.Host.AppPause(false);
        Assert.DoesNotContain("\"money\":10,", run.Store.GetString("PlayerData"));
        run.Host.AppPause(true);
        Assert.Contains("\"money\":10,", run.Store.GetString("PlayerData"));
    }

    [Fact]
    public void TheDayIsCheckedEverySixtySecondsOfPhysics()
    {
        using var run = new GameHarness();
        run.BootScene();
        long before = run.Player.GetSaveTime();
        run.SetLocal(GameHarness.DefaultLocal.AddDays(1));
        // The first frame ran one physics step; the check comes with step 3,600.
        run.Host.StepFrames(3598);
        Assert.Equal(before, run.Player.GetSaveTime());
        run.Host.StepFrame();
        Assert.Equal(GameHarness.DefaultLocal.AddDays(1).Date.Ticks, run.Player.GetSaveTime());
    }

    [Fact]
    public void AnOverdueArenaOpensInTheFirstStepAndIsAnnouncedOnce()
    {
        var first = new GameHarness();
        first.BootScene();
        first.SetLocal(GameHarness.DefaultLocal.AddDays(2));
        var second = first.Restart();
        // Counting starts before the boot, so a message sent during the first frame would be
        // caught as well.
        var opened = second.Count(MessageEnum.ArenaOpen);

        second.BootScene();
        Assert.True(second.Player.GetArenaOpened());
        // The arena's state changes in the first step, but the message waits for ArenaOpenDelay;
        // listeners cannot take the two as simultaneous.
        Assert.Equal(0, opened());
        second.Host.StepSeconds(Main.ArenaOpenDelay);
        Assert.Equal(1, opened());

        // The third run inherits an arena that is already open, so neither its boot nor the
        // following second may announce it again.
        using var third = second.Restart();
        var again = third.Count(MessageEnum.ArenaOpen);
        third.BootScene();
        third.Host.StepSeconds(1f);
        Assert.Equal(0, again());
    }

    [Fact]
    public void AMissingTableStopsTheStartAndSaysWhich()
    {
        var content = new TestContent();
        // A null entry makes the table Config/CarConfig missing while the rest of the test content
        // stays available.
        content.Raw[("Config", "CarConfig")] = null;
        using var run = new GameHarness(content);

        // The scene is built directly instead of through BootScene, since this start is expected
        // to fail. The extra frames show that the failure stays and the canvas is not built later.
        var main = GameBoot.BuildScene(run.Host);
        run.Host.StepFrames(3);

        var failure = Assert.IsType<ConfigurationException>(main.StartupFailure);
        Assert.Equal(("Config", "CarConfig"), (failure.Folder, failure.Asset));
        Assert.Contains(run.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Config/CarConfig"));
        var shown = Objects.FindByPath(StartupErrorScreen.MessagePath)!.GetComponent<Label>()!;
        Assert.Contains("Config/CarConfig", shown.Text);
        Assert.Null(Objects.FindByPath(SceneBoot.Canvas));
        // Shutting down after a failed start must not write player data, because nothing was
        // loaded that could be saved.
        run.Host.Shutdown();
        Assert.False(run.Store.HasKey("PlayerData"));
    }

    [Fact]
    public void TheHiddenGestureAsksForTheNoticePanel()
    {
        using var run = new GameHarness();
        run.BootScene();
        run.Bus.Send(MessageEnum.ShowCopyRight);
        Assert.Contains(run.Log.Entries, e => e.Level == LogLevel.Error && e.Message == "ShowCopyRight");
    }
}
