/*
 * Decides what a won battle is worth, shows it, and pays it when the player leaves. ShowPanel
 * splits into an activity battle or a gate; a gate first grants a pending fragment, and its reward
 * area is filled once that popup is confirmed. The fields set while showing, such as rewardCount,
 * awardID and upgradeValue, are what the payment uses later. The currency reward is paid by
 * GotoNextStage, or by the video callback in its place, and both then hand over to the gate
 * progression.
 */
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

// What the won battle pays: the reward line, the stage's fragment, and the payment on leaving.
public sealed partial class UIVictoryView
{
    void ShowPanel()
    {
        GetMoneyChanged();
        // Read before either branch, because the amounts shown and paid both derive their coin
        // bonus from it.
        upgradeValue = GetCurrentCoinLevel();
        if (CombatManager.Initial().GetIsActivity()) ShowActivity();
        else ShowGate();
    }

    /// <summary>
    /// Joins two coloured pieces; blank puts a space between them, which only a boss gate's first
    /// showing asks for.
    /// </summary>
    static string Headline(string name, bool blank) =>
        Formats.Colored(InkColor, Beat) + (blank ? " " : "") + Formats.Colored(RewardMath.BonusColor, name);

    string WithBonus(int amount) => RewardMath.WithBonus(amount, RewardMath.Bonus(upgradeValue, amount));

    /// <summary>The activity's coins before the earnings bonus: 1000 and 10 a pickup.</summary>
    static int ActivityBaseCoins(int pickups) => pickups * ActivityPerPickup + ActivityBase;

    /// <summary>The activity's coins with the earnings bonus, as the line shows.</summary>
    int ActivityCoins(int pickups)
    {
        // The bonus is taken on the whole base, not on the pickups alone: 7 pickups give 7 * 10 +
        // 1000 = 1070, and the bonus is worked out from 1070.
        int b = ActivityBaseCoins(pickups);
        return b + RewardMath.Bonus(upgradeValue, b);
    }

    /// <summary>
    /// Runs before both kinds of result, so a card is visible only if ShowOffers opens it
    /// afterwards.
    /// </summary>
    void HideOffers()
    {
        carOffer.SetActive(false);
        weaponOffer.SetActive(false);
        buffOffer.SetActive(false);
    }

    void ShowActivity()
    {
        videoButton.SetActive(false);
        videoText.SetActive(false);
        HideOffers();
        hint1.SetText(Formats.Colored(InkColor, ActivityDone));
        hint2.SetActive(true);
        // Holds the number of pickups here, while for a gate the same field holds the award
        // itself. GotoNextStage makes the same distinction when it pays.
        rewardCount = CombatManager.Initial().GetPickAward();
        switch (PlayerDataManager.Initial().GetInterestEnum())
        {
            case InterestEnum.Strengthen:
                moneyIcon.SetSprite(ShoppingIcons, "icon_material_40");
                // Material gets a flat addition and no earnings bonus; GotoNextStage pays this
                // same sum, so the two have to change together.
                awardMoney.SetText(Formats.Int(rewardCount + ActivityMaterialBonus));
                break;
            case InterestEnum.Money:
                moneyIcon.SetSprite(ShoppingIcons, "icon_coin_40");
                awardMoney.SetText(WithBonus(ActivityBaseCoins(rewardCount)));
                break;
        }
    }

    void ShowGate()
    {
        HideOffers();
        // The row stays in check after this method: the buy handlers take their price from it and
        // LeaveGate its id.
        check = GateProgress.RowOf(playerGate.gateNumber);
        rewardCount = check.award;
        awardID = check.awardid;
        debris = check.debris;
        buy = check.buy;
        foreach (var price in new[] { carPrice, weaponPrice, buffPrice }) price.SetText(Formats.Int(check.buyMoney));
        // The configuration may hold the word "null" as text, so it is treated like a missing name
        // and the battle's own name is used.
        enemyName = check.name == null || check.name == "null" ? CombatManager.Initial().GetName() : check.name;
        isBossGate = check.pointType == GateKind.Boss;
        holdWeapon = PlayerDataManager.Initial().GetSpecificHoldWeapon(GateProgress.GuideWeapon);
        if (debris != 0)
        {
            var row = GetAwardLists().Find(a => a.id == debris);
            var player = PlayerDataManager.Initial();
            // An unlock award for something already owned is cancelled here, so the gate goes
            // straight to its reward without a popup. Car fragments are not tested here;
            // GrantFragment checks those.
            if ((row?.awardType == AwardKind.CarUnlock && player.GetCarExist(row.awardID)) || (row?.awardType == AwardKind.WeaponUnlock && player.GetWeaponExist(row.awardID))) debris = 0;
        }
        // A gate with getDebris set does not grant again and shows its reward at once.
        if (debris != 0 && !playerGate.getDebris) GrantFragment();
        else ShowReward(first: true);
    }

