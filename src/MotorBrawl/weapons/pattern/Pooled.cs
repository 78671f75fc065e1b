using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>Marks a copy that goes back to <see cref="ShotPool"/> instead of being destroyed, and times its return.</summary>
public sealed class Pooled : Component
{
    public string key = "";

    // The template's local pose, taken when the copy is made, so a copy handed out again starts where a fresh one would.
    Vector3 homePosition, homeScale;
    Quaternion homeRotation;

    /// <summary>Marks a fresh copy as the pool's under <paramref name="poolKey"/>, remembering its local pose.</summary>
    public void Keep(string poolKey)
    {
        key = poolKey;
        homePosition = Transform.LocalPosition;
        homeRotation = Transform.LocalRotation;
        homeScale = Transform.LocalScale;
    }

    /// <summary>Puts the copy back at the local pose it was made with.</summary>
    public void RestorePose()
    {
        Transform.LocalPosition = homePosition;
        Transform.LocalRotation = homeRotation;
        Transform.LocalScale = homeScale;
    }

    /// <summary>Goes back to the pool after <paramref name="seconds"/> of game time, unless it goes back earlier.</summary>
    public void RetireAfter(float seconds)
    {
        CancelInvoke();
        Invoke(() => ShotPool.Retire(SceneObject), seconds);
    }
}
