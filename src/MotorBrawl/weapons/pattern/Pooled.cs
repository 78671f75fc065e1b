using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>Marks a copy that goes back to <see cref="ShotPool"/> instead of being destroyed, and times its return.</summary>
public sealed class Pooled : Component
{
    public string key = "";

    /// <summary>Goes back to the pool after <paramref name="seconds"/> of game time, unless it goes back earlier.</summary>
    public void RetireAfter(float seconds)
    {
        CancelInvoke();
        Invoke(() => ShotPool.Retire(SceneObject), seconds);
    }
}
