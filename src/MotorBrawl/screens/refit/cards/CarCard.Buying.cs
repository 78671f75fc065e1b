using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

// A car not held: its price on the buy button, and buying it for coins or videos.
public abstract partial class CarCard
{
    /// <summary>The buy button with the car's price; the select button and the mark hidden.</summary>
    protected void ShowForSale()
    {
        btnBuy.SetActive(true);
        btnSelect.SetActive(false);
        currentlySelected.SetActive(false);
        int pieces = Player.GetPlayerCarDebri(buy._id);
        switch (buy.purchase)
        {
            case 1:
                GarageCards.Paint(buyIcon, PricePainter.IconFolder, PricePainter.CoinIcon);
                GarageCards.Say(buyPrice, Formats.Int(buy.price));
                break;
            case 2:
                GarageCards.Paint(buyIcon, PricePainter.IconFolder, PricePainter.VideoIcon);
                ShowPieces();
                break;
            case 3 when pieces >= buy.price && UnlockByPieces():
                break;
            case 3:
                GarageCards.Paint(buyIcon, PricePainter.IconFolder, GarageCards.ShardsIcon);
                ShowPieces();
                break;
        }
    }

    /// <summary>The fragments reached the price as the card was made: true when this card hands the car over now.</summary>
    protected virtual bool UnlockByPieces() => false;

    void ShowPieces() => GarageCards.Say(buyPrice, Formats.Int(Player.GetPlayerCarDebri(buy._id)) + "/" + Formats.Int(buy.price));

    /// <summary>The car joins the garage with the weapons it comes with, revealed when told.</summary>
    protected static void GiveCar(CarAll row, bool reveal)
    {
        var player = Player;
        if (row.bring && row.bringWeapon.Count > 0)
            foreach (var w in row.bringWeapon)
            {
                player.AddCar(row.id, w.bringWeaponSite, w.bringWeaponID);
                if (reveal) player.SetWeaponShow(w.bringWeaponID);
                player.AddWeapon(w.bringWeaponID, w.bringWeaponSite);
            }
        else player.AddCar(row.id);
    }

    void CarBuy()
    {
        switch (buy.purchase)
        {
            case 1:
                if (!Player.SubtractMoney(buy.price, CurrencyType.Money))
                {
                    Log.Info(GarageCards.NoCoinsText);
                    return;
                }
                BuySucceed();
                GAManager.Initial().GADesignEvent("Unlock_car__" + Formats.Int(buy._id));
                YMManager.Initial().YMDesignEvent("unlock_car_coin_" + Formats.Int(buy._id));
                AudioManager.Initial().PlayBuy();
                break;
            case 2:
                SDKManager.Initial().ShowRewardAd(BuyCarView, false);
                break;
        }
    }

    /// <summary>A video for the car was watched: one more fragment, and the car once they reach its price.</summary>
    void BuyCarView()
    {
        GAManager.Initial().GADesignEvent("all_video");
        Player.AddCarDebri(buy._id, 1);
        // The garage may have gone while the video played: the car is still granted.
        bool shown = Alive(this);
        if (shown) ShowPieces();
        YMManager.Initial().YMDesignEvent("unlock_car_video_" + Formats.Int(buy._id));
        if (Player.GetPlayerCarDebri(buy._id) < buy.price) return;
        Player.RemoveCarDebri(buy._id);
        BuySucceed();
        GAManager.Initial().GADesignEvent("Unlock_car__" + Formats.Int(buy._id));
        AudioManager.Initial().PlayBuy();
    }

    /// <summary>The car is held now (not selected): the select button replaces the buy button.</summary>
    void BuySucceed()
    {
        if (Alive(this))
        {
            btnBuy.SetActive(false);
            btnSelect.SetActive(true);
            currentlySelected.SetActive(false);
        }
        var row = ItemManager.Initial().GetCarAll(buy._id);
        if (row != null) GiveCar(row, reveal: false);
        else Player.AddCar(buy._id);
    }
}
