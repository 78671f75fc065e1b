using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>The battle camera: the opening move and zoom that start a fight, then following the cars.</summary>
public sealed class CameraMove : Component
{
    /// <summary>Starts the opening move; its end sends <see cref="MessageEnum.ChangeGame"/>.</summary>
    public void Init()
    {
    }
}
