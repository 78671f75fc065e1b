using MotorBrawl.Arena;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>The one place that chooses between the stage hub and the arena hub.</summary>
public static class CombatHub
{
    /// <summary>The arena hub during an arena match, the stage hub otherwise.</summary>
    public static ICombatHub Current => IsArena ? ArenaCombatManager.Initial() : CombatManager.Initial();

    /// <summary>True while an arena match is the current battle.</summary>
    public static bool IsArena => Main.gameMode > GameMode.pve;
}
