/*
 * Shows what a beaten world boss gives, and leads home. Show reads the boss's row, has ShowAward
 * write the icon and amount, and then writes the coin balance, which the MoneyChange message keeps
 * up to date until teardown. Next counts the mission, changes the sound, opens the home panel,
 * leaves this screen and rebuilds home, in that order. The award is only displayed here; no method
 * of this view adds it to the player's balance.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The world-boss victory screen: what the boss gave, and the way back home.</summary>
public sealed class UIWorldVictoryView : UIBase
{
    /// <summary>
    /// The colours are in the text itself, one for each half, so the label has to read colour tags
    /// for the headline to show properly.
    /// </summary>
    public const string Headline = "<color=#454E51>击败</color><color=#9b1613>Boss</color>";
    public const string RewardText = "奖励";
    public const string ContinueText = "继续游戏";
    public const string IconFolder = "UI/icon/Shopping";

    public static readonly ViewChild<Label> Hint1 = new("VictoryPanel/Static/VictoryHint/Hint_1");
    public static readonly ViewChild<Label> AwardMoney = new("VictoryPanel/Static/VictoryHint/Hint_2/AwardMoney");
    public static readonly ViewChild<Image> MoneyIcon = new("VictoryPanel/Static/VictoryHint/Hint_2/MoneyIcon");
    public static readonly ViewChild<Label> Reward = new("VictoryPanel/Static/VictoryHint/Hint_2/Reward");
    public static readonly ViewChild<Label> MoneyText = new("VictoryPanel/Purchase/MoneyInterface/MoneyText");
    public static readonly ViewChild<Button> RechargeButton = new("VictoryPanel/Purchase/Btn_Recharge");
    public static readonly ViewChild<Button> ContinueButton = new("VictoryPanel/Dynamic/ContinueBtn");
    public static readonly ViewChild<Label> ContinueLabel = new("VictoryPanel/Dynamic/ContinueBtn/Text");

    Label? hint1, awardMoney, reward, moneyText, continueLabel;
    Image? moneyIcon;
    Button? recharge, next;
    readonly Subscriptions subscriptions = new();

    public UIWorldVictoryView() => LayerType = UILayer.Topbar;

    protected override void OnCreate()
    {
        hint1 = this.Find(Hint1);
        awardMoney = this.Find(AwardMoney);
        moneyIcon = this.Find(MoneyIcon);
        reward = this.Find(Reward);
        moneyText = this.Find(MoneyText);
        recharge = this.Find(RechargeButton);
        next = this.Find(ContinueButton);
        continueLabel = this.Find(ContinueLabel);
    }

    protected override void OnFirstTick()
    {
        if (reward != null) reward.Text = RewardText;
        if (continueLabel != null) continueLabel.Text = ContinueText;
        recharge?.OnClick.AddListener(OnClickShopping);
        next?.OnClick.AddListener(Next);
        // The shop opens without closing this screen, so a purchase there must be able to change
        // the balance shown here.
        subscriptions.On(MessageEnum.MoneyChange, GetMoneyChanged);
    }

    protected override void OnTeardown() => subscriptions.RemoveAll();

    public override void Show()
    {
        base.Show();
        AudioManager.Initial().PlayVictorySound();
        if (hint1 != null) hint1.Text = Headline;
        var boss = ItemManager.Initial().GetWorldBoss(GameIds.WorldBoss);
        // Without a row only the award line goes unwritten. The balance and the buttons still
        // work, so the player can get home.
        if (boss == null) Log.Error($"no world boss {GameIds.WorldBoss}; the victory screen shows no award");
        else ShowAward(boss);
        // The message tells only of later changes, so the present balance is read directly at each
        // showing.
        GetMoneyChanged();
    }

    void ShowAward(WorldBoss boss)
    {
        // Only WorldBossCoins counts as coins; any other award type takes the material icon and a
        // plain number.
        bool coins = boss.awardType == RewardCurrency.WorldBossCoins;
        var icon = ResourcesManager.Initial().LoadRes<Sprite>(IconFolder, coins ? "icon_coin_40" : "icon_material_40");
        // If the icon cannot be loaded, the one already there stays, and the amount is still
        // written below.
        if (moneyIcon != null && icon != null) moneyIcon.Sprite = icon;
        if (awardMoney == null) return;
        // The earnings percentage applies to coins alone. A material award of 50 reads just 50,
        // with no bonus part.
        awardMoney.Text = coins ? AwardLine(boss.award, GetCurrentCoinLevel()) : Formats.Int(boss.award);
    }

    /// <summary>The coin award with what the earnings percentage adds: 1000&lt;color=#9b1613&gt;+200&lt;/color&gt;.</summary>
    public static string AwardLine(int award, int earnings) => RewardMath.WithBonus(award, RewardMath.Bonus(earnings, award));

    public static int GetCurrentCoinLevel() => EarningsPercent.Get();

    public void GetMoneyChanged()
    {
        if (moneyText != null) moneyText.Text = PlayerDataManager.Initial().GetMoney(CurrencyType.Money);
    }

    public void OnClickShopping() => UIManager.Initial().UIOpenPanel(UIPanel.UIShopping);

    /// <summary>Home again; nothing is saved here and the gate does not change.</summary>
    public void Next()
    {
        // Counted before UIDisPlay opens, so the home panel can already see the new count.
        PlayerDataManager.Initial().AddMissionCount();
        var audio = AudioManager.Initial();
        audio.PlayBackground();
        audio.StopVictorySound();
        UIManager.Initial().UIOpenPanel(UIPanel.UIDisPlay);
        ReturnHome.Leave(UIPanel.UIWorldVictory);
        // Sent between leaving and rebuilding, as in UIWorldFailView.Continue, but without
        // gateOrStageChange.
        MessageManage.Initial().Send(MessageEnum.UIStageMoveBack);
        ReturnHome.Rebuild();
    }
}
