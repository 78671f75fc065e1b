using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>The background monster: it stands still behind the home screen and comes to life when a fight starts.</summary>
public sealed class EnemyBoos_40001 : Component
{
    public AnimPlayer? animator;

    bool subscribed;

    protected override void OnCreate() => animator = SceneObject.GetComponent<AnimPlayer>();

    protected override void OnFirstTick()
    {
        MessageManage.Initial().Logon(MessageEnum.ChangeGame, ChangeGame);
        subscribed = true;
        if (animator != null) animator.Speed = 0f;
    }

    protected override void OnTeardown()
    {
        if (subscribed) MessageManage.Initial().Remove(MessageEnum.ChangeGame, ChangeGame);
    }

    public void ChangeGame()
    {
        if (animator != null) animator.Speed = 1f;
    }
}
