using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

/// <summary>The shop: free coins and material by video, five of each a day, and the paid products.</summary>
public sealed partial class UIShoppingView : UIBase
{
    public const string TomorrowText = "明天再来";
    public const string FreeText = "免费";
    public const string RandomText = "随机";
    public const string CoinFoldText = "1-10倍";
    public const string MatFoldText = "1-5倍";
    public const string FaceFolder = "UI/Balance";
    public const string Face = "btn_green";
    public const int DailyFreeRewards = 5;
    public const int CoinUnit = 2000;
    public const int MatUnit = 100;
    public const float NormalCloseY = 842f;
    public const float AdaptiveCloseY = 810f;
    public const float NormalSlideY = 161.6f;
    public static readonly Vector2 NormalScrollSize = new(800f, 1222.1f);
    public static readonly Vector2 AdaptiveScrollSize = new(800f, 1400f);
    static readonly Vector3 NormalPlace = new(0f, -125f, 0f);

    RollingData? rollingData;
    ShoppingData? shoppingData;
    float originPos;
    RectTransform? dynamic, scroll, content, closeRect;
    Image? blackBg, adsImage, ranGoldImage, ranMatImage;
    Button? close, adsButton, coinsButton, matButton;
    Label? coinsText, matText, coinsCaption, matCaption, coinsFold, matFold;
    readonly List<(PaidProduct Product, Button? Button)> paid = new();

    public UIShoppingView() => LayerType = UILayer.Topbar;

    float SlideY => UIManager.Initial().IsAdaptive ? 0f : NormalSlideY;

    protected override void OnCreate()
    {
        dynamic = this.Find(DynamicGroup);
        blackBg = this.Find(BlackBg);
        close = this.Find(CloseButton);
        closeRect = close?.GetComponent<RectTransform>();
        scroll = this.Find(ScrollArea);
        content = this.Find(ContentGroup);
        adsButton = this.Find(AdsButton);
        adsImage = this.Find(AdsImage);
        coinsButton = this.Find(CoinsButton);
        ranGoldImage = this.Find(CoinsImage);
        coinsText = this.Find(CoinsText);
        coinsCaption = this.Find(CoinsCaption);
        coinsFold = this.Find(CoinsFold);
        matButton = this.Find(MatButton);
        ranMatImage = this.Find(MatImage);
        matText = this.Find(MatText);
        matCaption = this.Find(MatCaption);
        matFold = this.Find(MatFold);
        foreach (var product in PaidProducts.All) paid.Add((product, this.Find(PaidButton(product))));
    }

    public override void Init()
    {
        base.Init();
        if (dynamic != null) originPos = dynamic.Transform.LocalPosition.Y;
    }

    protected override void OnFirstTick()
    {
        foreach (var caption in new[] { coinsCaption, matCaption }) if (caption != null) caption.Text = RandomText;
        if (coinsFold != null) coinsFold.Text = CoinFoldText;
        if (matFold != null) matFold.Text = MatFoldText;
        foreach (var label in new[] { coinsText, matText }) if (label != null) label.Text = FreeText;
        close?.OnClick.AddListener(OnclickClosePanel);
        coinsButton?.OnClick.AddListener(OnClickRandomGetCoins);
        matButton?.OnClick.AddListener(OnClickRandomGetMat);
        foreach (var (product, button) in paid) button?.OnClick.AddListener(() => Buy(product));
        if (scroll != null) ButtonEvent.Initial().SwayPosMove(scroll.SceneObject, SlideY);
    }

    public override void Show()
    {
        base.Show();
        SDKManager.Initial().ShowLargeFeed();
        if (dynamic != null) dynamic.Transform.LocalPosition = new Vector3(0f, originPos, 0f);
        bool adaptive = UIManager.Initial().IsAdaptive;
        Transform.LocalPosition = adaptive ? Vector3.Zero : NormalPlace;
        if (scroll != null) scroll.Size = adaptive ? AdaptiveScrollSize : NormalScrollSize;
        if (closeRect != null) closeRect.AnchoredPosition = closeRect.AnchoredPosition with { Y = adaptive ? AdaptiveCloseY : NormalCloseY };
        GAManager.Initial().GADesignEvent("shop");
        ShowPanel();
        SDKManager.Initial().HideBannerFeed();
    }

