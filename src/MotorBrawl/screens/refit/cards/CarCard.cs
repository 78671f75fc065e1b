using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>
/// What every car card of a garage carousel does alike: its children, the price of a car not held,
/// buying it, the info button, the weapons on its mounts, the selection rings and the mount glows.
/// The garage's card and the arena's slot card differ only in where a selected car goes.
/// </summary>
public abstract partial class CarCard : Component
{
    public const string WaveCircles = "WaveCircles";
    public const string WaveCirclesPar = "WaveCirclesPar";
    public const string SoulExplosion = "SoulExplosionOrange";
    public static readonly string[] GlowNames = ["FrontPanelGlow", "RoofPanelGlow", "RearPanelGlow"];
    const float BurstSeconds = 1f;

    protected BuyCar buy = new();
    protected CarAll? car;
    protected int index;
    protected Button? btnBuy, btnSelect, carInfoHint;
    protected Label? buyPrice, selectLabel;
    protected Image? buyIcon, frontPoint, roofPoint, rearPoint;
    protected RectTransform? currentlySelected, frontPanel, roofPanel, rearPanel, circles, circlesPar;
    SceneObject? wave, wavePar;
    readonly SceneObject?[] glows = new SceneObject?[3];
    bool looked;

    /// <summary>The card's place among the carousel's cards, from 0.</summary>
    public int Index => index;

    public int CarId => buy._id;

    protected static PlayerDataManager Player => PlayerDataManager.Initial();

    protected PointType Mounts => buy.pointType ?? new PointType();

    protected override void OnCreate() => LookUp();

    protected void LookUp()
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
        OnLookedUp();
    }

    /// <summary>After the children are found, before anything is set up.</summary>
    protected virtual void OnLookedUp() { }

    protected override void OnFirstTick()
    {
        GarageCards.Say(selectLabel, GarageCards.SelectText);
        btnBuy?.OnClick.AddListener(CarBuy);
        btnSelect?.OnClick.AddListener(SelectCar);
        carInfoHint?.OnClick.AddListener(CheckInfo);
    }

    /// <summary>The select button: the car goes where this garage puts its cars.</summary>
    public abstract void SelectCar();

    /// <summary>The card came to the carousel's centre: it lights its mounts and names its car.</summary>
    public abstract int GetCarId();

    /// <summary>An empty-mount panel for each mount the car has; no weapon drawn yet.</summary>
    protected void ShowMountPanels()
    {
        var mounts = Mounts;
        frontPanel.SetActive(mounts.one);
        roofPanel.SetActive(mounts.two);
        rearPanel.SetActive(mounts.three);
    }

    /// <summary>The info button by the car's row: 1 shows it, 0 hides it, anything else leaves it.</summary>
    protected void ShowInfoButton()
    {
        if (car?.specialAttributes == 1) carInfoHint.SetActive(true);
        else if (car?.specialAttributes == 0) carInfoHint.SetActive(false);
    }

    void CheckInfo() => GarageCards.CheckInfo(buy._id, carInfoHint, GarageCards.CarInfo);

    static bool HasMount(int weaponType, PointType mounts) => MountType.On(mounts, weaponType) ?? false;

    (RectTransform? Panel, Image? Point) Mount(int weaponType) => weaponType switch
    {
        MountType.Front => (frontPanel, frontPoint),
        MountType.Roof => (roofPanel, roofPoint),
        MountType.Rear or MountType.RearSpecial => (rearPanel, rearPoint),
        _ => (null, null),
    };

    /// <summary>The mount of the weapon's type shows the weapon's picture; null for a type with no mount.</summary>
    protected Image? DrawMount(int weaponType, int weaponId)
    {
        var (panel, point) = Mount(weaponType);
        if (point == null) return null;
        panel.SetActive(false);
        point.SetActive(true);
        GarageCards.Paint(point, GarageCards.MountIconFolder, Formats.Int(weaponId));
        return point;
    }

    /// <summary>Draws the weapons of the list, skipping those whose mount the car lacks when told.</summary>
    protected void DrawMounts(IEnumerable<(int Type, int Id)> weapons, bool onlyOwnMounts)
    {
        var mounts = Mounts;
        foreach (var (type, id) in weapons)
            if (!onlyOwnMounts || HasMount(type, mounts)) DrawMount(type, id);
    }

    /// <summary>The mount of the type shows empty again.</summary>
    protected void EmptyMount(int weaponType)
    {
        var (panel, point) = Mount(weaponType);
        if (point == null) return;
        panel.SetActive(true);
        point.SetActive(false);
    }

    /// <summary>Every mount the car has shows empty.</summary>
    protected void EmptyOwnMounts()
    {
        var mounts = Mounts;
        for (int type = 0; type <= 2; type++)
            if (HasMount(type, mounts)) EmptyMount(type);
    }

    /// <summary>A weapon was just equipped on this car: its mount shows it with a jump and a burst.</summary>
    public void ChangeWeapons(int weaponId, int weaponType)
    {
        var point = DrawMount(weaponType, weaponId);
        if (point == null) return;
        ButtonEvent.Initial().WeaponItemZoom(point.SceneObject);
        var burst = GarageCards.Effect(SoulExplosion, point.Transform);
        if (burst != null) Destroy(burst, BurstSeconds);
    }

    /// <summary>The two rings of the selected car, made the first time and shown again after.</summary>
    public void ShowSelectEffect()
    {
        wave = ShowOrMake(wave, WaveCircles, circles);
        wavePar = ShowOrMake(wavePar, WaveCirclesPar, circlesPar);
    }

    protected void HideSelectEffect()
    {
        wave?.SetActive(false);
        wavePar?.SetActive(false);
    }

    public void CancelSelectEffect()
    {
        Destroy(wave);
        Destroy(wavePar);
        wave = wavePar = null;
    }

    /// <summary>Lights the empty-mount panels: all three, or only those of mounts the car has.</summary>
    protected void LightGlows(bool onlyOwnMounts)
    {
        var mounts = Mounts;
        RectTransform?[] panels = [frontPanel, roofPanel, rearPanel];
        for (int i = 0; i < glows.Length; i++)
            if (!onlyOwnMounts || HasMount(i, mounts)) glows[i] = ShowOrMake(glows[i], GlowNames[i], panels[i]);
    }

    public void CloseEffect()
    {
        foreach (var glow in glows) glow?.SetActive(false);
    }

    /// <summary>Shows an effect made before, or makes it under <paramref name="parent"/>.</summary>
    static SceneObject? ShowOrMake(SceneObject? effect, string name, Component? parent)
    {
        if (Alive(effect))
        {
            effect!.SetActive(true);
            return effect;
        }
        return GarageCards.Effect(name, parent?.Transform);
    }
}
