namespace MotorBrawl.Platform;

// The bottom banner.
public sealed partial class SDKManager
{
    /// <summary>Seconds a banner feed the player closed stays away.</summary>
    public const float BannerPauseSeconds = 30f;

    /// <summary>Shows the banner of the configured kind, unless the pause after the player closed it runs.</summary>
    public void ShowBannerFeed()
    {
        if (isBannerCD) return;
        if (addown.bannerAD == 1)
        {
            var id = CurrentNativeId();
            if (id == null) return;
            bannerFeedID = id;
            XMSDKManager.Initial().showBannerFeed(bannerFeedID, 1, 0, 0, addown.ADdown);
            NatIdChange();
        }
        else if (addown.bannerAD == 2)
        {
            XMSDKManager.Initial().showBanner();
        }
    }

    public void HideBannerFeed()
    {
        if (addown.bannerAD == 1)
        {
            if (bannerFeedID.Length > 0) XMSDKManager.Initial().removeBannerFeed(bannerFeedID);
        }
        else if (addown.bannerAD == 2)
        {
            XMSDKManager.Initial().removeBanner();
        }
    }

    /// <summary>The player closed the banner feed: with the configuration's leave it comes back after the pause.</summary>
    public void BannerCD()
    {
        if (addown.bannerCD == 1) isBannerCD = true;
    }
}
