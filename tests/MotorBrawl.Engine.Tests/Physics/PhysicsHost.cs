using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.TestSupport;

namespace MotorBrawl.Engine.Tests.PhysicsBridge;

/// <summary>Shared set-up of the physics tests: a host with the test scene's templates.</summary>
internal static class PhysicsHost
{
    public static TestHost Create()
    {
        var t = new TestHost();
        PhysicsTestScene.Register(t.Host.Resources.Templates);
        return t;
    }

    public static PhysicsWorld World(this TestHost t) => t.Scene.System<PhysicsWorld>();

    /// <summary>A scenery box (no rigid body) or, with a mass, a dynamic one.</summary>
    public static SceneObject Box(string name, Vector2 position, Vector2 size, float? mass = null)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = new Vector3(position, 0f);
        if (mass is { } m) o.AddComponent<RigidBody>().Mass = m;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    public static SceneObject Ground(TestHost t) => Objects.Instantiate(PhysicsTestScene.Template(t.Host, "Ground"));

    public static Vector2 XY(this Transform t) => new(t.Position.X, t.Position.Y);
}
