using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

public class RewardedVideoTests
{
    [Fact]
    public void OnTheDesktopAVideoPaysOnceInALaterFrameAndARepeatedCompletionPaysNothing()
    {
        using var run = new GameHarness(outside: o => o.AdWrapper = StandInAdWrapper.Desktop());
        run.BootScene();
        run.Ads().RecordsCalls = true;
        int paid = 0;

        SDKManager.Initial().ShowRewardAd(() => paid++, false);
        // Even with the video granted at once, the payment waits for a later frame.
        Assert.Equal(0, paid);
        Assert.Equal(["showRewardVideo"], run.AdMethods());
        Assert.True(run.Log.Contains("rewarded video: granted, no ad network on the desktop"));
        run.Host.StepFrames(4);
        Assert.Equal(1, paid);

        run.Notice("onRewardVideoComplete");
        Assert.Equal(1, paid);
        Assert.True(run.Log.Contains("a completion with no reward waiting"));
    }

    [Fact]
    public void APressWhileAVideoIsUnderWayReplacesTheReward_AndTheFirstCompletionPaysOnlyTheOneStoredThen()
    {
        using var run = new GameHarness(outside: o => o.AdWrapper = AdTestSupport.LateAnswers());
        run.BootScene();
        int first = 0, firstGone = 0, second = 0;
        var sdk = SDKManager.Initial();

        // There is one place for a waiting reward, so the second request pushes out the first and
        // runs its failure action at once, before any notice arrives.
        sdk.ShowRewardAd(() => first++, false, () => firstGone++);
        sdk.ShowRewardAd(() => second++, false, null);
        Assert.Equal(2, run.AdMethods().Count(m => m == "showRewardVideo"));
        Assert.Equal(1, firstGone);

        run.Notice("onRewardVideoComplete");
        // A completion doesn't say which video it belongs to: it pays whatever is stored, here the
        // second action, and empties the place.
        Assert.Equal((0, 1), (first, second));
        // The second video's own completion finds nothing more to pay.
        run.Notice("onRewardVideoComplete");
        Assert.Equal((0, 1), (first, second));
        Assert.True(run.Log.Contains("a completion with no reward waiting"));
    }

    [Theory]
    [InlineData("onRewardVideoFail", true)]
    [InlineData("onRewardVideoClose", true)]
    [InlineData("onInterstitialShowFail", false)]
    public void AFailedOrClosedVideoTakesItsRewardAway_AndTellsTheScreenThatAsked(string notice, bool gone)
    {
        using var run = new GameHarness(outside: o => o.AdWrapper = AdTestSupport.LateAnswers());
        run.BootScene();
        // The popup must be able to open before the notice arrives, or its absence would prove
        // nothing.
        run.AllowPanel(UIPanel.UIError);
        int paid = 0, unpaid = 0;
        SDKManager.Initial().ShowRewardAd(() => paid++, false, () => unpaid++);

        run.Notice(notice);
        Assert.Equal(gone ? 1 : 0, unpaid);
        // The popup follows failures, not lost rewards: a closed video drops its reward without a
        // popup, while a failed interstitial opens one and leaves the reward waiting.
        Assert.Equal(notice.EndsWith("Fail"), run.TakeOpenPanel(UIPanel.UIError));
        // A stray completion afterwards pays only a reward still waiting: an interstitial's failure is not the video's.
        run.Notice("onRewardVideoComplete");
        Assert.Equal(gone ? 0 : 1, paid);
        run.Notice("onRewardVideoClose");
        // Closing after the reward is settled adds nothing: a lost reward has already told its
        // screen once, and a paid one has dropped its failure action too.
        Assert.Equal(gone ? 1 : 0, unpaid);
    }

    [Fact]
    public void ACancelledRewardPaysNothing_AndOnlyItsOwnActionCancelsIt()
    {
        using var run = new GameHarness(outside: o => o.AdWrapper = AdTestSupport.LateAnswers());
        run.BootScene();
        int paid = 0, unpaid = 0;
        var sdk = SDKManager.Initial();
        // The action is kept in a variable because cancelling compares delegates, and a second
        // lambda would not be equal to the first.
        Action reward = () => paid++;
        sdk.ShowRewardAd(reward, false, () => unpaid++);

        // A foreign action must neither cancel the stored reward nor be run; running it would add
        // 100 to the paid count.
        sdk.CancelRewardAd(() => paid += 100);
        Assert.NotNull(sdk.OnAdSuccess);
        sdk.CancelRewardAd(reward);
        run.Notice("onRewardVideoComplete");
        run.Notice("onRewardVideoClose");
        // Cancelling removes both actions, so the completion pays nothing and the close doesn't
        // report a loss.
        Assert.Equal((0, 0), (paid, unpaid));
    }

    [Theory]
    [InlineData(AdOutcome.Shown, 1)]
    [InlineData(AdOutcome.Cancelled, 0)]
    [InlineData(AdOutcome.Silent, 0)]
    public void OnlyACompletedVideoPays(AdOutcome outcome, int expected)
    {
        using var run = new GameHarness(outside: o => o.AdWrapper = new StandInAdWrapper { Rewarded = outcome });
        run.BootScene();
        int paid = 0;
        SDKManager.Initial().ShowRewardAd(() => paid++, false);
        run.Host.StepFrames(5);
        Assert.Equal(expected, paid);
    }

