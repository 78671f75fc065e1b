/*
 * Checks the player record's rules for money, gates, cars, weapons, fragments, switches and small
 * counters. Each test boots a new player, so the expected values build on the starting record: no
 * money, one free car with one free weapon, and five gate marks set to Done. Calls go straight to
 * the player, and results are read back through its getters, through message counters made by
 * run.Count, or from the log. Counters are created after any set-up calls, so they see only the
 * calls under test.
 */
using Xunit;

namespace MotorBrawl.Tests;

public class PlayerRecordTests
{
    /// <summary>
    /// A value handled as neither Money nor strongFossil, used to show that such calls change no
    /// balance and send no message.
    /// </summary>
    const CurrencyType Unknown = (CurrencyType)7;

    /// <summary>
    /// Money stops at 99,999,999 and strongFossil at 999,999, so 99,999,998 + 5 gives 99,999,999.
    /// Adding int.MaxValue to that start would overflow an int, and the cap must still be the
    /// result. Zero, and an amount cut off by the cap, are still announced once; a negative amount
    /// is ignored without a message.
    /// </summary>
    [Theory]
    // start, amount → balance, messages
    [InlineData(99_999_998, 5, CurrencyType.Money, 99_999_999, 1)]
    [InlineData(999_999, 10, CurrencyType.strongFossil, 999_999, 1)]
    [InlineData(99_999_998, int.MaxValue, CurrencyType.Money, 99_999_999, 1)]
    [InlineData(999_000, int.MaxValue, CurrencyType.strongFossil, 999_999, 1)]
    [InlineData(10, 0, CurrencyType.Money, 10, 1)]
    [InlineData(10, -5, CurrencyType.Money, 10, 0)]
    [InlineData(10, int.MinValue, CurrencyType.strongFossil, 10, 0)]
    [InlineData(10, 5, Unknown, 10, 0)]
    public void AddingCapsTheBalanceAndAnnouncesIt(int start, int amount, CurrencyType currency, int balance, int messages)
    {
        using var run = new GameHarness().Boot();
        // With an unknown currency the start amount goes into Money, which gives a balance that
        // the tested call must leave alone.
        var kind = currency == Unknown ? CurrencyType.Money : currency;
        run.Player.AddMoney(start, kind);
        var announced = run.Count(kind == CurrencyType.Money ? MessageEnum.MoneyChange : MessageEnum.StrongChange);
        var other = run.Count(kind == CurrencyType.Money ? MessageEnum.StrongChange : MessageEnum.MoneyChange);

        run.Player.AddMoney(amount, currency);

        Assert.Equal(balance, run.Player.GetRealMoney(kind));
        // GetMoney returns the balance as plain digits, without group separators.
        Assert.Equal(balance.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Player.GetMoney(kind));
        Assert.Equal((messages, 0), (announced(), other()));
    }

    /// <summary>
    /// A subtraction is taken whole or not at all: 100 from 99 returns false and leaves 99, while
    /// 100 from 100 returns true and leaves 0. Zero counts as taken and is announced. A negative
    /// amount or an unknown currency is refused in silence.
    /// </summary>
    [Theory]
    // start, amount → taken, balance, messages
    [InlineData(99, 100, CurrencyType.Money, false, 99, 0)]
    [InlineData(100, 100, CurrencyType.Money, true, 0, 1)]
    [InlineData(500, 1, CurrencyType.strongFossil, true, 499, 1)]
    [InlineData(50, 0, CurrencyType.strongFossil, true, 50, 1)]
    [InlineData(50, -5, CurrencyType.strongFossil, false, 50, 0)]
    [InlineData(50, 5, Unknown, false, 50, 0)]
    public void SubtractingNeverTakesMoreThanTheBalance(int start, int amount, CurrencyType currency, bool taken, int balance, int messages)
    {
        using var run = new GameHarness().Boot();
        var kind = currency == Unknown ? CurrencyType.Money : currency;
        run.Player.AddMoney(start, kind);
        var money = run.Count(MessageEnum.MoneyChange);
        var strong = run.Count(MessageEnum.StrongChange);

        Assert.Equal(taken, run.Player.SubtractMoney(amount, currency));
        Assert.Equal(balance, run.Player.GetRealMoney(kind));
        // Both counters are added together, so a refused call must be silent on both messages.
        Assert.Equal(messages, money() + strong());
    }

