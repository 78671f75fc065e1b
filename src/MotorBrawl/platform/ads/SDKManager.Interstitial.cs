using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Platform;

// Interstitials on result screens and the large native feed.
public sealed partial class SDKManager
{
    /// <summary>Percent draws of the interstitial kind: 1 to 100.</summary>
    const int DrawMin = 1, DrawMaxExclusive = 101;

    /// <summary>One interstitial as a result screen opens, under the no-ads flag and the cool-down.</summary>
    public void ShowFullAd()
    {
        if (PlayerDataManager.Initial().GetAdv()) return;
        if (fullTime < negative) return;
        switch (addown.fullScreen)
        {
            case 0:
                Protogenesis();
                isShowFullFeed = true;
                break;
            case 1:
                OnFullAd();
                isShowFullFeed = false;
                break;
            case 2:
                int r = Rand.Range(DrawMin, DrawMaxExclusive);
                isShowFullFeed = true;
                if (r > addown.fullScreenGL) FullScreenFull();
                else Protogenesis();
                break;
        }
        fullTime = 0f;
    }

    /// <summary>The native interstitial, when the configuration allows it.</summary>
    public void Protogenesis()
    {
        if (addown.switchAD == 0) isShowFullFeed = false;
        else if (addown.switchAD == 1) OnInterstitialFeed();
    }

    public void OnInterstitialFeed()
    {
        var id = CurrentNativeId();
        if (id == null)
        {
            Log.Warning("ad policy: no native placement id; no interstitial feed");
            return;
        }
        XMSDKManager.Initial().showInterstitialFeed(id, 1, 0, 0, addown.ADdown, 0);
        NatIdChange();
    }

    /// <summary>A full-screen ad without placement id.</summary>
    public void OnFullAd() => XMSDKManager.Initial().showFullScreen();

    /// <summary>A full-screen ad with the next full-screen id; none without ids.</summary>
    public void FullScreenFull()
    {
        var ids = addown.fullScreenID;
        if (ids == null || ids.Count == 0) return;
        if (fullIdNum >= ids.Count) fullIdNum = 0;
        Log.Info(ids[fullIdNum]);
        XMSDKManager.Initial().showFullScreen(ids[fullIdNum]);
        FullIdChange();
    }

    public void FullIdChange()
    {
        fullIdNum++;
        if (fullIdNum >= (addown.fullScreenID?.Count ?? 0)) fullIdNum = 0;
    }

    /// <summary>An interstitial closed: after one that asked for it, the large feed and <see cref="MessageEnum.FeedClck"/>, once.</summary>
    public void ShowLarp()
    {
        if (!isShowFullFeed) return;
        ShowLargeFeed();
        MessageManage.Initial().Send(MessageEnum.FeedClck);
        isShowFullFeed = false;
    }

    /// <summary>The large native feed, when allowed and its own pause has run out.</summary>
    public void ShowLargeFeed()
    {
        if (addown.switchendAD != 1 || !isLarge) return;
        var id = CurrentNativeId();
        if (id == null)
        {
            Log.Warning("ad policy: no native placement id; no large feed");
            return;
        }
        largeFeed = id;
        XMSDKManager.Initial().showLargeFeed(largeFeed, 0, 0, addown.ADdown);
        largeCD = 0f;
        isLarge = false;
        NatIdChange();
    }

    public void RemoveLargePicFeed()
    {
        if (addown.switchendAD != 1 || largeFeed.Length == 0) return;
        XMSDKManager.Initial().removeLargePicFeed(largeFeed);
    }

    /// <summary>The result screens' continue buttons.</summary>
    public void HideLarp()
    {
        Log.Info("HideLarp");
        RemoveLargePicFeed();
    }
}
