namespace MotorBrawl;

/// <summary>The screens' one way to ask for a rewarded video; <paramref name="onSuccess"/> grants the reward when the video completes, once.</summary>
public static class RewardVideo
{
    /// <param name="onUnpaid">run when the video fails or closes without paying, or another request takes its place</param>
    public static void Ask(Action onSuccess, bool confirmFirst, Action? onUnpaid = null)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        SDKManager.Initial().ShowRewardAd(onSuccess, confirmFirst, onUnpaid);
    }
}
