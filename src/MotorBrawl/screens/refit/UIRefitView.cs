using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>
/// The garage: the car carousel on top, the centred car's statistics, the weapon lists of equip
/// mode or the strengthening list, the material count with its video "+", and the info popup.
/// Closing it has the standing car built again from the choices made here.
/// </summary>
public sealed partial class UIRefitView : UIBase
{
    public const string CarFolder = "UI/Weapon";
    public const string CarTemplate = "CarItem";
    public const string WeaponTemplate = "WeaponItem";
    public const string StrengthenTemplate = "StrengthenItem";
    const float SlideSeconds = 0.2f;
    // Far enough that the side lists stay out of the list area's clip.
    const float ListSide = 1100f;
    static readonly Vector3 RealityPlace = new(0f, 53f, 0f);

    readonly UIRefitModel? model;
    Content content;
    bool isWeapon;
    Vector3 leftPos, centrePos, rightPos;
    RectTransform? clone;
    readonly List<SceneObject> showWeapons = new();
    readonly List<SceneObject> streng = new();
    Vector3 oriPos;
    readonly Subscriptions subscriptions = new();

    GroupFade? reality;
    Label? lifeValue, defenseValue, weightValue, speedValue, fossilNumber, discriptText;
    Button? frontDown, roofDown, rearDown, btnRefit, btnStrengthen, btnClose, addStrongFossil, arrowLeft, arrowRight;
    Image? frontUp, roofUp, rearUp, discriptBg;
    ScrollView? depot;
    RectTransform? contentFront, contentRoof, contentRear, strengthenContent, descript;
    CarouselView? carousel;

    public UIRefitView()
    {
        LayerType = UILayer.Permanent;
        model = ModelManager.Initial().GetT<UIRefitModel>();
    }

    public Content CurrentTab => content;
    public bool IsEquipMode => isWeapon;
    public CarouselView? Carousel => carousel;

    protected override void OnCreate()
    {
        reality = this.Find(RealityPath);
        lifeValue = this.Find(LifeValue);
        defenseValue = this.Find(DefenseValue);
        weightValue = this.Find(WeightValue);
        speedValue = this.Find(SpeedValue);
        frontDown = this.Find(FrontDown);
        roofDown = this.Find(RoofDown);
        rearDown = this.Find(RearDown);
        frontUp = this.Find(FrontUp);
        roofUp = this.Find(RoofUp);
        rearUp = this.Find(RearUp);
        btnRefit = this.Find(BtnRefit);
        btnStrengthen = this.Find(BtnStrengthen);
        btnClose = this.Find(BtnClose);
        fossilNumber = this.Find(StrongFossilNumber);
        addStrongFossil = this.Find(AddStrongFossil);
        depot = this.Find(WeaponDepot);
        contentFront = this.Find(WeaponContentFront);
        contentRoof = this.Find(WeaponContentRoof);
        contentRear = this.Find(WeaponContentRear);
        strengthenContent = this.Find(StrengthenContent);
        descript = this.Find(Descript);
        discriptBg = this.Find(DiscriptBg);
        discriptText = this.Find(DiscriptText);
        carousel = this.Find(CarShowPanel);
        arrowLeft = this.Find(ArrowLeft);
        arrowRight = this.Find(ArrowRight);
        var front = contentFront?.Transform.LocalPosition ?? Vector3.Zero;
        leftPos = new Vector3(-ListSide, front.Y, 0f);
        centrePos = new Vector3(0f, front.Y, 0f);
        rightPos = new Vector3(ListSide, front.Y, 0f);
        strengthenContent.SetActive(false);
        descript.SetActive(false);
        content = Content.Rear;
    }

    /// <summary>The three tabs' sprites, unlit and lit; the arena garage has the same tabs.</summary>
    public static void PaintTabs(Button? frontDown, Button? roofDown, Button? rearDown, Image? frontUp, Image? roofUp, Image? rearUp)
    {
        var chn = ScreenKit.ChnFolder;
        GarageCards.Paint(frontDown?.GetComponent<Image>(), chn, "btn_Front1");
        GarageCards.Paint(roofDown?.GetComponent<Image>(), chn, "btn_Roof1");
        GarageCards.Paint(rearDown?.GetComponent<Image>(), chn, "btn_Rear1");
        GarageCards.Paint(frontUp, chn, "btn_Front");
        GarageCards.Paint(roofUp, chn, "btn_Roof");
        GarageCards.Paint(rearUp, chn, "btn_Rear");
    }