    /// <summary>The reward list, only searched here.</summary>
    static List<AwardList> GetAwardLists() => ConfigManager.Initial().ConfigReward.awardList;

    /// <summary>Fills the reward area: on the first showing of a gate, or again after its fragment popup (<paramref name="first"/> false).</summary>
    void ShowReward(bool first)
    {
        // Brings back the confetti and the reward area that GrantFragment hid behind its popup.
        if (!first)
        {
            continueButton.SetActive(true);
            confetti.SetActive(true);
            PlayConfetti();
            staticArea.SetActive(true);
        }
        purchase.SetActive(true);
        GetMoneyChanged();
        videoText.SetActive(false);
        if (isBossGate)
        {
            RewardIcon();
            videoIcon.SetSprite(ShoppingIcons, "icon_coin_120");
            // A material boss pays its plain amount, so the line shows that.
            awardMoney.SetText(awardID == RewardCurrency.GateMaterial ? Formats.Int(rewardCount) : WithBonus(rewardCount));
            hint1.SetText(Headline(enemyName, blank: first));
            videoButton.SetActive(false);
        }
        else
        {
            hint2.SetActive(true);
            switch (awardID)
            {
                case RewardCurrency.GateMaterial:
                    videoButton.SetActive(false);
                    moneyIcon.SetSprite(ShoppingIcons, "icon_material_40");
                    videoIcon.SetSprite(ShoppingIcons, "icon_material_120");
                    if (!first) SizeVideoIcon();
                    awardMoney.SetText(Formats.Int(rewardCount));
                    break;
                case RewardCurrency.GateCoins:
                    // On the first showing only an enemy car gate offers the video for coins;
                    // after a fragment popup each coin gate that is not a boss gate does.
                    videoButton.SetActive(!first || check.pointType == GateKind.EnemyCar);
                    moneyIcon.SetSprite(ShoppingIcons, "icon_coin_40");
                    videoIcon.SetSprite(ShoppingIcons, "icon_coin_120");
                    SizeVideoIcon();
                    awardMoney.SetText(WithBonus(rewardCount));
                    break;
            }
            // With any other award id the headline, icon and amount keep what they had.
            if (awardID is RewardCurrency.GateCoins or RewardCurrency.GateMaterial) hint1.SetText(Headline(enemyName, blank: false));
        }
        // Has to come last: an offer hides the video button that the cases above may just have
        // turned on.
        ShowOffers();
    }

    void RewardIcon()
    {
        switch (awardID)
        {
            case RewardCurrency.GateCoins: moneyIcon.SetSprite(ShoppingIcons, "icon_coin_40"); break;
            case RewardCurrency.GateMaterial: moneyIcon.SetSprite(ShoppingIcons, "icon_material_40"); break;
        }
    }

    void SizeVideoIcon()
    {
        if (videoIcon != null) videoIcon.RectTransform.Size = SmallVideoIcon;
    }

    /// <summary>
    /// The second half of a gate with a fragment. GrantFragment calls it directly when there is no
    /// popup to wait for.
    /// </summary>
    void AfterShow() => ShowReward(first: false);

