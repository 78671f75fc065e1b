/*
 * Shows the result screen of a won arena match and pays its reward. Show copies the award from
 * UIArenaCombatView.poin and the earnings percent into fields, then displays them. GotoNext pays
 * from those same fields, so Show has to run first. Coins carry the earnings bonus while stones
 * are paid as they stand. The FeedClck subscription made on the first tick lasts until teardown.
 */
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;
using MotorBrawl.Platform;
using MotorBrawl.Screens;

namespace MotorBrawl.Arena;

/// <summary>The won match: the beaten opponent named, the reward shown with the earnings bonus and paid on continue.</summary>
public sealed class UIArenaVictoryView : UIBase
{
    public static readonly ViewChild<Label> Hint1 = new("VictoryPanel/Static/VictoryHint/Hint_1");
    public static readonly ViewChild<RectTransform> Hint2 = new("VictoryPanel/Static/VictoryHint/Hint_2");
    public static readonly ViewChild<Label> Coins = new("VictoryPanel/Static/VictoryHint/Hint_2/AwardMoney");
    public static readonly ViewChild<Label> CoinsReward = new("VictoryPanel/Static/VictoryHint/Hint_2/Reward");
    public static readonly ViewChild<RectTransform> Hint3 = new("VictoryPanel/Static/VictoryHint/Hint_3");
    public static readonly ViewChild<Label> Stones = new("VictoryPanel/Static/VictoryHint/Hint_3/AwardMoney");
    public static readonly ViewChild<Label> StonesReward = new("VictoryPanel/Static/VictoryHint/Hint_3/Reward");
    public static readonly ViewChild<Label> RestartShow = new("VictoryPanel/Static/RestartShow");
    public static readonly ViewChild<Button> ContinueBtn = new("VictoryPanel/Dynamic/ContinueBtn");
    public static readonly ViewChild<Label> ContinueLabel = new("VictoryPanel/Dynamic/ContinueBtn/Text");

    public const string RewardText = "奖励";
    public const string RestartText = "双倍奖金加挑战金";
    public const string ContinueText = "继续游戏";
    const string WinEvent = "battle_win";

    /// <summary>
    /// Set in Show from the finished fight; it decides both which reward rows appear and which
    /// currencies GotoNext pays.
    /// </summary>
    public int awardType;
    public int rewardCoinsCount;
    public int rewardStonesCount;
    /// <summary>
    /// The earnings percent, read once per Show, so the bonus on screen and the coins paid rest on
    /// the same value even if the percent changes in between.
    /// </summary>
    public int upgradeValue;
    public string enemyName = "";
    readonly Subscriptions subscriptions = new();

    public UIArenaVictoryView() => LayerType = UILayer.Topbar;

    protected override void OnFirstTick()
    {
        SetText(CoinsReward, RewardText);
        SetText(StonesReward, RewardText);
        SetText(RestartShow, RestartText);
        SetText(ContinueLabel, ContinueText);
        Find(ContinueBtn)?.OnClick.AddListener(GotoNext);
        subscriptions.On(MessageEnum.FeedClck, ShowContinueBtn);
    }

    protected override void OnTeardown() => subscriptions.RemoveAll();

    public override void Show()
    {
        base.Show();
        var audio = AudioManager.Initial();
        audio.ClearArenaSound();
        audio.PlayVictorySound();
        bool activity = CombatManager.Initial().GetIsActivity();
        // An activity match skips the ads and the win event; the reward below is shown either way.
        if (!activity)
        {
            var sdk = SDKManager.Initial();
            sdk.ShowFullAd();
            sdk.ShowLargeFeed();
            // Outside an activity, the event is still held back when the current gate has seeBoos
            // set.
            if (!PlayerDataManager.Initial().GetGate().seeBoos) YMManager.Initial().YMDesignEvent(WinEvent);
        }
        upgradeValue = EarningsPercent.Get();
        enemyName = ArenaCombatManager.Initial().GetName();
        SetText(Hint1, LanguageManager.victoryBeat + Formats.Colored(RewardMath.BonusColor, enemyName));
        var poin = UIArenaCombatView.poin;
        awardType = poin.awardType;
        rewardCoinsCount = poin.awardMoney;
        rewardStonesCount = poin.awardStone;
        // With ArenaBoth both rows show, with ArenaCoins only Hint2, with ArenaStones only Hint3.
        // Another award type leaves the rows as they were, and GotoNext then pays nothing.
        if (awardType is RewardCurrency.ArenaBoth or RewardCurrency.ArenaCoins or RewardCurrency.ArenaStones)
        {
            Find(Hint2)?.SceneObject.SetActive(awardType != RewardCurrency.ArenaStones);
            Find(Hint3)?.SceneObject.SetActive(awardType != RewardCurrency.ArenaCoins);
        }
        // The label gets the base coins together with the bonus worked out from upgradeValue,
        // whereas the stones label below gets the bare count. Both are written even when their row
        // is hidden.
        SetText(Coins, RewardMath.WithBonus(rewardCoinsCount, RewardMath.Bonus(upgradeValue, rewardCoinsCount)));
        SetText(Stones, rewardStonesCount.ToString());
    }

    /// <summary>Pays the reward, saves, and leaves for the lobby.</summary>
    public void GotoNext()
    {
        SDKManager.Initial().HideLarp();
        var player = PlayerDataManager.Initial();
        // ArenaBoth matches this test and the next, so it pays both currencies. Only the coins are
        // scaled by upgradeValue.
        if (awardType is RewardCurrency.ArenaBoth or RewardCurrency.ArenaCoins) player.AddMoney(RewardMath.Scaled(upgradeValue, rewardCoinsCount), CurrencyType.Money);
        if (awardType is RewardCurrency.ArenaBoth or RewardCurrency.ArenaStones) player.AddMoney(rewardStonesCount, CurrencyType.strongFossil);
        var audio = AudioManager.Initial();
        audio.StopVictorySound();
        audio.PlayBackground();
        ArenaResult.Leave(DanStarEnum.sheng, UIPanel.UIArenaVictory, true);
        // The pay reaches the disk now, not at the next pause.
        player.Storage();
    }

    /// <summary>
    /// Runs on FeedClck. A button that is not found reaches HoldButton as null.
    /// </summary>
    public void ShowContinueBtn() => StartRoutine(ArenaResult.HoldButton(Find(ContinueBtn)?.SceneObject));

    T? Find<T>(ViewChild<T> child) where T : class => ArenaResult.Child(this, child);

    void SetText(ViewChild<Label> child, string text) => ArenaResult.SetText(this, child, text);
}
