using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>
/// A car card of the arena garage, on a copy of the garage's own card template: the slot being
/// edited gets this car when the player selects it; the single-player car stays as it is.
/// </summary>
public sealed class ArenaCarItem : Component
{
    public const string SlotMark = "已选择";

    public int index;
    public BuyCar buy = new();
    public CarAll? car;
    Button? btnBuy, btnSelect, carInfoHint;
    Label? buyPrice, selectLabel;
    Image? buyIcon, frontPoint, roofPoint, rearPoint;
    RectTransform? currentlySelected, frontPanel, roofPanel, rearPanel, circles, circlesPar;
    SceneObject? wave, wavePar;
    readonly SceneObject?[] glows = new SceneObject?[3];
    bool looked;

    protected override void OnCreate() => LookUp();

    void LookUp()
    {
        if (looked) return;
        looked = true;
        btnBuy = this.Find(CarItem.BtnBuy);
        buyPrice = this.Find(CarItem.BuyPrice);
        buyIcon = this.Find(CarItem.BuyIcon);
        btnSelect = this.Find(CarItem.BtnSelect);
        selectLabel = this.Find(CarItem.SelectLabel);
        currentlySelected = this.Find(CarItem.CurrentlySelected);
        carInfoHint = this.Find(CarItem.CarInfoHint);
        frontPanel = this.Find(CarItem.FrontPanel);
        roofPanel = this.Find(CarItem.RoofPanel);
        rearPanel = this.Find(CarItem.RearPanel);
        frontPoint = this.Find(CarItem.FrontPoint);
        roofPoint = this.Find(CarItem.RoofPoint);
        rearPoint = this.Find(CarItem.RearPoint);
        circles = this.Find(CarItem.Circles);
        circlesPar = this.Find(CarItem.CirclesPar);
        frontPoint.SetActive(false);
        roofPoint.SetActive(false);
        rearPoint.SetActive(false);
        carInfoHint.SetActive(false);
    }

    protected override void OnFirstTick()
    {
        GarageCards.Say(selectLabel, GarageCards.SelectText);
        btnSelect?.OnClick.AddListener(SelectCar);
        carInfoHint?.OnClick.AddListener(() => GarageCards.CheckInfo(buy._id, carInfoHint, GarageCards.CarInfo));
    }

    public int CarId => buy._id;

    /// <summary>Sets the card up for its car at place <paramref name="i"/> of the carousel.</summary>
    public void Init(int i, int carId)
    {
        LookUp();
        index = i;
        buy = ItemManager.Initial().GetBuyCar(carId) ?? new BuyCar { _id = carId };
        car = ItemManager.Initial().GetCarAll(carId);
        Refresh();
        if (car?.specialAttributes == 1) carInfoHint.SetActive(true);
        else if (car?.specialAttributes == 0) carInfoHint.SetActive(false);
    }

    /// <summary>The card as the slots and the garage stand now: empty mounts, then held or for sale.</summary>
    public void Refresh()
    {
        var mounts = buy.pointType ?? new PointType();
        frontPanel.SetActive(mounts.one);
        roofPanel.SetActive(mounts.two);
        rearPanel.SetActive(mounts.three);
        frontPoint.SetActive(false);
        roofPoint.SetActive(false);
        rearPoint.SetActive(false);
        if (PlayerDataManager.Initial().GetCarAll(buy._id) != null) ShowHeld();
        else ShowForSale();
    }

    void ShowHeld()
    {
        btnBuy.SetActive(false);
        var arena = ArenaDate.Initial();
        var slots = ArenaItemManager.Initial();
        bool first = arena.GetOneCar().carID == buy._id, second = arena.GetTwoCar().carID == buy._id;
        if (first)
        {
            slots.SelectOneCar(this);
            slots.oneIndex = index;
            ChangeWeapons(arena.GetOneCar());
        }
        if (second)
        {
            slots.SelectTwoCar(this);
            slots.twoIndex = index;
            ChangeWeapons(arena.GetTwoCar());
        }
        btnSelect.SetActive(!first && !second);
        currentlySelected.SetActive(first || second);
    }

