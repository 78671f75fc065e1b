/*
 * Keeps the permanent top bar in step with the player's data and with messages from other screens.
 * OnCreate looks up the parts, OnFirstTick wires the buttons and message handlers, and Init
 * records the bar's resting height, which later resets rely on. Show then puts everything back to
 * a known state, whatever an earlier slide, raise or button lock left behind. Between shows,
 * messages drive the coin text, the icon slides and the flags, while the activity clock is polled
 * on each physics step.
 */
using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

/// <summary>The top bar: the coin counter with free coins, the side icons and the activity battle's transition.</summary>
public sealed partial class UIDisPlayView : UIBase
{
    public const string TomorrowText = "明天再来";
    public const string MissionDoneText = "任务完成!";
    public const string ReadyColor = "#ffffff";
    public const string CoolDownColor = "#ff3600";
    public const string StartText = "开始";
    public const int FreeCoinVideos = 5;
    public const int FreeCoinUnit = 2000;
    const string InterestFolder = "UI/icon/Interest";
    const float ChangePosSeconds = 0.4f;
    const float IconSlideSeconds = 0.3f;
    /// <summary>
    /// ChangePos sends the moving group here. Only the height differs from the resting place, since
    /// the resets also use 0 for X and Z.
    /// </summary>
    static readonly Vector3 RaisedPlace = new(0f, 400f, 0f);
    public static readonly Vector3 NormalRootPlace = new(0f, 7.5f, 0f);
    static readonly Vector3 TallRootPlace = new(0f, 100f, 0f);

    /// <summary>
    /// Flipped by each AddMoneySwitch message and not set to a given value, so two messages in a
    /// row leave it as it was.
    /// </summary>
    public bool isSwitch = true;
    /// <summary>
    /// While false, CloseShopping does not bring the icons back; CloseMysteryShop does so itself
    /// and sets the flag to true again.
    /// </summary>
    public bool isShop = true;
    public bool isStage;
    /// <summary>
    /// Resting height of the moving group, read in Init and used by Show and ChangPosBack; it is 0
    /// until Init has run.
    /// </summary>
    float originPos;
    RollingData? rollingData;
    readonly Subscriptions subscriptions = new();

    RectTransform? dynamic, noobMiss, redDot, interest, worldBoss, mysteryShop, twoLoginReward, gift, giftEffect;
    Button? plus, recharge, noobBtn, shopBtn, interestBtn, worldBossBtn, mysteryBtn, loginReward, fadeBtn;
    Label? moneyText, interestText;
    AnimPlayer? transition;

    public UIDisPlayView() => LayerType = UILayer.Permanent;

    /// <summary>
    /// Parts are kept as nullable fields, and the code below skips a missing one, so one absent
    /// object does not stop the rest of the bar from working.
    /// </summary>
    protected override void OnCreate()
    {
        dynamic = this.Find(DynamicGroup);
        plus = this.Find(PlusButton);
        moneyText = this.Find(MoneyText);
        recharge = this.Find(RechargeButton);
        noobMiss = this.Find(NoobMiss);
        noobBtn = this.Find(NoobButton);
        redDot = this.Find(RedDot);
        shopBtn = this.Find(ShopButton);
        interest = this.Find(Interest);
        interestBtn = this.Find(InterestButton);
        interestText = this.Find(InterestText);
        worldBoss = this.Find(WorldBoss);
        worldBossBtn = this.Find(WorldBossButton);
        mysteryShop = this.Find(MysteryShop);
        mysteryBtn = this.Find(MysteryShopButton);
        twoLoginReward = this.Find(TwoLoginReward);
        gift = this.Find(Gift);
        loginReward = this.Find(LoginReward);
        giftEffect = this.Find(GiftEffect);
        fadeBtn = this.Find(FadeButton);
        transition = this.Find(Transition);
        TransitionGraph.AddCues(transition);
    }

    protected override void OnFirstTick()
    {
        shopBtn?.GetComponent<Image>().SetSprite(ScreenKit.ChnFolder, "btn_shop");
        mysteryBtn?.GetComponent<Image>().SetSprite(ScreenKit.ChnFolder, "btn_weapon");
        plus?.OnClick.AddListener(Plus);
        recharge?.OnClick.AddListener(Recharge);
        noobBtn?.OnClick.AddListener(OnClickNoobMission);
        shopBtn?.OnClick.AddListener(OnClickShop);
        interestBtn?.OnClick.AddListener(Interestlevels);
        worldBossBtn?.OnClick.AddListener(OnBossWorld);
        mysteryBtn?.OnClick.AddListener(OpenMysteryShop);
        loginReward?.OnClick.AddListener(OnLoginReward);
        fadeBtn?.OnClick.AddListener(OpenFadeUI);
        // Every handler goes through this one object so that OnTeardown can drop them all
        // together; a handler added elsewhere would outlive the view. AddCar, AddWeapon and
        // Upgrade12Time each carry two handlers, because a gain can change both the red dot and
        // the mission's state.
        subscriptions
            .On(MessageEnum.MoneyChange, RefreshMoney)
            .On(MessageEnum.ChangePos, ChangePos)
            .On(MessageEnum.ChangPosBack, ChangPosBack)
            .On(MessageEnum.CloseNoobMissionView, IconShow)
            .On(MessageEnum.CloseShopping, () => { if (isShop) IconShow(); })
            .On(MessageEnum.AddCar, ShowReddotOrNot).On(MessageEnum.AddCar, MissionFinish)
            .On(MessageEnum.AddWeapon, ShowReddotOrNot).On(MessageEnum.AddWeapon, MissionFinish)
            .On(MessageEnum.Upgrade12Time, ShowReddotOrNot).On(MessageEnum.Upgrade12Time, MissionFinish)
            .On(MessageEnum.EnterRefit, MoveOut)
            .On(MessageEnum.CloseRefit, MoveBack)
            .On(MessageEnum.Activity, Interestlevels)
            .On(MessageEnum.AddMoneySwitch, () => isSwitch = !isSwitch)
            .On(MessageEnum.CancelInteractable, () => SetInteractable(false))
            .On(MessageEnum.CloseMysteryShop, () => { IconShow(); isShop = true; })
            .On(MessageEnum.PlayAnim, PlayAnim)
            .On(MessageEnum.NoobMission, OnClickNoobMission)
            .On(MessageEnum.GetOnRef, () => isStage = !isStage)
            .On(MessageEnum.ClosePack, IconShow)
            .On(MessageEnum.FadeEnd, () => UIManager.Initial().UIClosePanel(UIPanel.UIFade));
        // Fetched once, so the field is null until the first tick has run.
        rollingData = PlayerDataManager.Initial().GetRollTimes();
    }

