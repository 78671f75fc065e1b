using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.TestSupport;

/// <summary>
/// The physics test scene, built from code templates: flat ground, two walls, and a two-wheel car
/// (chassis, wheels on wheel joints, a trigger sensor on a child at the front) placed once facing
/// right and once as a copy turned 180° about y, as opponents are. Shared with the benchmark.
/// </summary>
public static class PhysicsTestScene
{
    public const string Folder = "PhysicsTest";
    public const float GroundHalfLength = 60f;
    public const float WallX = 14f;
    public const float WallHeight = 10f;
    public const float CarStartX = 4f;
    public const float CarStartY = 0.85f;
    public const float CarMass = 5f;
    public const float WheelMass = 0.5f;
    public const float WheelRadius = 0.35f;
    public const float WheelFriction = 1f;
    public const float MotorTorque = 100f;
    public const float SuspensionFrequency = 4f;
    public const float SuspensionDamping = 0.7f;

    public static readonly Vector2 LeftTyrePosition = new(-0.8f, -0.45f);
    public static readonly Vector2 RightTyrePosition = new(0.8f, -0.45f);
    public static readonly Vector2 FrontPosition = new(1.4f, 0.05f);
    public static readonly Vector2 FrontSize = new(0.4f, 0.4f);

    /// <summary>Lower at the front than at the back, so a mirrored chassis is told apart from an unmirrored one.</summary>
    public static readonly Vector2[] ChassisOutline =
        [new(-1.2f, -0.3f), new(1.2f, -0.3f), new(1.2f, 0.1f), new(0.4f, 0.35f), new(-1.2f, 0.35f)];

    public static void Register(TemplateRegistry registry)
    {
        registry.Register(Folder, "Ground", Ground);
        registry.Register(Folder, "Walls", Walls);
        registry.Register(Folder, "Car", Car);
    }

    public static SceneObject Template(Host host, string name) =>
        host.Resources.Load<SceneObject>(Folder, name) ?? throw new InvalidOperationException($"template {Folder}/{name} is not registered");

    static SceneObject Ground()
    {
        var ground = new SceneObject("Ground") { Tag = "Ground" };
        var edge = ground.AddComponent<EdgeCollider>();
        edge.Points = [new(-GroundHalfLength, 0f), new(GroundHalfLength, 0f)];
        edge.Friction = 1f;
        return ground;
    }

    static SceneObject Walls()
    {
        var walls = new SceneObject("Walls");
        foreach (var (name, x) in new[] { ("Left", -WallX), ("Right", WallX) })
        {
            var wall = walls.AddChild(name);
            wall.Tag = "Wall";
            wall.Transform.LocalPosition = new Vector3(x, WallHeight / 2f, 0f);
            wall.AddComponent<BoxCollider>().Size = new Vector2(1f, WallHeight);
        }
        return walls;
    }

    static SceneObject Car()
    {
        var car = new SceneObject("Car");
        var body = car.AddComponent<RigidBody>();
        body.Mass = CarMass;
        car.AddComponent<PolygonCollider>().Points = ChassisOutline;
        Tyre(car, body, "TyreL", LeftTyrePosition);
        Tyre(car, body, "TyreR", RightTyrePosition);
        var front = car.AddChild("Front");
        front.Transform.LocalPosition = new Vector3(FrontPosition, 0f);
        var sensor = front.AddComponent<BoxCollider>();
        sensor.Size = FrontSize;
        sensor.IsTrigger = true;
        return car;
    }

    static void Tyre(SceneObject car, RigidBody chassis, string name, Vector2 position)
    {
        var tyre = car.AddChild(name);
        tyre.Transform.LocalPosition = new Vector3(position, 0f);
        tyre.AddComponent<RigidBody>().Mass = WheelMass;
        var circle = tyre.AddComponent<CircleCollider>();
        circle.Radius = WheelRadius;
        circle.Friction = WheelFriction;
        var joint = tyre.AddComponent<WheelJoint>();
        joint.ConnectedBody = chassis;
        joint.UseMotor = true;
        joint.Motor = new WheelMotor(0f, MotorTorque);
        joint.Suspension = new WheelSuspension(SuspensionFrequency, SuspensionDamping, WheelJoint.DefaultAngle);
    }

    /// <summary>A car at x, facing right, or left (turned 180° about y) as opponents do.</summary>
    public static SceneObject PlaceCar(Host host, float x, bool facingLeft, string tag)
    {
        var rotation = facingLeft ? Rotations.FromEuler(0f, 180f, 0f) : Quaternion.Identity;
        var car = Objects.Instantiate(Template(host, "Car"), new Vector3(x, CarStartY, 0f), rotation);
        car.Tag = tag;
        return car;
    }

    /// <summary>Sets both wheel motors, in degrees per second in the world's sense.</summary>
    public static void Drive(SceneObject car, float motorSpeed)
    {
        foreach (var name in new[] { "TyreL", "TyreR" })
        {
            var joint = car.Transform.Find(name)!.SceneObject.GetComponent<WheelJoint>()!;
            var motor = joint.Motor;
            motor.MotorSpeed = motorSpeed;
            joint.Motor = motor;
        }
    }

    /// <summary>Ground, walls, the player's car on the left facing right and its mirrored copy on the right.</summary>
    public static (SceneObject Player, SceneObject Enemy) Build(Host host)
    {
        Objects.Instantiate(Template(host, "Ground"));
        Objects.Instantiate(Template(host, "Walls"));
        return (PlaceCar(host, -CarStartX, false, "Player"), PlaceCar(host, CarStartX, true, "Enemy"));
    }
}
