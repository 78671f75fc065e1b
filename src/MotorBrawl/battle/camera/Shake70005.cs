namespace MotorBrawl.Battle;

/// <summary>The camera shake played when the rear weapon 70005 fires.</summary>
public sealed class Shake70005 : CameraShake
{
    public Shake70005()
    {
        cycleTime = 0f;
        cycleCount = 0;
        bothDir = true;
        autoDisable = true;
    }
}
