using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>
/// One car card of the garage carousel: how the car is obtained, buying it, selecting it for the
/// stage battles, the weapons on its mounts and the glow of its empty mounts.
/// </summary>
public sealed partial class CarItem : Component
{
    public const string WaveCircles = "WaveCircles";
    public const string WaveCirclesPar = "WaveCirclesPar";
    public const string SoulExplosion = "SoulExplosionOrange";
    public static readonly string[] GlowNames = ["FrontPanelGlow", "RoofPanelGlow", "RearPanelGlow"];
    const float BurstSeconds = 1f;

    BuyCar buy = new();
    CarAll? car;
    int index;
    Button? btnBuy, btnSelect, carInfoHint;
    Label? buyPrice, selectLabel;
    Image? buyIcon, frontPoint, roofPoint, rearPoint;
    RectTransform? currentlySelected, frontPanel, roofPanel, rearPanel, circles, circlesPar;
    SceneObject? wave, wavePar;
    readonly SceneObject?[] glows = new SceneObject?[3];
    bool looked;

    public int Index => index;

    protected override void OnCreate() => LookUp();

    void LookUp()
    {
        if (looked) return;
        looked = true;
        btnBuy = this.Find(BtnBuy);
        buyPrice = this.Find(BuyPrice);
        buyIcon = this.Find(BuyIcon);
        btnSelect = this.Find(BtnSelect);
        selectLabel = this.Find(SelectLabel);
        currentlySelected = this.Find(CurrentlySelected);
        carInfoHint = this.Find(CarInfoHint);
        frontPanel = this.Find(FrontPanel);
        roofPanel = this.Find(RoofPanel);
        rearPanel = this.Find(RearPanel);
        frontPoint = this.Find(FrontPoint);
        roofPoint = this.Find(RoofPoint);
        rearPoint = this.Find(RearPoint);
        circles = this.Find(Circles);
        circlesPar = this.Find(CirclesPar);
        frontPoint.SetActive(false);
        roofPoint.SetActive(false);
        rearPoint.SetActive(false);
    }

    protected override void OnFirstTick()
    {
        GarageCards.Say(selectLabel, GarageCards.SelectText);
        btnBuy?.OnClick.AddListener(CarBuy);
        btnSelect?.OnClick.AddListener(SelectCar);
        carInfoHint?.OnClick.AddListener(CheckInfo);
    }

    static PlayerDataManager Player => PlayerDataManager.Initial();

    bool IsSelected => Player.GetSelectCar() == buy._id;

    /// <summary>Sets the card up for its car, at place <paramref name="i"/> of the carousel.</summary>
    public void Init(BuyCar buyCar, CarAll? carAll, int i)
    {
        LookUp();
        index = i;
        buy = buyCar;
        var mounts = buy.pointType ?? new PointType();
        frontPanel.SetActive(mounts.one);
        roofPanel.SetActive(mounts.two);
        rearPanel.SetActive(mounts.three);
        if (Player.GetCarAll(buy._id) != null) ShowHeld();
        else ShowForSale();
        car = carAll;
        if (car?.specialAttributes == 1) carInfoHint.SetActive(true);
        else if (car?.specialAttributes == 0) carInfoHint.SetActive(false);
        ChangeWeapons();
    }

    void ShowHeld()
    {
        btnBuy.SetActive(false);
        if (IsSelected)
        {
            btnSelect.SetActive(false);
            currentlySelected.SetActive(true);
            ItemManager.Initial().AddCarItem(this);
            ShowSelectionEffects();
            CreatEffect();
        }
        else
        {
            btnSelect.SetActive(true);
            currentlySelected.SetActive(false);
        }
    }

