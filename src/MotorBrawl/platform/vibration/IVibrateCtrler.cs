/*
 * Lets PlatformTools forward a request without knowing whether AndroidVibrateCtrler or the silent
 * FakeVibrateCtrler is installed.
 */
namespace MotorBrawl.Platform;

/// <summary>A platform's vibration.</summary>
public interface IVibrateCtrler
{
    void VibrateLong();
    void VibrateShortLight();
    void VibrateShortHeavy();
    void Vibrate();
    void VibrateLongIG();
    void VibrateShortLightIG();
    void VibrateShortHeavyIG();
    void VibrateIG();
}
