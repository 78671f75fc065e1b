/*
 * Shows the result screen of a lost arena match and leads the player out of it. The first tick
 * fills the fixed label, wires the button and subscribes to FeedClck; teardown drops that
 * subscription. Show does the work of the loss: it charges the player, saves, fills the texts and
 * starts the sound and ads. OnClickNextBtn undoes the sound and ad and hands over to
 * ArenaResult.Leave.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Arena;

/// <summary>The lost match: the winner named, a hint, and one stamina point taken and saved at once.</summary>
public sealed class UIArenaFailView : UIBase
{
    public static readonly ViewChild<Label> Hint1 = new("FailPanel/Dynamic/FailHint/Hint_1");
    public static readonly ViewChild<Label> Hint2 = new("FailPanel/Dynamic/FailHint/Hint_2");
    public static readonly ViewChild<Button> NextBtn = new("FailPanel/Dynamic/First/NextBtn");
    public static readonly ViewChild<Label> NextLabel = new("FailPanel/Dynamic/First/NextBtn/NextText");
    public static readonly ViewChild<Label> Tips = new("Tips/Text");

    public const string BeatYou = "击败了你";
    public const string TryAgain = "提升装备再次挑战";
    public const string NextText = "下一关";
    const string FailEvent = "battle_fail";

    /// <summary>
    /// Show picks one entry at random by index, so the list must keep at least one.
    /// </summary>
    public readonly List<string> introduce = ["提示：稀有汽车和武器比普通汽车更强大", "提示：升级汽车和武器至关重要", "提示：武器特性组合使用效果更好"];
    public string enemyName = "";
    readonly Subscriptions subscriptions = new();

    public UIArenaFailView() => LayerType = UILayer.Topbar;

    protected override void OnFirstTick()
    {
        SetText(NextLabel, NextText);
        // If the button is not found, no listener is added and nothing here calls OnClickNextBtn.
        Find(NextBtn)?.OnClick.AddListener(OnClickNextBtn);
        subscriptions.On(MessageEnum.FeedClck, ShowContinueBtn);
    }

    protected override void OnTeardown() => subscriptions.RemoveAll();

    public override void Show()
    {
        base.Show();
        AudioManager.Initial().ClearArenaSound();
        SDKManager.Initial().ShowFullAd();
        // Must come before Storage below, or the save would miss the deduction.
        ArenaDate.Initial().ReductionBlood();
        // Killing the game on this screen must not skip the cost.
        PlayerDataManager.Initial().Storage();
        SetText(Tips, introduce[Rand.Range(0, introduce.Count)]);
        enemyName = ArenaCombatManager.Initial().GetName();
        // The name comes first, so a rival called Max gives "Max击败了你".
        SetText(Hint1, enemyName + BeatYou);
        SetText(Hint2, TryAgain);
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
        // The false marks a loss; the victory view passes true with its own star value.
        ArenaResult.Leave(DanStarEnum.jiang, UIPanel.UIArenaFail, false);
    }

    public void ShowContinueBtn() => StartRoutine(ArenaResult.HoldButton(Find(NextBtn)?.SceneObject));

    T? Find<T>(ViewChild<T> child) where T : class => ArenaResult.Child(this, child);

    void SetText(ViewChild<Label> child, string text) => ArenaResult.SetText(this, child, text);
}
