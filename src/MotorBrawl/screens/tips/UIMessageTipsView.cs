/*
 * Shows the game's notice and reward popups in answer to messages. The first tick writes the fixed
 * captions, subscribes one handler to each message and wires the confirm buttons. A sender first
 * leaves its data with PlayerDataManager and then sends the message; the handler reads that data,
 * fills its labels and opens its window through Pop. Confirming closes the window, drops the
 * shared backdrop and, for the fragment and unlock windows, sends a message back.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The reward and notice windows, open for the whole run: each message shows its window, filled from its mailbox.</summary>
public sealed partial class UIMessageTipsView : UIBase
{
    /// <summary>
    /// Used by ShowNormalWindow when no text is waiting, so a sender that only wants the purchase
    /// notice may send the message alone.
    /// </summary>
    public const string DefaultTip = "购买成功!";
    public const string ConfirmText = "确认";
    public const string RewardText = "得到奖励!";
    const string VictoryIcons = "UI/icon/Victory";

    readonly Subscriptions subscriptions = new();
    RectTransform? blackBG, weaponRewarObj, carRewarObj;
    GroupFade? normalTips, coinOrMat, twoMoney, fragment, unlockCar, fragmentWeapon, weaponCarBuff;
    Label? normalText, price, coinOrMatText, coinCount, matCount, twoText, fragmentGet, fragmentsText, fragmentsHint;
    Image? icon, fragmentWeaponImage, fragmentCarImage;
    /// <summary>
    /// Built in the order of Confirms; OnFirstTick pairs each entry with a window by index, so that
    /// order is part of the contract.
    /// </summary>
    readonly List<(Button? Button, Label? Text)> confirms = new();

    public UIMessageTipsView() => LayerType = UILayer.Popup;

    protected override void OnCreate()
    {
        blackBG = this.Find(RewardPanel);
        normalTips = this.Find(NormalTips);
        normalText = this.Find(NormalTipsText);
        coinOrMat = this.Find(CoinOrMat);
        price = this.Find(CoinOrMatPrice);
        icon = this.Find(CoinOrMatIcon);
        coinOrMatText = this.Find(CoinOrMatText);
        twoMoney = this.Find(TwoTypeOfMoney);
        coinCount = this.Find(TwoCoinCount);
        matCount = this.Find(TwoMatCount);
        twoText = this.Find(TwoText);
        fragment = this.Find(Fragment);
        fragmentGet = this.Find(FragmentGet);
        fragmentsText = this.Find(FragmentsText);
        fragmentsHint = this.Find(FragmentsHint);
        unlockCar = this.Find(UnlockCar);
        fragmentWeapon = this.Find(FragmentWeapon);
        weaponRewarObj = this.Find(WeaponRewarObj);
        fragmentWeaponImage = this.Find(FragmentWeaponImage);
        carRewarObj = this.Find(CarRewarObj);
        fragmentCarImage = this.Find(FragmentCarImage);
        weaponCarBuff = this.Find(WeaponCarBuff);
        // Confirms and ConfirmTexts are read in step, so ConfirmTexts needs at least as many
        // entries as Confirms.
        for (int i = 0; i < Confirms.Count; i++) confirms.Add((this.Find(Confirms[i]), this.Find(ConfirmTexts[i])));
    }

    protected override void OnFirstTick()
    {
        foreach (var (_, text) in confirms)
            if (text != null) text.Text = ConfirmText;
        coinOrMatText.SetText(RewardText);
        twoText.SetText(RewardText);
        fragmentGet.SetText("获得");
        fragmentsText.SetText("碎片X1!");
        fragmentsHint.SetText("收集2个碎片即可解锁");
        subscriptions
            .On(MessageEnum.NormalTipMessage, ShowNormalWindow)
            .On(MessageEnum.CoinOrMatTipMessage, ShowCoinOrMatWindow)
            .On(MessageEnum.CoinAndMatTipMessage, ShowDobbleRewardWindow)
            .On(MessageEnum.FragmentTipMessage, ShowFragmentWindow)
            .On(MessageEnum.CarWeaponBuffTipMessage, ShowWeaponCarBuff)
            .On(MessageEnum.GetUnlockCar, ShowUnlockCar)
            .On(MessageEnum.FragmentWeaponTipMessage, ShowFragmentWeapon);
        // Confirming the fragment and unlock windows lets the victory screen go on.
        GroupFade?[] windows = [normalTips, coinOrMat, twoMoney, fragment, unlockCar, fragmentWeapon];
        // Matches windows by position: index 3 is the fragment window and sends the message, index
        // 0 is the plain notice and does not. A window added to one array needs an entry in the
        // other and in Confirms.
        bool[] tell = [false, false, false, true, true, true];
        for (int i = 0; i < confirms.Count; i++)
        {
            // Declared inside the loop so that each click handler captures its own window and
            // flag; reading windows[i] in the lambda would use the final value of i.
            var window = windows[i];
            bool send = tell[i];
            confirms[i].Button?.OnClick.AddListener(() => ClickRecycleWindows(window, send));
        }
    }

    protected override void OnTeardown() => subscriptions.RemoveAll();

    public override void Show()
    {
        base.Show();
        // A reopened panel starts without the coin window, the buff window or the backdrop, so a
        // message that should pop one has to be sent after the panel is shown.
        coinOrMat.SetActive(false);
        weaponCarBuff.SetActive(false);
        blackBG.SetActive(false);
    }

    /// <summary>
    /// The backdrop is shared by all windows, so it is set explicitly both ways: a window without
    /// one also clears what an earlier window left on.
    /// </summary>
    void Pop(GroupFade? window, bool backdrop = true)
    {
        if (backdrop) blackBG.SetActive(true);
        else blackBG.SetActive(false);
        PopupWindow.Open(window?.SceneObject);
    }

    void ClickRecycleWindows(GroupFade? window, bool isSendMessage) =>
        PopupWindow.Close(window?.SceneObject, () =>
        {
            // Runs as the callback of Close, so the window and backdrop are switched off before
            // the victory screen hears of the confirmation and fills itself again.
            window.SetActive(false);
            blackBG.SetActive(false);
            if (isSendMessage) MessageManage.Initial().Send(MessageEnum.PlayerHasConfirmedTheFragment);
        });

    void ShowNormalWindow()
    {
        Pop(normalTips);
        normalText.SetText(PlayerDataManager.Initial().MessageGetText()?.context ?? DefaultTip);
    }

    void ShowCoinOrMatWindow()
    {
        Pop(coinOrMat);
        var data = PlayerDataManager.Initial().MessageGetDataGoldMat();
        // With no data waiting the window is already open and keeps the icon and amount it last
        // showed.
        if (data == null) return;
        // The sender picks the picture by number: the victory screen passes 1 with coins and 2
        // with material. Another number gives null and leaves the icon alone, while the amount is
        // still written.
        string? sprite = data.imageType switch { 1 => "coin_36", 2 => "icon_material_36", _ => null };
        if (sprite != null && icon != null) icon.Sprite = ResourcesManager.Initial().LoadRes<Sprite>(VictoryIcons, sprite);
        price.SetText(Formats.Int(data.value));
    }

    void ShowDobbleRewardWindow()
    {
        Pop(twoMoney);
        var data = PlayerDataManager.Initial().MessageGetDobbleRewardData();
        if (data == null) return;
        coinCount.SetText(Formats.Int(data.coinValue));
        matCount.SetText(Formats.Int(data.matValue));
    }

    void ShowFragmentWindow() => Pop(fragment, backdrop: false);

    void ShowWeaponCarBuff() => Pop(weaponCarBuff);

    void ShowUnlockCar() => Pop(unlockCar);

    void ShowFragmentWeapon()
    {
        var data = PlayerDataManager.Initial().MessageGetFragmentData();
        // Only one of the two picture holders may show, so each case switches both. Missing data
        // or another kind falls through and leaves the holders as they were, and the window still
        // opens.
        switch (data?.awardType)
        {
            case AwardKind.WeaponUnlock:
                carRewarObj.SetActive(false);
                weaponRewarObj.SetActive(true);
                if (fragmentWeaponImage != null) fragmentWeaponImage.Sprite = ResourcesManager.Initial().LoadRes<Sprite>("UI/icon/Weapon", data.iconName ?? "");
                break;
            case AwardKind.CarUnlock:
                carRewarObj.SetActive(true);
                weaponRewarObj.SetActive(false);
                if (fragmentCarImage != null) fragmentCarImage.Sprite = ResourcesManager.Initial().LoadRes<Sprite>("UI/icon/Car", "icon_car_" + data.iconName);
                break;
        }
        Pop(fragmentWeapon);
    }
}
