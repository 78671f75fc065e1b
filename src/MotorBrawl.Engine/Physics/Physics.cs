using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>The current scene's physics world, for code that has no component at hand.</summary>
public static class Physics
{
    public static PhysicsWorld World => Host.Current.Scene.System<PhysicsWorld>();

    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Every collider on the ray, nearest first (see <see cref="PhysicsWorld.RayCastAll"/>).</summary>
    public static List<RayHit> RayCastAll(Vector2 origin, Vector2 direction, float distance, bool includeTriggers = true) =>
        World.RayCastAll(origin, direction, distance, includeTriggers);

    /// <summary>Every collider on the ray, nearest first, into a kept list (see <see cref="PhysicsWorld.RayCastAll(Vector2, Vector2, float, List{RayHit}, bool)"/>).</summary>
    public static void RayCastAll(Vector2 origin, Vector2 direction, float distance, List<RayHit> hits, bool includeTriggers = true) =>
        World.RayCastAll(origin, direction, distance, hits, includeTriggers);

    public static void SetLayerCollision(int a, int b, bool collide) => World.SetLayerCollision(a, b, collide);

    public static bool GetLayerCollision(int a, int b) => World.GetLayerCollision(a, b);
}