    protected override void OnFirstTick()
    {
        var chn = ScreenKit.ChnFolder;
        GarageCards.Paint(btnRefit?.GetComponent<Image>(), chn, "btn_Weaponry");
        GarageCards.Paint(btnStrengthen?.GetComponent<Image>(), chn, "btn_upgrade");
        PaintTabs(frontDown, roofDown, rearDown, frontUp, roofUp, rearUp);
        btnClose?.OnClick.AddListener(Close);
        frontDown?.OnClick.AddListener(() => ShowSwitch(Content.Front));
        roofDown?.OnClick.AddListener(() => ShowSwitch(Content.Roof));
        rearDown?.OnClick.AddListener(() => ShowSwitch(Content.Rear));
        btnRefit?.OnClick.AddListener(WeaponRefit);
        btnStrengthen?.OnClick.AddListener(WeaponStreng);
        addStrongFossil?.OnClick.AddListener(AddStrong);
        if (carousel != null)
        {
            arrowLeft?.OnClick.AddListener(carousel.OnBtnLeftClick);
            arrowRight?.OnClick.AddListener(carousel.OnBtnRightClick);
        }
        RefreshStrongFossil();
        subscriptions
            .On(MessageEnum.RefreshWeapon, CreateShowWeapon)
            .On(MessageEnum.StrongChange, RefreshStrongFossil)
            .On(MessageEnum.RefreshProperty, GetChangePropertyShow)
            .On(MessageEnum.PlayCheckInfo, ShowInfo);
    }

    protected override void OnTeardown() => subscriptions.RemoveAll();

    protected override void OnFrame()
    {
        if (descript != null && descript.SceneObject.ActiveSelf && Input.PointerPressed) descript.SceneObject.SetActive(false);
    }

    public override void Show()
    {
        base.Show();
        if (!UIManager.Initial().IsAdaptive && reality != null) reality.Transform.LocalPosition = RealityPlace;
        if (carousel != null) oriPos = carousel.Transform.LocalPosition;
        CreateShowCar();
        WeaponRefit();
        if (carousel != null)
            ButtonEvent.Initial().ClickPosMove(carousel.SceneObject, new Vector3(0f, oriPos.Y, 0f), SlideSeconds, null);
        if (reality != null) ButtonEvent.Initial().ClickPopUpWindows(reality.SceneObject);
        ShowSwitch(Content.Front);
        ShowCarID();
        carousel?.SetHorizontalTargetItemIndex(ItemManager.Initial().GetIndex(), true);
        SDKManager.Initial().HideBannerFeed();
        SDKManager.Initial().ShowBannerFeed();
    }

    public override void Hide()
    {
        base.Hide();
        SDKManager.Initial().HideBannerFeed();
        SDKManager.Initial().ShowBannerFeed();
    }

    public override void Freeze()
    {
        base.Freeze();
        ItemManager.Initial().ClearWeapon();
    }

    /// <summary>One card per revealed car, in the reveal list's order, each from its own template.</summary>
    void CreateShowCar()
    {
        if (carousel == null || model == null) return;
        int i = 0;
        foreach (var entry in PlayerDataManager.Initial().GetShow().carShow)
        {
            if (!entry.reveal) continue;
            var template = ResourcesManager.Initial().LoadRes<SceneObject>(CarFolder, CarTemplate + Formats.Int(entry.id));
            var buy = model.GetBuyCar(entry.id);
            if (template == null || buy == null)
            {
                Log.Error(template == null ? $"no car card {CarFolder}/{CarTemplate}{entry.id}; the car is left out of the garage"
                    : $"car {entry.id} has no price row; the car is left out of the garage");
                continue;
            }
            var copy = Objects.Instantiate(template, carousel.Transform);
            var card = copy.GetComponent<CarouselCard>();
            if (card != null) carousel.cards.Add(card);
            copy.AddComponent<CarItem>().Init(buy, model.GetCarAll(entry.id), i);
            i++;
        }
        // So the row follows the pointer whatever the number of cars.
        if (i > 0) carousel.factor = 1f / (carousel.cellWidth * i);
        arrowLeft?.Transform.Parent?.SetAsLastSibling();
    }

    void Close()
    {
        if (btnClose != null)
        {
            // One close per visit: a second tap would flip the top bar's flags back.
            if (!btnClose.Interactable) return;
            btnClose.Interactable = false;
        }
        descript.SetActive(false);
        var bus = MessageManage.Initial();
        var items = ItemManager.Initial();
        if (items.IsTransferCar())
        {
            bus.Send(MessageEnum.SelectCreatePlayer);
            items.SetTransfer();
        }
        else bus.Send(MessageEnum.CreatePlayer);
        bus.Send(MessageEnum.CloseRefit);
        if (carousel != null) Slides.Run(SlideSeconds, new Slide(carousel.Transform, oriPos));
        if (reality != null) ButtonEvent.Initial().ClickRecycleWindows(reality.SceneObject, UIPanel.UIRefit, true);
        bus.Send(MessageEnum.UIStageMoveBack);
        bus.Send(MessageEnum.AddMoneySwitch);
        bus.Send(MessageEnum.GetOnRef);
        UIManager.Initial().UIOpenPanel(UIPanel.UIHome);
    }
}
