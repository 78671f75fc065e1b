/*
 * Runs the mystery shop panel, whose cards are built from the goods PlayerDataManager holds rather
 * than from a list of its own. OnCreate looks the children up, OnFirstTick wires the buttons and
 * the coin counter, and Show rebuilds the cards on every opening. A refresh goes from RefreshBtn
 * through a reward video to Refresh, which has the stored set renewed and then builds the cards
 * again from it. Closing has two steps: Close starts the slide-out, and ClosePanel closes the
 * panel and announces it.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

/// <summary>The mystery shop: today's unrevealed weapons for coins or videos, a fresh set by video, and the time to the next daily set.</summary>
public sealed class UIMysteryShopView : UIBase
{
    public const string TitleText = "武器商店";
    public const string RefreshPrefix = "刷新时间:";
    /// <summary>
    /// Local Y of the panel when the UI is not adaptive. UIMysteryShopTemplate subtracts the same
    /// value to lift its coin counter, so a change here moves both and the counter stays level with
    /// the top bar's.
    /// </summary>
    public const float NormalPanelY = -90f;

    public static readonly ViewChild<Image> BlackBg = new("Black_bg");
    public static readonly ViewChild<Label> MoneyText = new("Black_bg/MoneyInterface/MoneyText");
    public static readonly ViewChild<Button> RechargeButton = new("Black_bg/MoneyInterface/Btn_Recharge");
    public static readonly ViewChild<Button> CloseButton = new("Black_bg/Btn_Close");
    public static readonly ViewChild<RectTransform> DynamicGroup = new("Black_bg/Dynamic");
    public static readonly ViewChild<Label> TitleLabel = new("Black_bg/Dynamic/MysteryShop/Text");
    public static readonly ViewChild<Button> RefreshButton = new("Black_bg/Dynamic/MysteryShop/Refresh_Btn");
    public static readonly ViewChild<Label> RefreshText = new("Black_bg/Dynamic/MysteryShop/Refresh/RefreshText");
    public static readonly ViewChild<RectTransform> ItemParent = new("Black_bg/Dynamic/MysteryShopItem");

    /// <summary>
    /// The cards made by the last CreateGoods; they are destroyed through this list before new ones
    /// are made.
    /// </summary>
    readonly List<PropsItem> cards = new();
    readonly Subscriptions subscriptions = new();
    Image? blackBg;
    Label? moneyText, title, refreshText;
    Button? recharge, close, refresh;
    RectTransform? dynamic, itemParent;

    public UIMysteryShopView() => LayerType = UILayer.Topbar;

    protected override void OnCreate()
    {
        blackBg = this.Find(BlackBg);
        moneyText = this.Find(MoneyText);
        recharge = this.Find(RechargeButton);
        close = this.Find(CloseButton);
        dynamic = this.Find(DynamicGroup);
        title = this.Find(TitleLabel);
        refresh = this.Find(RefreshButton);
        refreshText = this.Find(RefreshText);
        itemParent = this.Find(ItemParent);
    }

    protected override void OnFirstTick()
    {
        if (title != null) title.Text = TitleText;
        recharge?.OnClick.AddListener(GoToShop);
        close?.OnClick.AddListener(Close);
        refresh?.OnClick.AddListener(RefreshBtn);
        // Filled once by hand, because the subscription below only reports later changes.
        MoneyChange();
        subscriptions.On(MessageEnum.MoneyChange, MoneyChange);
    }

    /// <summary>
    /// Drops the money subscription with the view, so a later message does not call into a
    /// destroyed panel.
    /// </summary>
    protected override void OnTeardown() => subscriptions.RemoveAll();

    public override void Show()
    {
        base.Show();
        GAManager.Initial().GADesignEvent("open_weapon_shop");
        CreateGoods();
        if (!UIManager.Initial().IsAdaptive) Transform.LocalPosition = new System.Numerics.Vector3(0f, NormalPanelY, 0f);
        // The sway gets the group's current local Y, so it has to be read from the group as it
        // stands at opening.
        if (dynamic != null) ButtonEvent.Initial().SwayPosMove(dynamic.SceneObject, dynamic.Transform.LocalPosition.Y);
    }

    protected override void OnPhysicsStep()
    {
        // The countdown is read again at each physics step, so the text needs no timer or message.
        if (refreshText != null) refreshText.Text = RefreshPrefix + CountdownManager.Refresh();
    }

    public void MoneyChange()
    {
        if (moneyText != null) moneyText.Text = PlayerDataManager.Initial().GetMoney(CurrencyType.Money);
    }

    /// <summary>The cards of today's goods, made again from the saved set.</summary>
    public void CreateGoods()
    {
        var goods = PlayerDataManager.Initial().GetGoods();
        // A card may already have been destroyed elsewhere, so only living ones are destroyed
        // here.
        foreach (var card in cards) if (Objects.Alive(card)) Destroy(card.SceneObject);
        cards.Clear();
        // Checked after the old cards are gone, so a missing set leaves an empty window and not
        // yesterday's goods.
        if (goods == null || itemParent == null) return;
        var template = ResourcesManager.Initial().LoadRes<SceneObject>(UIManager.PrefabFolder, PropsItemTemplate.Name);
        if (template == null)
        {
            Log.Error($"no template {UIManager.PrefabFolder}/{PropsItemTemplate.Name}; the mystery shop shows no goods");
            return;
        }
        foreach (var good in goods)
        {
            var card = Objects.Instantiate(template, itemParent.Transform).GetComponent<PropsItem>();
            // A copy without a PropsItem is skipped and stays out of the list; the other goods are
            // still shown.
            if (card == null) continue;
            card.Init(good);
            cards.Add(card);
        }
    }

    public IReadOnlyList<PropsItem> Cards => cards;

    public void GoToShop() => UIManager.Initial().UIOpenPanel(UIPanel.UIShopping);

    public void RefreshBtn()
    {
        // Presses are ignored while the window slides out, so no video is asked for by a panel
        // that is closing.
        if (SlideOutClose.IsSliding(dynamic?.Transform)) return;
        RewardVideo.Ask(Refresh, false);
    }

    /// <summary>The video was watched: a new set at once, every video count back at 0.</summary>
    public void Refresh()
    {
        PlayerDataManager.Initial().CommodityRefresh();
        GAManager.Initial().GADesignEvent("Refresh_shop");
        YMManager.Initial().YMDesignEvent("refresh_shop_video");
        // The video may end after the panel is gone. The new set is stored either way, and only
        // the cards depend on the view being alive.
        if (Objects.Alive(this)) CreateGoods();
    }

    /// <summary>
    /// ClosePanel is handed over as a callback, so the panel is not closed directly by the press.
    /// </summary>
    public void Close() => SlideOutClose.Run(dynamic?.Transform, blackBg, 0f, ClosePanel);

    public void ClosePanel()
    {
        UIManager.Initial().UIClosePanel(UIPanel.UIMysteryShop);
        // Sent after the panel is closed, so listeners react to a shop that has already been told
        // to go.
        MessageManage.Initial().Send(MessageEnum.CloseMysteryShop);
    }
}
