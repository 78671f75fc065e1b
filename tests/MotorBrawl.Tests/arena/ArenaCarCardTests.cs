/*
 * Drives the arena lobby on the shipped content to check a car card before and after its car is
 * held: bought with coins, earned through videos, or still locked with enough fragments. Each test
 * enters the first slot's garage through OpenWith, then turns the carousel with Centre before it
 * taps the card. Prices come from the loaded tables, so the tests follow a change of price in the
 * content.
 */
using MotorBrawl.Engine;
using Xunit;
using static MotorBrawl.Tests.ArenaLobbySupport;

namespace MotorBrawl.Tests;

/// <summary>The arena garage's car cards: a car not held is bought on its card as in the single garage, and then fills the slot.</summary>
public sealed class ArenaCarCardTests
{
    static readonly string Garage = Lobby + UIArenaView.ArenaRefit.Path + "/";
    static readonly string Cards = Garage + GarageDesk.CarShowPanel.Path + "/";

    /// <summary>
    /// Ends in a slash so that a child's path can be appended; callers trim it to reach the card
    /// object itself.
    /// </summary>
    static string Card(int carId) => Cards + "CarItem" + carId + "(Clone)/";

    /// <summary>The lobby, then the first slot's garage, with <paramref name="carId"/> revealed and not held.</summary>
    static GameHarness OpenWith(int carId, Action<GameHarness>? before = null)
    {
        var run = ScreenRun.Shipped();
        run.Player.SetCarShow(carId);
        run.FillSlots(10001, 0);
        // Runs after the boot, so it may read prices from the loaded tables, and before the lobby
        // opens, so the garage is entered with its changes in place.
        before?.Invoke(run);
        run.OpenLobby();
        run.Tap(Lobby + UIArenaView.OneCarBtn.Path);
        run.Host.StepSeconds(0.5f);
        return run;
    }

    // The carousel glides to the car's card, as the arrows move it, so its buttons take taps.
    static void Centre(GameHarness run, int carId)
    {
        var carousel = run.At<CarouselView>(Garage + GarageDesk.CarShowPanel.Path);
        // Stops after 16 turns, so a card that never reaches the centre fails the assertion below
        // instead of looping for ever.
        for (int i = 0; i < 16 && carousel.CurCenterItem!.GetComponent<ArenaCarItem>()!.CarId != carId; i++)
        {
            run.Tap(Garage + GarageDesk.ArrowRight.Path);
            run.Host.StepSeconds(0.5f);
        }
        Assert.Equal(carId, carousel.CurCenterItem!.GetComponent<ArenaCarItem>()!.CarId);
    }

    static int Price(int carId) => ItemManager.Initial().GetBuyCar(carId)!.price;

    static string PriceText(GameHarness run, int carId) => run.At<Label>(Card(carId) + CarCard.BuyPrice.Path).Text;

    [Fact]
    public void ACoinCarBoughtOnItsArenaCardIsHeldAndFillsTheSlot()
    {
        // Tops the balance up to exactly the price plus 7, whatever the player starts with: at a
        // price of 500 and a balance of 200 it adds 307. The 7 left after buying shows that the
        // price was taken once.
        using var run = OpenWith(10002, r => r.Player.AddMoney(Price(10002) + 7 - r.Player.GetRealMoney(CurrencyType.Money), CurrencyType.Money));
        int price = Price(10002);
        Centre(run, 10002);
        Assert.Equal(Formats.Int(price), PriceText(run, 10002));

        run.Tap(Card(10002) + CarCard.BtnBuy.Path);

        Assert.Equal(7, run.Player.GetRealMoney(CurrencyType.Money));
        Assert.NotNull(run.Player.GetCarAll(10002));
        Assert.False(run.Shown(Card(10002) + CarCard.BtnBuy.Path));
        Assert.True(run.Shown(Card(10002) + CarCard.BtnSelect.Path));
        // Buying alone leaves the slot as it was; the car enters it only with the tap on the
        // select button below.
        Assert.Equal(10001, ArenaDate.Initial().GetOneCar().carID);

        run.Host.StepFrame();
        run.Tap(Card(10002) + CarCard.BtnSelect.Path);
        Assert.Equal(10002, ArenaDate.Initial().GetOneCar().carID);
        Assert.True(run.Shown(Card(10002) + CarCard.CurrentlySelected.Path));
        Assert.True(run.Shown(Card(10001) + CarCard.BtnSelect.Path));
        // Filling an arena slot must not change the car the player has selected outside the arena.
        Assert.Equal(10001, run.Player.GetSelectCar());
    }

