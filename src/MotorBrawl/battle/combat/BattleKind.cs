namespace MotorBrawl.Battle;

/// <summary>The battles the stage hub serves.</summary>
public enum BattleKind
{
    /// <summary>A gate of the road.</summary>
    Stage,
    Activity,
    WorldBoss,
}
