using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Platform;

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

    /// <summary>
    /// Each length's pattern (no delay, vibrate, no pause), made once and never written again, so the service
    /// may keep what it is given; the four lengths used are made with the controller, so the first bump of a
    /// fight makes none.
    /// </summary>
    static readonly Dictionary<long, long[]> patterns = new()
    {
        [LongMs] = [0, LongMs, 0],
        [ShortLightMs] = [0, ShortLightMs, 0],
        [ShortHeavyMs] = [0, ShortHeavyMs, 0],
        [DefaultMs] = [0, DefaultMs, 0],
    };

    static readonly Action vibrateEnd = OnVibrateEnd;

    static bool isVibrating;

    static AndroidVibrateCtrler() => StaticReset.Register(() =>
    {
        ajo = null;
        isVibrating = false;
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
        if (!patterns.TryGetValue(ms, out var pattern)) patterns[ms] = pattern = [0, ms, 0];
        ajo ??= Host.Current.Vibration;
        ajo.PlayVibrate(pattern, PlayOnce);
        CountdownManager.Shake(vibrateEnd);
    }

    public static void OnVibrateEnd() => isVibrating = false;
}
