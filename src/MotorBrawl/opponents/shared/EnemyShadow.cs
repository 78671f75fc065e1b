using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Opponents;

/// <summary>The one ground shadow the builder keeps for every opponent: set under the opponent and kept there.</summary>
public static class EnemyShadow
{
    public static readonly Vector3 CarScale = new(0.85f, 1f, 1f);
    public static readonly Vector3 SpinningBossScale = new(0.8f, 1f, 1f);
    public static readonly Vector3 RewardCarScale = new(1.5f, 1f, 1f);

    /// <summary>Gives the shadow a scale and puts it under the opponent.</summary>
    public static void Place(Transform? shadow, Transform owner, Vector3 scale)
    {
        if (!Objects.Alive(shadow?.SceneObject)) return;
        shadow!.LocalScale = scale;
        Follow(shadow, owner);
    }

    /// <summary>Moves the shadow to the opponent's x, keeping its own height and depth.</summary>
    public static void Follow(Transform? shadow, Transform owner)
    {
        if (!Objects.Alive(shadow?.SceneObject)) return;
        var p = shadow!.Position;
        shadow.Position = new Vector3(owner.Position.X, p.Y, p.Z);
    }
}
