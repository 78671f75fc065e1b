using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>The enemy-side twin of <see cref="PlayerAI"/>: the same machine, slower motors, the player as its rival. Nothing fields it.</summary>
public sealed class EnemyAI : CarAI
{
    public const float BaseSpeed = 800f;

    public EnemyAIType enemyAIType = EnemyAIType.attack;

    public EnemyAI() : base(BaseSpeed, BaseSpeed) { }

    /// <summary>The machine's state in the enemy's own numbering.</summary>
    public MoveState state => Enum.Parse<MoveState>(Machine.state.ToString());
    public SceneObject? player => Machine.rival;

    protected override MessageEnum StartMessage => MessageEnum.EnemyStart;
    protected override MessageEnum RivalDieMessage => MessageEnum.PlayerDie;
    protected override IEnumerable<string> WheelNames => [CarLayouts.Left, CarLayouts.Right];

    public override void StartState() => Machine.Start(enemyAIType switch
    {
        EnemyAIType.defence => PlayerMoveState.Back,
        EnemyAIType.normal => PlayerMoveState.BackInNormalMode,
        _ => PlayerMoveState.Forward,
    }, CombatHub.Current.GetPlayer());
}