    /// <summary>
    /// Grants the gate's fragment or unlock at once, before the player confirms anything; the popup
    /// only reports it. In each case the data for the window is stored before its message is sent.
    /// </summary>
    void GrantFragment()
    {
        var player = PlayerDataManager.Initial();
        confetti.SetActive(false);
        staticArea.SetActive(false);
        videoText.SetActive(false);
        player.HasGetDebris();
        // The word "or" belongs to the type pattern, so the id must match for all three kinds, not
        // just for the first.
        var row = GetAwardLists().Find(a => a.id == debris && a.awardType is AwardKind.CarFragment or AwardKind.CarUnlock or AwardKind.WeaponUnlock);
        if (row == null) return;
        int id = row.awardID;
        awardItemID = id;
        switch (row.awardType)
        {
            // The guarded cases stand before the plain ones, since the first match wins; moved
            // below, they would not be reached and owned items would be granted again.
            case AwardKind.CarFragment when player.GetCarExist(id):
            case AwardKind.CarUnlock when player.GetCarExist(id):
            case AwardKind.WeaponUnlock when player.GetWeaponExist(id):
                AfterShow();
                return;
            case AwardKind.CarFragment:
                player.MessageSendFragMentData(Formats.Int(id));
                player.AddCarDebri(id, 1);
                // Tested after the new fragment is added, so it counts: with a price of 2 and one
                // fragment held, the total becomes 2 and the car unlocks.
                if (IsAcquire(id))
                {
                    MessageManage.Initial().Send(MessageEnum.GetUnlockCar);
                    var car = ItemManager.Initial().GetCarAll(id);
                    if (car == null) return;
                    GrantCar(car);
                    // The fragments are removed only once the car is granted, as they have been
                    // spent on it.
                    player.RemoveCarDebri(id);
                }
                else MessageManage.Initial().Send(MessageEnum.FragmentTipMessage);
                // Revealed on both ways, so a car completed by its first fragment is listed too.
                player.SetCarShow(id);
                return;
            case AwardKind.CarUnlock:
                // Despite "Get" in its name, this call hands over the item and its kind, by which
                // the popup chooses between the car and the weapon picture.
                player.MessageGetFragmentWeaponData(id, AwardKind.CarUnlock);
                MessageManage.Initial().Send(MessageEnum.FragmentWeaponTipMessage);
                player.SetCarShow(id);
                // Only the first built-in weapon is granted and mounted. A car that brings none,
                // or whose list is empty, is added without a weapon.
                if (ItemManager.Initial().GetCarAll(id) is { bring: true, bringWeapon.Count: > 0 } built)
                {
                    var first = built.bringWeapon[0];
                    player.AddWeapon(first.bringWeaponID, first.bringWeaponSite);
                    player.AddCar(id, first.bringWeaponSite, first.bringWeaponID);
                }
                else player.AddCar(id);
                GAManager.Initial().GADesignEvent("Unlock_car_" + Formats.Int(id));
                return;
            case AwardKind.WeaponUnlock:
                var show = player.GetWeaponShow(id);
                // The mount to store the weapon on comes from this entry, so nothing can be
                // granted without it. AfterShow is called because no popup will open to be
                // confirmed.
                if (show == null)
                {
                    Log.Error($"victory: weapon {id} has no entry in the weapon reveal table; it is not granted");
                    AfterShow();
                    return;
                }
                player.MessageGetFragmentWeaponData(id, AwardKind.WeaponUnlock);
                MessageManage.Initial().Send(MessageEnum.FragmentWeaponTipMessage);
                player.SetWeaponShow(id);
                player.AddWeapon(id, show.weaponType);
                GAManager.Initial().GADesignEvent("Unlock_weapon_" + Formats.Int(id));
                return;
        }
    }

    /// <summary>A car with its built-in weapons, each revealed.</summary>
    static void GrantCar(CarAll car)
    {
        var player = PlayerDataManager.Initial();
        if (!car.bring)
        {
            player.AddCar(car.id);
            return;
        }
        foreach (var w in car.bringWeapon)
        {
            // Called for each built-in weapon, passing that weapon's mount and id along with the
            // car.
            player.AddCar(car.id, w.bringWeaponSite, w.bringWeaponID);
            player.SetWeaponShow(w.bringWeaponID);
            player.AddWeapon(w.bringWeaponID, w.bringWeaponSite);
        }
    }

    /// <summary>Whether the fragments held reach the car's price (a count past it unlocks too).</summary>
    public static bool IsAcquire(int carId) =>
        ItemManager.Initial().GetBuyCar(carId) is { } buyCar && PlayerDataManager.Initial().GetPlayerCarDebri(carId) >= buyCar.price;

