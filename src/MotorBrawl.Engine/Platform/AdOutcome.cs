namespace MotorBrawl.Engine;

/// <summary>What the stand-in ad network does with one kind of ad.</summary>
public enum AdOutcome
{
    /// <summary>Nothing is shown and nothing calls back.</summary>
    Silent,

    /// <summary>The ad shows and ends as it should (a rewarded video completes).</summary>
    Shown,

    /// <summary>The ad fails to show.</summary>
    Failed,

    /// <summary>A rewarded video is shown and closed before it completes.</summary>
    Cancelled,
}