    [Fact]
    public void EachFailureOpensTheErrorPopupAndNoVideoIsReportedAtMostOnceAMinute()
    {
        using var run = new GameHarness(outside: o => o.AdWrapper = new StandInAdWrapper { Rewarded = AdOutcome.Failed });
        run.BootScene();
        run.AllowPanel(UIPanel.UIError);
        int paid = 0;
        var sdk = SDKManager.Initial();

        // The first two failures come a few frames apart and the third after the full report
        // interval. Three popups but one analytics line are expected, because the interval limits
        // the report and not the popup.
        for (int i = 0; i < 3; i++)
        {
            if (i == 2) run.Host.StepSeconds(SDKManager.NoVideoReportSeconds);
            sdk.ShowRewardAd(() => paid++, false);
            run.Host.StepFrames(2);
            // Taking the panel also closes it, so the next round can't mistake the old popup for a
            // new one.
            Assert.True(run.TakeOpenPanel(UIPanel.UIError), $"failure {i + 1} opened no error popup");
        }

        Assert.Equal(0, paid);
        Assert.Single(run.Log.Entries, e => e.Message == "analytics novideo");
        Assert.True(sdk.vidoFail < 1f);
    }

    [Fact]
    public void AskingForConfirmationOpensTheVerifyPanelAndPlaysOnlyOnYes()
    {
        using var run = new GameHarness();
        run.BootScene();
        run.AllowPanel(UIPanel.UIVerify);
        int paid = 0;
        var sdk = SDKManager.Initial();

        // With true the action is stored and the question panel opens; the wrapper isn't asked for
        // a video yet.
        sdk.ShowRewardAd(() => paid++, true);
        run.Host.StepFrames(3);
        // The question window may change the feeds, but no video plays before yes.
        Assert.DoesNotContain("showRewardVideo", run.AdMethods());
        Assert.True(run.TakeOpenPanel(UIPanel.UIVerify));
        Assert.Equal(0, paid);

        // The panel's yes button plays the video for the action stored with the request.
        sdk.ShowRewardAd();
        run.Host.StepFrames(4);
        Assert.Single(run.AdMethods(), m => m == "showRewardVideo");
        Assert.Equal(1, paid);
    }

    [Fact]
    public void ACompletedVideoPaysFirstThenTellsTheHostActivity()
    {
        var activity = new RecordingHostActivity();
        using var run = new GameHarness(outside: o => o.Activity = activity);
        run.BootScene();
        var order = new List<string>();
        // The text records how many events the activity had at the moment of payment: "paid 1"
        // means ClickVideo was already there and Video was not.
        SDKManager.Initial().ShowRewardAd(() => order.Add("paid " + activity.Events.Count), false);
        run.Host.StepFrames(4);

        Assert.Equal(["paid 1"], order);
        Assert.Equal(["ClickVideo", "Video"], activity.Events);
    }

    static readonly string[] AdNotices =
    [
        "onRewardVideoComplete", "onRewardVideoClose", "onRewardVideoFail", "onRewardVideoShow", "onInterstitialShow",
        "onInterstitialClose", "onInterstitialShowFail", "onFeedShow", "onFeedShowFail", "onFeedClose", "onBannerShow",
        "onBannerRemove", "onBannerFeedShow", "onBannerFeedRemove", "onUserCloseBannerFeed", "onUserCloseLargeFeed",
        "onUserCloseInterstitialFeed", "onInterstitialFeedShow", "onInterstitialFeedShowFailed", "onInterstitialFeedRemove",
        "onLargeFeedShow", "onLargeFeedRemove", "onInterstitialFeedClick", "onInterstitialClick",
    ];

    [Fact]
    public void EveryAdNoticeHasItsReceiverAndTheClicksReachTheHostActivity()
    {
        var activity = new RecordingHostActivity();
        using var run = new GameHarness(outside: o => o.Activity = activity);
        run.BootScene();
        run.AllowPanel(UIPanel.UIError);
        // The notices are posted together and delivered by the single frame below. No reward is
        // waiting, yet a Video event is still expected.
        foreach (var notice in AdNotices) run.Host.Callbacks.Post(xiaomiAdCallback.ObjectName, notice);
        run.Host.StepFrame();

        Assert.DoesNotContain(run.Log.Warnings, w => w.Contains("dropped"));
        Assert.DoesNotContain(run.Log.Errors, e => e.Contains(xiaomiAdCallback.ObjectName));
        Assert.Equal(["Video", "ClickVideo", "ClickTableYS", "ClickTable"], activity.Events);
        Assert.Equal(3, run.Log.Entries.Count(e => e.Message == "analytics ADdiaochu"));
        // A name listed twice would keep the length at 24 while another went missing, so distinct
        // names are counted.
        Assert.Equal(24, AdNotices.Distinct().Count());
    }
}
