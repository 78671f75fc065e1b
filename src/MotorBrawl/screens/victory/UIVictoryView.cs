/*
 * Runs the frame of the victory screen, from finding its widgets to the sound, statistics, ads and
 * confetti of each showing. OnCreate fills the widget fields, and OnFirstTick then hangs the
 * captions, button listeners and message handlers on them. Show brings the buttons back to life,
 * reads the player's gate into playerGate, and only then calls ShowPanel and PlayConfetti. Message
 * handlers stay until OnTeardown, while a video reward still pending is cancelled as soon as the
 * screen is disabled.
 */
using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

/// <summary>The screen after a won stage or activity battle: what the gate pays, its fragment, its offer and the video multiplier.</summary>
public sealed partial class UIVictoryView : UIBase
{
    public const string RewardText = "奖励";
    public const string VideoDescription = "双倍奖金加挑战金";
    public const string ContinueLabel = "继续游戏";
    public const string BoughtText = "购买成功!";
    public const string Beat = "击败";
    public const string ActivityDone = "挑战完成";
    public const string InkColor = "#454E51";
    public const int VideoMultiple = 10;
    public const int ActivityBase = 1000;
    public const int ActivityPerPickup = 10;
    public const int ActivityMaterialBonus = 50;
    const string ShoppingIcons = "UI/icon/Shopping";
    /// <summary>
    /// Seconds the continue button stays away after a FeedClck message; ContinueBtnActive waits
    /// this long before showing it again.
    /// </summary>
    const float ContinueHiddenSeconds = 1f;
    /// <summary>
    /// The place of the purchase strip when IsAdaptive is false. TallPurchasePlace has the same x
    /// and lies 806.4 - 713.3 = 93.1 units higher; Init picks between the two.
    /// </summary>
    static readonly Vector3 PurchasePlace = new(273f, 713.3f, 0f);
    static readonly Vector3 TallPurchasePlace = new(273f, 806.4f, 0f);
    static readonly Vector2 SmallVideoIcon = new(50f, 50f);

    CheckPoin check = new();
    Gate playerGate = new();
    int upgradeValue;
    int awardID, rewardCount, debris, buy, awardItemID, awardItemType;
    bool isBossGate;
    string enemyName = "";
    PlayerHoldWeapon? holdWeapon;
    /// <summary>
    /// Gathers the handlers put on the message bus, so that OnTeardown can take them off with one
    /// call.
    /// </summary>
    readonly Subscriptions subscriptions = new();

    /// <summary>
    /// OnCreate fills these widget fields. They are null before it, so the code reaches them
    /// through null tests, "?." or helpers called on a nullable value.
    /// </summary>
    RectTransform? staticArea, hint2, confetti, carOffer, weaponOffer, buffOffer, purchase, carPoints;
    Label? hint1, awardMoney, rewardCaption, videoText, continueText, carPrice, carLife, carDefense, carWeight, carSpeed, carText;
    Label? weaponPrice, weaponAttack, weaponText, buffPrice, buffValue, buffText, purchaseMoney;
    Image? moneyIcon, videoIcon, carImage, weaponImage, buffValueIcon, buffImage;
    Button? videoButton, continueButton, carBuy, weaponBuy, buffBuy, purchaseShop;

    public UIVictoryView() => LayerType = UILayer.Topbar;

    protected override void OnCreate()
    {
        staticArea = this.Find(StaticArea); hint1 = this.Find(Hint1); hint2 = this.Find(Hint2); awardMoney = this.Find(AwardMoney);
        rewardCaption = this.Find(RewardCaption); moneyIcon = this.Find(MoneyIcon); confetti = this.Find(Confetti);
        videoButton = this.Find(VideoButton); videoIcon = this.Find(VideoIcon); videoText = this.Find(VideoText);
        continueButton = this.Find(ContinueButton); continueText = this.Find(ContinueText);
        carOffer = this.Find(CarOffer); carBuy = this.Find(CarBuy); carPrice = this.Find(CarPrice); carLife = this.Find(CarLife);
        carDefense = this.Find(CarDefense); carWeight = this.Find(CarWeight); carSpeed = this.Find(CarSpeed); carText = this.Find(CarText);
        carImage = this.Find(CarImage); carPoints = this.Find(CarPoints);
        weaponOffer = this.Find(WeaponOffer); weaponBuy = this.Find(WeaponBuy); weaponPrice = this.Find(WeaponPrice);
        weaponAttack = this.Find(WeaponAttack); weaponText = this.Find(WeaponText); weaponImage = this.Find(WeaponImage);
        buffOffer = this.Find(BuffOffer); buffBuy = this.Find(BuffBuy); buffPrice = this.Find(BuffPrice); buffValue = this.Find(BuffValue);
        buffValueIcon = this.Find(BuffValueIcon); buffText = this.Find(BuffText); buffImage = this.Find(BuffImage);
        purchase = this.Find(Purchase); purchaseMoney = this.Find(PurchaseMoney); purchaseShop = this.Find(PurchaseShop);
    }

