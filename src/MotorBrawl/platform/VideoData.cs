namespace MotorBrawl.Platform;

/// <summary>The ad-view counters, saved under "VideoData".</summary>
public sealed class VideoData
{
    public int allVideo;
    public int allTable;

    /// <summary>Videos watched in the mystery shop.</summary>
    public int mysticalVideo;

    /// <summary>Activity cool-downs skipped by video.</summary>
    public int activityVideo;

    /// <summary>Victory-screen reward videos.</summary>
    public int winVideo;

    /// <summary>Defeat-screen retry videos.</summary>
    public int failVideo;
}
