/*
 * Plays the arena garage from outside, tapping buttons by scene path and reading the outcome from
 * the drawn cards and from the ArenaDate and PlayerDataManager singletons. Both tests own and
 * reveal car 10003, fill the slots, open the lobby and then press a slot's button, which decides
 * the slot a chosen car goes to. The order matters: slots and weapons must be in place before the
 * lobby draws them, and time must be stepped after each press so the slide can finish.
 */
using MotorBrawl.Engine;
using Xunit;
using static MotorBrawl.Tests.ArenaLobbySupport;

namespace MotorBrawl.Tests;

/// <summary>The arena garage beside the lobby: the garage's carousel and card templates fill the slot the player pressed, and the slots are saved as it closes.</summary>
public sealed class ArenaGarageTests
{
    static readonly string Garage = Lobby + UIArenaView.ArenaRefit.Path + "/";
    static readonly string Cards = Garage + GarageDesk.CarShowPanel.Path + "/";

    [Fact]
    public void ASlotIsFilledFromTheCarouselAndSavedAsTheGarageCloses()
    {
        using var run = ScreenRun.Shipped();
        run.Player.AddCar(10003);
        run.Player.GetShow().carShow.Find(c => c.id == 10003)!.reveal = true;
        run.FillSlots(10001, 0);
        var lobby = run.OpenLobby();

        run.Tap(Lobby + UIArenaView.TwoCarBtn.Path);
        // Half a second covers the slide; the lobby's X is then compared with GarageX to within
        // one unit.
        run.Host.StepSeconds(0.5f);
        Assert.Equal(2, ArenaDate.Initial().GetSelectCar());
        Assert.Equal(UIArenaView.GarageX, lobby.Transform.LocalPosition.X, 1f);
        var carousel = run.At<CarouselView>(Garage + GarageDesk.CarShowPanel.Path);
        // A slot never filled centres the first card; the first slot's car shows it is taken.
        Assert.Equal(0, carousel.CurCenterItem!.GetComponent<ArenaCarItem>()!.Index);
        Assert.True(run.Shown(Cards + "CarItem10001(Clone)/" + CarCard.CurrentlySelected.Path));

        // The carousel moves one press at a time and needs its half second before the centred card
        // is read again. The limit of 16 presses ends the loop if 10003 never reaches the centre.
        for (int i = 0; i < 16 && carousel.CurCenterItem!.GetComponent<ArenaCarItem>()!.CarId != 10003; i++)
        {
            run.Tap(Garage + GarageDesk.ArrowRight.Path);
            run.Host.StepSeconds(0.5f);
        }
        run.Tap(Cards + "CarItem10003(Clone)/" + CarCard.BtnSelect.Path);
        Assert.Equal(10003, ArenaDate.Initial().GetTwoCar().carID);
        // Filling an arena slot must leave the player's ordinary car choice at 10001.
        Assert.Equal(10001, PlayerDataManager.Initial().GetSelectCar());
        Assert.True(run.Shown(Cards + "CarItem10003(Clone)/" + CarCard.CurrentlySelected.Path));

        run.Tap(Garage + UIArenaRefit.BtnDone.Path);
        run.Host.StepSeconds(0.5f);
        Assert.Equal(0f, lobby.Transform.LocalPosition.X, 1f);
        Assert.False(run.Shown(Lobby + UIArenaView.TwoHint.Path));
        Assert.Equal("10003", lobby.twoCarShow!.Name.Replace("(Clone)", ""));
        Assert.Contains("\"carID\":10003", run.Store.GetString(ArenaDate.DataArenaKey));
    }

    [Fact]
    public void AnotherCarInASlotFreesTheCardOfTheOldOne()
    {
        using var run = ScreenRun.Shipped();
        run.Player.AddCar(10003);
        run.Player.GetShow().carShow.Find(c => c.id == 10003)!.reveal = true;
        run.FillSlots(10001, 0);
        ArenaDate.Initial().AddWeapon(ArenaDate.Initial().GetOneCar(), 50001, MountType.Front);
        run.OpenLobby();
        run.Tap(Lobby + UIArenaView.OneCarBtn.Path);
        run.Host.StepSeconds(0.5f);
        var old = run.At<ArenaCarItem>(Cards + "CarItem10001(Clone)");
        Assert.True(run.Shown(Cards + "CarItem10001(Clone)/" + CarItem.FrontPoint.Path));

        // Goes straight to the card's component, so neither arrows nor the select button play a
        // part here.
        run.At<ArenaCarItem>(Cards + "CarItem10003(Clone)").SelectCar();
        // The weapon mounted on 10001 goes with it: the slot holds 10003 and an empty weapon list.
        Assert.Equal((10003, 0), (ArenaDate.Initial().GetOneCar().carID, ArenaDate.Initial().GetOneCar().weaponList.Count));
        Assert.True(run.Shown(Cards + "CarItem10001(Clone)/" + CarItem.BtnSelect.Path));
        Assert.False(run.Shown(Cards + "CarItem10001(Clone)/" + CarItem.FrontPoint.Path));
        Assert.Same(run.At<ArenaCarItem>(Cards + "CarItem10003(Clone)"), ArenaItemManager.Initial().oneCar);
        _ = old;
    }
}
