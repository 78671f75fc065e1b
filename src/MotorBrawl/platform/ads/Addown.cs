namespace MotorBrawl.Platform;

/// <summary>The ad configuration: which adverts may be shown when. A new record allows none.</summary>
public sealed class Addown
{
    /// <summary>1: native interstitials may be shown.</summary>
    public int switchAD;

    /// <summary>Passed unchanged as the ratio of every native-feed call.</summary>
    public int ADdown;

    /// <summary>1: equipping a weapon also asks for a native interstitial.</summary>
    public int equipmentAD;

    /// <summary>Placement ids of native ads, used in turn.</summary>
    public List<string>? natId;

    /// <summary>Seconds between two interstitials.</summary>
    public int adCoolTime;

    /// <summary>Interstitial kind on result screens: 0 native, 1 full-screen without id, 2 a draw between them.</summary>
    public int fullScreen;

    /// <summary>For kind 2: percent chance of the native interstitial.</summary>
    public int fullScreenGL;

    /// <summary>Placement ids of full-screen ads, used in turn.</summary>
    public List<string>? fullScreenID;

    /// <summary>1: large native feeds may be shown.</summary>
    public int switchendAD;

    /// <summary>Seconds after a large feed before the next one.</summary>
    public int switchendCD;

    /// <summary>Banner kind: 1 native banner feed, 2 plain banner, other values none.</summary>
    public int bannerAD;

    /// <summary>1: a banner feed the user closed comes back after 30 s.</summary>
    public int bannerCD;
}