    public override void Hide()
    {
        base.Hide();
        SDKManager.Initial().RemoveLargePicFeed();
        SDKManager.Initial().ShowBannerFeed();
    }

    public void ShowPanel()
    {
        if (content != null) content.Transform.LocalScale = Vector3.One;
        foreach (var button in new[] { adsButton, coinsButton, matButton }) if (button != null) button.Interactable = true;
        var face = ResourcesManager.Initial().LoadRes<Sprite>(FaceFolder, Face);
        foreach (var image in new[] { adsImage, ranGoldImage, ranMatImage }) if (image != null && face != null) image.Sprite = face;
        rollingData = PlayerDataManager.Initial().GetRollTimes();
        shoppingData = PlayerDataManager.Initial().GetShoppingData();
    }

    public static int RandomGetCoinsAccordingToWeight() => Rand.Range(1, 11);

    public static int RandomGetMatsAccordingToWeight() => Rand.Range(1, 6);

    static bool TomorrowAgain(int taken)
    {
        if (taken < DailyFreeRewards) return false;
        PlayerDataManager.Initial().MessageSendText(TomorrowText);
        MessageManage.Initial().Send(MessageEnum.NormalTipMessage);
        return true;
    }

    bool Closing => SlideOutClose.IsSliding(scroll?.Transform);

    public void OnClickRandomGetCoins()
    {
        if (Closing || TomorrowAgain(PlayerDataManager.Initial().GetRollTimes().rollCoins)) return;
        RewardVideo.Ask(OnRandomGetCoins, false);
    }

    public void OnRandomGetCoins()
    {
        var player = PlayerDataManager.Initial();
        GAManager.Initial().GADesignEvent("all_video");
        GAManager.Initial().GADesignEvent("shop_plus_coin_video");
        SDKManager.Initial().SDKTime();
        int amount = CoinUnit * RandomGetCoinsAccordingToWeight();
        player.AddMoney(amount, CurrencyType.Money);
        player.ChangeCoinRollTimes();
        if (Objects.Alive(this)) ShowPanel();
        UIManager.Initial().UIOpenPanel(UIPanel.UIMessageTips);
        player.MessageSendDataGoldMat(amount, 1);
        MessageManage.Initial().Send(MessageEnum.CoinOrMatTipMessage);
        YMManager.Initial().YMDesignEvent("shop_plus_coin_video");
    }

    public void OnClickRandomGetMat()
    {
        if (Closing || TomorrowAgain(PlayerDataManager.Initial().GetRollTimes().rollMat)) return;
        RewardVideo.Ask(RandomGetMat, false);
    }

    public void RandomGetMat()
    {
        var player = PlayerDataManager.Initial();
        GAManager.Initial().GADesignEvent("all_video");
        GAManager.Initial().GADesignEvent("shop_plus_material_video");
        SDKManager.Initial().SDKTime();
        int amount = MatUnit * RandomGetMatsAccordingToWeight();
        player.AddMoney(amount, CurrencyType.strongFossil);
        player.ChangeMatRollTime();
        if (Objects.Alive(this)) ShowPanel();
        player.MessageSendDataGoldMat(amount, 2);
        MessageManage.Initial().Send(MessageEnum.CoinOrMatTipMessage);
        YMManager.Initial().YMDesignEvent("shop_plus_material_video");
    }

    void Buy(PaidProduct product)
    {
        if (Closing) return;
        PaidPurchase.Buy(product, () => { if (Objects.Alive(this)) ShowPanel(); });
    }

    public void OnclickClosePanel() => SlideOutClose.Run(scroll?.Transform, blackBg, SlideY, () =>
    {
        MessageManage.Initial().Send(MessageEnum.CloseShopping);
        UIManager.Initial().UIClosePanel(UIPanel.UIShopping);
    });
}
