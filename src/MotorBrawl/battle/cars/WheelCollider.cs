using MotorBrawl.Engine;

namespace MotorBrawl.Battle;

/// <summary>A wheel's ground contact: on when any solid contact begins, off when any ends.</summary>
public sealed class WheelCollider : Component
{
    public bool isConnectGround;

    protected override void OnContactBegin(Collision contact) => isConnectGround = true;

    protected override void OnContactEnd(Collision contact) => isConnectGround = false;
}
