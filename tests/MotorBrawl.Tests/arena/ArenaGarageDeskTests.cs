/*
 * Checks the arena garage opened from a lobby slot: its child objects, statistics, strengthen
 * mode, daily material videos, info popup and weapon lists. Most tests begin with OpenSlot, which
 * prepares the player and both slots before the lobby opens; those that compare or combine the two
 * garages also use GarageRun for the single one. Taps go through the scene's pointer, while Press
 * calls a button's handler directly. Expected values are worked out from the loaded tables and the
 * player's data, and message counters must be taken before the action they are to count.
 */
using MotorBrawl.Engine;
using Xunit;
using static MotorBrawl.Tests.ArenaLobbySupport;

namespace MotorBrawl.Tests;

/// <summary>
/// The arena garage has the whole body of the garage: statistics of the centred car, strengthen mode,
/// the material video counted with the garage's, the info popup; its lists stay put when the
/// player's own car changes.
/// </summary>
public sealed class ArenaGarageDeskTests
{
    static readonly string Garage = Lobby + UIArenaView.ArenaRefit.Path + "/";
    static readonly string Strengthen = Garage + GarageDesk.StrengthenContent.Path;

    // The green car in the second slot beside the first slot's car.
    static GameHarness OpenSlot(int slot, Action<GameHarness>? before = null)
    {
        // The car is added, revealed and put in the second slot before the lobby opens, and the
        // callback may still change the player after that. Slot 1 opens the first car's garage;
        // any other number opens the second's.
        var run = ScreenRun.Shipped();
        run.Player.AddCar(10003);
        run.Player.GetShow().carShow.Find(c => c.id == 10003)!.reveal = true;
        run.FillSlots(10001, 10003);
        before?.Invoke(run);
        run.OpenLobby();
        run.Tap(Lobby + (slot == 1 ? UIArenaView.OneCarBtn.Path : UIArenaView.TwoCarBtn.Path));
        run.Host.StepSeconds(0.5f);
        return run;
    }

    static UIArenaRefit Refit(GameHarness run) => run.At<UIArenaRefit>(Garage.TrimEnd('/'));

    /// <summary>
    /// Invokes the click handler without a pointer, so the press does not depend on where the
    /// button lies or what covers it.
    /// </summary>
    static void Press(GameHarness run, string path)
    {
        var button = run.At<Button>(path);
        button.OnClick.Invoke(button);
    }

    // The four statistics as the garage shows them: the car's row scaled by the player's levels, speed as it stands.
    static string[] Statistics(int carId)
    {
        var car = ItemManager.Initial().GetCarAll(carId)!;
        var model = ModelManager.Initial().GetT<UIRefitModel>()!;
        // Multiplies before dividing, in whole numbers, so the fraction is dropped: 155 at 110
        // percent is 17050 / 100 = 170. It throws if the player has no row for the property type.
        int Scaled(int value, int type)
        {
            var level = PlayerDataManager.Initial().GetProperty().First(p => p.propertyType == type).propertylevel;
            return value * model.GetProperty(type, level) / 100;
        }
        return [Formats.Int(Scaled(car.life, 1)), Formats.Int(Scaled(car.defense, 2)), Formats.Int(Scaled(car.weight, 3)), Formats.Int(car.speed)];
    }

    /// <summary>
    /// Must keep the order life, defense, weight, speed, because the result is compared position by
    /// position with Statistics.
    /// </summary>
    static string[] Shown(GameHarness run) =>
        [.. new[] { GarageDesk.LifeValue, GarageDesk.DefenseValue, GarageDesk.WeightValue, GarageDesk.SpeedValue }.Select(v => run.Label(Garage + v.Path))];

