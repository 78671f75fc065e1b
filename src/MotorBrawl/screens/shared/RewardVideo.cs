using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>The screens' one way to ask for a rewarded video; <paramref name="onSuccess"/> grants the reward when the video completes.</summary>
public static class RewardVideo
{
    public static void Ask(Action onSuccess, bool confirmFirst)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        // The ad layer has no rewarded videos to play yet: nothing is shown and nothing is granted.
        Log.Warning($"rewarded video asked for (confirm first: {confirmFirst}), but the ad layer offers none");
    }
}
