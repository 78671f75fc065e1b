using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

/// <summary>
/// One weapon card of the garage's equip lists: attack and level, buying or unlocking the weapon,
/// and equipping it on the selected car when the car has the mount.
/// </summary>
public partial class WeaponItem : Component
{
    BuyWeapon buy = new();
    int weaponType;
    int weaponID;
    GroupFade? group;
    Image? attack, weaponIcon, buyIcon;
    Label? attackText, levelValue, buyPrice, selectLabel, unlockPrice, jointText;
    Button? btnBuy, btnUnlock, infoObj;
    protected Button? btnSelect;
    RectTransform? selectMark;
    bool looked;
    IWeaponLoadout loadout;

    public WeaponItem() : this(StageLoadout.Instance) { }

    /// <summary>A card whose kind equips another loadout unless told.</summary>
    protected WeaponItem(IWeaponLoadout loadout) => this.loadout = loadout;

    static PlayerDataManager Player => PlayerDataManager.Initial();

    public int GetWeaponType() => weaponType;

    public int WeaponId => weaponID;

    /// <summary>The text of the no-mount notice.</summary>
    protected Label? NoticeText => jointText;

    /// <summary>Where the card equips its weapon; set before <c>Init</c>. The garage's selected car unless told.</summary>
    public void UseLoadout(IWeaponLoadout target) => loadout = target;

    protected override void OnCreate() => LookUp();

    protected void LookUp()
    {
        if (looked) return;
        looked = true;
        attack = this.Find(Attack);
        attackText = this.Find(AttackText);
        weaponIcon = this.Find(WeaponIcon);
        levelValue = this.Find(LevelValue);
        btnBuy = this.Find(BtnBuy);
        buyIcon = this.Find(BuyIcon);
        buyPrice = this.Find(BuyPrice);
        btnSelect = this.Find(BtnSelect);
        selectLabel = this.Find(SelectLabel);
        selectMark = this.Find(SelectMark);
        btnUnlock = this.Find(BtnUnlock);
        unlockPrice = this.Find(UnlockPrice);
        infoObj = this.Find(InfoObj);
        group = this.Find(WeaponJoint);
        jointText = this.Find(WeaponJointText);
        OnLookedUp();
    }

    /// <summary>After the children are found, for a card with more of them.</summary>
    protected virtual void OnLookedUp() { }

    protected override void OnFirstTick()
    {
        GarageCards.Say(selectLabel, GarageCards.SelectText);
        GarageCards.Say(jointText, GarageCards.NoMountText);
        group.SetActive(false);
        btnBuy?.OnClick.AddListener(WeaponBuy);
        btnSelect?.OnClick.AddListener(SelectWeapon);
        infoObj?.OnClick.AddListener(CheckInfo);
    }

    protected override void OnFrame()
    {
        // Any press hides the no-mount notice.
        if (group != null && Alive(group) && group.SceneObject.ActiveSelf && Input.PointerPressed) group.SceneObject.SetActive(false);
    }

    /// <summary>A rear card: the value is a percent, or a plain value for the special kind.</summary>
    public void Init(BuyWeapon buyWeapon, BuffWeapon? weapon, BuffWeaponUpgrade upgrade, bool isSpecial)
    {
        LookUp();
        GarageCards.Say(attackText, Formats.Float(upgrade.buffUpgradeAttack) + (isSpecial ? "" : "%"));
        GarageCards.Paint(attack, GarageCards.AttackIconFolder, isSpecial ? GarageCards.AttackIcon : GarageCards.BuffIcon);
        Common(buyWeapon, upgrade.level);
    }

    /// <summary>A front or roof card.</summary>
    public void Init(BuyWeapon buyWeapon, Weapon? weapon, WeaponUpgrade upgrade)
    {
        LookUp();
        GarageCards.Say(attackText, Formats.Int(upgrade.upgradeAttack));
        GarageCards.Paint(attack, GarageCards.AttackIconFolder, GarageCards.AttackIcon);
        Common(buyWeapon, upgrade.level);
    }

    void Common(BuyWeapon buyWeapon, int level)
    {
        GarageCards.Paint(weaponIcon, GarageCards.WeaponIconFolder, Formats.Int(buyWeapon._id));
        GarageCards.Say(levelValue, "LV:" + Formats.Int(level));
        WeaponInfo(buyWeapon, Player.GetSpecificHoldWeapon(buyWeapon._id));
    }

    void WeaponInfo(BuyWeapon buyWeapon, PlayerHoldWeapon? held)
    {
        buy = buyWeapon;
        var show = Player.GetWeaponShow(buy._id);
        if (show != null)
        {
            weaponType = show.weaponType;
            weaponID = show.id;
        }
        else weaponID = buy._id;
        infoObj.SetActive(GarageCards.HasIntroduce(buy._id));
        if (held != null)
        {
            btnBuy.SetActive(false);
            btnUnlock.SetActive(false);
            if (loadout.Carries(buy._id))
            {
                ShowEquipped(true);
                loadout.Register(this);
            }
            else ShowEquipped(false);
            return;
        }
        btnBuy.SetActive(true);
        btnUnlock.SetActive(true);
        HideEquip();
        switch (buy.purchase)
        {
            case 3:
                btnBuy.SetActive(false);
                if (Player.GetNumber() >= buy.price)
                {
                    Player.AddWeapon(buy._id, weaponType);
                    btnUnlock.SetActive(false);
                    btnSelect.SetActive(true);
                }
                else GarageCards.Say(unlockPrice, LockText(buy.price));
                break;
            case 2:
                btnUnlock.SetActive(false);
                GarageCards.Paint(buyIcon, PricePainter.IconFolder, PricePainter.VideoIcon);
                ShowPieces();
                break;
            case 1:
                btnUnlock.SetActive(false);
                GarageCards.Paint(buyIcon, PricePainter.IconFolder, PricePainter.CoinIcon);
                GarageCards.Say(buyPrice, Formats.Int(buy.price));
                break;
        }
    }

