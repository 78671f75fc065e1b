using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>
/// One-pulse vibrations through the device's vibrator, one at a time: a request while the 0.7 s
/// lock of the last one runs is dropped, whatever its length.
/// </summary>
public sealed class AndroidVibrateCtrler : IVibrateCtrler
{
    public const long LongMs = 1000, ShortLightMs = 30, ShortHeavyMs = 60, DefaultMs = 100;

    /// <summary>Play once, no repeat.</summary>
    const int PlayOnce = -1;

    /// <summary>The device's vibrator, taken on first use.</summary>
    static IVibration? ajo;

    /// <summary>No delay, vibrate, no pause.</summary>
    static readonly long[] pattern = new long[3];

    static bool isVibrating;

    static AndroidVibrateCtrler() => StaticReset.Register(() =>
    {
        ajo = null;
        isVibrating = false;
        Array.Clear(pattern);
    });

    public void VibrateLong() => Vibrate(LongMs);
    public void VibrateShortLight() => Vibrate(ShortLightMs);
    public void VibrateShortHeavy() => Vibrate(ShortHeavyMs);
    public void Vibrate() => Vibrate(DefaultMs);
    public void VibrateLongIG() => Vibrate(LongMs);
    public void VibrateShortLightIG() => Vibrate(ShortLightMs);
    public void VibrateShortHeavyIG() => Vibrate(ShortHeavyMs);
    public void VibrateIG() => Vibrate(DefaultMs);

    /// <summary>The one vibration routine.</summary>
    public static void Vibrate(long ms)
    {
        if (isVibrating) return;
        isVibrating = true;
        pattern[1] = ms;
        ajo ??= Host.Current.Vibration;
        // The service gets its own copy: the shared pattern is written again by the next request.
        ajo.PlayVibrate(pattern.ToArray(), PlayOnce);
        CountdownManager.Shake(OnVibrateEnd);
    }

    public static void OnVibrateEnd() => isVibrating = false;
}
