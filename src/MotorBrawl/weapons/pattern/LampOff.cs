using MotorBrawl.Engine;

namespace MotorBrawl.Weapons;

/// <summary>The lamp's timer as a kept routine: one wait, then the weapon's lamp goes out.</summary>
public sealed class LampOff : KeptRoutine
{
    WaitSeconds? wait;
    Action? off;
    int step;

    /// <summary>Waits <paramref name="wait"/>, then calls <paramref name="off"/> (a delegate the weapon keeps).</summary>
    public LampOff Then(WaitSeconds wait, Action off)
    {
        this.wait = wait;
        this.off = off;
        step = 0;
        return this;
    }

    public override bool MoveNext()
    {
        switch (step)
        {
            case 0:
                step = 1;
                Current = wait;
                return true;
            case 1:
                step = 2;
                Current = null;
                off!();
                return false;
            default:
                return false;
        }
    }
}
