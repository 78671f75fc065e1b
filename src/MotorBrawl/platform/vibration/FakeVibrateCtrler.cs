namespace MotorBrawl.Platform;

/// <summary>The controller of platforms that cannot vibrate, such as the desktop: every request does nothing.</summary>
public sealed class FakeVibrateCtrler : IVibrateCtrler
{
    public void VibrateLong() { }
    public void VibrateShortLight() { }
    public void VibrateShortHeavy() { }
    public void Vibrate() { }
    public void VibrateLongIG() { }
    public void VibrateShortLightIG() { }
    public void VibrateShortHeavyIG() { }
    public void VibrateIG() { }
}