    [Fact]
    public void AVideoCarGainsAFragmentPerVideoAndIsHeldAtItsPrice()
    {
        using var run = OpenWith(10003);
        int price = Price(10003);
        Centre(run, 10003);

        run.Tap(Card(10003) + CarCard.BtnBuy.Path);
        run.Host.StepSeconds(0.5f);
        Assert.Equal(1, run.Player.GetPlayerCarDebri(10003));
        Assert.Equal("1/" + Formats.Int(price), PriceText(run, 10003));
        Assert.Null(run.Player.GetCarAll(10003));
        Assert.True(run.Shown(Card(10003) + CarCard.BtnBuy.Path));

        // One video is already counted, so price - 1 more are needed: at a price of 3 the loop
        // runs twice.
        for (int i = 1; i < price; i++)
        {
            run.Tap(Card(10003) + CarCard.BtnBuy.Path);
            run.Host.StepSeconds(0.5f);
        }
        Assert.NotNull(run.Player.GetCarAll(10003));
        // The fragments are used up when the car is handed over, so the count returns to zero.
        Assert.Equal(0, run.Player.GetPlayerCarDebri(10003));
        Assert.True(run.Shown(Card(10003) + CarCard.BtnSelect.Path));
        Assert.False(run.Shown(Card(10003) + CarCard.BtnBuy.Path));

        // Centred, the card lights the two mounts the car has; the first slot's card goes dark.
        var first = run.At<ArenaCarItem>(Card(10001).TrimEnd('/'));
        // The result is dropped here; the call is made for its effect on the first car's card,
        // whose glow is checked at the end.
        first.GetCarId();
        Assert.Equal(10003, run.At<ArenaCarItem>(Card(10003).TrimEnd('/')).GetCarId());
        Assert.True(run.Shown(Card(10003) + CarCard.FrontPanel.Path + "/FrontPanelGlow(Clone)"));
        Assert.True(run.Shown(Card(10003) + CarCard.RoofPanel.Path + "/RoofPanelGlow(Clone)"));
        // No rear glow object may exist at all, so the lookup must give null, whereas the first
        // car's front glow exists and is only inactive.
        Assert.Null(run.At(Card(10003).TrimEnd('/')).Transform.Find(CarCard.RearPanel.Path + "/RearPanelGlow(Clone)"));
        Assert.False(run.At(Card(10001) + CarCard.FrontPanel.Path + "/FrontPanelGlow(Clone)").ActiveSelf);
    }

    [Fact]
    public void AFragmentCarAtItsPriceStaysLockedOnItsArenaCard()
    {
        // The fragments are given before the garage opens, so the card meets a full count without
        // any tap; the count must stay unspent and read as price over price.
        using var run = OpenWith(10010, r => r.Player.AddCarDebri(10010, Price(10010)));
        int price = Price(10010);
        Centre(run, 10010);

        Assert.Null(run.Player.GetCarAll(10010));
        Assert.Equal(price, run.Player.GetPlayerCarDebri(10010));
        Assert.True(run.Shown(Card(10010) + CarCard.BtnBuy.Path));
        Assert.False(run.Shown(Card(10010) + CarCard.BtnSelect.Path));
        Assert.Equal(Formats.Int(price) + "/" + Formats.Int(price), PriceText(run, 10010));
        Assert.Equal(GarageCards.ShardsIcon, run.At<Image>(Card(10010) + CarCard.BuyIcon.Path).Sprite!.Name);
    }
}
