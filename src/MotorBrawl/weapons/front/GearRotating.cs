using MotorBrawl.Engine;

namespace MotorBrawl.Weapons;

/// <summary>A spinner: turns its object about its own z axis at a set speed.</summary>
public sealed class GearRotating : Component
{
    /// <summary>Degrees per second, signed.</summary>
    public float rotateTime;

    public void GetRotate(float rotateTime) => this.rotateTime = rotateTime;

    protected override void OnFrame() => WeaponStrike.Turn(Transform, rotateTime * Time.DeltaTime);
}
