namespace MotorBrawl;

/// <summary>Every vibration goes through here, and only while the player's shake setting is on.</summary>
public static class PlatformTools
{
    /// <summary>The shake setting as last applied.</summary>
    public static bool isVibrate;

    /// <summary>The installed controller.</summary>
    public static IVibrateCtrler vc = new FakeVibrateCtrler();

    /// <summary>A short strong pulse, as a heavy hit lands.</summary>
    public static void VibrateShortHeavy()
    {
        if (isVibrate) vc.VibrateShortHeavy();
    }

    /// <summary>A short light pulse, as a car touches down.</summary>
    public static void VibrateShortLight()
    {
        if (isVibrate) vc.VibrateShortLight();
    }

    static PlatformTools() => StaticReset.Register(() =>
    {
        isVibrate = false;
        vc = new FakeVibrateCtrler();
    });
}