    [Fact]
    public void OtherCurrencyKindsReadAsNothing()
    {
        using var run = new GameHarness().Boot();
        Assert.Equal("0", run.Player.GetMoney((CurrencyType)5));
        Assert.Equal(0, run.Player.GetRealMoney((CurrencyType)5));
    }

    /// <summary>
    /// A positive gate uses slot (gate - 1) % 5: gate 16 gives 0, gate 23 gives 22 % 5 = 2, and
    /// gate 15 gives 4. Gates 0 and -3 do not wrap round but land in the last slot, 4.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 4)]
    [InlineData(15, 4)]
    [InlineData(16, 0)]
    [InlineData(23, 2)]
    [InlineData(0, 4)]
    [InlineData(-3, 4)]
    public void AGateWritesItsSlotOfTheGroupOfFive(int gate, int slot)
    {
        using var run = new GameHarness().Boot();
        run.Player.SetGateShow(gate, GateType.Fall);
        var marks = run.Player.GetGate().show;
        Assert.Equal(5, marks.Count);
        for (int i = 0; i < 5; i++) Assert.Equal(i == slot ? GateType.Fall : GateType.Done, marks[i].gate);
        // The marks were fetched before Clear and are checked after it, so Clear has to reset the
        // same marks and not swap in new ones.
        run.Player.Clear();
        Assert.All(marks, m => Assert.Equal(GateType.Done, m.gate));
    }

    [Fact]
    public void TheGateRecordMoves()
    {
        using var run = new GameHarness().Boot();
        var player = run.Player;
        // Fetched once and read throughout, so the moves below must change this record in place.
        var gate = player.GetGate();
        player.NextGate(7);
        player.SeeBoos();
        player.HasGetDebris();
        player.SetFailBackTrue(true);
        // Has to come before NextStage: it keeps stage 1 and gate 7, which GetBeyondInfo still
        // returns after the player has moved to stage 2.
        player.SaveBeyondGateNum();
        player.PlayerGameClear(true);
        Assert.Equal((7, true, true, true, true), (player.GetNumber(), gate.seeBoos, gate.getDebris, gate.failBack, gate.gameClear));

        // Entering a stage clears seeBoos, getDebris and failBack, but gameClear stays set.
        player.NextStage(2, 16);
        Assert.Equal((2, 16, false, false, false), (gate.stage, gate.gateNumber, gate.seeBoos, gate.getDebris, gate.failBack));
        player.GetBeyondInfo(out int beGate, out int beStage);
        Assert.Equal((7, 1), (beGate, beStage));
        Assert.True(gate.gameClear);
        player.SetFailBackTrue(false);
        Assert.False(gate.failBack);
    }

    [Fact]
    public void ANewCarIsHeldOnceAndAnnouncedPerCall()
    {
        using var run = new GameHarness().Boot();
        var player = run.Player;
        var added = run.Count(MessageEnum.AddCar);
        // Taken as a baseline, so reports already logged during the boot do not disturb the count.
        int reports = run.Log.Entries.Count(e => e.Message.Contains("unlocking_car"));

        player.AddCar(10004, 0, 10004);
        var car = player.GetCarAll(10004)!;
        Assert.Equal((0, 10004), (car.weapons.Single().weaponType, car.weapons.Single().weaponId));
        Assert.Equal(2, added());
        Assert.Equal(reports + 1, run.Log.Entries.Count(e => e.Message.Contains("unlocking_car")));
        Assert.True(run.Log.Contains("unlocking_car 解锁汽车 10004"));

        // For a car already held, the call swaps the weapon on mount 0 and adds no second car. It
        // sends one message, where the new car sent two.
        player.AddCar(10004, 0, 10005);
        Assert.Single(player.GetHoldCar(), c => c.id == 10004);
        Assert.Equal(10005, car.weapons.Single().weaponId);
        Assert.Equal(3, added());
    }

    [Fact]
    public void EquippingReplacesTheMountsWeaponOrAddsANewMount()
    {
        using var run = new GameHarness().Boot();
        var player = run.Player;
        var car = player.GetCarAll(TestContent.FreeCar)!;
        // The weaponType acts as the mount number. Mount 0 is taken, so its weapon is replaced;
        // mount 1 is empty, so an entry is added.
        player.CarEquipWeapon(TestContent.FreeCar, 0, 50002);
        Assert.Equal(50002, car.weapons.Single().weaponId);
        player.CarEquipWeapon(TestContent.FreeCar, 1, TestContent.RoofWeapon);
        Assert.Equal([0, 1], car.weapons.Select(w => w.weaponType));
        // Equipping a car that is not held does nothing and must not create it.
        player.CarEquipWeapon(12345, 0, 1);
        Assert.Null(player.GetCarAll(12345));

        Assert.True(player.GetCarWeapon(TestContent.RoofWeapon));
        // GetCarWeapon looks only at the selected car, so its answer changes with the selection
        // although the weapon is still mounted on the free car.
        player.SetSelectCar(TestContent.CoinCar);
        Assert.False(player.GetCarWeapon(TestContent.RoofWeapon));
    }

