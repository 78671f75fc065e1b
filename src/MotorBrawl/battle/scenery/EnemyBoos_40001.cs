using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Battle;

/// <summary>The background monster: it stands still behind the home screen and comes to life when a fight starts.</summary>
public sealed class EnemyBoos_40001 : Component
{
    public AnimPlayer? animator;

    readonly Subscriptions subscriptions = new();

    protected override void OnCreate() => animator = SceneObject.GetComponent<AnimPlayer>();

    protected override void OnFirstTick()
    {
        subscriptions.On(MessageEnum.ChangeGame, ChangeGame);
        if (animator != null) animator.Speed = 0f;
    }

    protected override void OnTeardown() => subscriptions.RemoveAll();

    public void ChangeGame()
    {
        if (animator != null) animator.Speed = 1f;
    }
}
