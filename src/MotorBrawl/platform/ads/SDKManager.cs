using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>
/// The ad policy. Until a configuration is applied it is the start-up policy: no interstitials,
/// banners or large feeds, and the interstitial clock stands still.
/// </summary>
public sealed class SDKManager : Singleton<SDKManager>
{
    /// <summary>Interstitial cool-down before a configuration sets its own.</summary>
    const float StartupCoolDown = 80f;

    public Addown addown = new();
    public bool isCustoms;
    public float negative = StartupCoolDown;
    public float fullTime;
    public float vidoFail;
    public bool isLarge;
    public float largeCD;

    /// <summary>Start-up's entry to the ad layer; the configuration request is sent from here once the ad layer has its client.</summary>
    public void Init() => Log.Info("ad policy: start-up policy in force");

    /// <summary>The ad timers, once a frame.</summary>
    public void AdUpDate()
    {
        float dt = Time.DeltaTime;
        vidoFail += dt;
        if (isCustoms) fullTime += dt;
        if (!isLarge)
        {
            largeCD += dt;
            if (largeCD >= addown.switchendCD) isLarge = true;
        }
    }

    /// <summary>The banner feed under the battle screen; the desktop has no ad wrapper, so it is only logged.</summary>
    public void ShowBannerFeed() => Log.Info("ad: banner feed shown");

    public void HideBannerFeed() => Log.Info("ad: banner feed hidden");
}