    [Fact]
    public void EveryChildTheArenaGarageLooksUpIsThere()
    {
        using var run = OpenSlot(1);
        var refit = Refit(run);
        // Takes the children the view type declares, so a newly declared one is covered without a
        // change here. Each must exist at its path and carry the component type it is declared
        // with.
        foreach (var child in DeclaredChildren.Of(typeof(UIArenaRefit)))
        {
            var found = refit.Transform.Find(child.Path);
            Assert.True(found != null, $"no child \"{child.Path}\"");
            Assert.True(found!.SceneObject.GetComponent(child.Component) != null, $"\"{child.Path}\" has no {child.Component.Name}");
        }
        // The lookups made by the view itself must also have succeeded, which shows as no "no
        // child" entry in the log for this garage.
        Assert.DoesNotContain(run.Log.Entries, e => e.Message.Contains(UIArenaView.ArenaRefit.Path) && e.Message.Contains("no child"));
    }

    /// <summary>The statistics are the edited slot's car at opening and follow the carousel's turns.</summary>
    [Theory]
    [InlineData(1, 10001, 10003)]
    [InlineData(2, 10003, 10001)]
    public void TheStatisticsFollowTheCentredCar(int slot, int slotCar, int otherCar)
    {
        using var run = OpenSlot(slot);
        // Guards the test: if both cars had equal statistics, a display that never changed would
        // pass.
        Assert.NotEqual(Statistics(slotCar), Statistics(otherCar));
        Assert.Equal(Statistics(slotCar), Shown(run));

        var carousel = Refit(run).Desk.Carousel!;
        // At most 16 turns, so a car missing from the carousel ends in a failed comparison and not
        // in an endless loop.
        for (int i = 0; i < 16 && carousel.CurCenterItem!.GetComponent<ArenaCarItem>()!.CarId != otherCar; i++)
        {
            run.Tap(Garage + GarageDesk.ArrowRight.Path);
            run.Host.StepSeconds(0.5f);
        }
        Assert.Equal(Statistics(otherCar), Shown(run));
    }

    /// <summary>Strengthen mode lists the held weapons of the current tab; a step costs its material and raises the level.</summary>
    [Fact]
    public void StrengthenModeListsTheTabsHeldWeaponsAndStrengthensWithMaterial()
    {
        const int material = 2000;
        using var run = OpenSlot(1, r =>
        {
            // Gives two weapons of the rear tab, with types 2 and 3, and one of type 1 that must
            // stay out of both lists checked below.
            r.Player.AddWeapon(70001, 2);
            r.Player.AddWeapon(70004, 3);
            r.Player.AddWeapon(60003, 1);
            r.Player.AddMoney(material, CurrencyType.strongFossil);
        });
        var desk = Refit(run).Desk;
        // Counting starts before strengthen mode is entered, so the single message expected at the
        // end covers the way in and the way back.
        var moves = run.Count(MessageEnum.UIStageMoveToRight);
        run.Tap(Garage + GarageDesk.BtnStrengthen.Path);
        Assert.False(desk.IsEquipMode);
        Assert.True(run.Shown(Strengthen));
        Assert.False(run.Shown(Garage + GarageDesk.WeaponContentFront.Path));
        Assert.True(run.Shown(Garage + GarageDesk.BtnRefit.Path));
        // Reads the cards afresh on each call and sorts the ids, so neither a rebuilt list nor the
        // drawing order affects the comparison.
        int[] Listed() => [.. run.At(Strengthen).GetComponentsInChildren<StrengthenItem>().Select(c => c.WeaponId).Order()];
        int[] Held(params int[] types) => [.. run.Player.GetHoldWeapon().Where(w => types.Contains(w.weaponType)).Select(w => w.weaponId).Order()];
        Assert.Equal(Held(0), Listed());
        // Without this, two empty lists would pass as equal.
        Assert.NotEmpty(Listed());

        run.Tap(Garage + GarageDesk.RearDown.Path);
        Assert.Equal([70001, 70004], Listed());
        // The step is worked out for level 0 before the tap, since the tap raises the level and
        // the price checked below is the one for the step just taken.
        var step = GarageStep.Of(70001, 0, isBuff: true, isSpecial: false);
        Assert.Equal(0, step.NextType);
        var card = run.At(Strengthen).GetComponentsInChildren<StrengthenItem>().Single(c => c.WeaponId == 70001);
        run.TapOn(card, StrengthenItem.BtnStreng);
        Assert.Equal(1, run.Player.GetWeaponReinforce(70001));
        Assert.Equal(material - step.Price, run.Player.GetRealMoney(CurrencyType.strongFossil));
        Assert.Equal(Formats.Int(material - step.Price), run.Label(Garage + GarageDesk.StrongFossilNumber.Path));

        run.Tap(Garage + GarageDesk.BtnRefit.Path);
        Assert.True(desk.IsEquipMode);
        Assert.False(run.Shown(Strengthen));
        // The tab chosen in strengthen mode is still the current one after the return to equip
        // mode.
        Assert.Equal(Content.Rear, desk.CurrentTab);
        Assert.Equal(1, moves());
    }