    /// <summary>
    /// Listeners are added here and not in Show, because a second showing would add them again and
    /// one tap would then run its handler twice.
    /// </summary>
    protected override void OnFirstTick()
    {
        rewardCaption.SetText(RewardText);
        videoText.SetText(VideoDescription);
        continueText.SetText(ContinueLabel);
        videoButton?.OnClick.AddListener(OnClickGetRewardNormal);
        carBuy?.OnClick.AddListener(OnClickBuyCarBtn);
        weaponBuy?.OnClick.AddListener(OnClickBuyWeaponBtn);
        buffBuy?.OnClick.AddListener(OnClickBuyBuffBtn);
        continueButton?.OnClick.AddListener(GotoNextStage);
        purchaseShop?.OnClick.AddListener(OnClickShopping);
        // MoneyChange rewrites the balance, the confirmed fragment leads on to AfterShow, and
        // FeedClck hides the continue button for a moment. The handlers last until OnTeardown, not
        // just until the screen is hidden.
        subscriptions
            .On(MessageEnum.MoneyChange, GetMoneyChanged)
            .On(MessageEnum.PlayerHasConfirmedTheFragment, AfterShow)
            .On(MessageEnum.FeedClck, ShowContinueBtn);
    }

    protected override void OnTeardown() => subscriptions.RemoveAll();

    /// <summary>Leaving the screen, frozen or closed: a video reward it asked for can no longer pay.</summary>
    protected override void OnDisable() => SDKManager.Initial().CancelRewardAd(GetRewardNormalCallBack);

    public override void Init()
    {
        base.Init();
        if (purchase != null) purchase.Transform.LocalPosition = UIManager.Initial().IsAdaptive ? TallPurchasePlace : PurchasePlace;
    }

    public override void Show()
    {
        base.Show();
        // Undoes what an earlier showing can leave behind: a continue button hidden by
        // ShowContinueBtn, and two buttons made dead by SetLeaving.
        continueButton.SetActive(true);
        SetLeaving(false);
        AudioManager.Initial().PlayVictorySound();
        playerGate = PlayerDataManager.Initial().GetGate();
        // Only a stage win at a gate whose seeBoos is false is reported; activity wins are left
        // out. The two event names differ by one underscore: gate 7 sends mirkul_game_win_7 to one
        // service and mirkul_game_win__7 to the other.
        if (!CombatManager.Initial().GetIsActivity() && !playerGate.seeBoos)
        {
            GAManager.Initial().GADesignEvent("mirkul_game_win_" + Formats.Int(playerGate.gateNumber));
            YMManager.Initial().YMDesignEvent("mirkul_game_win__" + Formats.Int(playerGate.gateNumber));
        }
        SDKManager.Initial().ShowLargeFeed();
        SDKManager.Initial().ShowFullAd();
        ShowPanel();
        // PlayConfetti looks at the confetti object's active flag at the moment of the call, so it
        // runs after the panel has been filled.
        PlayConfetti();
    }

    /// <summary>The confetti falls again at each showing it is part of.</summary>
    void PlayConfetti()
    {
        if (confetti != null && confetti.SceneObject.ActiveSelf) confetti.GetComponent<AnimPlayer>()?.Play("Play");
    }

    void GetMoneyChanged() => purchaseMoney.SetText(PlayerDataManager.Initial().GetMoney(CurrencyType.Money));

    /// <summary>
    /// Hides the button at once and leaves it to ContinueBtnActive to bring it back after
    /// ContinueHiddenSeconds.
    /// </summary>
    void ShowContinueBtn()
    {
        continueButton.SetActive(false);
        StartRoutine(ContinueBtnActive());
    }

    System.Collections.IEnumerator ContinueBtnActive()
    {
        yield return new WaitSeconds(ContinueHiddenSeconds);
        continueButton.SetActive(true);
    }

    void OnClickShopping() => UIManager.Initial().UIOpenPanel(UIPanel.UIShopping);

    /// <summary>The earnings percentage at the player's level.</summary>
    int GetCurrentCoinLevel() => EarningsPercent.Get();

    // Leaving pays once: the continue and video buttons go dead at the first tap until the next showing.
    void SetLeaving(bool leaving)
    {
        // Only the response to taps changes, so a dead button stays in view. This is separate from
        // the hiding in ShowContinueBtn: the button must be both visible and interactable before a
        // tap counts.
        if (continueButton != null) continueButton.Interactable = !leaving;
        if (videoButton != null) videoButton.Interactable = !leaving;
    }
}