    void ShowForSale()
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
            case 3 when pieces < buy.price:
                GarageCards.Paint(buyIcon, PricePainter.IconFolder, GarageCards.ShardsIcon);
                ShowPieces();
                break;
            case 3:
                UnlockByPieces();
                break;
        }
    }

    void ShowPieces() => GarageCards.Say(buyPrice, Formats.Int(Player.GetPlayerCarDebri(buy._id)) + "/" + Formats.Int(buy.price));

    /// <summary>Enough fragments: the car is held now, its built-in weapons held, mounted and revealed.</summary>
    void UnlockByPieces()
    {
        var row = ItemManager.Initial().GetCarAll(buy._id);
        if (row == null) return;
        GiveCar(row, reveal: true);
        Player.RemoveCarDebri(buy._id);
        btnBuy.SetActive(false);
        if (IsSelected) currentlySelected.SetActive(true);
        else btnSelect.SetActive(true);
    }

    /// <summary>The car joins the garage with the weapons it comes with.</summary>
    static void GiveCar(CarAll row, bool reveal)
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

    public int GetCarId()
    {
        CreatEffect();
        return buy._id;
    }

    /// <summary>Draws the weapons the held car carries on its mounts.</summary>
    public void ChangeWeapons()
    {
        var held = Player.GetCarAll(buy._id);
        if (held == null) return;
        var mounts = buy.pointType ?? new PointType();
        foreach (var w in held.weapons)
        {
            var (panel, point, has) = Mount(w.weaponType, mounts);
            if (!has || point == null) continue;
            panel.SetActive(false);
            point.SetActive(true);
            GarageCards.Paint(point, GarageCards.MountIconFolder, Formats.Int(w.weaponId));
        }
    }

    (RectTransform? Panel, Image? Point, bool Has) Mount(int weaponType, PointType mounts) => weaponType switch
    {
        0 => (frontPanel, frontPoint, mounts.one),
        1 => (roofPanel, roofPoint, mounts.two),
        2 or 3 => (rearPanel, rearPoint, mounts.three),
        _ => (null, null, false),
    };

    /// <summary>A weapon was just equipped on this selected car: its mount shows it with a jump and a burst.</summary>
    public void ChangeWeapons(int weaponId, int weaponType)
    {
        var (panel, point, _) = Mount(weaponType, new PointType());
        if (point == null) return;
        panel.SetActive(false);
        point.SetActive(true);
        GarageCards.Paint(point, GarageCards.MountIconFolder, Formats.Int(weaponId));
        ButtonEvent.Initial().WeaponItemZoom(point.SceneObject);
        var burst = GarageCards.Effect(SoulExplosion, point.Transform);
        if (burst != null) Destroy(burst, BurstSeconds);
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
        ShowPieces();
        YMManager.Initial().YMDesignEvent("unlock_car_video_" + Formats.Int(buy._id));
        if (Player.GetPlayerCarDebri(buy._id) < buy.price) return;
        Player.RemoveCarDebri(buy._id);
        BuySucceed();
        GAManager.Initial().GADesignEvent("Unlock_car__" + Formats.Int(buy._id));
        AudioManager.Initial().PlayBuy();
    }

    void BuySucceed()
    {
        btnBuy.SetActive(false);
        btnSelect.SetActive(true);
        currentlySelected.SetActive(false);
        var row = ItemManager.Initial().GetCarAll(buy._id);
        if (row != null) GiveCar(row, reveal: false);
        else Player.AddCar(buy._id);
    }

    void SelectCar()
    {
        btnSelect.SetActive(false);
        currentlySelected.SetActive(true);
        Player.SetSelectCar(buy._id);
        ItemManager.Initial().AddCarItem(this);
        MessageManage.Initial().Send(MessageEnum.RefreshWeapon);
        ShowSelectionEffects();
    }

    public void SelectOtherCar()
    {
        btnSelect.SetActive(true);
        currentlySelected.SetActive(false);
        wave?.SetActive(false);
        wavePar?.SetActive(false);
    }

    void ShowSelectionEffects()
    {
        wave = ShowOrMake(wave, WaveCircles, circles);
        wavePar = ShowOrMake(wavePar, WaveCirclesPar, circlesPar);
    }

    /// <summary>Shows an effect made before, or makes it under <paramref name="parent"/>.</summary>
    public static SceneObject? ShowOrMake(SceneObject? effect, string name, Component? parent)
    {
        if (Alive(effect))
        {
            effect!.SetActive(true);
            return effect;
        }
        return GarageCards.Effect(name, parent?.Transform);
    }

    /// <summary>Lights the empty mounts of this card; the card that glowed before goes dark.</summary>
    public void CreatEffect()
    {
        RectTransform?[] panels = [frontPanel, roofPanel, rearPanel];
        for (int i = 0; i < glows.Length; i++) glows[i] = ShowOrMake(glows[i], GlowNames[i], panels[i]);
        ItemManager.Initial().ShowEffect(this);
    }

    public void CloseEffect()
    {
        foreach (var glow in glows) glow?.SetActive(false);
    }

    void CheckInfo() => GarageCards.CheckInfo(buy._id, carInfoHint, GarageCards.CarInfo);
}
