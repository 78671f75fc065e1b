using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Platform;

/// <summary>
/// The game's side of the phone's ad wrapper: every ad operation is one call of the wrapper, by the
/// wrapper's own method name with its arguments in its own order. Outcomes come back only as the
/// notices that <see cref="xiaomiAdCallback"/> receives.
/// </summary>
public sealed class XMSDKManager : Singleton<XMSDKManager>
{
    /// <summary>Reported to analytics whenever a feed is asked for.</summary>
    const string FeedAskedEvent = "ADdiaoqi";

    /// <summary>The ad wrapper; null until <see cref="Init"/>.</summary>
    public IAdWrapper? xiaomiSDK;

    /// <summary>The privacy page's side of the wrapper.</summary>
    public IAdWrapper? _ajc;

    /// <summary>Takes the host's ad wrapper and tells it where its notices go.</summary>
    public void Init()
    {
        var wrapper = Host.Current.AdWrapper;
        wrapper.Attach(xiaomiAdCallback.ObjectName);
        xiaomiSDK = wrapper;
        _ajc = wrapper;
    }

    public void showRewardVideo() => Call("showRewardVideo");

    public void showFullScreen() => Call("showFullScreen");

    public void showFullScreen(string posID) => Call("showFullScreen", posID);

    public void showBanner() => Call("showBanner");

    public void removeBanner() => Call("removeBanner");

    public void showInterstitialFeed(string posId, int style, int offsetTopBottom, int offsetLeftRight, int ratio, int ratio2)
    {
        Call("showInterstitialFeed", posId, style, offsetTopBottom, offsetLeftRight, ratio, ratio2);
        GAManager.Initial().GADesignEvent(FeedAskedEvent);
    }

    public void showBannerFeed(string posId, int style, int offsetTopBottom, int offsetLeftRight, int ratio)
    {
        Call("showBannerFeed", posId, style, offsetTopBottom, offsetLeftRight, ratio);
        GAManager.Initial().GADesignEvent(FeedAskedEvent);
    }

    public void showLargeFeed(string posId, int offsetTopBottom, int offsetLeftRight, int ratio)
    {
        Call("showLargeFeed", posId, offsetTopBottom, offsetLeftRight, ratio);
        GAManager.Initial().GADesignEvent(FeedAskedEvent);
    }

    public void removeBannerFeed(string posId) => Call("removeBannerFeed", posId);

    public void removeLargePicFeed(string posId) => Call("removeLargePicFeed", posId);

    /// <summary>The wrapper's privacy page.</summary>
    public void CommonSdk()
    {
        if (_ajc == null) Log.Warning("ad wrapper not set up; no privacy page");
        else _ajc.ShowPrivacyContent();
    }

    void Call(string method, params object[] args)
    {
        if (xiaomiSDK == null)
        {
            Log.Warning($"ad wrapper not set up; {method} is not asked for");
            return;
        }
        xiaomiSDK.Call(method, args);
    }
}