    /// <summary>Five material videos a day pay 100 to 500 each in either garage; the sixth gets "明天再来" and nothing.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMaterialVideoPaysFiveTimesADayInEitherGarage(bool arena)
    {
        using var run = arena ? OpenSlot(1) : GarageRun.Open();
        string add = (arena ? Garage : GarageRun.Refit) + GarageDesk.AddStrongFossil.Path;
        var tips = run.Count(MessageEnum.NormalTipMessage);
        // Relies on the player starting with no material, since the first video's gain is measured
        // from zero.
        int before = 0;
        for (int video = 1; video <= 5; video++)
        {
            Press(run, add);
            run.Host.StepSeconds(0.5f);
            // The gain is the balance less the sum of earlier gains: balances of 300 and then 700
            // mean gains of 300 and 400. Each must be a whole hundred, and the daily count must
            // rise by one.
            int got = run.Player.GetRealMoney(CurrencyType.strongFossil) - before;
            Assert.InRange(got, 100, 500);
            Assert.Equal(0, got % 100);
            Assert.Equal(video, run.Player.GetRollTimes().rollMat);
            before += got;
        }
        // The sixth press must leave both the balance and the count of five alone and send one
        // tip.
        Press(run, add);
        run.Host.StepSeconds(0.5f);
        Assert.Equal(before, run.Player.GetRealMoney(CurrencyType.strongFossil));
        Assert.Equal(5, run.Player.GetRollTimes().rollMat);
        Assert.Equal(1, tips());
        Assert.Equal(GarageDesk.TomorrowText, run.Player.MessageGetText()!.context);
        // Only the single garage reports its videos.
        Assert.Equal(arena ? 0 : 5, run.Log.Entries.Count(e => e.Message == "analytics equipment_plus_material"));
    }

    /// <summary>Videos watched in the garage count in the arena garage: three there leave two here, then "明天再来".</summary>
    [Fact]
    public void TheGaragesShareTheDailyFive()
    {
        using var run = GarageRun.Open();
        for (int video = 0; video < 3; video++)
        {
            Press(run, GarageRun.Refit + GarageDesk.AddStrongFossil.Path);
            run.Host.StepSeconds(0.5f);
        }
        // The single garage is closed before the lobby opens, and the same run goes on, so the
        // daily count is carried over by the player's data.
        Press(run, GarageRun.Refit + GarageDesk.BtnClose.Path);
        run.Host.StepSeconds(0.5f);
        run.FillSlots(10001, 0);
        run.OpenLobby();
        run.Tap(Lobby + UIArenaView.OneCarBtn.Path);
        run.Host.StepSeconds(0.5f);
        // The counter and the balance are taken only now, which keeps the videos watched in the
        // first garage out of the figures below.
        var tips = run.Count(MessageEnum.NormalTipMessage);
        int paid = run.Player.GetRealMoney(CurrencyType.strongFossil);
        for (int video = 0; video < 3; video++)
        {
            Press(run, Garage + GarageDesk.AddStrongFossil.Path);
            run.Host.StepSeconds(0.5f);
        }
        Assert.Equal(5, run.Player.GetRollTimes().rollMat);
        // Only two of the three presses pay, at 100 to 500 each, so the sum lies between 200 and
        // 1000; the third accounts for the single tip.
        Assert.InRange(run.Player.GetRealMoney(CurrencyType.strongFossil) - paid, 200, 1000);
        Assert.Equal(1, tips());
        Assert.Equal(GarageDesk.TomorrowText, run.Player.MessageGetText()!.context);
    }

