/*
 * Stands between the callers and the installed vibration controller. InitVibrate swaps the
 * controller, and each request hands Forward a small lambda that names the method to call. Until
 * isVibrate is set to true and a real controller is installed, a request ends without effect.
 */
using MotorBrawl.Framework;

namespace MotorBrawl.Platform;

/// <summary>Every vibration goes through here, and only while the player's shake setting is on.</summary>
public static class PlatformTools
{
    /// <summary>The shake setting as last applied.</summary>
    public static bool isVibrate;

    /// <summary>The installed controller.</summary>
    public static IVibrateCtrler vc = new FakeVibrateCtrler();

    static PlatformTools() => StaticReset.Register(() =>
    {
        isVibrate = false;
        vc = new FakeVibrateCtrler();
    });

    /// <summary>
    /// The parameter hides the field of the same name, so the class name is needed to reach the
    /// field.
    /// </summary>
    public static void InitVibrate(IVibrateCtrler vc) => PlatformTools.vc = vc;

    public static void VibrateLong() => Forward(static c => c.VibrateLong());

    public static void VibrateShortLight() => Forward(static c => c.VibrateShortLight());

    public static void VibrateShortHeavy() => Forward(static c => c.VibrateShortHeavy());

    public static void Vibrate() => Forward(static c => c.Vibrate());

    public static void VibrateLongIG() => Forward(static c => c.VibrateLongIG());

    public static void VibrateShortLightIG() => Forward(static c => c.VibrateShortLightIG());

    public static void VibrateShortHeavyIG() => Forward(static c => c.VibrateShortHeavyIG());

    public static void VibrateIG() => Forward(static c => c.VibrateIG());

    /// <summary>
    /// Reads the switch and the controller at the moment of the call, so a change to either applies
    /// from the next request.
    /// </summary>
    static void Forward(Action<IVibrateCtrler> request)
    {
        if (isVibrate) request(vc);
    }
}
