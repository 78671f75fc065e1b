using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Platform;

/// <summary>
/// The ad policy: which advert is shown when. Until a configuration is applied it is the start-up
/// policy: no interstitials, banners or large feeds, and the interstitial clock stands still, while
/// rewarded videos play and pay.
/// </summary>
public sealed partial class SDKManager : Singleton<SDKManager>
{
    /// <summary>Interstitial cool-down before a configuration sets its own.</summary>
    const float StartupCoolDown = 80f;

    /// <summary>Seconds of game clock between two "novideo" reports.</summary>
    public const float NoVideoReportSeconds = 60f;

    const string NoVideoEvent = "novideo";

    /// <summary>The reward action of the last rewarded-video request; cleared once it has paid, and when its video fails or closes unpaid.</summary>
    public Action? OnAdSuccess;

    /// <summary>What the screen that asked does when its reward is gone unpaid (its buttons come back on).</summary>
    public Action? OnAdUnpaid;
    public Addown addown = new();
    public bool isCustoms;
    public float negative = StartupCoolDown;
    public float fullTime;
    public bool isShowFullFeed;
    public float vidoFail;
    public string bannerFeedID = "";
    public bool isBannerCD;
    public float bannerTime;
    public string largeFeed = "";
    public bool isLarge;
    public float largeCD;
    public int natIdLength;
    public int natIdnum;
    public int fullIdNum;

    /// <summary>Start-up's entry to the ad layer: sends the one configuration request of the run and returns at once.</summary>
    public void Init() => KVXProtogenesis.Initial().Init();

    /// <summary>The ad timers, once a frame.</summary>
    public void AdUpDate()
    {
        float dt = Time.DeltaTime;
        vidoFail += dt;
        if (isCustoms) fullTime += dt;
        if (isBannerCD)
        {
            bannerTime += dt;
            if (bannerTime > BannerPauseSeconds)
            {
                isBannerCD = false;
                bannerTime = 0f;
                ShowBannerFeed();
            }
        }
        if (!isLarge)
        {
            largeCD += dt;
            if (largeCD >= addown.switchendCD) isLarge = true;
        }
    }

    /// <summary>Applies a configuration; the first interstitial may come its cool-down later.</summary>
    public void SetAddown(Addown addown)
    {
        this.addown = addown;
        natIdLength = addown.natId?.Count ?? 0;
        natIdnum = 0;
        isCustoms = true;
        largeCD = 0f;
        isLarge = true;
        negative = addown.adCoolTime;
    }

    /// <summary>The next native placement; the three native kinds share the turn.</summary>
    public void NatIdChange()
    {
        natIdnum++;
        if (natIdnum >= natIdLength) natIdnum = 0;
    }

    /// <summary>The native placement id in turn, or null when the configuration has none.</summary>
    string? CurrentNativeId()
    {
        var ids = addown.natId;
        if (ids == null || ids.Count == 0) return null;
        return ids[Math.Clamp(natIdnum, 0, ids.Count - 1)];
    }

    /// <summary>Stores the reward action; with <paramref name="isShow"/> the player confirms first, else the video plays at once.</summary>
    public void ShowRewardAd(Action OnAdSuccess, bool isShow) => ShowRewardAd(OnAdSuccess, isShow, null);

    /// <summary>
    /// As above, with what the asking screen does when the reward is gone unpaid. A press while a
    /// video is under way replaces the stored reward: the one replaced can no longer pay.
    /// </summary>
    public void ShowRewardAd(Action OnAdSuccess, bool isShow, Action? OnAdUnpaid)
    {
        DropReward("rewarded video: a new request replaces the reward waiting");
        this.OnAdSuccess = OnAdSuccess;
        this.OnAdUnpaid = OnAdUnpaid;
        if (isShow)
        {
            UIManager.Initial().UIOpenPanel(UIPanel.UIVerify);
            return;
        }
        Incentives();
    }

    /// <summary>Plays the video for the stored action (the confirmation's yes).</summary>
    public void ShowRewardAd() => Incentives();

    public void Incentives() => XMSDKManager.Initial().showRewardVideo();

    /// <summary>The video completed: the action stored now pays, once.</summary>
    public void OnResult()
    {
        var action = OnAdSuccess;
        if (action == null)
        {
            // A repeated or late completion must not pay twice, nor pay a screen that has gone.
            Log.Warning("rewarded video: a completion with no reward waiting; nothing paid");
            return;
        }
        OnAdSuccess = null;
        OnAdUnpaid = null;
        action();
    }

    /// <summary>The screen that asked is leaving: its reward, if still waiting, can no longer pay.</summary>
    public void CancelRewardAd(Action OnAdSuccess)
    {
        if (this.OnAdSuccess != OnAdSuccess) return;
        Log.Info("rewarded video: the screen that asked has gone; its reward is cancelled");
        this.OnAdSuccess = null;
        this.OnAdUnpaid = null;
    }

    /// <summary>The rewarded video could not be shown: its reward is gone, and the failure as for any ad.</summary>
    public void OnRewardVideoFail()
    {
        DropReward("rewarded video: failed; its reward is gone");
        OnPlayerRewardFail();
    }

    /// <summary>A video or full-screen ad could not be shown: the error popup, and a report at most once a minute.</summary>
    public void OnPlayerRewardFail()
    {
        UIManager.Initial().UIOpenPanel(UIPanel.UIError);
        if (vidoFail < NoVideoReportSeconds) return;
        GAManager.Initial().GADesignEvent(NoVideoEvent);
        vidoFail = 0f;
    }

    /// <summary>The video closed: a reward it did not pay is gone.</summary>
    public void OnRewardClosed() => DropReward("rewarded video: closed before it completed; its reward is gone");

    // The stored reward can no longer pay; the screen that asked hears, so it can be asked again.
    void DropReward(string why)
    {
        if (OnAdSuccess == null) return;
        Log.Info(why);
        var unpaid = OnAdUnpaid;
        OnAdSuccess = null;
        OnAdUnpaid = null;
        unpaid?.Invoke();
    }

    /// <summary>Called by the reward actions when they grant; nothing to do.</summary>
    public void SDKTime() { }

    /// <summary>The settings' privacy button: the ad network's privacy page.</summary>
    public void PrivacyPolicy() => XMSDKManager.Initial().CommonSdk();

    /// <summary>An ad took the screen: the game clock stops and the music goes quiet.</summary>
    public void OnAdShow()
    {
        Time.TimeScale = 0f;
        AudioManager.Initial().CloseMuise();
    }

    /// <summary>The ad is gone: the game clock runs again and the music comes back at its menu volume.</summary>
    public void OnAdHide()
    {
        Time.TimeScale = 1f;
        AudioManager.Initial().OpenMuise();
    }

    /// <summary>The platform's rewarded-ad-effective notice; the reward comes with the completion instead.</summary>
    public void ShowRewarAward() { }
}
