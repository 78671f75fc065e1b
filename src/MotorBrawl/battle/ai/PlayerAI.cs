using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>The car AI that drives the player's car in the arena, toward or away from the opponent.</summary>
public sealed class PlayerAI : CarAI
{
    public const float BaseSpeed = 800f;
    public const float ForwardFactor = 2f, BackFactor = 1.5f;

    public PlayerAIType enemyAIType = PlayerAIType.fool;

    /// <summary>Drive the third wheel too (the three-wheeler).</summary>
    public bool isThreeWheel;

    public PlayerAI() : base(ForwardFactor * BaseSpeed, BackFactor * BaseSpeed) { }

    public PlayerMoveState state => Machine.state;
    public SceneObject? enemy => Machine.rival;

    protected override MessageEnum StartMessage => MessageEnum.PlayerStart;
    protected override MessageEnum RivalDieMessage => MessageEnum.EnemyDie;
    protected override IEnumerable<string> WheelNames => isThreeWheel
        ? [CarLayouts.Left, CarLayouts.Middle, CarLayouts.Right]
        : [CarLayouts.Left, CarLayouts.Right];

    public override void StartState() => Machine.Start(enemyAIType switch
    {
        PlayerAIType.attack => PlayerMoveState.Forward,
        PlayerAIType.normal => PlayerMoveState.BackInNormalMode,
        _ => PlayerMoveState.FoolForward,
    }, CombatHub.Current.GetEnemy());
}
