using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;
using MotorBrawl.Screens;

namespace MotorBrawl.Arena;

/// <summary>
/// The arena garage beside the lobby: the garage's body (<see cref="GarageDesk"/>) on the garage's
/// own card templates fills and arms the slot the player pressed. It is no panel of its own; it
/// comes into view with the lobby's slide, and its car cards live as long as the lobby.
/// </summary>
public sealed class UIArenaRefit : Component
{
    public static readonly ViewChild<Button> BtnDone = new("Reality/RefitPanel/General/Btn/Btn_Done");

    static readonly IReadOnlyList<ViewChild> DeskChildren = DeclaredChildren.Of(typeof(GarageDesk));

    // The slot's weapons: the slots' registered weapon cards are those of the lists just made.
    static readonly GarageDeskKind Kind = new(
        ArenaWeaponItemTemplate.Name,
        ArenaSlotLoadout.Instance,
        id => ItemManager.Initial().GetCarAll(id),
        VideoReports: false,
        FollowsSelectedCar: false,
        ListsReset: () => ArenaItemManager.Initial().ClearCarList());

    /// <summary>The lobby's way back: it slides in again and redraws its slots.</summary>
    public Action? calllBack;

    readonly GarageDesk desk;
    readonly List<ArenaCarItem> cars = new();
    Button? close, done;
    bool made;

    public UIArenaRefit() => desk = new GarageDesk(this, Kind);

    public GarageDesk Desk => desk;
    public Content CurrentTab => desk.CurrentTab;

    protected override void OnCreate()
    {
        close = this.Find(GarageDesk.BtnClose);
        done = this.Find(BtnDone);
        desk.LookUp();
    }

    protected override void OnFirstTick()
    {
        close?.OnClick.AddListener(Close);
        done?.OnClick.AddListener(Close);
        desk.Wire();
    }

    protected override void OnTeardown() => desk.Teardown();

    protected override void OnFrame() => desk.Frame();

    /// <summary>One card per revealed car, made once for the life of the lobby.</summary>
    public void CreateShowCar()
    {
        if (made) return;
        made = true;
        desk.MakeCarCards("arena garage", _ => null, (copy, id, i) =>
        {
            var item = copy.AddComponent<ArenaCarItem>();
            item.Init(i, id);
            cars.Add(item);
        });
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
        desk.Carousel?.SetHorizontalTargetItemIndex(slots.EditedIndex(), true);
        slots.SelectCarEffect();
        desk.WeaponRefit();
        desk.ShowSwitch(Content.Front);
        desk.GetChangePropertyShow();
    }

    public void Close()
    {
        var sdk = SDKManager.Initial();
        sdk.HideBannerFeed();
        sdk.ShowBannerFeed();
        desk.HideInfo();
        calllBack?.Invoke();
        ArenaItemManager.Initial().CancelSelectEffect();
        ArenaItemManager.Initial().ClearCarList();
        // The slots reach disk as the garage closes, not only at the next pause.
        PlayerDataManager.Initial().Storage();
    }
}