    [Fact]
    public void AWeaponsInfoButtonOpensThePopupUntilTheNextPress()
    {
        using var run = OpenSlot(1);
        string info = Garage + GarageDesk.Descript.Path;
        Assert.False(run.Shown(info));
        var card = run.At(Garage + GarageDesk.WeaponContentFront.Path).GetComponentsInChildren<WeaponItem>().First(w => w.WeaponId == 50001);
        run.TapOn(card, WeaponItem.InfoObj);
        Assert.True(run.Shown(info));
        Assert.Equal(ItemManager.Initial().GetWeapon(50001)!.introduce, run.Label(Garage + GarageDesk.DiscriptText.Path));

        // A pointer press away from the button, followed by one frame, is enough to close the
        // popup; no release is needed.
        run.Host.PointerDown(new System.Numerics.Vector2(3, 3));
        run.Host.StepFrame();
        Assert.False(run.Shown(info));
    }

    /// <summary>The bubble's tail points at a weapon's info button, and a car's bubble, put near the side, stays whole inside the garage.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheInfoBubblePointsAtItsButtonAndStaysInsideTheGarage(bool arena)
    {
        using var run = arena ? OpenSlot(1) : GarageRun.Open();
        string root = arena ? Garage : GarageRun.Refit;
        var frame = run.At<RectTransform>(root + GarageDesk.DiscriptBg.Path);
        var area = run.At<RectTransform>(root + GarageDesk.Descript.Path).GetWorldCorners().Bounds;
        // Compares left and right edges only, with a tolerance of 0.01 for rounding; the height is
        // not checked.
        bool Inside() => frame.GetWorldCorners().Bounds is var b && b.Min.X >= area.Min.X - 0.01f && b.Max.X <= area.Max.X + 0.01f;

        var card = run.At(root + GarageDesk.WeaponContentFront.Path).GetComponentsInChildren<WeaponItem>().First(w => w.WeaponId == 50001);
        var button = card.Transform.Find(WeaponItem.InfoObj.Path)!;
        run.TapOn(card, WeaponItem.InfoObj);
        // The frame's own position must match the button's to two decimals, so its pivot is the
        // point that serves as the tail.
        Assert.Equal(button.Position.X, frame.Transform.Position.X, 2);
        Assert.Equal(button.Position.Y, frame.Transform.Position.Y, 2);
        Assert.True(Inside());

        run.Host.PointerDown(new System.Numerics.Vector2(3, 3));
        run.Host.StepFrame();
        // Opens a car's bubble without a card: the model is given the car, a zero position and the
        // kind of info, and the message then makes the garage show it. The selection must come
        // before the message.
        ModelManager.Initial().GetT<UIRefitModel>()!.SelectIndex(10002, System.Numerics.Vector3.Zero, GarageCards.CarInfo);
        run.Bus.Send(MessageEnum.PlayCheckInfo);
        Assert.True(run.Shown(root + GarageDesk.Descript.Path));
        Assert.True(Inside());
    }

    /// <summary>The player's own car changing elsewhere leaves the slot's weapon lists as they are.</summary>
    [Fact]
    public void TheArenaListsStayWhenThePlayersCarChanges()
    {
        using var run = OpenSlot(1);
        // Includes inactive objects, so the weapon cards of tabs not shown at the moment are
        // compared too.
        var cards = run.At(Garage + GarageDesk.WeaponDepot.Path).GetComponentsInChildren<WeaponItem>(true);
        Assert.NotEmpty(cards);
        // Sends the refresh message by hand and steps a frame, which gives a rebuild or a delayed
        // removal of cards the chance to show.
        run.Bus.Send(MessageEnum.RefreshWeapon);
        run.Host.StepFrame();
        Assert.All(cards, c => Assert.True(Objects.Alive(c)));
        // Compares the card objects themselves and their order, so a list rebuilt with the same
        // weapons would fail.
        Assert.Equal(cards, run.At(Garage + GarageDesk.WeaponDepot.Path).GetComponentsInChildren<WeaponItem>(true));
    }
}
