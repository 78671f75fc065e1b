using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Platform;

/// <summary>Forwards a few ad events to the phone app's host activity; without one they go nowhere.</summary>
public sealed class JLSDKManager
{
    static JLSDKManager? instance;

    static JLSDKManager() => StaticReset.Register(() => instance = null);

    /// <summary>The host activity, read once when the instance is made.</summary>
    public IHostActivity? jo;

    /// <summary>Made, and the activity read, at the first ad event to report.</summary>
    public static JLSDKManager Instance
    {
        get
        {
            if (instance != null) return instance;
            instance = new JLSDKManager();
            instance.Init();
            return instance;
        }
    }

    public void Init() => jo = Host.Current.Activity;

    public void CallEvent(string key) => jo?.CallEvent(key);
}
