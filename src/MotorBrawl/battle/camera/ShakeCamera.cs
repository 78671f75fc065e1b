using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>A shake of the main camera, played when the component is enabled.</summary>
public sealed class ShakeCamera : Component
{
}
