/*
 * Turns ad outcomes into their effects on the game. Creating the component runs XMSDKManager.Init,
 * before which ad calls there only log a warning. No state is kept here: what a notice does
 * depends on the reward and flags SDKManager holds when it arrives.
 */
using MotorBrawl.Engine;

namespace MotorBrawl.Platform;

/// <summary>
/// Receives the ad wrapper's 24 notices by name and passes them on to the ad policy, analytics and
/// the host activity. Its object's name is the address the wrapper's notices use.
/// </summary>
public sealed class xiaomiAdCallback : Component
{
    public const string ObjectName = "xiaomiAdCallback";

    const string FeedShownEvent = "ADdiaochu";

    protected override void OnCreate() => XMSDKManager.Initial().Init();

    protected override void OnFirstTick() => SceneObject.MarkKept();

    /// <summary>
    /// OnResult clears the stored reward before running it, so a close notice that follows finds
    /// nothing of it to drop.
    /// </summary>
    public void onRewardVideoComplete()
    {
        SDKManager.Initial().OnResult();
        JLSDKManager.Instance.CallEvent("Video");
    }

    public void onRewardVideoClose() => SDKManager.Initial().OnRewardClosed();

    public void onRewardVideoFail() => SDKManager.Initial().OnRewardVideoFail();

    public void onRewardVideoShow() => JLSDKManager.Instance.CallEvent("ClickVideo");

    public void onInterstitialShow() { }

    public void onInterstitialClose() => SDKManager.Initial().ShowLarp();

    public void onInterstitialShowFail() => SDKManager.Initial().OnPlayerRewardFail();

    public void onFeedShow() { }

    public void onFeedShowFail() { }

    public void onFeedClose() { }

    public void onBannerShow() { }

    public void onBannerRemove() { }

    public void onBannerFeedShow() => GAManager.Initial().GADesignEvent(FeedShownEvent);

    public void onBannerFeedRemove() { }

    public void onUserCloseBannerFeed() => SDKManager.Initial().BannerCD();

    public void onUserCloseLargeFeed() { }

    public void onUserCloseInterstitialFeed() => SDKManager.Initial().ShowLarp();

    public void onInterstitialFeedShow() => GAManager.Initial().GADesignEvent(FeedShownEvent);

    /// <summary>
    /// Falls back to a full-screen ad by id; with no ids configured, nothing is shown.
    /// </summary>
    public void onInterstitialFeedShowFailed() => SDKManager.Initial().FullScreenFull();

    /// <summary>
    /// ShowLarp clears its flag, so when close and remove both arrive for one ad, only the first
    /// can bring the large feed.
    /// </summary>
    public void onInterstitialFeedRemove() => SDKManager.Initial().ShowLarp();

    public void onLargeFeedShow() => GAManager.Initial().GADesignEvent(FeedShownEvent);

    public void onLargeFeedRemove() { }

    public void onInterstitialFeedClick() => JLSDKManager.Instance.CallEvent("ClickTableYS");

    public void onInterstitialClick() => JLSDKManager.Instance.CallEvent("ClickTable");
}