    [Fact]
    public void WeaponsAreHeldOnceAndStrengthenedWithoutALimit()
    {
        using var run = new GameHarness().Boot();
        var player = run.Player;
        var added = run.Count(MessageEnum.AddCar);
        player.AddWeapon(TestContent.RoofWeapon, 1);
        // The second call is ignored for a weapon already held, so the type stays 1 and not 2.
        player.AddWeapon(TestContent.RoofWeapon, 2);
        var weapon = player.GetSpecificHoldWeapon(TestContent.RoofWeapon)!;
        Assert.Equal((1, 0), (weapon.weaponType, weapon.weaponLevel));
        // A weapon added by itself sends no AddCar message and does not set its reveal flag.
        Assert.Equal(0, added());
        Assert.False(player.GetWeaponShow(TestContent.RoofWeapon)!.reveal);

        for (int i = 0; i < 5; i++) player.SetWeaponReinforce(TestContent.RoofWeapon);
        // An id that is not held is skipped without an error, and its level reads as 0.
        player.SetWeaponReinforce(99999);
        Assert.Equal(5, player.GetWeaponReinforce(TestContent.RoofWeapon));
        Assert.Equal(0, player.GetWeaponReinforce(99999));
        // The free weapon is still at level 0, so the total is 0 + 5.
        Assert.Equal(5, player.TotalWeaponLevel());
        Assert.False(player.GetWeaponExist(99999));
    }

    [Fact]
    public void FragmentsCountPerId()
    {
        using var run = new GameHarness().Boot();
        var player = run.Player;
        player.AddWeaponDebri(60004, 1);
        player.AddWeaponDebri(60004, 1);
        Assert.Equal(2, Assert.Single(player.GetWeaponDebri()).weaponDebri);
        // One call drops the whole entry, although its count was 2. An id without an entry then
        // reads as 0.
        player.RemoveWeaponDebri(60004);
        Assert.Empty(player.GetWeaponDebri());
        Assert.Equal(0, player.GetPlayerWeaponDebri(60004));

        player.AddCarDebri(TestContent.FragmentCar, 0);
        player.AddCarDebri(TestContent.FragmentCar, 2);
        Assert.Equal(2, player.GetPlayerCarDebri(TestContent.FragmentCar));
        player.RemoveCarDebri(TestContent.FragmentCar);
        // A repeated removal must neither throw nor take the count below 0.
        player.RemoveCarDebri(TestContent.FragmentCar);
        Assert.Equal(0, player.GetPlayerCarDebri(TestContent.FragmentCar));
    }

    [Fact]
    public void SwitchesGuideAndSmallRecords()
    {
        using var run = new GameHarness().Boot();
        var player = run.Player;
        player.SetGameAudio(false, AudioType.Sound);
        // An audio type outside the known ones changes neither switch, so music stays on.
        player.SetGameAudio(false, (AudioType)9);
        Assert.Equal((true, false), (player.GetGameAudio().isMusic, player.GetGameAudio().isSound));

        player.SetGuideStage(1);
        Assert.True(player.GetGuideStage(1).hasDown);
        Assert.False(player.GetGuideStage(0).hasDown);
        // A stage that is not listed gives an empty record, not null, so the caller can read
        // hasDown directly.
        var unlisted = player.GetGuideStage(7);
        Assert.Equal((0, false), (unlisted.guiStage, unlisted.hasDown));
        player.NextGuiIndex();
        Assert.Equal(1, player.GetGuideIndex());

        player.SetProperty((int)PropertyType.Life, 2);
        // A property type that is not listed is ignored. Life is the first entry, so its level is
        // read at index 0.
        player.SetProperty(9, 2);
        Assert.Equal(2, player.GetProperty()[0].propertylevel);
        player.ChangeCoinRollTimes();
        player.ChangeCoinRollTimes();
        player.ChangeMatRollTime();
        Assert.Equal((2, 1), (player.GetRollTimes().rollCoins, player.GetRollTimes().rollMat));
    }
}
