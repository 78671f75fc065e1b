using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Battle;

/// <summary>
/// A damped-sine shake of the camera's local position and rotation. Enabling the component starts
/// it (enabling it again while it runs changes nothing); it disables itself after its last cycle,
/// and disabling puts the start pose back. The three shakes differ only in their values.
/// </summary>
public abstract class CameraShake : Component
{
    public Vector3 positionShake;
    public Vector3 angleShake;
    public float cycleTime;
    public int cycleCount;
    public bool fixShake;
    public bool unscaleTime;
    public bool bothDir;
    public float fCycleCount;
    public bool autoDisable;

    public float currentTime;
    public int curCycle;
    public Vector3 curPositonShake;
    public Vector3 curAngleShake;
    public Vector3 startPosition;
    public Vector3 startAngles;
    public Transform? myTransform;

    bool started;

    protected override void OnEnable()
    {
        currentTime = 0f;
        curCycle = 0;
        curPositonShake = positionShake;
        curAngleShake = angleShake;
        myTransform = Transform;
        startPosition = myTransform.LocalPosition;
        startAngles = myTransform.LocalEulerAngles;
        if (fCycleCount > 0f) cycleCount = (int)MathF.Round(fCycleCount, MidpointRounding.ToEven);
        started = true;
    }

    protected override void OnFrame()
    {
        if (curCycle >= cycleCount)
        {
            if (autoDisable) Enabled = false;
            return;
        }
        currentTime += unscaleTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        while (currentTime >= cycleTime)
        {
            curCycle++;
            currentTime -= cycleTime;
            if (curCycle >= cycleCount)
            {
                Restore();
                return;
            }
            if (fixShake) continue;
            float left = (cycleCount - curCycle) / (float)cycleCount;
            if (positionShake != Vector3.Zero) curPositonShake = positionShake * left;
            if (angleShake != Vector3.Zero) curAngleShake = angleShake * left;
        }
        float s = MathF.Sin(currentTime * (bothDir ? MathF.Tau : MathF.PI) / cycleTime);
        if (positionShake != Vector3.Zero) Transform.LocalPosition = startPosition + curPositonShake * s;
        if (angleShake != Vector3.Zero) Transform.LocalEulerAngles = startAngles + curAngleShake * s;
    }

    protected override void OnDisable()
    {
        if (started) Restore();
    }

    void Restore()
    {
        Transform.LocalPosition = startPosition;
        Transform.LocalEulerAngles = startAngles;
    }

    /// <summary>Starts the shake over.</summary>
    public void Restart()
    {
        Enabled = false;
        Enabled = true;
    }
}
