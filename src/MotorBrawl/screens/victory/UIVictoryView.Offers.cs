/*
 * Sells the item a gate offers after a win. ShowOffers looks up the gate's offer id in the award
 * list, remembers the item and opens the matching card if the player lacks it. A buy button then
 * runs Afford, takes the price, grants and reveals the item, and hides the card. The handlers rely
 * on the gate row in check and on awardItemID, so the gate has to be read and its offer shown
 * before they can run.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

// The gate's offer of a car, a weapon or a buff weapon for coins.
public sealed partial class UIVictoryView
{
    void ShowOffers()
    {
        // Zero means the gate sells nothing, and the video button keeps the state ShowReward gave
        // it. For any other id the button and its line are hidden, even when the item turns out to
        // be owned.
        if (buy == 0) return;
        videoButton.SetActive(false);
        videoText.SetActive(false);
        var player = PlayerDataManager.Initial();
        // Several rows may carry the same id. Each one of a known offer kind overwrites
        // awardItemID, so the last such row decides what a buy button grants.
        foreach (var row in GetAwardLists().Where(a => a.id == buy))
        {
            switch (row.awardType)
            {
                case AwardKind.WeaponOffer:
                    awardItemID = row.awardID;
                    if (!player.GetWeaponExist(row.awardID)) SetBuyWeaponInfo(row.awardID);
                    break;
                case AwardKind.CarOffer:
                    awardItemID = row.awardID;
                    if (!player.GetCarExist(row.awardID)) SetBuyCarInfo(row.awardID);
                    break;
                case AwardKind.RearOffer:
                    awardItemID = row.awardID;
                    if (!player.GetWeaponExist(row.awardID)) SetBuyBuffInfo(row.awardID);
                    break;
            }
        }
    }

    void SetBuyWeaponInfo(int id)
    {
        weaponOffer.SetActive(true);
        var config = ConfigManager.Initial();
        weaponText.SetText(config.ConfigWeapon.weapon.FindLast(w => w._id == id)?.introduce ?? "");
        // The card shows the weapon's level 0 attack. FindLast lets the last of duplicate rows
        // win, and without a row the label keeps its text.
        var attack = config.ConfigUpgrade.weaponUpgrade.FindLast(u => u.weaponID == id && u.level == 0);
        if (attack != null) weaponAttack.SetText(Formats.Int(attack.upgradeAttack));
        weaponImage.SetSprite("UI/icon/Weapon", Formats.Int(id));
    }

    void SetBuyCarInfo(int id)
    {
        carOffer.SetActive(true);
        var points = ViewLookup.ChildrenOf(carPoints, 3);
        // All marks go off first, so a car without mount data shows none. The shown array has
        // three entries, so the list of children must not be longer than that.
        foreach (var p in points) p.SceneObject.SetActive(false);
        if (ItemManager.Initial().GetBuyCar(id)?.pointType is { } mounts)
        {
            bool[] shown = [mounts.one, mounts.two, mounts.three];
            for (int i = 0; i < points.Count; i++) points[i].SceneObject.SetActive(shown[i]);
        }
        if (ItemManager.Initial().GetCarAll(id) is { } car)
        {
            carText.SetText(car.introduce ?? "");
            carLife.SetText(Formats.Int(car.life));
            carDefense.SetText(Formats.Int(car.defense));
            carWeight.SetText(Formats.Int(car.weight));
            carSpeed.SetText(Formats.Int(car.speed));
        }
        carImage.SetSprite("UI/icon/Car", "icon_car_" + Formats.Int(id));
    }

    void SetBuyBuffInfo(int id)
    {
        buffOffer.SetActive(true);
        var config = ConfigManager.Initial();
        buffText.SetText(config.ConfigWeapon.buffWeapon.Find(w => w._id == id)?.introduce ?? "");
        // An unlisted weapon gets -1, which matches neither case below, so the value and its icon
        // stay as they are while the text and picture are still set.
        int type = config.ConfigShow.weaponShow.Find(w => w.id == id)?.weaponType ?? -1;
        var value = config.ConfigUpgrade.buffWeaponUpgrade.Find(u => u.buffWeaponID == id && u.level == 0);
        if (value != null)
        {
            switch (type)
            {
                case 3:
                    buffValue.SetText(Formats.Float(value.buffUpgradeAttack));
                    buffValueIcon.SetSprite("UI/Balance", "icon_Attack_mini");
                    break;
                case 2:
                    // Type 2 shows its value as a percentage, type 3 as a plain number; both read
                    // the same level 0 field.
                    buffValue.SetText(Formats.Float(value.buffUpgradeAttack) + "%");
                    buffValueIcon.SetSprite("UI/Balance", "icon_buff_mini");
                    break;
            }
        }
        buffImage.SetSprite("UI/icon/Weapon", Formats.Int(id));
    }

    /// <summary>The mount of a weapon in the configuration's reveal table (its last entry); 0 when absent.</summary>
    public static int GetWeaponType(int id) => ConfigManager.Initial().ConfigShow.weaponShow.FindLast(w => w.id == id)?.weaponType ?? MountType.Front;

    /// <summary>The mount of a car's first built-in weapon; 0 when it has none.</summary>
    public static int GetCarWeaponType(int id) =>
        ConfigManager.Initial().ConfigCar.carAll.FindLast(c => c.id == id)?.bringWeapon.FirstOrDefault()?.bringWeaponSite ?? MountType.Front;

    /// <summary>Coins short: the shop opens and nothing else happens.</summary>
    bool Afford()
    {
        // Holding exactly the price is enough: at a price of 500, 500 coins pass and 499 open the
        // shop.
        if (PlayerDataManager.Initial().GetRealMoney(CurrencyType.Money) < check.buyMoney)
        {
            UIManager.Initial().UIOpenPanel(UIPanel.UIShopping);
            return false;
        }
        GAManager.Initial().GADesignEvent("win_buy_" + Formats.Int(playerGate.gateNumber));
        return true;
    }

    void Bought()
    {
        // The text is stored before the message goes out, because the notice window reads it while
        // handling the message.
        PlayerDataManager.Initial().MessageSendText(BoughtText);
        MessageManage.Initial().Send(MessageEnum.NormalTipMessage);
    }

    void OnClickBuyCarBtn()
    {
        if (!Afford()) return;
        var player = PlayerDataManager.Initial();
        int id = awardItemID;
        var car = ItemManager.Initial().GetCarAll(id);
        // Fixed before the money is taken and used for both the car and its weapon, so the two are
        // stored with the same mount.
        if (car?.bring == true) awardItemType = GetCarWeaponType(id);
        player.SubtractMoney(check.buyMoney, CurrencyType.Money);
        if (car?.bring == true)
        {
            // The car comes with the weapon of its own id, on its first built-in weapon's mount.
            player.AddCar(id, awardItemType, id);
            player.AddWeapon(id, awardItemType);
            player.SetCarShow(id);
            player.SetWeaponShow(id);
        }
        else
        {
            player.AddCar(id);
            player.SetCarShow(id);
        }
        Bought();
        // Takes the buy button away after the sale, so the same card cannot be paid for twice.
        carOffer.SetActive(false);
        GAManager.Initial().GADesignEvent("Unlock_car__" + Formats.Int(id));
        YMManager.Initial().YMDesignEvent("unlock_car_coin_" + Formats.Int(id));
    }

    void OnClickBuyWeaponBtn() => BuyWeapon(weaponOffer);

    void OnClickBuyBuffBtn() => BuyWeapon(buffOffer);

    /// <summary>
    /// Weapon and buff purchases are identical apart from the card to hide, which is why the card
    /// is passed in and the item comes from awardItemID.
    /// </summary>
    void BuyWeapon(RectTransform? offer)
    {
        if (!Afford()) return;
        var player = PlayerDataManager.Initial();
        int id = awardItemID;
        awardItemType = GetWeaponType(id);
        player.SubtractMoney(check.buyMoney, CurrencyType.Money);
        player.AddWeapon(id, awardItemType);
        player.SetWeaponShow(id);
        Bought();
        offer.SetActive(false);
        GAManager.Initial().GADesignEvent("Unlock_weapon_" + Formats.Int(id));
        YMManager.Initial().YMDesignEvent("unlock_weapon_coin_" + Formats.Int(id));
        player.BuyDelete(id);
    }
}