    protected override void OnTeardown() => subscriptions.RemoveAll();

    /// <summary>
    /// Must run while the moving group is at rest: the height read here becomes the one restored
    /// later, so reading it after ChangePos would make the raised 400 the new resting height.
    /// </summary>
    public override void Init()
    {
        base.Init();
        if (dynamic != null) originPos = dynamic.Transform.LocalPosition.Y;
        RefreshMoney();
    }

    /// <summary>
    /// Undoes what may have happened since the last show: the group returns to its resting height,
    /// the icons to their places and the buttons to taking presses. The root sits at height 100
    /// when the UI manager reports an adaptive screen, otherwise at 7.5.
    /// </summary>
    public override void Show()
    {
        base.Show();
        transition.SetActive(false);
        Transform.LocalPosition = UIManager.Initial().IsAdaptive ? TallRootPlace : NormalRootPlace;
        if (dynamic != null) dynamic.Transform.LocalPosition = new Vector3(0f, originPos, 0f);
        ShowReddotOrNot();
        RefreshMoney();
        ActivitiesExist();
        MoveBack();
        ShowMysteryShop();
        ShowTwoLoginReward();
        SetInteractable(true);
        SDKManager.Initial().ShowBannerFeed();
    }

    public override void Hide()
    {
        base.Hide();
        SDKManager.Initial().HideBannerFeed();
    }

    /// <summary>
    /// CancelInteractable switches these buttons off and Show switches them on again. The fade
    /// button is not in the list, so its state is left alone.
    /// </summary>
    void SetInteractable(bool on)
    {
        foreach (var button in new[] { plus, noobBtn, shopBtn, interestBtn, recharge, mysteryBtn, loginReward, worldBossBtn })
            if (button != null) button.Interactable = on;
    }

    void RefreshMoney()
    {
        if (moneyText != null) moneyText.Text = PlayerDataManager.Initial().GetMoney(CurrencyType.Money);
    }

    /// <summary>
    /// Raises the group over 0.4 seconds, whereas ChangPosBack puts it back at once, with no
    /// animation.
    /// </summary>
    void ChangePos()
    {
        if (dynamic != null) ButtonEvent.Initial().ClickPosMove(dynamic.SceneObject, RaisedPlace, ChangePosSeconds, null);
    }

    void ChangPosBack()
    {
        if (dynamic != null) dynamic.Transform.LocalPosition = new Vector3(0f, originPos, 0f);
    }

    /// <summary>
    /// Parts on the left leave towards -3000 and parts on the right towards 3000. A part added here
    /// needs its resting place in MoveBack too, or it stays off the screen after the refit closes.
    /// </summary>
    void MoveOut() => Slides.Run(IconSlideSeconds,
        Slides.To(noobMiss, -3000, 16), Slides.To(shopBtn, 3000, 0), Slides.To(interestBtn, -3000, 0),
        Slides.To(worldBossBtn, -3000, 0), Slides.To(mysteryBtn, 3000, 0), Slides.To(gift, 3000, 0));

    /// <summary>
    /// Places the parts directly, without a duration, so it gives the same result from any
    /// position, even when nothing had been moved out.
    /// </summary>
    void MoveBack()
    {
        Slides.Place(
            Slides.To(noobMiss, 0, 16), Slides.To(shopBtn, -10.6f, 0), Slides.To(interestBtn, 4, 0),
            Slides.To(worldBossBtn, 0, 0), Slides.To(mysteryBtn, -12, 0), Slides.To(gift, 0, 0));
        ShowTwoLoginReward();
    }

    /// <summary>The activity clock: "开始" when the cool-down is over, else the minutes and seconds left.</summary>
    public static string ClockText(int seconds) => seconds <= 0
        ? Formats.Colored(ReadyColor, StartText)
        : Formats.Colored(CoolDownColor, Formats.MinutesSeconds(seconds));

    // The clock's text is built only when its second changes, not every step.
    int? shownResidue;

    /// <summary>
    /// Compares the remaining seconds with those last drawn. The stored value starts as null, which
    /// equals no number, so the first step writes the text even at 0. With 65 seconds left the
    /// clock gets the cool-down colour; at 0 or below it shows the start text.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        if (interestText == null) return;
        int residue = PlayerDataManager.Initial().GetResidueTime();
        if (residue == shownResidue) return;
        shownResidue = residue;
        interestText.Text = ClockText(residue);
    }
}
