/*
 * Runs the garage window's life cycle and leaves the tabs, lists and statistics to the GarageDesk
 * it creates in its constructor. OnCreate finds the children, OnFirstTick attaches the close
 * handler and wires the desk, and Show fills the desk and slides the carousel in. Close undoes the
 * visit: it announces the car through the message bus, slides the carousel back to the place Show
 * stored in oriPos, and opens the home panel.
 */
using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

/// <summary>
/// The garage: its window pops up over the home screen with the car carousel sliding in, and the
/// body it shares with the arena garage (<see cref="GarageDesk"/>) equips the player's selected car.
/// Closing it has the standing car built again from the choices made here.
/// </summary>
public sealed partial class UIRefitView : UIBase
{
    public const string CarFolder = "UI/Weapon";
    public const string CarTemplate = "CarItem";
    public const string WeaponTemplate = "WeaponItem";
    public const string StrengthenTemplate = GarageDesk.StrengthenTemplate;
    const float SlideSeconds = 0.2f;
    static readonly Vector3 RealityPlace = new(0f, 53f, 0f);

    /// <summary>
    /// Shared by all instances of the view, so the car row lookup asks ModelManager for the model
    /// on each call instead of holding one; without a model it gives null.
    /// </summary>
    static readonly GarageDeskKind Kind = new(
        WeaponTemplate,
        StageLoadout.Instance,
        id => ModelManager.Initial().GetT<UIRefitModel>()?.GetCarAll(id),
        VideoReports: true,
        FollowsSelectedCar: true);

    readonly UIRefitModel? model;
    readonly GarageDesk desk;
    /// <summary>
    /// The carousel's place before it slides in, stored by Show and used by Close as the target of
    /// the slide out.
    /// </summary>
    Vector3 oriPos;
    GroupFade? reality;
    Button? btnClose;

    public UIRefitView()
    {
        LayerType = UILayer.Permanent;
        model = ModelManager.Initial().GetT<UIRefitModel>();
        desk = new GarageDesk(this, Kind);
    }

    public GarageDesk Desk => desk;
    public Content CurrentTab => desk.CurrentTab;
    public bool IsEquipMode => desk.IsEquipMode;
    public CarouselView? Carousel => desk.Carousel;

    protected override void OnCreate()
    {
        reality = this.Find(RealityPath);
        btnClose = this.Find(GarageDesk.BtnClose);
        desk.LookUp();
    }

    protected override void OnFirstTick()
    {
        btnClose?.OnClick.AddListener(Close);
        desk.Wire();
    }

    protected override void OnTeardown() => desk.Teardown();

    protected override void OnFrame() => desk.Frame();

    public override void Show()
    {
        base.Show();
        if (!UIManager.Initial().IsAdaptive && reality != null) reality.Transform.LocalPosition = RealityPlace;
        var carousel = desk.Carousel;
        // Must be read before the slide below starts, or Close would return the carousel to the
        // wrong place.
        if (carousel != null) oriPos = carousel.Transform.LocalPosition;
        CreateShowCar();
        desk.WeaponRefit();
        // Only the horizontal place changes to the centre; the carousel keeps its own height.
        if (carousel != null)
            ButtonEvent.Initial().ClickPosMove(carousel.SceneObject, new Vector3(0f, oriPos.Y, 0f), SlideSeconds, null);
        if (reality != null) ButtonEvent.Initial().ClickPopUpWindows(reality.SceneObject);
        desk.ShowSwitch(Content.Front);
        ShowCarID();
        // Comes after CreateShowCar, since the index refers to a card that must already be in the
        // carousel.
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

    /// <summary>
    /// Uses the player's selected car, which need not be the card at the carousel's centre.
    /// </summary>
    void ShowCarID() => desk.CarPropertyShow(PlayerDataManager.Initial().GetSelectCar());

    /// <summary>One card per revealed car that has a price row.</summary>
    void CreateShowCar()
    {
        if (model == null) return;
        // The first function returns a reason for a car without a price row and null for one that
        // may have a card. The second relies on that check when it treats GetBuyCar as non-null;
        // the statistics row may still be null.
        desk.MakeCarCards("garage",
            id => model.GetBuyCar(id) == null ? $"car {id} has no price row" : null,
            (copy, id, i) => copy.AddComponent<CarItem>().Init(model.GetBuyCar(id)!, model.GetCarAll(id), i));
    }

    void Close()
    {
        if (btnClose != null)
        {
            // One close per visit: a second tap would flip the top bar's flags back.
            if (!btnClose.Interactable) return;
            btnClose.Interactable = false;
        }
        desk.HideInfo();
        var bus = MessageManage.Initial();
        var items = ItemManager.Initial();
        // Exactly one of the two creation messages is sent per close. SetTransfer belongs to the
        // transfer branch alone and follows its message.
        if (items.IsTransferCar())
        {
            bus.Send(MessageEnum.SelectCreatePlayer);
            items.SetTransfer();
        }
        else bus.Send(MessageEnum.CreatePlayer);
        bus.Send(MessageEnum.CloseRefit);
        // Without a carousel, Show never set oriPos, so the slide is skipped here under the same
        // condition.
        if (desk.Carousel != null) Slides.Run(SlideSeconds, new Slide(desk.Carousel.Transform, oriPos));
        if (reality != null) ButtonEvent.Initial().ClickRecycleWindows(reality.SceneObject, UIPanel.UIRefit, true);
        bus.Send(MessageEnum.UIStageMoveBack);
        bus.Send(MessageEnum.AddMoneySwitch);
        bus.Send(MessageEnum.GetOnRef);
        UIManager.Initial().UIOpenPanel(UIPanel.UIHome);
    }
}
