namespace MotorBrawl.Battle;

/// <summary>The camera shake played when a missile of weapon 70006 explodes.</summary>
public sealed class Shake70006 : CameraShake
{
    public Shake70006()
    {
        cycleTime = 0f;
        cycleCount = 0;
        bothDir = true;
        autoDisable = true;
    }
}