    // Cars not held are bought in the single garage; here the card shows their price.
    void ShowForSale()
    {
        btnBuy.SetActive(true);
        btnSelect.SetActive(false);
        currentlySelected.SetActive(false);
        int pieces = PlayerDataManager.Initial().GetPlayerCarDebri(buy._id);
        switch (buy.purchase)
        {
            case 1:
                GarageCards.Paint(buyIcon, PricePainter.IconFolder, PricePainter.CoinIcon);
                GarageCards.Say(buyPrice, Formats.Int(buy.price));
                break;
            case 2:
                GarageCards.Paint(buyIcon, PricePainter.IconFolder, PricePainter.VideoIcon);
                GarageCards.Say(buyPrice, Formats.Int(pieces) + "/" + Formats.Int(buy.price));
                break;
            case 3:
                GarageCards.Paint(buyIcon, PricePainter.IconFolder, GarageCards.ShardsIcon);
                GarageCards.Say(buyPrice, Formats.Int(pieces) + "/" + Formats.Int(buy.price));
                break;
        }
    }

    /// <summary>The select button: the edited slot gets this car, without weapons.</summary>
    public void SelectCar()
    {
        btnSelect.SetActive(false);
        currentlySelected.SetActive(true);
        ArenaDate.Initial().AddCar(buy._id);
        ArenaItemManager.Initial().SelectCar(this, index);
        ShowSelectEffect();
    }

    public void ShowSelectEffect()
    {
        wave = CarItem.ShowOrMake(wave, CarItem.WaveCircles, circles);
        wavePar = CarItem.ShowOrMake(wavePar, CarItem.WaveCirclesPar, circlesPar);
    }

    public void CancelSelectEffect()
    {
        Destroy(wave);
        Destroy(wavePar);
        wave = wavePar = null;
    }

    /// <summary>The card's car left its slot: empty mounts, the select button, no selection effects.</summary>
    public void ClearAllCarWeapon()
    {
        var mounts = buy.pointType ?? new PointType();
        if (mounts.one) { frontPanel.SetActive(true); frontPoint.SetActive(false); }
        if (mounts.two) { roofPanel.SetActive(true); roofPoint.SetActive(false); }
        if (mounts.three) { rearPanel.SetActive(true); rearPoint.SetActive(false); }
        btnSelect.SetActive(true);
        currentlySelected.SetActive(false);
        CancelSelectEffect();
    }

    /// <summary>Draws the slot's weapons on their mounts.</summary>
    public void ChangeWeapons(ArenaCar slot)
    {
        foreach (var w in slot.weaponList)
        {
            var (panel, point) = Mount(w.weaponType);
            if (point == null) continue;
            panel.SetActive(false);
            point.SetActive(true);
            GarageCards.Paint(point, GarageCards.MountIconFolder, Formats.Int(w.weaponId));
        }
    }

    /// <summary>The mount of the type shows empty again.</summary>
    public void WeaponReplace(int weaponType)
    {
        var (panel, point) = Mount(weaponType);
        if (point == null) return;
        panel.SetActive(true);
        point.SetActive(false);
    }

    (RectTransform? Panel, Image? Point) Mount(int weaponType) => weaponType switch
    {
        ArenaDate.FrontType => (frontPanel, frontPoint),
        ArenaDate.RoofType => (roofPanel, roofPoint),
        ArenaDate.RearType or ArenaDate.RearSpecialType => (rearPanel, rearPoint),
        _ => (null, null),
    };

    /// <summary>The centred card lights its mounts; the card that glowed before goes dark.</summary>
    public int GetCarId()
    {
        var mounts = buy.pointType ?? new PointType();
        RectTransform?[] panels = [frontPanel, roofPanel, rearPanel];
        bool[] has = [mounts.one, mounts.two, mounts.three];
        for (int i = 0; i < glows.Length; i++)
            if (has[i]) glows[i] = CarItem.ShowOrMake(glows[i], CarItem.GlowNames[i], panels[i]);
        ArenaItemManager.Initial().ShowEffect(this);
        return buy._id;
    }

    public void CloseEffect()
    {
        foreach (var glow in glows) glow?.SetActive(false);
    }
}
