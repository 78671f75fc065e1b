using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Arena;

/// <summary>
/// Stamina: five points, one lost with every lost match, one back per period of 300 s on the UTC
/// clock. A clock set back restarts the running period rather than take points away.
/// </summary>
public sealed partial class ArenaDate
{
    public int GetHP() => arenaDate.hp;

    public bool GetIsRevert() => arenaDate.isRevert;

    /// <summary>Starts a period unless one runs.</summary>
    public void SetInitialTime()
    {
        if (arenaDate.isRevert) return;
        arenaDate.initialTime = CountdownManager.UnixNow();
        arenaDate.isRevert = true;
    }

    /// <summary>A lost match costs a point; the running period goes on.</summary>
    public void ReductionBlood()
    {
        arenaDate.hp--;
        if (arenaDate.hp > 0)
        {
            SetInitialTime();
            return;
        }
        arenaDate.hp = 0;
        arenaDate.isRevert = true;
    }

    /// <summary>Seconds left in the running period, at most one period; 0 or less once it has passed.</summary>
    public int RevertTime()
    {
        long left = addvimwaittime + arenaDate.initialTime - Now();
        return (int)Math.Max(Math.Min(left, addvimwaittime), int.MinValue);
    }

    /// <summary>
    /// Periods served while the lobby stands open: every full one gives its point and the part of one
    /// already served is kept, as at the lobby's opening. A lobby left open for an hour (a machine
    /// asleep) so gets all its points, not one.
    /// </summary>
    public void AddBlood() => HPRefresh();

    /// <summary>The periods served since the running one began, the part of one already served kept; the cap stops the clock.</summary>
    public void HPRefresh()
    {
        if (!arenaDate.isRevert) return;
        long now = Now();
        long elapsed = now - arenaDate.initialTime;
        long hp = arenaDate.hp + elapsed / addvimwaittime;
        if (hp >= FullStamina)
        {
            arenaDate.hp = FullStamina;
            arenaDate.isRevert = false;
            return;
        }
        arenaDate.hp = (int)hp;
        arenaDate.initialTime = now - elapsed % addvimwaittime;
    }

    // Now, with a running period that starts after it (the clock set back) restarted at now.
    long Now()
    {
        long now = CountdownManager.UnixNow();
        if (arenaDate.isRevert && arenaDate.initialTime > now)
        {
            Log.Warning($"the stamina period started after now ({arenaDate.initialTime} > {now}); it starts again");
            arenaDate.initialTime = now;
        }
        return now;
    }
}
