using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Tests;

/// <summary>
/// The real game booted on the shipped content, with hand-made opponents beside it: a car body
/// on wheel joints with its mounts, a static marker standing in for the player's car, the ground,
/// and the builder's shadow. The marker is what the stage hub hands out as the player.
/// </summary>
public sealed class OpponentRig : IDisposable
{
    public const float GroundY = 0f;
    public const float WheelRadius = 0.35f;
    public const float SpringFrequency = 4f;
    public const float MotorTorque = 10000f;
    public static readonly Vector2[] Outline = [new(-1.2f, -0.3f), new(1.2f, -0.3f), new(1.2f, 0.35f), new(-1.2f, 0.35f)];

    public OpponentRig()
    {
        Run = GameHarness.OnContent(ShippedContent.Root);
        Run.BootScene();
        Host.StepFrame();
        // The gate's battle stands ready behind the home screen: its cars make way for the hand-made ones.
        Objects.Destroy(CombatManager.Initial().GetEnemy());
        Objects.Destroy(CombatManager.Initial().GetPlayer());
        Host.StepFrame();
        Main.gameMode = GameMode.pve;
        Player = new SceneObject("PlayerMarker") { Tag = "Player" };
        CombatManager.Initial().SetPlayer(Player);
        ArenaCombatManager.Initial().SetPlayer1(Player);
        Shadow = new SceneObject("shadow");
        Shadow.Transform.Position = new Vector3(0f, -0.1f, 0.5f);
    }

    public GameHarness Run { get; }
    public Host Host => Run.Host;
    public SceneObject Player { get; }
    public SceneObject Shadow { get; }
    public RecordingMixer Mixer => (RecordingMixer)Host.Scene.System<AudioSystem>().Mixer;

    public void Send(MessageEnum id) => MessageManage.Initial().Send(id);

    public void Step(int frames = 1) => Host.StepFrames(frames);

    public void SetPlayerX(float x) => Player.Transform.Position = new Vector3(x, 0.5f, 0f);

    /// <summary>A flat floor with some grip.</summary>
    public SceneObject Ground()
    {
        var ground = new SceneObject("Ground");
        var edge = ground.AddComponent<EdgeCollider>();
        edge.Points = [new(-80f, GroundY), new(80f, GroundY)];
        edge.Friction = 1f;
        return ground;
    }

    /// <summary>
    /// A car body facing +x at x with the named wheels (each its own spring frequency when given)
    /// and the three mounts, each holding built-in children named by <paramref name="builtIn"/>.
    /// </summary>
    public SceneObject Car(string name, float x, IReadOnlyList<string>? wheels = null, float[]? frequencies = null, params int[] builtIn)
    {
        var car = new SceneObject(name);
        car.Transform.Position = new Vector3(x, 0.85f, 0f);
        var body = car.AddComponent<RigidBody>();
        body.Mass = 5f;
        car.AddComponent<PolygonCollider>().Points = Outline;
        var names = wheels ?? EnemyWheels.TwoWheels;
        for (int i = 0; i < names.Count; i++)
            Wheel(car, body, names[i], new Vector2(-0.8f + 1.6f * i / Math.Max(1, names.Count - 1), -0.45f), frequencies?[i] ?? SpringFrequency);
        Mounts(car, EnemyMounts.CarPaths, builtIn);
        return car;
    }

    /// <summary>An object with mounts at the given paths, each holding built-in children named by the ids.</summary>
    public static void Mounts(SceneObject owner, IEnumerable<string> paths, params int[] builtIn)
    {
        foreach (var path in paths)
        {
            var mount = Path(owner, path);
            foreach (var id in builtIn) mount.AddChild(id.ToString());
        }
    }

    /// <summary>The child at a path, made where missing.</summary>
    public static SceneObject Path(SceneObject owner, string path)
    {
        var at = owner;
        foreach (var part in path.Split('/')) at = at.Transform.Find(part)?.SceneObject ?? at.AddChild(part);
        return at;
    }

    static void Wheel(SceneObject car, RigidBody chassis, string name, Vector2 at, float frequency)
    {
        var tyre = car.AddChild(name);
        tyre.Transform.LocalPosition = new Vector3(at, 0f);
        tyre.AddComponent<RigidBody>().Mass = 0.5f;
        var circle = tyre.AddComponent<CircleCollider>();
        circle.Radius = WheelRadius;
        circle.Friction = 1f;
        var joint = tyre.AddComponent<WheelJoint>();
        joint.ConnectedBody = chassis;
        joint.UseMotor = true;
        joint.Motor = new WheelMotor(0f, MotorTorque);
        joint.Suspension = new WheelSuspension(frequency, 0.7f, WheelJoint.DefaultAngle);
    }

    /// <summary>A floating body (no gravity) for pushes and spins.</summary>
    public SceneObject Floating(string name, float mass)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(0f, 20f, 0f);
        var body = obj.AddComponent<RigidBody>();
        body.GravityScale = 0f;
        body.Mass = mass;
        obj.AddComponent<CircleCollider>().Radius = 0.5f;
        return obj;
    }

    /// <summary>A plain template registered for the test when the game has none of that name.</summary>
    public void EnsureTemplate(string folder, string name)
    {
        if (Host.Resources.Templates.Find(folder, name) == null)
            Host.Resources.Templates.Register(folder, name, () => new SceneObject(name));
    }

    /// <summary>An <see cref="EnemyParent"/> on the object, set up as a stage gate's opponent.</summary>
    public static EnemyParent Stage(SceneObject obj, CheckPoin gate, SceneObject shadow)
    {
        var parent = obj.AddComponent<EnemyParent>();
        parent.Init(gate, shadow.Transform);
        return parent;
    }

    public static CheckPoin Gate(int pointType, int carId, int weight = 18, params EW[] ew) =>
        new() { id = 1, pointType = pointType, carID = carId, weight = weight, ew = ew.ToList() };

    public static EW W(string point, int id, int level) => new() { weaponPoint = point, weaponID = id, attack = level };

    public static float MotorSpeedOf(SceneObject car, string wheel) =>
        car.Transform.Find(wheel)!.SceneObject.GetComponent<WheelJoint>()!.Motor.MotorSpeed;

    public void Dispose() => Run.Dispose();
}
