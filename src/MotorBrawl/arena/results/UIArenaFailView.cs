using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Arena;

/// <summary>The lost match: the winner named, a hint, and one stamina point taken and saved at once.</summary>
public sealed class UIArenaFailView : UIBase
{
    public const string Hint1Path = "FailPanel/Dynamic/FailHint/Hint_1";
    public const string Hint2Path = "FailPanel/Dynamic/FailHint/Hint_2";
    public const string NextPath = "FailPanel/Dynamic/First/NextBtn";
    public const string NextTextPath = NextPath + "/NextText";
    public const string TipsPath = "Tips/Text";

    public const string BeatYou = "击败了你";
    public const string TryAgain = "提升装备再次挑战";
    public const string NextText = "下一关";
    const string FailEvent = "battle_fail";

    static readonly IReadOnlyList<ViewChild> children =
    [
        new ViewChild<Label>(Hint1Path), new ViewChild<Label>(Hint2Path), new ViewChild<Button>(NextPath),
        new ViewChild<Label>(NextTextPath), new ViewChild<Label>(TipsPath),
    ];

    public readonly List<string> introduce = ["提示：稀有汽车和武器比普通汽车更强大", "提示：升级汽车和武器至关重要", "提示：武器特性组合使用效果更好"];
    public string enemyName = "";
    readonly Subscriptions subscriptions = new();

    public UIArenaFailView() => LayerType = UILayer.Topbar;

    public override IReadOnlyList<ViewChild> Children => children;

    protected override void OnFirstTick()
    {
        SetText(NextTextPath, NextText);
        Find<Button>(NextPath)?.OnClick.AddListener(OnClickNextBtn);
        subscriptions.On(MessageEnum.FeedClck, ShowContinueBtn);
    }

    protected override void OnTeardown() => subscriptions.RemoveAll();

    public override void Show()
    {
        base.Show();
        AudioManager.Initial().ClearArenaSound();
        SDKManager.Initial().ShowFullAd();
        ArenaDate.Initial().ReductionBlood();
        // Killing the game on this screen must not skip the cost.
        PlayerDataManager.Initial().Storage();
        SetText(TipsPath, introduce[Rand.Range(0, introduce.Count)]);
        enemyName = ArenaCombatManager.Initial().GetName();
        SetText(Hint1Path, enemyName + BeatYou);
        SetText(Hint2Path, TryAgain);
        AudioManager.Initial().PlayFailSound();
        YMManager.Initial().YMDesignEvent(FailEvent);
        SDKManager.Initial().ShowLargeFeed();
    }

    /// <summary>Back to the lobby.</summary>
    public void OnClickNextBtn()
    {
        SDKManager.Initial().HideLarp();
        var audio = AudioManager.Initial();
        audio.StopFailSound();
        audio.PlayBackground();
        ArenaResult.Leave(DanStarEnum.jiang, UIPanel.UIArenaFail, false);
    }

    public void ShowContinueBtn() => StartRoutine(ArenaResult.HoldButton(Find<Button>(NextPath)?.SceneObject));

    T? Find<T>(string path) where T : class => ArenaResult.Child<T>(this, path);

    void SetText(string path, string text) => ArenaResult.SetText(this, path, text);
}
