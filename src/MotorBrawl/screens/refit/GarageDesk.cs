using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>
/// The body both garages share, owned by the garage screen and by the arena garage: the centred
/// car's statistics, the three tabs over their sliding weapon lists, the strengthening list, the
/// material count with its video "+", the info popup and the carousel's arrows. The owner looks it
/// up at its creation, wires it at its first tick, hands it every frame and drops it at teardown;
/// opening, closing and the car cards stay the owner's.
/// </summary>
public sealed partial class GarageDesk
{
    public const string StrengthenTemplate = "StrengthenItem";
    const float SlideSeconds = 0.2f;
    // Far enough that the side lists stay out of the list area's clip.
    const float ListSide = 1100f;

    readonly Component owner;
    readonly GarageDeskKind kind;
    readonly Subscriptions subscriptions = new();
    readonly List<SceneObject> showWeapons = new();
    readonly List<SceneObject> streng = new();
    UIRefitModel? model;
    Content content;
    bool isWeapon;
    Vector3 leftPos, centrePos, rightPos;
    RectTransform? clone;

    Label? lifeValue, defenseValue, weightValue, speedValue, fossilNumber, discriptText;
    Button? frontDown, roofDown, rearDown, btnRefit, btnStrengthen, addStrongFossil, arrowLeft, arrowRight;
    Image? frontUp, roofUp, rearUp, discriptBg;
    ScrollView? depot;
    RectTransform? contentFront, contentRoof, contentRear, strengthenContent, descript;
    CarouselView? carousel;

    public GarageDesk(Component owner, GarageDeskKind kind)
    {
        this.owner = owner;
        this.kind = kind;
    }

    public Content CurrentTab => content;
    public bool IsEquipMode => isWeapon;
    public CarouselView? Carousel => carousel;
    public bool InfoShown => descript != null && descript.SceneObject.ActiveSelf;

    /// <summary>At the owner's creation: the children, the lists' three places, the strengthening list and the popup hidden, the rear tab current.</summary>
    public void LookUp()
    {
        model = ModelManager.Initial().GetT<UIRefitModel>();
        lifeValue = owner.Find(LifeValue);
        defenseValue = owner.Find(DefenseValue);
        weightValue = owner.Find(WeightValue);
        speedValue = owner.Find(SpeedValue);
        frontDown = owner.Find(FrontDown);
        roofDown = owner.Find(RoofDown);
        rearDown = owner.Find(RearDown);
        frontUp = owner.Find(FrontUp);
        roofUp = owner.Find(RoofUp);
        rearUp = owner.Find(RearUp);
        btnRefit = owner.Find(BtnRefit);
        btnStrengthen = owner.Find(BtnStrengthen);
        fossilNumber = owner.Find(StrongFossilNumber);
        addStrongFossil = owner.Find(AddStrongFossil);
        depot = owner.Find(WeaponDepot);
        contentFront = owner.Find(WeaponContentFront);
        contentRoof = owner.Find(WeaponContentRoof);
        contentRear = owner.Find(WeaponContentRear);
        strengthenContent = owner.Find(StrengthenContent);
        descript = owner.Find(Descript);
        discriptBg = owner.Find(DiscriptBg);
        discriptText = owner.Find(DiscriptText);
        carousel = owner.Find(CarShowPanel);
        arrowLeft = owner.Find(ArrowLeft);
        arrowRight = owner.Find(ArrowRight);
        var front = contentFront?.Transform.LocalPosition ?? Vector3.Zero;
        leftPos = new Vector3(-ListSide, front.Y, 0f);
        centrePos = new Vector3(0f, front.Y, 0f);
        rightPos = new Vector3(ListSide, front.Y, 0f);
        strengthenContent.SetActive(false);
        descript.SetActive(false);
        content = Content.Rear;
    }

    /// <summary>At the owner's first tick: the buttons' sprites and presses, the material count, the subscriptions.</summary>
    public void Wire()
    {
        var chn = ScreenKit.ChnFolder;
        GarageCards.Paint(btnRefit?.GetComponent<Image>(), chn, "btn_Weaponry");
        GarageCards.Paint(btnStrengthen?.GetComponent<Image>(), chn, "btn_upgrade");
        GarageCards.Paint(frontDown?.GetComponent<Image>(), chn, "btn_Front1");
        GarageCards.Paint(roofDown?.GetComponent<Image>(), chn, "btn_Roof1");
        GarageCards.Paint(rearDown?.GetComponent<Image>(), chn, "btn_Rear1");
        GarageCards.Paint(frontUp, chn, "btn_Front");
        GarageCards.Paint(roofUp, chn, "btn_Roof");
        GarageCards.Paint(rearUp, chn, "btn_Rear");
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
        if (kind.FollowsSelectedCar) subscriptions.On(MessageEnum.RefreshWeapon, CreateShowWeapon);
        subscriptions
            .On(MessageEnum.StrongChange, RefreshStrongFossil)
            .On(MessageEnum.RefreshProperty, GetChangePropertyShow)
            .On(MessageEnum.PlayCheckInfo, ShowInfo);
    }

    /// <summary>Every frame of the owner: any press puts the info popup away.</summary>
    public void Frame()
    {
        if (InfoShown && Input.PointerPressed) HideInfo();
    }

    public void Teardown() => subscriptions.RemoveAll();

    public void HideInfo() => descript.SetActive(false);
}
