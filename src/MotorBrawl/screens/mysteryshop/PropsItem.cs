/*
 * Drives one card of the mystery shop, from filling it in to handing over the weapon. Init takes
 * the good and sets the picture, description, price and bought overlay. A press on the button runs
 * PurChase, which either takes the coins and delivers at once or asks for a video, whose callback
 * BuyWeaponView counts towards the price. Both routes end in Deliver, which marks the good as
 * bought, and then Report. The good passed to Init is kept, and its isBuy flag is what stops
 * further sales.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

/// <summary>One mystery-shop good: a weapon sold for coins or for a number of videos, bought once.</summary>
public sealed class PropsItem : Component
{
    public const string BoughtText = "已购买";
    public const string PriceFolder = "UI/icon/Shopping";
    /// <summary>
    /// ByCoins and ByVideos are matched against the good's buyType; any other value shows no price
    /// and makes a press do nothing.
    /// </summary>
    public const int ByCoins = 0;
    public const int ByVideos = 1;

    public static readonly ViewChild<Image> WeaponItem = new("PropsWeapon/WeaponItem");
    public static readonly ViewChild<Image> Critical = new("PropsWeapon/Critical");
    public static readonly ViewChild<RectTransform> Obtained = new("PropsWeapon/Obtained");
    public static readonly ViewChild<Image> ObtainedImage = new("PropsWeapon/Obtained/Image");
    /// <summary>
    /// Shares its object name with the price label further down; only the parent path tells the two
    /// apart.
    /// </summary>
    public static readonly ViewChild<Label> ObtainedText = new("PropsWeapon/Obtained/AwardMoney");
    public static readonly ViewChild<Button> PurchaseButton = new("PropsWeapon/Btn_Purchase");
    public static readonly ViewChild<Image> MoneyIcon = new("PropsWeapon/Btn_Purchase/Hint_2/MoneyIcon");
    public static readonly ViewChild<Label> AwardMoney = new("PropsWeapon/Btn_Purchase/Hint_2/AwardMoney");
    public static readonly ViewChild<Label> Special = new("PropsIntroduce/Special");
    public static readonly ViewChild<Image> WeaponPos = new("PropsIntroduce/WeaponAttack/WeaponPos");
    public static readonly ViewChild<Image> PropertyIcon = new("PropsIntroduce/WeaponAttack/PropertyIcon");
    public static readonly ViewChild<Label> PropertyText = new("PropsIntroduce/WeaponAttack/PropertyText");

    public int weaponId;
    public int buyType;
    /// <summary>
    /// Coins when buyType is ByCoins, the number of videos needed when it is ByVideos.
    /// </summary>
    public int price;
    public int weaponType;
    MysteryShopGoods? goods;
    Image? weaponItem, critical, obtainedImage, moneyIcon, weaponPos, propertyIcon;
    RectTransform? obtained;
    Label? obtainedText, awardMoney, special, propertyText;
    Button? purchase;

    protected override void OnCreate()
    {
        weaponItem = this.Find(WeaponItem);
        critical = this.Find(Critical);
        obtained = this.Find(Obtained);
        obtainedImage = this.Find(ObtainedImage);
        obtainedText = this.Find(ObtainedText);
        purchase = this.Find(PurchaseButton);
        moneyIcon = this.Find(MoneyIcon);
        awardMoney = this.Find(AwardMoney);
        special = this.Find(Special);
        weaponPos = this.Find(WeaponPos);
        propertyIcon = this.Find(PropertyIcon);
        propertyText = this.Find(PropertyText);
    }

    protected override void OnFirstTick()
    {
        WeaponFace.Paint(obtainedImage, ScreenKit.ChnFolder, "icon_Obtained");
        if (obtainedText != null) obtainedText.Text = BoughtText;
        purchase?.OnClick.AddListener(PurChase);
    }

    public void Init(MysteryShopGoods goods)
    {
        this.goods = goods;
        weaponId = goods.id;
        buyType = goods.buyType;
        // The overlay lies over the price button as well, so a good bought earlier shows as bought
        // from the start.
        obtained.SetActive(goods.isBuy);
        if (weaponItem != null && WeaponFace.Icon(weaponId) is { } icon) weaponItem.Sprite = icon;
        var show = PlayerDataManager.Initial().GetWeaponShow(weaponId);
        if (show == null) Log.Error($"mystery shop: weapon {weaponId} has no reveal entry; its mount and value are not shown");
        else if (WeaponFace.Icons(show.weaponType) is { } icons) PropertyAssign(icons.Mount, icons.Value, show.weaponType);
        var row = ItemManager.Initial().GetSecretStoren(weaponId);
        if (row == null)
        {
            Log.Error($"mystery shop: no row for weapon {weaponId}; it shows no price");
            return;
        }
        if (row.labelIcon != null) WeaponFace.Paint(critical, ScreenKit.ChnFolder, row.labelIcon);
        if (buyType == ByVideos)
        {
            // Has to be set before ShowVideos, which prints it as the total: two videos watched
            // out of five reads "2/5".
            price = row.videoPrice;
            WeaponFace.Paint(moneyIcon, PriceFolder, "iocn_video");
            ShowVideos(PlayerDataManager.Initial().GetWeaponDebri(weaponId));
        }
        else if (buyType == ByCoins)
        {
            price = row.moneyPrice;
            WeaponFace.Paint(moneyIcon, PriceFolder, "icon_coin_40");
            if (awardMoney != null) awardMoney.Text = Formats.Int(price);
        }
    }

    public void PropertyAssign(string pos, string property, int weaponType)
    {
        this.weaponType = weaponType;
        WeaponFace.Paint(weaponPos, WeaponFace.MountFolder, pos);
        WeaponFace.Paint(propertyIcon, WeaponFace.ValueFolder, property);
        var (value, introduce) = WeaponFace.Describe(weaponId, weaponType);
        if (propertyText != null) propertyText.Text = value;
        if (special != null) special.Text = introduce;
    }

    void ShowVideos(int watched)
    {
        if (awardMoney != null) awardMoney.Text = Formats.Int(watched) + "/" + Formats.Int(price);
    }

    /// <summary>
    /// False while no good has been set.
    /// </summary>
    bool Bought => goods is { isBuy: true };

    public void PurChase()
    {
        // A good already bought sells nothing more.
        if (Bought) return;
        var player = PlayerDataManager.Initial();
        if (buyType == ByCoins)
        {
            // SubtractMoney is tried only if the balance covers the price: with 499 coins and a
            // price of 500 it is not called. A refusal from it counts as not paid too, and either
            // way the shopping panel opens and nothing is delivered.
            if (player.GetRealMoney(CurrencyType.Money) < price || !player.SubtractMoney(price, CurrencyType.Money))
            {
                UIManager.Initial().UIOpenPanel(UIPanel.UIShopping);
                return;
            }
            Deliver();
            GAManager.Initial().GADesignEvent("weapon_shop_" + Formats.Int(weaponId));
            YMManager.Initial().YMDesignEvent("unlock_weapon_coin_" + Formats.Int(weaponId));
            AudioManager.Initial().PlayBuy();
            // Handing over the callback is all that happens here; the weapon's video count changes
            // only in BuyWeaponView.
            Report();
        }
        else if (buyType == ByVideos) RewardVideo.Ask(BuyWeaponView, false);
    }

    /// <summary>One video watched towards the weapon; the last one gives it, with no coins charged.</summary>
    public void BuyWeaponView()
    {
        // Checked again because the good may have been bought between the request and this
        // callback.
        if (Bought) return;
        var player = PlayerDataManager.Initial();
        VideoManager.Initial().GetMysticalVideo();
        AudioManager.Initial().PlayBuy();
        player.SetDebri(weaponId);
        GAManager.Initial().GADesignEvent("all_video");
        YMManager.Initial().YMDesignEvent("unlock_weapon_video_" + Formats.Int(weaponId));
        // Read back after SetDebri so that it takes in the video just watched. With a price of 3,
        // counts of 1 and 2 only update the label, and the third goes on to Deliver.
        int watched = player.GetWeaponDebri(weaponId);
        if (watched < price)
        {
            // The card may have been destroyed while the video played. The progress is recorded
            // all the same; only the label is left alone.
            if (Objects.Alive(this)) ShowVideos(watched);
            return;
        }
        Deliver();
        GAManager.Initial().GADesignEvent("weapon_shop_video_" + Formats.Int(weaponId));
        Report();
    }

    void Deliver()
    {
        var player = PlayerDataManager.Initial();
        player.AddWeapon(weaponId, weaponType);
        player.SetWeaponShow(weaponId);
        player.BuyDelete(weaponId);
        // Written into the same object that Init was given, so whoever else holds that good sees
        // it as bought, and Bought turns true for this card.
        if (goods != null) goods.isBuy = true;
        // Only the overlay needs a living card; the weapon and the saved data above are updated
        // either way.
        if (Objects.Alive(this)) obtained.SetActive(true);
    }

    /// <summary>
    /// Called only after Deliver, so videos still short of the price are not reported as a
    /// purchase.
    /// </summary>
    void Report() => KvxBehavior.Initial().CompileMsg("weapom_shop", "神秘商店购买武器", Formats.Int(weaponId), "", true);
}
