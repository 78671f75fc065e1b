using MotorBrawl.Engine;

namespace MotorBrawl;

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

    /// <summary>Seconds of real time a video asked for may stay unanswered before another may be asked for.</summary>
    public const float VideoAnswerSeconds = 30f;

    /// <summary>The reward action of the last rewarded-video request; cleared once it has paid.</summary>
    public Action? OnAdSuccess;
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

    // Real time at which the video under way was asked for; null when none is.
    float? videoAskedAt;

    /// <summary>A video was asked for and has not yet completed, failed or closed (nor stayed unanswered too long).</summary>
    public bool VideoUnderWay => videoAskedAt is { } asked && Time.RealTime - asked < VideoAnswerSeconds;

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
    public void ShowRewardAd(Action OnAdSuccess, bool isShow)
    {
        // A second press while the video plays is taken by that video: a phone's video covers the
        // screen, but the desktop's completes a frame later, and a second video would pay nothing.
        if (VideoUnderWay)
        {
            Log.Info("rewarded video: one is already under way; this press waits for it");
            return;
        }
        this.OnAdSuccess = OnAdSuccess;
        if (isShow)
        {
            UIManager.Initial().UIOpenPanel(UIPanel.UIVerify);
            return;
        }
        Incentives();
    }

    /// <summary>Plays the video for the stored action (the confirmation's yes).</summary>
    public void ShowRewardAd() => Incentives();

    public void Incentives()
    {
        videoAskedAt = Time.RealTime;
        XMSDKManager.Initial().showRewardVideo();
    }

    /// <summary>The video completed: the stored action pays, once.</summary>
    public void OnResult()
    {
        videoAskedAt = null;
        var action = OnAdSuccess;
        if (action == null)
        {
            // A repeated completion notice must not pay the same video twice.
            Log.Warning("rewarded video: a completion with no reward waiting; nothing paid");
            return;
        }
        OnAdSuccess = null;
        action();
    }

    /// <summary>A video or full-screen ad could not be shown: the error popup, and a report at most once a minute.</summary>
    public void OnPlayerRewardFail()
    {
        videoAskedAt = null;
        UIManager.Initial().UIOpenPanel(UIPanel.UIError);
        if (vidoFail < NoVideoReportSeconds) return;
        GAManager.Initial().GADesignEvent(NoVideoEvent);
        vidoFail = 0f;
    }

    /// <summary>The video closed, watched to the end or not: another may be asked for.</summary>
    public void OnRewardClosed() => videoAskedAt = null;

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
