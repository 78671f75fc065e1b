/*
 * Boots the game on a store without a player and checks what the new player owns, what is written,
 * and what a restart resets. Every test builds its own GameHarness and disposes it at the end, and
 * anything that must act on the boot (a message counter, a network host, changed content) is put
 * in place before Boot runs. The checks then read the player, the store, the log or the scripted
 * network.
 */
using MotorBrawl.Engine;
using MotorBrawl.NTP;
using Xunit;

namespace MotorBrawl.Tests;

public class NewPlayerTests
{
    /// <summary>
    /// The keys are literal text, so a key renamed in the game fails the test instead of being
    /// followed silently. The spelling has to match the store exactly.
    /// </summary>
    static readonly string[] SubsystemKeys =
    [
        "ModifiedLine", "Show", "PlayerData", "TimeData", "TestToSdjust", "Interest",
        "DailyQuestMission", "MysteryShop", "DataPack", "PackData",
    ];

    [Fact]
    public void AnEmptyStoreGetsEveryKeyWritten()
    {
        using var run = new GameHarness().Boot();
        foreach (var key in SubsystemKeys.Concat(["VideoData", "DataArena", "Dimensionality"]))
            Assert.True(run.Store.HasKey(key), key);
        Assert.Equal("", run.Store.GetString("PackData"));
        Assert.Equal("""{"modifiedLine":false}""", run.Store.GetString("ModifiedLine"));
        // The loop above only looks for expected keys. This scans the whole store, so a text set
        // aside during a first boot fails the test.
        Assert.DoesNotContain(run.Store.Keys, k => k.EndsWith(SavedText.AsideSuffix));
        Assert.Empty(run.Log.Errors);
    }

    [Fact]
    public void TheNewPlayerOwnsTheFirstFreeCarWithTheFirstFreeWeaponAtTheFirstGate()
    {
        using var run = new GameHarness();
        // The counter has to exist before Boot, because the messages it counts are sent while the
        // new player is being made.
        var addCar = run.Count(MessageEnum.AddCar);
        run.Boot();
        var player = run.Player;

        Assert.Equal(TestContent.FreeCar, player.GetSelectCar());
        var car = Assert.Single(player.GetHoldCar());
        Assert.Equal(TestContent.FreeCar, car.id);
        var equipped = Assert.Single(car.weapons);
        Assert.Equal((0, TestContent.FreeWeapon), (equipped.weaponType, equipped.weaponId));
        var weapon = Assert.Single(player.GetHoldWeapon());
        Assert.Equal((TestContent.FreeWeapon, 0, 0), (weapon.weaponId, weapon.weaponType, weapon.weaponLevel));
        // One car and its one weapon give two messages, the same number AddCar gives for a car not
        // yet held.
        Assert.Equal(2, addCar());

        var gate = player.GetGate();
        Assert.Equal((1, 1, 1, 1), (gate.stage, gate.gateNumber, gate.beyondStage, gate.beyondGateNumber));
        Assert.Equal(5, gate.show.Count);
        Assert.All(gate.show, s => Assert.Equal(GateType.Done, s.gate));
        Assert.Equal(("0", "0"), (player.GetMoney(CurrencyType.Money), player.GetMoney(CurrencyType.strongFossil)));
        Assert.Null(player.GetName());
        Assert.True(player.GetGameAudio().isMusic && player.GetGameAudio().isSound);
        Assert.True(player.GetIsShake() && player.GetAgain() && player.GetRestart());
        Assert.False(player.GetAdv());
        Assert.Equal([1, 2, 3, 4], player.GetProperty().Select(p => p.propertyType));
        Assert.All(player.GetProperty(), p => Assert.Equal(0, p.propertylevel));
        Assert.Equal(4, player.GetHasObtain().Count);
        Assert.False(player.GetGuideStage(0).hasDown);
        Assert.False(player.GetArenaOpened());
        Assert.Empty(player.GetCarDebri());
        // Both bounds are 30, so only 30 passes.
        Assert.InRange(player.GetInterestNumber(), 30, 30);
        Assert.Equal(200, player.GetResidueTime());
    }

    [Fact]
    public void TheNewPlayersRevealFlagsAreACopyOfTheConfigurations()
    {
        using var run = new GameHarness().Boot();
        var player = run.Player;
        Assert.Equal(
            Escaping.Deserialization(run.Config.ConfigShow),
            Escaping.Deserialization(player.GetShow()));

        // Equal contents would also be found if player and configuration shared the same objects.
        // Changing one flag on the player and reading it in the configuration shows that they are
        // separate.
        player.SetWeaponShow(TestContent.RoofWeapon);
        Assert.True(player.GetWeaponShow(TestContent.RoofWeapon)!.reveal);
        Assert.False(run.Config.ConfigShow.weaponShow.Single(w => w.id == TestContent.RoofWeapon).reveal);
    }

    [Fact]
    public void ANewPlayerCostsTwoNetworkTimeQueries()
    {
        var udp = new ScriptedUdpExchange();
        using var run = new GameHarness(udp: udp);
        // The host is stored before Boot because the queries are sent during it.
        run.Store.SetString(NetworkTime.HostSetting, "time.test");
        run.Boot();
        Assert.Equal(2, udp.Requests.Count);
        Assert.All(udp.Requests, r => Assert.Equal((NetworkTime.Port, SntpPacket.Size), (r.Port, r.Request.Length)));

        // A returning player asks nothing.
        using var next = run.Restart().Boot();
        // The count covers both runs, so a total still at 2 means the second boot sent no request.
        Assert.Equal(2, udp.Requests.Count);
    }

    [Fact]
    public void WithoutANetworkTheNoviceWindowEnds18HoursAfterTheDeviceTime()
    {
        using var run = new GameHarness(zone: GameHarness.UtcMinus5).Boot();
        // The clock is read after the boot, yet the ticks must match exactly, so this relies on
        // the clock standing still in between. The window is 18 * 3600 = 64,800 seconds.
        var expected = WallClock.Now.AddHours(18).Ticks;
        Assert.Equal(expected, run.Player.GetPlayFirstLogonTime());
        Assert.Equal(18 * 3600, run.Player.CompareCurrentTimeWithLimitTime());
    }

    [Fact]
    public void AConfigurationWithoutAFreeWeaponSelectsTheCarButHoldsNothing()
    {
        var content = new TestContent();
        // Purchase 0 marks a free weapon. The entries are removed before the harness receives the
        // content.
        content.Weapon.buyWeapon.RemoveAll(w => w.purchase == 0);
        using var run = new GameHarness(content).Boot();
        // The selected id is set although no car is held, so a selected car need not be found in
        // GetHoldCar.
        Assert.Equal(TestContent.FreeCar, run.Player.GetSelectCar());
        Assert.Empty(run.Player.GetHoldCar());
        Assert.Empty(run.Player.GetHoldWeapon());
    }

    [Fact]
    public void RestartMakesThePlayerNewAgainAndLeavesTheOtherKeys()
    {
        using var run = new GameHarness().Boot();
        run.Player.AddMoney(500, CurrencyType.Money);
        run.Player.AddMissionCount();
        run.Player.SetWeaponShow(TestContent.RoofWeapon);
        run.Player.Restart();

        Assert.Equal(0, run.Player.GetRealMoney(CurrencyType.Money));
        Assert.False(run.Player.GetWeaponShow(TestContent.RoofWeapon)!.reveal);
        // The mission count survives Restart, while money and reveal flags go back to their first
        // values.
        Assert.Equal(1, run.Player.GetMissionCount());
        Assert.Contains("\"money\":0,", run.Store.GetString("PlayerData"));
    }
}
