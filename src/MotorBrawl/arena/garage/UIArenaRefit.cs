using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>
/// The arena garage beside the lobby: the garage's car carousel, on the garage's own card
/// templates, fills the slot the player pressed. It is no panel of its own; it comes into view with
/// the lobby's slide.
/// </summary>
public sealed partial class UIArenaRefit : Component
{
    public const string ClosePath = "Reality/RefitPanel/General/Btn/Btn_Close";
    public const string CarShowPath = "CarShowPanel";
    public const string DonePath = "Reality/RefitPanel/General/Btn/Btn_Done";

    public static readonly ViewChild<Button> BtnClose = new(ClosePath);
    public static readonly ViewChild<Button> BtnDone = new(DonePath);
    public static readonly ViewChild<CarouselView> CarShowPanel = new(CarShowPath);
    public static readonly ViewChild<Button> ArrowLeft = new(CarShowPath + "/Arrows/Btn_Left");
    public static readonly ViewChild<Button> ArrowRight = new(CarShowPath + "/Arrows/Btn_Right");
    public static readonly ViewChild<RectTransform> EquipGroup = new("Reality/RefitPanel/General/Btn/Equip");

    public static IReadOnlyList<ViewChild> Children => [
        BtnClose, BtnDone, CarShowPanel, ArrowLeft, ArrowRight, EquipGroup, UIRefitView.FrontDown, UIRefitView.RoofDown, UIRefitView.RearDown,
        UIRefitView.FrontUp, UIRefitView.RoofUp, UIRefitView.RearUp, UIRefitView.WeaponDepot, UIRefitView.WeaponContentFront,
        UIRefitView.WeaponContentRoof, UIRefitView.WeaponContentRear, UIRefitView.StrengthenContent,
    ];

    /// <summary>The lobby's way back: it slides in again and redraws its slots.</summary>
    public Action? calllBack;

    Button? close, done, arrowLeft, arrowRight;
    readonly List<ArenaCarItem> cars = new();
    CarouselView? carousel;
    bool made;

    protected override void OnCreate()
    {
        close = this.Find(BtnClose);
        done = this.Find(BtnDone);
        carousel = this.Find(CarShowPanel);
        arrowLeft = this.Find(ArrowLeft);
        arrowRight = this.Find(ArrowRight);
        LookUpLists();
    }

    protected override void OnFirstTick()
    {
        close?.OnClick.AddListener(Close);
        done?.OnClick.AddListener(Close);
        ListenLists();
        if (carousel == null) return;
        arrowLeft?.OnClick.AddListener(carousel.OnBtnLeftClick);
        arrowRight?.OnClick.AddListener(carousel.OnBtnRightClick);
    }

    public void Init(Action callBack)
    {
        calllBack = callBack;
        CreateShowCar();
    }

    /// <summary>One card per revealed car, in the reveal list's order, made once for the life of the lobby.</summary>
    public void CreateShowCar()
    {
        if (made || carousel == null) return;
        made = true;
        int i = 0;
        foreach (var entry in PlayerDataManager.Initial().GetShow().carShow)
        {
            if (!entry.reveal) continue;
            var template = ResourcesManager.Initial().LoadRes<SceneObject>(UIRefitView.CarFolder, UIRefitView.CarTemplate + Formats.Int(entry.id));
            if (template == null)
            {
                Log.Error($"no car card {UIRefitView.CarFolder}/{UIRefitView.CarTemplate}{entry.id}; the car is left out of the arena garage");
                continue;
            }
            var copy = Instantiate(template, carousel.Transform);
            if (copy.GetComponent<CarouselCard>() is { } card) carousel.cards.Add(card);
            var item = copy.AddComponent<ArenaCarItem>();
            item.Init(i, entry.id);
            cars.Add(item);
            i++;
        }
        if (i > 0) carousel.factor = 1f / (carousel.cellWidth * i);
        arrowLeft?.Transform.Parent?.SetAsLastSibling();
    }

    public void Show()
    {
        var sdk = SDKManager.Initial();
        sdk.HideBannerFeed();
        sdk.ShowBannerFeed();
        var slots = ArenaItemManager.Initial();
        // The slots may have changed since the cards were made (a match's swap, a reload): the cards follow them.
        slots.oneCar = slots.twoCar = null;
        foreach (var item in cars) item.Refresh();
        carousel?.SetHorizontalTargetItemIndex(slots.EditedIndex(), true);
        slots.SelectCarEffect();
        WeaponRefit();
        ShowSwitch(Content.Front);
    }

    public void Close()
    {
        var sdk = SDKManager.Initial();
        sdk.HideBannerFeed();
        sdk.ShowBannerFeed();
        calllBack?.Invoke();
        ArenaItemManager.Initial().CancelSelectEffect();
        ArenaItemManager.Initial().ClearCarList();
        // The slots reach disk as the garage closes, not only at the next pause.
        PlayerDataManager.Initial().Storage();
    }
}
