using MotorBrawl.Engine;
using Xunit;

namespace MotorBrawl.Tests;

/// <summary>Integer draws from a script (percent draws of the interstitial kind); anything unscripted draws from a seeded source.</summary>
public sealed class ScriptedDraws : IRandomSource
{
    readonly SystemRandomSource fallback = new(7);
    public readonly Queue<int> Ints = new();

    /// <summary>
    /// A scripted number is returned as it is, without regard to min and max, so a test must queue
    /// values that fit the draw. With the queue empty, the seeded source keeps runs repeatable.
    /// </summary>
    public int Range(int min, int max) => Ints.Count > 0 ? Ints.Dequeue() : fallback.Range(min, max);
    public float Range(float min, float max) => fallback.Range(min, max);
}

public class AdPolicyTests
{
    static GameHarness Boot(StandInAdWrapper? ads = null, ScriptedDraws? draws = null)
    {
        var run = new GameHarness(outside: o =>
        {
            o.AdWrapper = ads ?? new StandInAdWrapper();
            o.Random = draws;
        });
        run.BootScene();
        return run;
    }

    /// <summary>
    /// The cool-down is 0, so ShowFullAd can act on each call without stepping the clock. Two ids
    /// of each sort make the turn visible in the recorded calls.
    /// </summary>
    static Addown Config(int fullScreen = 0, int gl = 50, int bannerAD = 0, int bannerCD = 0, int switchendCD = 0) => new()
    {
        switchAD = 1,
        ADdown = 7,
        natId = ["a", "b"],
        fullScreenID = ["f1", "f2"],
        adCoolTime = 0,
        fullScreen = fullScreen,
        fullScreenGL = gl,
        switchendAD = 1,
        switchendCD = switchendCD,
        bannerAD = bannerAD,
        bannerCD = bannerCD,
    };

    /// <summary>
    /// Writes a call as its method and first argument, such as "showLargeFeed b", or as the method
    /// alone when it has no arguments.
    /// </summary>
    static List<string> Calls(GameHarness run) =>
        run.Ads().Calls.Select(c => c.Args.Length == 0 ? c.Method : $"{c.Method} {c.Args[0]}").ToList();

