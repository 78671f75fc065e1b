namespace MotorBrawl.Battle;

/// <summary>The camera shake played when a car is destroyed.</summary>
public sealed class ShakeCamera : CameraShake
{
    public ShakeCamera()
    {
        cycleTime = 0.2f;
        cycleCount = 6;
        bothDir = true;
        autoDisable = true;
    }
}