    void GotoNextStage()
    {
        // Set before any payment, so the screen is already marked as leaving while the reward is
        // added.
        SetLeaving(true);
        var player = PlayerDataManager.Initial();
        if (CombatManager.Initial().GetIsActivity())
        {
            // Pays what ShowActivity displayed and returns through Refresh, so an activity battle
            // does not advance the gates.
            switch (player.GetInterestEnum())
            {
                case InterestEnum.Strengthen: player.AddMoney(rewardCount + ActivityMaterialBonus, CurrencyType.strongFossil); break;
                case InterestEnum.Money: player.AddMoney(ActivityCoins(rewardCount), CurrencyType.Money); break;
            }
            Refresh();
            return;
        }
        switch (awardID)
        {
            case RewardCurrency.GateMaterial: player.AddMoney(rewardCount, CurrencyType.strongFossil); break;
            // Coins are paid with the earnings bonus and material as the plain award. Another
            // award id pays nothing, yet the gate is still left.
            case RewardCurrency.GateCoins: player.AddMoney(RewardMath.Scaled(upgradeValue, rewardCount), CurrencyType.Money); break;
        }
        LeaveGate();
    }

    void LeaveGate()
    {
        // Boss gates and the last gate of each group clear the player data's state before moving
        // on. If GroupSize were 5, ids 5 and 10 would leave remainder 0 and do so.
        if (isBossGate || check.id % UIStageView.GroupSize == 0) PlayerDataManager.Initial().Clear();
        RefreshNext();
    }

    // Continue stays on while the video runs: taking it pays the plain reward and cancels the video's.
    // A video that fails or closes unpaid leaves the screen standing, its button on again.
    void OnClickGetRewardNormal()
    {
        // Switched off before the request, so a second tap cannot ask for another video while this
        // one is pending.
        if (videoButton != null) videoButton.Interactable = false;
        RewardVideo.Ask(GetRewardNormalCallBack, false, () => SetLeaving(false));
    }

    /// <summary>The video was watched: ten times the coins (or the material) instead of the continue reward.</summary>
    void GetRewardNormalCallBack()
    {
        var player = PlayerDataManager.Initial();
        VideoManager.Initial().GetWinVideo();
        GAManager.Initial().GADesignEvent("all_video");
        SDKManager.Initial().SDKTime();
        GAManager.Initial().GADesignEvent("mirkul_game_win_video");
        YMManager.Initial().YMDesignEvent("mirkul_game_win_video");
        // The tips view hides its coin window whenever it is shown, so the panel is opened before
        // the message that pops that window.
        UIManager.Initial().UIOpenPanel(UIPanel.UIMessageTips);
        switch (awardID)
        {
            case RewardCurrency.GateMaterial:
                // Material is paid once, without the video multiple; only coins are multiplied.
                player.AddMoney(rewardCount, CurrencyType.strongFossil);
                player.MessageSendDataGoldMat(rewardCount, 2);
                MessageManage.Initial().Send(MessageEnum.CoinOrMatTipMessage);
                break;
            case RewardCurrency.GateCoins:
                // The bonus is applied first and the multiple after it: a scaled reward of 120
                // becomes 1200 at ten times. The popup is given the same figure that is added to
                // the balance.
                int v = RewardMath.Scaled(upgradeValue, rewardCount) * VideoMultiple;
                player.AddMoney(v, CurrencyType.Money);
                player.MessageSendDataGoldMat(v, 1);
                MessageManage.Initial().Send(MessageEnum.CoinOrMatTipMessage);
                break;
        }
        // Takes the same way out as the continue button, so the gate is completed without
        // GotoNextStage paying its own reward as well.
        LeaveGate();
    }

    /// <summary>The gate progression after a won gate.</summary>
    public void RefreshNext() => GateProgress.Win();

    public bool DeterMindIsTheFinal() => GateProgress.DeterMindIsTheFinal();

    public void SetSecondGateShowWeapon() => GateProgress.SetSecondGateShowWeapon();

    /// <summary>Leaving after an activity battle: the cool-down starts and the other kind comes next.</summary>
    void Refresh()
    {
        // Settles the activity's count, cool-down and next kind before the home panel opens and is
        // rebuilt, so those screens come up after the new state is stored.
        var player = PlayerDataManager.Initial();
        SDKManager.Initial().HideLarp();
        player.AddMissionCount();
        player.SetResidueTime(ActivityCoolDown);
        player.ChangeActivityInterest();
        AudioManager.Initial().PlayBackground();
        AudioManager.Initial().StopVictorySound();
        UIManager.Initial().UIOpenPanel(UIPanel.UIDisPlay);
        ReturnHome.Leave(UIPanel.UIVictory);
        MessageManage.Initial().Send(MessageEnum.UIStageMoveBack);
        ReturnHome.Rebuild();
    }

    public const int ActivityCoolDown = 300;
}