    void ShowPieces() => GarageCards.Say(buyPrice, Formats.Int(Player.GetPlayerWeaponDebri(buy._id)) + "/" + Formats.Int(buy.price));

    /// <summary>The equip button, or the mark of an equipped weapon.</summary>
    protected virtual void ShowEquipped(bool equipped)
    {
        btnSelect.SetActive(!equipped);
        selectMark.SetActive(equipped);
    }

    /// <summary>The text of the progress lock of a weapon unlocked at the global gate <paramref name="price"/>.</summary>
    protected virtual string LockText(int price) => GarageCards.LockText(price);

    /// <summary>A weapon not held shows neither the equip button nor the mark.</summary>
    protected virtual void HideEquip()
    {
        btnSelect.SetActive(false);
        selectMark.SetActive(false);
    }

    void Unlocked()
    {
        btnBuy.SetActive(false);
        btnUnlock.SetActive(false);
        ShowEquipped(false);
    }

    void WeaponBuy()
    {
        switch (buy.purchase)
        {
            case 1:
                if (!Player.SubtractMoney(buy.price, CurrencyType.Money))
                {
                    UIManager.Initial().UIOpenPanel(UIPanel.UIShopping);
                    return;
                }
                GAManager.Initial().GADesignEvent("Unlock_weapon_" + Formats.Int(buy._id));
                Player.AddWeapon(buy._id, weaponType);
                Unlocked();
                AudioManager.Initial().PlayBuy();
                YMManager.Initial().YMDesignEvent("unlock_weapon_coin_" + Formats.Int(buy._id));
                break;
            case 2:
                SDKManager.Initial().ShowRewardAd(BuyWeaponView, false);
                break;
        }
    }

    /// <summary>A video for the weapon was watched: one more fragment, and the weapon once they reach its price.</summary>
    void BuyWeaponView()
    {
        GAManager.Initial().GADesignEvent("all_video");
        Player.AddWeaponDebri(buy._id, 1);
        YMManager.Initial().YMDesignEvent("unlock_weapon_video_" + Formats.Int(buy._id));
        // At or above the price, as cars do: fragments from elsewhere may already have passed it.
        if (Player.GetPlayerWeaponDebri(buy._id) < buy.price)
        {
            if (Alive(this)) ShowPieces();
            return;
        }
        Player.AddWeapon(buy._id, weaponType);
        Player.RemoveWeaponDebri(buy._id);
        if (Alive(this)) Unlocked();
        GAManager.Initial().GADesignEvent("Unlock_weapon_" + Formats.Int(buy._id));
        AudioManager.Initial().PlayBuy();
    }

    void SelectWeapon()
    {
        int carId = loadout.CarId;
        if (carId == 0 && loadout.NoCarText is { } noCar)
        {
            ShowNotice(noCar);
            return;
        }
        var mounts = ItemManager.Initial().GetCarPoin(carId) ?? new PointType();
        bool? fits = MountType.On(mounts, weaponType);
        if (fits == true)
        {
            loadout.Equip(this, carId, buy._id, weaponType);
            ShowEquipped(true);
            AudioManager.Initial().PlayEquipmentsound();
        }
        else if (fits == false) ShowNotice(GarageCards.NoMountText);
        loadout.Pressed();
    }

    /// <summary>
    /// The notice draws above the lists: it moves to the card's seventh ancestor, the garage's root in
    /// the garage's template, or to the garage's root itself when the card lies at another depth.
    /// </summary>
    protected void ShowNotice(string text)
    {
        if (group == null) return;
        GarageCards.Say(jointText, text);
        group.Alpha = 1f;
        var root = GarageRoot()?.Transform;
        var seventh = Transform;
        for (int i = 0; i < NoticeDepth && seventh != null; i++) seventh = seventh.Parent;
        if (root != null && seventh != root) Log.Warning($"{Name}: the card is not {NoticeDepth} levels below its garage; the notice goes to the garage's root");
        var target = root ?? seventh;
        if (target != null && group.Transform.Parent != target) group.Transform.SetParent(target, true);
        group.Transform.SetAsLastSibling();
        group.SceneObject.SetActive(true);
    }

    /// <summary>How far above the card the garage's root lies in the garage's template.</summary>
    public const int NoticeDepth = 7;

    /// <summary>The garage the card is listed in.</summary>
    protected virtual Component? GarageRoot() => GetComponentInParent<UIRefitView>();

    /// <summary>The notice went with the card's garage: it goes when the card does.</summary>
    protected override void OnTeardown()
    {
        if (group != null && Alive(group) && !group.Transform.IsChildOf(Transform)) Destroy(group.SceneObject);
    }

    public void SelectOtherWeapon() => ShowEquipped(false);

    void CheckInfo() => GarageCards.CheckInfo(buy._id, infoObj, GarageCards.WeaponInfo);
}
