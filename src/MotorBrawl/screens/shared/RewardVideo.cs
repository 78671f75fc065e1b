namespace MotorBrawl;

/// <summary>The screens' one way to ask for a rewarded video; <paramref name="onSuccess"/> grants the reward when the video completes, once.</summary>
public static class RewardVideo
{
    public static void Ask(Action onSuccess, bool confirmFirst)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        SDKManager.Initial().ShowRewardAd(onSuccess, confirmFirst);
    }
}
