/*
 * Runs the gift pack from opening to unlock. Show takes the gift on offer, and Fill stores its id,
 * kind and price before painting the weapon page or the car page. The video button goes through
 * RewardVideo to PurchaseWeaponViode, which pays, compares the fragments held with buyPrice and,
 * once they suffice, has Unlock grant the item. CloseLoginReward serves the close button, the bus
 * message and the last fragment alike, and its closing flag keeps it from running twice. A video
 * may answer when the window is already closing or gone, so the payout works from stored fields
 * and checks the window before touching it.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

/// <summary>The gift pack: each video pays 5,000 coins and a fragment of the offered car or weapon, until the last one unlocks it.</summary>
public sealed partial class UILoginRewardView : UIBase
{
    public const int VideoCoins = 5000;
    /// <summary>
    /// Car and Weapon are the values compared with the gift's goodsType.
    /// </summary>
    public const int Car = 0;
    public const int Weapon = 1;
    /// <summary>
    /// Effect names may hold this text instead of a real null; Glow treats both as no effect.
    /// </summary>
    public const string NoEffect = "null";
    // The unlocked-item popup's kinds: a weapon picture and a car picture.
    const int WeaponNotice = 7, CarNotice = 6;

    public int shopId;
    /// <summary>
    /// Starts at -1, which is neither Car nor Weapon, until Fill sets it.
    /// </summary>
    public int goodsType = -1;
    /// <summary>
    /// Holds the gift's id, not a quantity; it ends the gift_video_ event name.
    /// </summary>
    public int count;
    /// <summary>
    /// The number of fragments that unlocks the gift, so a count of videos rather than of coins.
    /// </summary>
    public int buyPrice;
    /// <summary>
    /// Set once by CloseLoginReward and not reset in this class; it is true while the window is
    /// still shrinking.
    /// </summary>
    bool closing;
    readonly Subscriptions subscriptions = new();

    GroupFade? blackBg;
    Image? table, weaponIcon, weaponPos, propertyIcon, carIcon;
    Button? close, purchase;
    Label? countdown, propertyText, weaponIntroduce, hp, weight, defense, speed, carIntroduce, awardMoney;
    RectTransform? weaponShow, carShow, weaponUpper, weaponBottom, carUpper, carBottom, front, roof, rear;

    public UILoginRewardView() => LayerType = UILayer.Topbar;

    protected override void OnCreate()
    {
        blackBg = this.Find(BlackBg);
        table = this.Find(Table);
        close = this.Find(CloseButton);
        countdown = this.Find(CountDown);
        weaponShow = this.Find(WeaponShow);
        weaponIcon = this.Find(WeaponIcon);
        weaponPos = this.Find(WeaponPos);
        propertyIcon = this.Find(PropertyIcon);
        propertyText = this.Find(PropertyText);
        weaponIntroduce = this.Find(WeaponIntroduce);
        weaponUpper = this.Find(WeaponUpper);
        weaponBottom = this.Find(WeaponBottom);
        carShow = this.Find(CarShow);
        carIcon = this.Find(CarIcon);
        front = this.Find(Front);
        roof = this.Find(Roof);
        rear = this.Find(Rear);
        hp = this.Find(HpText);
        weight = this.Find(WeightText);
        defense = this.Find(DefenseText);
        speed = this.Find(SpeedText);
        carIntroduce = this.Find(CarIntroduce);
        carUpper = this.Find(CarUpper);
        carBottom = this.Find(CarBottom);
        purchase = this.Find(PurchaseButton);
        awardMoney = this.Find(AwardMoney);
    }

    protected override void OnFirstTick()
    {
        close?.OnClick.AddListener(CloseLoginReward);
        purchase?.OnClick.AddListener(PurchaseWeapon);
        // Lets other code close the pack through the bus, by the same path as the close button.
        subscriptions.On(MessageEnum.CloseLoginReward, CloseLoginReward);
    }

    /// <summary>
    /// Without this the bus would keep calling into a view that has been torn down.
    /// </summary>
    protected override void OnTeardown() => subscriptions.RemoveAll();

    public override void Show()
    {
        base.Show();
        // Hide undoes these two ad calls in reverse, so a change to one side needs its counterpart
        // on the other.
        SDKManager.Initial().HideBannerFeed();
        SDKManager.Initial().ShowLargeFeed();
        var gift = PlayerDataManager.Initial().GetPackGift();
        if (gift == null)
        {
            // Nothing on offer: the pack has nothing to show and goes again.
            Log.Warning("gift pack opened with no gift on offer; it closes");
            CloseLoginReward();
            return;
        }
        // The contents are filled before the window pops, so it does not open on empty fields.
        Fill(gift);
        EventWindow.Pop(blackBg);
    }

    public override void Hide()
    {
        base.Hide();
        SDKManager.Initial().RemoveLargePicFeed();
        SDKManager.Initial().ShowBannerFeed();
    }

    protected override void OnPhysicsStep()
    {
        if (countdown != null) countdown.Text = CountdownManager.Refresh();
    }

    void Fill(Gift gift)
    {
        shopId = gift.goodsID;
        count = gift.id;
        goodsType = gift.goodsType;
        // A gift without a quality keeps the frame the template gave it.
        if (gift.goodsQuality != null) WeaponFace.Paint(table, ScreenKit.ChnFolder, gift.goodsQuality);
        if (goodsType == Weapon)
        {
            FillWeapon();
            Glows(gift.goodsEffect, weaponUpper, weaponBottom);
        }
        else if (goodsType == Car)
        {
            FillCar();
            Glows(gift.goodsEffect, carUpper, carBottom);
        }
    }

    static void Glows(GoodsEffect effects, RectTransform? upper, RectTransform? bottom)
    {
        Glow(effects.upperBase, upper);
        Glow(effects.theBottom, bottom);
    }

    static void Glow(string? name, RectTransform? anchor)
    {
        // A gift may have one glow, both or neither, so an absent name is normal and passes
        // silently; a name that does not load is logged, and the gift is still shown.
        if (name == null || name == NoEffect || anchor == null) return;
        var template = ResourcesManager.Initial().LoadRes<SceneObject>(UIEffects.Folder, name);
        if (template == null) Log.Error($"gift pack: no effect {UIEffects.Folder}/{name}");
        else Objects.Instantiate(template, anchor.Transform);
    }

    void FillWeapon()
    {
        // The pages overlap, so showing one always means hiding the other.
        weaponShow.SetActive(true);
        carShow.SetActive(false);
        var row = ItemManager.Initial().GetBuyWeapon(shopId);
        if (row == null) Log.Error($"gift pack: no price row of weapon {shopId}");
        buyPrice = row?.price ?? 0;
        if (weaponIcon != null && WeaponFace.Icon(shopId) is { } icon) weaponIcon.Sprite = icon;
        int type = PlayerDataManager.Initial().GetWeaponShow(shopId)?.weaponType ?? 0;
        // Any kind but the two rear ones reads as an attacking weapon.
        int kind = type is 1 or 2 or 3 ? type : 0;
        if (WeaponFace.Icons(kind) is { } icons)
        {
            // Tests the raw type, not the kind. A weapon of type 5 borrows the value icon of kind
            // 0, but its mount picture stays as built, since kind 0's mount need not be its own.
            if (type is 0 or 1 or 2 or 3) WeaponFace.Paint(weaponPos, WeaponFace.MountFolder, icons.Mount);
            WeaponFace.Paint(propertyIcon, WeaponFace.ValueFolder, icons.Value);
        }
        var (value, introduce) = WeaponFace.Describe(shopId, kind);
        if (propertyText != null) propertyText.Text = value;
        if (weaponIntroduce != null) weaponIntroduce.Text = introduce;
        ShowProgress(PlayerDataManager.Initial().GetPlayerWeaponDebri(shopId));
    }

    void FillCar()
    {
        carShow.SetActive(true);
        weaponShow.SetActive(false);
        var items = ItemManager.Initial();
        var row = items.GetBuyCar(shopId);
        if (row == null) Log.Error($"gift pack: no price row of car {shopId}");
        buyPrice = row?.price ?? 0;
        // Car 7 looks for the picture icon_car_7.
        WeaponFace.Paint(carIcon, "UI/icon/Car", "icon_car_" + Formats.Int(shopId));
        var points = items.GetCarPoin(shopId);
        // Without a row of mount points all three marks are hidden.
        front.SetActive(points?.one ?? false);
        roof.SetActive(points?.two ?? false);
        rear.SetActive(points?.three ?? false);
        // Comes before the car's row is fetched, so the progress is on the button even when the
        // missing row ends the method early.
        ShowProgress(PlayerDataManager.Initial().GetPlayerCarDebri(shopId));
        var car = items.GetCarAll(shopId);
        if (car == null)
        {
            Log.Error($"gift pack: no row of car {shopId}; its values are not shown");
            return;
        }
        foreach (var (label, value) in new[] { (hp, car.life), (weight, car.weight), (defense, car.defense), (speed, car.speed) })
            if (label != null) label.Text = Formats.Int(value);
        if (carIntroduce != null) carIntroduce.Text = car.introduce ?? "";
    }

    void ShowProgress(int held)
    {
        // Three fragments held of ten needed reads 3/10.
        if (awardMoney != null) awardMoney.Text = Formats.Int(held) + "/" + Formats.Int(buyPrice);
    }

    public void PurchaseWeapon()
    {
        if (closing) return;
        // Nothing in this class cancels the request when the window goes, so the callback has to
        // cope with a closed window.
        RewardVideo.Ask(PurchaseWeaponViode, false);
    }

    /// <summary>A video watched: 5,000 coins and a fragment; the last fragment unlocks the gift and closes the pack.</summary>
    public void PurchaseWeaponViode()
    {
        var player = PlayerDataManager.Initial();
        YMManager.Initial().YMDesignEvent("gift_video_" + Formats.Int(count));
        GAManager.Initial().GADesignEvent("all_video");
        GAManager.Initial().GADesignEvent("arena_pack_video");
        SDKManager.Initial().SDKTime();
        // The coins are paid first and do not depend on the kind of gift or on whether the window
        // is still open.
        player.AddMoney(VideoCoins, CurrencyType.Money);
        int n = 0;
        if (goodsType == Weapon)
        {
            // Added first and read back after, so n already counts this video's fragment.
            player.AddWeaponDebri(shopId, 1);
            n = player.GetPlayerWeaponDebri(shopId);
        }
        else if (goodsType == Car)
        {
            player.AddCarDebri(shopId, 1);
            n = player.GetPlayerCarDebri(shopId);
        }
        // With a price of 10, the ninth fragment gives 9 < 10 and only updates the progress; the
        // tenth gives 10 and falls through to the unlock.
        if (n < buyPrice)
        {
            // Only the label needs a living window; the coins and the fragment are already booked
            // by now.
            if (Objects.Alive(this)) ShowProgress(n);
            player.MessageSendDataGoldMat(VideoCoins, 1);
            MessageManage.Initial().Send(MessageEnum.CoinOrMatTipMessage);
            return;
        }
        Unlock(player);
        // Taken before CloseLoginReward sets the flag below, so it tells whether the window was on
        // its way out before this payout.
        bool gone = closing || !Objects.Alive(this);
        // Unlock has removed the fragments by now, but n was read earlier, so the button shows the
        // full count while the window shrinks.
        if (!gone) ShowProgress(n);
        // The offer ends before ClosePack goes out on either branch, so a listener that checks it
        // finds the pack closed. The direct send is needed because CloseLoginReward returns at
        // once when closing is set.
        player.SetPackClose();
        // A window that went before its video answered told the top bar while the pack was still on offer.
        if (gone) MessageManage.Initial().Send(MessageEnum.ClosePack);
        else CloseLoginReward();
    }

    void Unlock(PlayerDataManager player)
    {
        if (goodsType == Weapon)
        {
            player.SetWeaponShow(shopId);
            // A weapon without a row is added as type 0.
            player.AddWeapon(shopId, player.GetWeaponShow(shopId)?.weaponType ?? 0);
            // The fragments go only after the item has been added.
            player.RemoveWeaponDebri(shopId);
            GAManager.Initial().GADesignEvent("Unlock_weapon_" + Formats.Int(shopId));
        }
        else if (goodsType == Car)
        {
            player.SetCarShow(shopId);
            player.AddCar(shopId);
            player.RemoveCarDebri(shopId);
            GAManager.Initial().GADesignEvent("Unlock_car_" + Formats.Int(shopId));
        }
        else return;
        // The popup's item and kind are stored before the message that announces them.
        player.MessageGetFragmentWeaponData(shopId, goodsType == Weapon ? WeaponNotice : CarNotice);
        MessageManage.Initial().Send(MessageEnum.FragmentWeaponTipMessage);
    }

    /// <summary>The window shrinks away and is closed; the top bar hears at once.</summary>
    public void CloseLoginReward()
    {
        if (closing) return;
        // Set before the message is sent, so a listener that answers by asking for a close again
        // is turned away.
        closing = true;
        MessageManage.Initial().Send(MessageEnum.ClosePack);
        // The animation's callback is what closes the panel, so without a backdrop, or with the
        // window inactive, it is closed directly instead of waiting for an animation.
        if (blackBg == null || !SceneObject.ActiveInHierarchy) UIManager.Initial().UIClosePanel(UIPanel.UILoginReward);
        else PopupWindow.Close(blackBg.SceneObject, () => UIManager.Initial().UIClosePanel(UIPanel.UILoginReward));
    }
}
