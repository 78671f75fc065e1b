using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;
using MotorBrawl.Screens;

namespace MotorBrawl.Arena;

/// <summary>
/// The arena lobby: the rank badge, series and stars with the change the last match left pending,
/// stamina and its clock, the two car slots, the way to the arena garage, and Begin with its rival
/// roulette before the transition builds the match. It stays open, out of sight, during the match.
/// </summary>
public sealed partial class UIArenaView : UIBase
{
    public const string NeedTwoCarsText = "注意: 选择两辆车进行三场两胜竞技";
    public const string NoStaminaText = "体力不足";
    public const string MaxText = "MAX";
    const string ExchangeEvent = "exchange";
    const string MatchingEvent = "battle_matching";
    public const float GarageX = -2000f;
    /// <summary>Where the lobby waits during a match: far out of every camera.</summary>
    static readonly Vector3 OutOfSight = new(500f, 0f, 0f);

    readonly UIStageModel? stageModel;
    readonly Subscriptions subscriptions = new();
    public SceneObject? oneCarShow, twoCarShow;

    RectTransform? bg, oneHint, twoHint, tips, introducePanel, unknown;
    Button? closeBtn, oneCarBtn, twoCarBtn, changeBtn, beginBtn, cancelBtn;
    Image? series, seriesGlow, dan, danGlow;
    RectTransform? bg1, bg2;
    AnimPlayer? danBgAnim, danShowAnim, starPanelAnim;
    Label? hpValue, hpShow, tipsText;
    UIArenaRefit? refit;
    readonly List<SceneObject> starList = new();
    readonly List<SceneObject> starShowList = new();
    readonly List<SceneObject> rivalDetailsList = new();

    public UIArenaView()
    {
        LayerType = UILayer.Normal;
        stageModel = ModelManager.Initial().GetT<UIStageModel>();
    }

    protected override void OnCreate()
    {
        bg = this.Find(BG);
        closeBtn = this.Find(CloseBtn);
        series = this.Find(SeriesImage);
        seriesGlow = this.Find(SeriesGlow);
        dan = this.Find(DanImage);
        danGlow = this.Find(DanGlow);
        bg1 = this.Find(Bg1);
        bg2 = this.Find(Bg2);
        danBgAnim = this.Find(DanBgAnim);
        danShowAnim = this.Find(DanShowAnim);
        starPanelAnim = this.Find(StarPanelAnim);
        Collect(this.Find(StarGroup), starList);
        Collect(this.Find(StarShowGroup), starShowList);
        introducePanel = this.Find(IntroducePanel);
        unknown = this.Find(Unknown);
        Collect(introducePanel, rivalDetailsList);
        oneCarBtn = this.Find(OneCarBtn);
        oneHint = this.Find(OneHint);
        twoCarBtn = this.Find(TwoCarBtn);
        twoHint = this.Find(TwoHint);
        changeBtn = this.Find(ChangeBtn);
        hpValue = this.Find(HPValue);
        hpShow = this.Find(HPShow);
        beginBtn = this.Find(BeginBtn);
        cancelBtn = this.Find(CancelBtn);
        tips = this.Find(Tips);
        tipsText = this.Find(TipsText);
        refit = this.Find(ArenaRefit);
        subscriptions
            .On(MessageEnum.MoveArena, MoveOutArena)
            .On(MessageEnum.MoveBackArena, MoveBackArena);
    }

    static void Collect(Component? group, List<SceneObject> into)
    {
        if (group == null) return;
        for (int i = 0; i < group.Transform.ChildCount; i++) into.Add(group.Transform.GetChild(i).SceneObject);
    }

    protected override void OnFirstTick()
    {
        if (refit != null)
        {
            refit.calllBack = ArenaMoveBack;
            refit.CreateShowCar();
        }
        closeBtn?.OnClick.AddListener(CloseArena);
        oneCarBtn?.OnClick.AddListener(SelectOneCar);
        twoCarBtn?.OnClick.AddListener(SelectTwoCar);
        changeBtn?.OnClick.AddListener(ChangeCar);
        beginBtn?.OnClick.AddListener(BeginArena);
        cancelBtn?.OnClick.AddListener(CancelArena);
    }

    protected override void OnTeardown() => subscriptions.RemoveAll();

    public override void Show()
    {
        base.Show();
        ArenaDate.Initial().HPRefresh();
        if (bg != null) ButtonEvent.Initial().ClickPopUpWindows(bg.SceneObject);
        introducePanel.SetActive(false);
        unknown.SetActive(true);
        beginBtn.SetActive(true);
        cancelBtn.SetActive(false);
        Uncommit();
        // Only a promotion won after this showing may play: one left from a cut animation would replay.
        ArenaDate.Initial().SetRankEnum(RankEnum.none);
        StarChange();
        CarShow();
        PhysicalBower();
        FillRivalFaces();
        SDKManager.Initial().ShowBannerFeed();
    }

    void SelectOneCar()
    {
        ArenaDate.Initial().SelectAddCar(1);
        ArenaMove();
    }

    void SelectTwoCar()
    {
        ArenaDate.Initial().SelectAddCar(2);
        ArenaMove();
    }

    void ChangeCar()
    {
        YMManager.Initial().YMDesignEvent(ExchangeEvent);
        ArenaDate.Initial().ShiftChange();
        ArenaItemManager.Initial().ShiftChange();
        CarShow();
    }

    /// <summary>Slides the lobby aside and shows the arena garage in its place.</summary>
    public void ArenaMove()
    {
        ButtonEvent.Initial().ArenaMove(Transform, GarageX);
        refit?.Show();
    }

    /// <summary>The garage's close: the lobby slides back and redraws its slots.</summary>
    public void ArenaMoveBack()
    {
        ButtonEvent.Initial().ArenaMove(Transform, 0f);
        CarShow();
    }

    public void SelectCar() => ArenaMove();

    public void MoveOutArena() => Transform.Position = OutOfSight;

    public void MoveBackArena()
    {
        Transform.LocalPosition = Vector3.Zero;
        Uncommit();
    }

    void CloseArena()
    {
        if (closeBtn != null) closeBtn.Interactable = false;
        if (bg != null) ButtonEvent.Initial().ClickRecycleWindows(bg.SceneObject, UIPanel.UIArena, true);
        var bus = MessageManage.Initial();
        bus.Send(MessageEnum.CloseRefit);
        bus.Send(MessageEnum.UIStageMoveBack);
        bus.Send(MessageEnum.AddMoneySwitch);
        bus.Send(MessageEnum.GetOnRef);
        Main.gameMode = GameMode.pve;
        var sdk = SDKManager.Initial();
        sdk.HideBannerFeed();
        sdk.ShowBannerFeed();
        UIManager.Initial().UIOpenPanel(UIPanel.UIHome);
    }

    /// <summary>True when the device is on carrier data or a local network.</summary>
    public static bool CheckNet() => NetworkStatus.IsReachable;
}
