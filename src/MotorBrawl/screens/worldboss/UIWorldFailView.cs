/*
 * Runs the screen after a lost world-boss battle. Show plays the fail sound, picks a tip at random
 * and writes the boss's remaining health. Continue goes home, opening the home panel before
 * leaving this one and rebuilding last. Restart does not start a fight itself: it asks for a
 * video, whose reward clears the cool-down and then takes the same way home.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

/// <summary>The screen after a lost world-boss battle: the boss's health left, the way home, and a video that clears the cool-down.</summary>
public sealed class UIWorldFailView : UIBase
{
    public const string Headline = "Boss击败了你";
    public const string ContinueText = "继续游戏";
    public const string RestartLabel = "再战";

    public static readonly IReadOnlyList<string> TipTexts =
        ["提示：稀有汽车和武器比普通汽车更强大", "提示：升级汽车和武器至关重要", "提示：武器特性组合使用效果更好"];

    public static readonly ViewChild<Label> Hint1 = new("FailPanel/Dynamic/FailHint/Hint_1");
    public static readonly ViewChild<Label> ShowHP = new("FailPanel/Dynamic/FailHint/Hint_2/ShowHP");
    public static readonly ViewChild<Image> Lifebar = new("FailPanel/Dynamic/FailHint/Hint_2/Lifebar");
    public static readonly ViewChild<Label> TipsText = new("Tips/Text");
    public static readonly ViewChild<Button> RestartButton = new("FailPanel/Dynamic/First/RestartBtn");
    public static readonly ViewChild<Label> RestartText = new("FailPanel/Dynamic/First/RestartBtn/RestartText");
    public static readonly ViewChild<Button> ContinueButton = new("FailPanel/Dynamic/First/ContinueBtn");
    public static readonly ViewChild<Label> ContinueLabel = new("FailPanel/Dynamic/First/ContinueBtn/Text");

    /// <summary>
    /// This view's own list of the tips, filled from TipTexts in OnCreate; Show draws from it.
    /// </summary>
    readonly List<string> tips = new();
    Label? hint1, showHP, tipsText, restartText, continueLabel;
    Image? lifebar;
    Button? restart, next;

    public UIWorldFailView() => LayerType = UILayer.Topbar;

    protected override void OnCreate()
    {
        hint1 = this.Find(Hint1);
        showHP = this.Find(ShowHP);
        lifebar = this.Find(Lifebar);
        tipsText = this.Find(TipsText);
        restart = this.Find(RestartButton);
        restartText = this.Find(RestartText);
        next = this.Find(ContinueButton);
        continueLabel = this.Find(ContinueLabel);
        tips.AddRange(TipTexts);
    }

    protected override void OnFirstTick()
    {
        if (hint1 != null) hint1.Text = Headline;
        if (continueLabel != null) continueLabel.Text = ContinueText;
        if (restartText != null) restartText.Text = RestartLabel;
        next?.OnClick.AddListener(Continue);
        restart?.OnClick.AddListener(Restart);
    }

    public override void Show()
    {
        base.Show();
        AudioManager.Initial().PlayFailSound();
        // The range follows the list's count, so with three tips the index is 0, 1 or 2, and a new
        // tip in TipTexts joins the draw without a change here. The list must not be empty.
        if (tipsText != null) tipsText.Text = tips[Rand.Range(0, tips.Count)];
        HealthShare.Write(showHP, lifebar);
    }

    /// <summary>Home again; the stage bar is told the gate may have changed, and nothing is saved.</summary>
    public void Continue()
    {
        var audio = AudioManager.Initial();
        audio.StopFailSound();
        audio.PlayBackground();
        // Counted for a lost battle too, and before the home panel opens, so that panel can
        // already see the new count.
        PlayerDataManager.Initial().AddMissionCount();
        UIManager.Initial().UIOpenPanel(UIPanel.UIDisPlay);
        ReturnHome.Leave(UIPanel.UIWorldFail);
        var bus = MessageManage.Initial();
        // Both messages go out after the home panel has opened and this screen has been left, but
        // before the rebuild. The gate change is announced first, then the stage bar is moved
        // back.
        bus.Send(MessageEnum.gateOrStageChange);
        bus.Send(MessageEnum.UIStageMoveBack);
        ReturnHome.Rebuild();
    }

    public void Restart() => RewardVideo.Ask(ClickRestartBtn, false);

    /// <summary>The video was watched: the cool-down is cleared and the player goes home to start again.</summary>
    public void ClickRestartBtn()
    {
        // Done before any look at the screen, so the cool-down is cleared even if the player has
        // already gone home.
        PlayerDataManager.Initial().ChallengeTimeReset(0);
        GAManager.Initial().GADesignEvent("all_video");
        SDKManager.Initial().SDKTime();
        GAManager.Initial().GADesignEvent("worldboss_video");
        YMManager.Initial().YMDesignEvent("worldboss_restart_video");
        // Alive is tested first, because the second test reads the scene object of this view. If
        // the player left during the video, Continue is skipped; otherwise the mission would be
        // counted twice and home opened again.
        if (Objects.Alive(this) && ActiveInHierarchy()) Continue();
    }

    bool ActiveInHierarchy() => SceneObject.ActiveInHierarchy;
}
