using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

/// <summary>The screens' one way to ask for a rewarded video.</summary>
public static class RewardVideo
{
    /// <param name="onSuccess">grants the reward when the video completes, once</param>
    /// <param name="confirmFirst">the player confirms before the video plays</param>
    /// <param name="onUnpaid">run when the video fails or closes without paying, or another request takes its place</param>
    public static void Ask(Action onSuccess, bool confirmFirst, Action? onUnpaid = null)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        SDKManager.Initial().ShowRewardAd(onSuccess, confirmFirst, onUnpaid);
    }
}