    [Fact]
    public void TheStartUpPolicyShowsNothingWhileARewardedVideoStillPays()
    {
        using var run = new GameHarness();
        GameBoot.BuildScene(run.Host);
        var sdk = SDKManager.Initial();
        // Long past any cool-down used here, so the empty call list must come from the start-up
        // policy and not from waiting.
        sdk.fullTime = 1000f;
        sdk.ShowFullAd();
        sdk.Protogenesis();
        sdk.ShowLargeFeed();
        sdk.ShowBannerFeed();
        sdk.HideBannerFeed();
        sdk.RemoveLargePicFeed();
        Assert.Empty(run.AdMethods());
        Assert.Equal(0, KVXProtogenesis.Initial().GetEquipment());

        int paid = 0;
        sdk.ShowRewardAd(() => paid++, false);
        run.Host.StepFrames(4);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void TheBuiltInPolicyShowsAFullScreenAdAfterItsCoolDownAndNotAgainWithinIt()
    {
        using var run = Boot();
        var sdk = SDKManager.Initial();
        var feeds = run.Count(MessageEnum.FeedClck);
        sdk.ShowFullAd();
        Assert.Empty(run.AdMethods());

        // The built-in cool-down is 30 seconds, so the request made right after boot shows nothing
        // and the first one after 30.1 does. That one sets fullTime back to 0, which blocks the
        // second request in the same frame.
        run.Host.StepSeconds(30.1f);
        sdk.ShowFullAd();
        sdk.ShowFullAd();
        Assert.Equal(["showFullScreen"], run.AdMethods());
        Assert.False(sdk.isShowFullFeed);
        Assert.Equal(0f, sdk.fullTime);

        // A full-screen ad of kind 1 closing brings no large feed.
        run.Notice("onInterstitialClose");
        Assert.Equal(0, feeds());
        Assert.Equal(["showFullScreen"], run.AdMethods());
    }

    [Fact]
    public void TheNoAdsFlagStopsResultInterstitialsAndLeavesTheClockRunning()
    {
        using var run = Boot();
        run.Player.BuyAdv();
        run.Host.StepSeconds(31f);
        var sdk = SDKManager.Initial();
        sdk.ShowFullAd();
        Assert.Empty(run.AdMethods());
        // The flag is checked before the clock is reset: after 31 seconds fullTime is still above
        // 30, where an ad shown would have left 0.
        Assert.True(sdk.fullTime > 30f);
    }

    [Fact]
    public void KindTwoDrawsBetweenTheNativeAndTheFullScreenAdAndTakesIdsInTurn()
    {
        var draws = new ScriptedDraws();
        using var run = Boot(draws: draws);
        var sdk = SDKManager.Initial();
        sdk.SetAddown(Config(fullScreen: 2, gl: 50));
        // With fullScreenGL at 50, a draw up to and including 50 gives the native ad and a higher
        // one the full-screen ad. So 30 and 50 take native ids a and b, while 80 and 51 take f1
        // and f2; each sort keeps its own turn.
        foreach (var r in new[] { 30, 80, 51, 50 }) draws.Ints.Enqueue(r);

        for (int i = 0; i < 4; i++)
        {
            sdk.ShowFullAd();
            Assert.True(sdk.isShowFullFeed);
        }

        Assert.Equal(["showInterstitialFeed a", "showFullScreen f1", "showFullScreen f2", "showInterstitialFeed b"], Calls(run));
        Assert.Equal(new object[] { "a", 1, 0, 0, 7, 0 }, run.Ads().Calls[0].Args);
    }

    [Fact]
    public void ANativeInterstitialClosingBringsOneLargeFeedAndOneFeedClck()
    {
        using var run = Boot(new StandInAdWrapper { InterstitialFeed = AdOutcome.Shown, LargeFeed = AdOutcome.Shown });
        var sdk = SDKManager.Initial();
        sdk.SetAddown(Config(fullScreen: 0, switchendCD: 5));
        var feeds = run.Count(MessageEnum.FeedClck);

        sdk.ShowFullAd();
        run.Host.StepFrames(5);

        Assert.Equal(["showInterstitialFeed a", "showLargeFeed b"], Calls(run));
        Assert.Equal(1, feeds());
        Assert.Equal("b", sdk.largeFeed);
        Assert.Contains(run.Log.Entries, e => e.Message == "analytics ADdiaochu");

        // The large feed waits out its own pause.
        sdk.ShowLargeFeed();
        // switchendCD is 5, so the request just made shows nothing and the one after 5.1 seconds
        // does. It gets id a, because the blocked request used up no turn.
        run.Host.StepSeconds(5.1f);
        sdk.ShowLargeFeed();
        Assert.Equal(["showInterstitialFeed a", "showLargeFeed b", "showLargeFeed a"], Calls(run));
    }

    [Fact]
    public void AFailedNativeInterstitialGivesAFullScreenAdWithTheNextId()
    {
        using var run = Boot(new StandInAdWrapper { InterstitialFeed = AdOutcome.Failed });
        var sdk = SDKManager.Initial();
        sdk.SetAddown(Config(fullScreen: 0));
        // Starting at 1 makes the replacement ad take f2, and the turn then wraps round to 0.
        sdk.fullIdNum = 1;
        sdk.ShowFullAd();
        run.Host.StepFrames(2);
        Assert.Equal(["showInterstitialFeed a", "showFullScreen f2"], Calls(run));
        Assert.Equal(0, sdk.fullIdNum);
    }

    [Fact]
    public void AnUnknownKindShowsNothingButRestartsTheCoolDown()
    {
        using var run = Boot();
        var sdk = SDKManager.Initial();
        sdk.SetAddown(Config(fullScreen: 3));
        // Moves the clock off 0, so that the 0 asserted below proves a reset even though nothing
        // was shown.
        run.Host.StepSeconds(1f);
        sdk.ShowFullAd();
        Assert.Empty(run.AdMethods());
        Assert.Equal(0f, sdk.fullTime);
    }

    [Fact]
    public void TheThreeNativeKindsShareOneTurnOfIds()
    {
        using var run = Boot();
        var sdk = SDKManager.Initial();
        sdk.SetAddown(Config(bannerAD: 1));
        sdk.Protogenesis();
        sdk.ShowLargeFeed();
        sdk.ShowBannerFeed();
        sdk.HideBannerFeed();
        sdk.HideLarp();
        // Three shows draw a, b and a from one turn. The removals use the id each feed was shown
        // with, so the banner removes a and the large feed b, and they add no analytics entry.
        Assert.Equal(["showInterstitialFeed a", "showLargeFeed b", "showBannerFeed a", "removeBannerFeed a", "removeLargePicFeed b"], Calls(run));
        Assert.Equal(3, run.Log.Entries.Count(e => e.Message == "analytics ADdiaoqi"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void ABannerFeedThePlayerClosedComesBackAfterThirtySecondsOnlyWhenConfigured(int bannerCD, bool comesBack)
    {
        using var run = Boot();
        var sdk = SDKManager.Initial();
        sdk.SetAddown(Config(bannerAD: 1, bannerCD: bannerCD));
        sdk.ShowBannerFeed();
        run.Notice("onUserCloseBannerFeed");
        // During the pause a screen's request shows nothing.
        if (bannerCD == 1) sdk.ShowBannerFeed();
        // 29.9 seconds stay just inside the pause and the further 0.2 pass its end. The feed
        // returns with id b, which shows that the request refused during the pause took no id.
        run.Host.StepSeconds(29.9f);
        Assert.Equal(["showBannerFeed a"], Calls(run));

        run.Host.StepSeconds(0.2f);
        Assert.Equal(comesBack ? ["showBannerFeed a", "showBannerFeed b"] : ["showBannerFeed a"], Calls(run));
        Assert.False(sdk.isBannerCD);
    }

    [Fact]
    public void ThePlainBannerKindShowsAndRemovesThePlainBanner()
    {
        using var run = Boot();
        var sdk = SDKManager.Initial();
        // Kind 2 goes to the wrapper's plain banner, whose calls carry no id, so the turn of
        // native ids plays no part.
        sdk.SetAddown(Config(bannerAD: 2));
        sdk.ShowBannerFeed();
        sdk.HideBannerFeed();
        Assert.Equal(["showBanner", "removeBanner"], Calls(run));
    }

    [Fact]
    public void AnAdTakingTheScreenStopsTheClockAndItsEndRestartsItWithTheMusicAtMenuVolume()
    {
        using var run = Boot();
        // The notice is addressed to the shop's object by name. Its start sets both the time scale
        // and the music to 0; its end sets them to 1 and 0.2.
        run.Notice("onIOSAdPlayingCallback", PurchaseShop.ObjectName);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(0f, AudioManager.Initial().backg.Volume);
        run.Notice("onIOSAdDidPlayFinishCallback", PurchaseShop.ObjectName);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.2f, AudioManager.Initial().backg.Volume);
    }

    [Fact]
    public void ThePrivacyPageIsALogLineOnTheDesktop()
    {
        using var run = Boot(StandInAdWrapper.Desktop());
        SDKManager.Initial().PrivacyPolicy();
        Assert.Equal(1, run.Ads().PrivacyRequests);
        Assert.True(run.Log.Contains("privacy page"));
    }

    [Fact]
    public void OnTheDesktopInterstitialsAndFeedsAreLogLinesAndNothingAnswers()
    {
        using var run = Boot(StandInAdWrapper.Desktop());
        var sdk = SDKManager.Initial();
        sdk.SetAddown(Config(fullScreen: 0, bannerAD: 1));
        var feeds = run.Count(MessageEnum.FeedClck);
        sdk.ShowFullAd();
        sdk.ShowBannerFeed();
        run.Host.StepFrames(5);
        Assert.Equal(0, feeds());
        // No pending callback means no close notice can follow later, so the missing FeedClck is
        // not just a matter of stepping too few frames.
        Assert.Equal(0, run.Host.Callbacks.Pending);
        Assert.True(run.Log.Contains("ad showInterstitialFeed: no ad network on the desktop, nothing shown"));
    }
}
