using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>The world boss's hit points at the start of a fight, read by the battle screen and the boss's windows.</summary>
public static class WorldBossLife
{
    /// <summary>What the kept state still holds when above 0, else the configured life: a boss of no state starts whole.</summary>
    public static float Current(WorldBoss boss)
    {
        int kept = PlayerDataManager.Initial().GetWorldBossHP();
        return kept > 0 ? kept : boss.life;
    }
}
