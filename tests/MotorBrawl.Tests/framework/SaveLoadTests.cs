/*
 * Checks what the game writes to its settings store and how a later run reads it back, using the
 * store of a GameHarness in place of the real settings file. Most tests boot a first run, play or
 * put a text under one key, then call Restart and Boot so that a second run loads what the first
 * one left. The bad or partial text has to go in after the first boot, or that run would be the
 * one to load it. Between them the tests cover the exact round trip, the layout of the text, the
 * keeping of unreadable texts and the filling in of incomplete records.
 */
using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class SaveLoadTests
{
    /// <summary>
    /// The round trip compares just these keys, so a record stored under a new key goes unchecked
    /// until it is added here.
    /// </summary>
    static readonly string[] SavedKeys =
    [
        "Show", "PlayerData", "TimeData", "ModifiedLine", "Interest", "TestToSdjust",
        "MysteryShop", "DailyQuestMission", "DataPack", "VideoData", "DataArena",
    ];

    static Dictionary<string, string> Snapshot(MemorySettingsStore store) =>
        SavedKeys.ToDictionary(k => k, k => store.GetString(k));

    /// <summary>Touches every part of the player record.</summary>
    static void PlayALot(PlayerDataManager player)
    {
        // The order matters in places: the car is added before it is selected, and the roof weapon
        // before it is reinforced. Nothing here calls Storage, which is left to the caller.
        player.AddMoney(12_345, CurrencyType.Money);
        player.AddMoney(678, CurrencyType.strongFossil);
        player.SetName("Racer");
        player.NextStage(2, 17);
        player.SetGateShow(17, GateType.Victory);
        player.SetGateShow(18, GateType.Draw);
        player.SeeBoos();
        player.HasGetDebris();
        player.SaveBeyondGateNum();
        player.SetFailBackTrue(true);
        player.SetGameAudio(false, AudioType.Music);
        player.BuyAdv();
        player.SetIsShake(false);
        player.SetProperty((int)PropertyType.Earnings, 2);
        player.AddCar(TestContent.CoinCar, 1, TestContent.RoofWeapon);
        player.SetSelectCar(TestContent.CoinCar);
        player.AddWeapon(TestContent.RoofWeapon, 1);
        player.AddWeapon(TestContent.RearWeapon, 2);
        player.SetWeaponReinforce(TestContent.RoofWeapon);
        player.AddCarDebri(TestContent.FragmentCar, 1);
        player.AddWeaponDebri(60002, 2);
        player.MarkObtain(2);
        player.Again(false);
        player.Restart(false);
        player.ChangeCoinRollTimes();
        player.ChangeMatRollTime();
        player.SetShoppingData(new ShoppingData { OneTimeOfferPurchase = true });
        player.SetGuideStage(1);
        player.NextGuiIndex();
        player.SetArenaOpend();
        player.SetWeaponShow(TestContent.RoofWeapon);
        player.SetWeaponShow(TestContent.RearWeapon);
        player.SetCarShow(TestContent.CoinCar);
        player.SetResidueTime(90);
        player.ChangeActivityInterest();
        player.AddMissionCount();
        player.SetDailyQuestAward();
        player.SetDebri(60002);
        player.BuyDelete(TestContent.RoofWeapon);
        VideoManager.Initial().GetWinVideo();
        // The arena record is changed directly on the live object, with no method that could save
        // it, so it counts on the caller's Storage to reach the store.
        ArenaDate.Initial().arenaDate.oneCar.carID = TestContent.CoinCar;
        ArenaDate.Initial().arenaDate.oneCar.weaponList.Add(new ArenaWeapon { weaponId = TestContent.RoofWeapon, weaponType = 1 });
    }

    [Fact]
    public void AFullyPlayedPlayerComesBackExactlyAsSaved()
    {
        // The long road is needed because the loader pulls a gate number past the road's end back
        // to the last gate, and the player is sent to gate 17.
        using var run = new GameHarness(TestContent.LongRoad()).Boot();
        PlayALot(run.Player);
        run.Player.Storage();
        var saved = Snapshot(run.Store);

        using var next = run.Restart().Boot();
        var player = next.Player;
        // These values are checked by hand because equal texts alone would not show a field that
        // was lost from both saves.
        Assert.Equal(12_345, player.GetRealMoney(CurrencyType.Money));
        Assert.Equal("Racer", player.GetName());
        Assert.Equal(17, player.GetNumber());
        Assert.Equal(TestContent.RoofWeapon, player.GetCarAll(TestContent.CoinCar)!.weapons.Single().weaponId);
        Assert.Equal(1, player.GetWeaponReinforce(TestContent.RoofWeapon));
        Assert.Equal(1, VideoManager.Initial().data.winVideo);
        Assert.Equal(TestContent.CoinCar, ArenaDate.Initial().arenaDate.oneCar.carID);

        // The second run saves what it loaded without playing. A default filled in wrongly, a
        // value clamped or a list put in another order would make its text differ from the first
        // one.
        player.Storage();
        foreach (var (key, text) in Snapshot(next.Store)) Assert.Equal(saved[key], text);
    }

    [Fact]
    public void OneSaveIsOneStoreWrite()
    {
        using var run = new GameHarness().Boot();
        // Flushing first gets writes left over from the boot out of the way, so the count covers
        // this save alone. Storage saves several records, and they must go out together as one
        // write.
        run.Store.Flush();
        int before = run.Store.WriteCount;
        run.Player.AddMoney(5, CurrencyType.Money);
        run.Player.Storage();
        Assert.Equal(before + 1, run.Store.WriteCount);
    }

    [Fact]
    public void SavedTextsUseTheRecordsFieldNamesInOrder()
    {
        using var run = new GameHarness().Boot();
        run.Player.Storage();
        var text = run.Store.GetString("PlayerData");
        var keys = new[] { "money", "strongFossil", "name", "gate", "audio", "isAdv", "isShake", "property", "selectCar", "holdCar", "carDebri", "holdWeapon", "weaponDebri", "obtainReward", "isAgain", "isRestart", "rollingData", "shoppingData", "resetTime", "firstLogon", "playerGuide", "guideIndex", "arena", "arenaCountDownData", "SecondDayTime" };
        // The quotes and the colon are part of the search, so a key is not found inside a longer
        // name or a plain value.
        var positions = keys.Select(k => text.IndexOf($"\"{k}\":", StringComparison.Ordinal)).ToArray();
        // A missing key gives -1, and a missing first key would still leave the positions in
        // rising order, so presence is checked on its own.
        Assert.All(positions, p => Assert.True(p >= 0));
        Assert.Equal(positions.Order(), positions);
        // A name that was not set is written as null and not left out.
        Assert.Contains("\"name\":null", text);
        Assert.StartsWith("""{"data":""", run.Store.GetString("MysteryShop"));
        Assert.StartsWith("""{"series":5,"rank":1,"starLevel":0,"oneCar":{"carID":0,"weaponList":[]}""", run.Store.GetString("DataArena"));
    }

    /// <summary>
    /// The texts fail in different ways: some are cut off or are not JSON at all, others are valid
    /// JSON of the wrong shape or type, and one holds half a surrogate pair. The literal null
    /// counts as unreadable too, since it gives no record.
    /// </summary>
    [Theory]
    [InlineData("PlayerData", "{\"money\":")]
    [InlineData("PlayerData", "{\"money\":\"lots\"}")]
    [InlineData("PlayerData", "null")]
    [InlineData("PlayerData", "{\"name\":\"\\ud83d\"}")]
    [InlineData("Show", "[1,2]")]
    [InlineData("MysteryShop", "{\"all\":[{\"id\":true}]}")]
    [InlineData("DataPack", "{\"gift\":7}")]
    [InlineData("VideoData", "{oops}")]
    [InlineData("DataArena", "{\"hp\":1.5}")]
    [InlineData("Dimensionality", "{\"count\":")]
    public void AnUnreadableKeyIsKeptAsideBeforeItIsMadeAfresh(string key, string text)
    {
        using var first = new GameHarness().Boot();
        first.Store.SetString(key, text);
        using var run = first.Restart().Boot();
        // The days-played counter is read when a gift pack is made, and by the start-up's first tick.
        if (key == GAManager.DimensionalityKey) GAManager.Initial().Dimensionality();

        // This store keeps the bad text under a second key made of the key and the suffix. It is
        // checked again after Storage because saving the fresh record must not remove it.
        Assert.Equal(text, run.Store.GetString(key + SavedText.AsideSuffix));
        Assert.Contains(run.Log.Errors, e => e.Contains($"\"{key}\"") && e.Contains(SavedText.AsideSuffix));
        Assert.NotEqual(text, run.Store.GetString(key));
        run.Player.Storage();
        Assert.Equal(text, run.Store.GetString(key + SavedText.AsideSuffix));
    }

    /// <summary>
    /// Takes three runs: the second finds the text ending in 12 and puts it aside, the third finds
    /// the one ending in 34. As the first name is taken by then, the new text gets ".2" and the
    /// older one is not overwritten.
    /// </summary>
    [Fact]
    public void ASecondUnreadableTextIsKeptBesideTheFirst()
    {
        using var first = new GameHarness().Boot();
        first.Store.SetString("PlayerData", "{\"money\":12");
        var second = first.Restart().Boot();
        second.Store.SetString("PlayerData", "{\"money\":34");
        using var run = second.Restart().Boot();

        Assert.Equal("{\"money\":12", run.Store.GetString("PlayerData" + SavedText.AsideSuffix));
        Assert.Equal("{\"money\":34", run.Store.GetString("PlayerData" + SavedText.AsideSuffix + ".2"));
        Assert.Contains(run.Log.Errors, e => e.Contains("\"PlayerData.unreadable.2\""));
    }

    [Fact]
    public void AStoredPlayerIsMadeSafeToUse()
    {
        using var first = new GameHarness(TestContent.LongRoad()).Boot();
        // Mixes bad values, nulls, short lists and absent fields in one record, to show that each
        // is mended by itself while the sound values around them are kept.
        first.Store.SetString("PlayerData", """
            {"money":-40,"strongFossil":5000000,"gate":{"stage":2,"gateNumber":20,"show":[{"gate":1},{"gate":2},{"gate":1}]},
             "property":[{"propertyType":1,"propertylevel":2},null,{"propertyType":4,"propertylevel":1}],
             "holdCar":[{"id":10002,"weapons":null}],"holdWeapon":null,"carDebri":[null],
             "obtainReward":[{"hasGetReward":true},{}],"rollingData":null,"guideIndex":null,"arena":null}
            """);
        using var run = first.Restart().Boot();
        var player = run.Player;

        Assert.Equal((0, PlayerDataManager.StrongFossilCap), (player.GetRealMoney(CurrencyType.Money), player.GetRealMoney(CurrencyType.strongFossil)));
        var gate = player.GetGate();
        Assert.Equal((2, 20), (gate.stage, gate.gateNumber));
        // The three stored marks 1, 2 and 1 are kept in their places, and the list is filled up to
        // five with Done.
        Assert.Equal([GateType.Victory, GateType.Fall, GateType.Victory, GateType.Done, GateType.Done], gate.show.Select(s => s.gate));
        Assert.True(player.GetGameAudio().isMusic);
        // The null entry is dropped, the stored types 1 and 4 keep their order, and the missing
        // types 2 and 3 are added behind them.
        Assert.Equal([1, 4, 2, 3], player.GetProperty().Select(p => p.propertyType));
        Assert.Equal(2, PropertyManager.Initial().GetPropertyLevel(1));
        Assert.Empty(player.GetCarAll(10002)!.weapons);
        Assert.Empty(player.GetHoldWeapon());
        Assert.Empty(player.GetCarDebri());
        Assert.Equal(4, player.GetHasObtain().Count);
        Assert.True(player.GetHasObtain()[0].hasGetReward);
        Assert.Equal(0, player.GetRollTimes().rollCoins);
        Assert.Equal(0, player.GetGuideIndex());
        // What the text did hold is kept, and the text as it was is kept aside.
        Assert.True(run.Store.HasKey("PlayerData" + SavedText.AsideSuffix));
        // Gate 20 uses the fifth mark, which the text did not have, so this proves that the
        // filled-in entries can be written. The gate object fetched earlier shows the change
        // because it is the live one.
        player.SetGateShow(20, GateType.Draw);
        Assert.Equal(GateType.Draw, gate.show[4].gate);
    }

    /// <summary>
    /// An empty record gets the free car, held and selected. A selected car that is not held,
    /// 10003, gives way to the first held one, 10002. A selection that is held stays, even when it
    /// is not the first.
    /// </summary>
    [Theory]
    [InlineData("{}", TestContent.FreeCar, TestContent.FreeCar)]
    [InlineData("{\"selectCar\":10003,\"holdCar\":[{\"id\":10002}]}", TestContent.CoinCar, TestContent.CoinCar)]
    [InlineData("{\"selectCar\":10002,\"holdCar\":[{\"id\":10001},{\"id\":10002}]}", TestContent.FreeCar, TestContent.CoinCar)]
    public void AStoredPlayerAlwaysHoldsAndSelectsACar(string text, int firstHeld, int selected)
    {
        using var first = new GameHarness().Boot();
        first.Store.SetString("PlayerData", text);
        using var run = first.Restart().Boot();
        Assert.Equal(firstHeld, run.Player.GetHoldCar()[0].id);
        Assert.Equal(selected, run.Player.GetSelectCar());
        if (text == "{}") Assert.Equal(TestContent.FreeWeapon, run.Player.GetCarAll(TestContent.FreeCar)!.weapons.Single().weaponId);
    }

    /// <summary>
    /// Two slots are padded with unclaimed ones and six are cut at the end. The claimed slots are
    /// the first two in both cases, so the same four values are expected.
    /// </summary>
    [Theory]
    [InlineData(2, 4)]
    [InlineData(6, 4)]
    public void TheRewardSlotsAreFittedToFour(int stored, int loaded)
    {
        using var first = new GameHarness().Boot();
        var slots = string.Join(",", Enumerable.Range(0, stored).Select(i => $"{{\"hasGetReward\":{(i < 2 ? "true" : "false")}}}"));
        first.Store.SetString("PlayerData", $"{{\"obtainReward\":[{slots}]}}");
        using var run = first.Restart().Boot();
        var fitted = run.Player.GetHasObtain();
        Assert.Equal(loaded, fitted.Count);
        Assert.Equal([true, true, false, false], fitted.Select(s => s.hasGetReward));
    }

    [Fact]
    public void TheStoredRevealsAreMergedWithTheConfigurationsById()
    {
        using var first = new GameHarness().Boot();
        // Ids 99999 and 10099 are not in the configuration, while several configured ids are
        // absent here, so both sides of the merge have something the other lacks.
        first.Store.SetString("Show", """
            {"weaponShow":[{"id":50001,"reveal":true,"weaponType":0},{"id":60001,"reveal":true,"weaponType":1},{"id":99999,"reveal":true,"weaponType":0}],
             "carShow":[{"id":10001,"reveal":true},{"id":10002,"reveal":false},{"id":10099,"reveal":true}]}
            """);
        using var run = first.Restart().Boot();
        var show = run.Player.GetShow();

        // Stored entries come first in their stored order, unknown ids included, and the
        // configured ones that were missing follow.
        Assert.Equal([10001, 10002, 10099, 10003], show.carShow.Select(c => c.id));
        Assert.Equal([50001, 60001, 99999, 70001, 60002, 60003, 50002], show.weaponShow.Select(w => w.id));
        Assert.True(run.Player.GetWeaponShow(60001)!.reveal);
        Assert.Equal(2, run.Player.GetWeaponShow(70001)!.weaponType);
        // No Storage is called in this run, so the merged list must have been written during the
        // boot.
        Assert.Contains("10003", run.Store.GetString("Show"));
    }

    [Fact]
    public void HeldCarsAndWeaponsAreRevealedOnLoad()
    {
        using var first = new GameHarness().Boot();
        // No reveal is set by hand here. The fragment car, which is not held, shows that the load
        // does not simply reveal everything.
        first.Player.AddCar(TestContent.CoinCar);
        first.Player.AddWeapon(TestContent.RoofWeapon, 1);
        first.Player.Storage();
        using var run = first.Restart().Boot();
        Assert.True(run.Player.GetcarShow(TestContent.CoinCar)!.reveal);
        Assert.True(run.Player.GetWeaponShow(TestContent.RoofWeapon)!.reveal);
        Assert.False(run.Player.GetcarShow(TestContent.FragmentCar)!.reveal);
    }

    /// <summary>
    /// Thirty is a floor and not a fixed length: 12 is raised to 30, while 45 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(12, 30)]
    [InlineData(45, 45)]
    public void TheActivityBattleLastsAtLeastThirtySeconds(int stored, int loaded)
    {
        using var first = new GameHarness().Boot();
        first.Store.SetString("Interest", $"{{\"number\":{stored},\"residueTime\":0,\"recordTime\":{CountdownManager.UnixNow()}}}");
        using var run = first.Restart().Boot();
        Assert.Equal(loaded, run.Player.GetInterestNumber());
    }

    /// <summary>
    /// The stored record has money and no arena stamp at all. The missing stamp must read as no
    /// time left, so the result is exactly 0 and not a full wait.
    /// </summary>
    [Fact]
    public void APlayerSavedBeforeTheArenaDayExistedFindsTheArenaDue()
    {
        using var first = new GameHarness().Boot();
        first.Store.SetString("PlayerData", """{"money":3}""");
        using var run = first.Restart().Boot();
        Assert.Equal(0, run.Player.CompareCurrentTimeWithZeroTime());
    }
}
