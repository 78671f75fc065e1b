using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Platform;

/// <summary>The second analytics hook. Events go only to the debug log.</summary>
public sealed class YMManager : Singleton<YMManager>
{
    public void YMDesignEvent(string str) => Log.Info($"analytics-ym {str}");

    /// <summary>A tap on one of the main buttons.</summary>
    public void FirstClick() => YMDesignEvent(YMDotID.firstclick);
}
