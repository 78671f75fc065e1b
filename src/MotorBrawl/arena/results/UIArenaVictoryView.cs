using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;
using MotorBrawl.Platform;
using MotorBrawl.Screens;

namespace MotorBrawl.Arena;

/// <summary>The won match: the beaten opponent named, the reward shown with the earnings bonus and paid on continue.</summary>
public sealed class UIArenaVictoryView : UIBase
{
    public const string Hint1Path = "VictoryPanel/Static/VictoryHint/Hint_1";
    public const string Hint2Path = "VictoryPanel/Static/VictoryHint/Hint_2";
    public const string CoinsPath = "VictoryPanel/Static/VictoryHint/Hint_2/AwardMoney";
    public const string CoinsRewardPath = "VictoryPanel/Static/VictoryHint/Hint_2/Reward";
    public const string Hint3Path = "VictoryPanel/Static/VictoryHint/Hint_3";
    public const string StonesPath = "VictoryPanel/Static/VictoryHint/Hint_3/AwardMoney";
    public const string StonesRewardPath = "VictoryPanel/Static/VictoryHint/Hint_3/Reward";
    public const string RestartShowPath = "VictoryPanel/Static/RestartShow";
    public const string ContinuePath = "VictoryPanel/Dynamic/ContinueBtn";
    public const string ContinueTextPath = ContinuePath + "/Text";

    public const string RewardText = "奖励";
    public const string RestartText = "双倍奖金加挑战金";
    public const string ContinueText = "继续游戏";
    const string WinEvent = "battle_win";

    static readonly IReadOnlyList<ViewChild> children =
    [
        new ViewChild<Label>(Hint1Path), new ViewChild<RectTransform>(Hint2Path), new ViewChild<Label>(CoinsPath),
        new ViewChild<Label>(CoinsRewardPath), new ViewChild<RectTransform>(Hint3Path), new ViewChild<Label>(StonesPath),
        new ViewChild<Label>(StonesRewardPath), new ViewChild<Label>(RestartShowPath), new ViewChild<Button>(ContinuePath),
        new ViewChild<Label>(ContinueTextPath),
    ];

    public int awardType;
    public int rewardCoinsCount;
    public int rewardStonesCount;
    public int upgradeValue;
    public string enemyName = "";
    readonly Subscriptions subscriptions = new();

    public UIArenaVictoryView() => LayerType = UILayer.Topbar;

    public override IReadOnlyList<ViewChild> Children => children;

    protected override void OnFirstTick()
    {
        SetText(CoinsRewardPath, RewardText);
        SetText(StonesRewardPath, RewardText);
        SetText(RestartShowPath, RestartText);
        SetText(ContinueTextPath, ContinueText);
        Find<Button>(ContinuePath)?.OnClick.AddListener(GotoNext);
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
        if (!activity)
        {
            var sdk = SDKManager.Initial();
            sdk.ShowFullAd();
            sdk.ShowLargeFeed();
            if (!PlayerDataManager.Initial().GetGate().seeBoos) YMManager.Initial().YMDesignEvent(WinEvent);
        }
        upgradeValue = EarningsPercent.Get();
        enemyName = ArenaCombatManager.Initial().GetName();
        SetText(Hint1Path, LanguageManager.victoryBeat + Formats.Colored(RewardMath.BonusColor, enemyName));
        var poin = UIArenaCombatView.poin;
        awardType = poin.awardType;
        rewardCoinsCount = poin.awardMoney;
        rewardStonesCount = poin.awardStone;
        if (awardType is RewardCurrency.ArenaBoth or RewardCurrency.ArenaCoins or RewardCurrency.ArenaStones)
        {
            Find<RectTransform>(Hint2Path)?.SceneObject.SetActive(awardType != RewardCurrency.ArenaStones);
            Find<RectTransform>(Hint3Path)?.SceneObject.SetActive(awardType != RewardCurrency.ArenaCoins);
        }
        SetText(CoinsPath, RewardMath.WithBonus(rewardCoinsCount, RewardMath.Bonus(upgradeValue, rewardCoinsCount)));
        SetText(StonesPath, rewardStonesCount.ToString());
    }

    /// <summary>Pays the reward, saves, and leaves for the lobby.</summary>
    public void GotoNext()
    {
        SDKManager.Initial().HideLarp();
        var player = PlayerDataManager.Initial();
        if (awardType is RewardCurrency.ArenaBoth or RewardCurrency.ArenaCoins) player.AddMoney(RewardMath.Scaled(upgradeValue, rewardCoinsCount), CurrencyType.Money);
        if (awardType is RewardCurrency.ArenaBoth or RewardCurrency.ArenaStones) player.AddMoney(rewardStonesCount, CurrencyType.strongFossil);
        var audio = AudioManager.Initial();
        audio.StopVictorySound();
        audio.PlayBackground();
        ArenaResult.Leave(DanStarEnum.sheng, UIPanel.UIArenaVictory, true);
        // The pay reaches the disk now, not at the next pause.
        player.Storage();
    }

    public void ShowContinueBtn() => StartRoutine(ArenaResult.HoldButton(Find<Button>(ContinuePath)?.SceneObject));

    T? Find<T>(string path) where T : class => ArenaResult.Child<T>(this, path);

    void SetText(string path, string text) => ArenaResult.SetText(this, path, text);
}
