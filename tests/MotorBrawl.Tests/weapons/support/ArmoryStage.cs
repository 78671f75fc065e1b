using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Tests;

/// <summary>
/// A battle stage for weapons: the game's data, audio and templates booted headless, a main camera with
/// its shakes, a recording hub, and cars laid out as the scene lays them (Main/Car|Enemy/car/MountPoint/mount),
/// each with a push recorder on its root. Weapons are mounted through the real factory on the real
/// template, or on a bare object with the children the weapon looks up while the template is missing.
/// </summary>
public sealed class ArmoryStage : IDisposable
{
    public const string Front = "One", Roof = "Two", Rear = "Three";

    public GameHarness Run { get; }
    public RecordingHub Hub { get; } = new();
    public SceneObject Main { get; }

    public ArmoryStage()
    {
        Run = GameHarness.OnContent(ShippedContent.Root).Boot();
        Run.Host.Resources.Templates.RegisterFrom(typeof(GameBoot).Assembly);
        var camera = new SceneObject(GameBoot.MainCameraName) { Tag = DrawingSystem.MainCameraTag };
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<ViewCamera>();
        foreach (var shake in new[] { camera.AddComponent<Shake70005>(), (Component)camera.AddComponent<Shake70006>() }) shake.Enabled = false;
        AudioScene.Build();
        AudioManager.Initial().Init();
        Main = new SceneObject(GameBoot.StartupObjectName);
        Main.AddChild("Car");
        Main.AddChild("Enemy");
        WeaponKit.HubOverride = Hub;
    }

    public RecordingMixer Mixer => (RecordingMixer)Run.Host.Scene.System<AudioSystem>().Mixer;

    /// <summary>A car at (x, y), the enemy's turned to face left, registered with the hub; its root carries the tag and a box collider.</summary>
    public SceneObject Car(bool player, float x, float y = 0f)
    {
        var car = Main.Transform.Find(player ? "Car" : "Enemy")!.SceneObject.AddChild(player ? "PlayerCar" : "EnemyCar");
        car.Tag = player ? WeaponKit.PlayerTag : WeaponKit.EnemyTag;
        car.Transform.Position = new Vector3(x, y, 0f);
        if (!player) car.Transform.LocalRotation = Rotations.FromEuler(0f, 180f, 0f);
        car.AddComponent<PushRecorder>();
        var body = car.AddComponent<RigidBody>();
        body.BodyType = RigidBodyType.Kinematic;
        car.AddComponent<BoxCollider>().Size = new Vector2(2f, 1f);
        var mounts = car.AddChild("MountPoint");
        foreach (var mount in new[] { Front, Roof, Rear }) mounts.AddChild(mount);
        if (player) Hub.Player = car;
        else Hub.Enemy = car;
        return car;
    }

    /// <summary>Mounts weapon <paramref name="id"/> on a car's mount through the factory.</summary>
    public SceneObject Mount(SceneObject car, string mount, int id, int attack) => Mount(car, mount, id, w => w.Init(car.Tag == WeaponKit.PlayerTag, id, attack));

    /// <summary>Mounts rear weapon <paramref name="id"/> through the factory's fractional form.</summary>
    public SceneObject MountRear(SceneObject car, int id, float value) => Mount(car, Rear, id, w => w.Init(car.Tag == WeaponKit.PlayerTag, id, value));

    SceneObject Mount(SceneObject car, string mount, int id, Action<WeaponManager> init)
    {
        var at = car.Transform.Find("MountPoint/" + mount)!;
        var template = Resources.Load<SceneObject>(WeaponKit.TemplateFolder, id.ToString());
        var weapon = template != null ? Objects.Instantiate(template, at) : BareWeapon(id, at);
        init(weapon.AddComponent<WeaponManager>());
        return weapon;
    }

    /// <summary>The children and animation players a weapon looks up, on a plain object.</summary>
    static SceneObject BareWeapon(int id, Transform at)
    {
        var weapon = at.SceneObject.AddChild(id.ToString());
        foreach (var (path, bools) in WeaponParts(id))
        {
            var part = weapon;
            foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
                part = part.Transform.Find(name)?.SceneObject ?? part.AddChild(name);
            if (bools == null) continue;
            var graph = new AnimGraph(id + "/" + path);
            graph.AddState("Idle", new AnimClip("Idle", true));
            foreach (var b in bools) graph.AddBool(b);
            part.AddComponent<AnimPlayer>().Graph = graph;
        }
        if (id == 11001) weapon.Transform.Find(DrillArmTemplate.SwingPart)!.SceneObject.AddComponent<Weapon_Drill_11001>();
        return weapon;
    }

    /// <summary>(path, bools of its animation player or null for none); "" is the weapon object.</summary>
    static IEnumerable<(string, string[]?)> WeaponParts(int id) => id switch
    {
        10009 => [("", []), ("BulletPos", null)],
        60001 or 60005 or 60004 => [("Barrel", []), ("Barrel/BulletPos", null)],
        60003 => [("Barrel", ["IsATK"]), ("Barrel/BulletPos", null)],
        60002 or 60006 => [("Cannonbarrel", []), ("Cannonbarrel/Tube1/Tube1Pos", null), ("Cannonbarrel/Tube2/Tube2Pos", null),
            ("Cannonbarrel/Tube3/Tube3Pos", null), ("Cannonbarrel/Tube4/Tube4Pos", null), ("Cannonbarrel/CannonbarrelPos", null)],
        11001 => [("", []), (DrillArmTemplate.SwingPart, null)],
        60007 => [("Cannonbarrel/Lighting", null), ("Pos", null)],
        60008 => [("Pos", null)],
        70001 => [("70001", ["isPlay"])],
        70002 or 70003 => [("buff", ["isPlay"])],
        70004 => [("buff", ["isAttack"]), ("Pos", null)],
        70005 => [("buff", ["IsAttack", "IsWait"])],
        70006 => [("buff", ["isPlay"]), ("buff/arms_rear_1/LaunchAttack_70006", ["isPlay"])],
        _ => [],
    };

    public void Start() => Run.Bus.Send(MessageEnum.ChangeGame);
    public void End() => Run.Bus.Send(MessageEnum.EndGame);
    public void Step(int frames = 1) => Run.Host.StepFrames(frames);
    public void StepSeconds(float seconds) => Run.Host.StepSeconds(seconds);
    public float Now => (float)Run.Host.Time.GameTime;

    /// <summary>The game times at which a clip was started.</summary>
    public List<float> PlaysOf(AudioPanel clip) => Mixer.PlaysOf(clip.ToString()).Select(e => (float)e.GameTime).ToList();

    public static List<string> Pushes(SceneObject car) => car.GetComponent<PushRecorder>()!.Pushes;

    public void Dispose() => Run.Dispose();
}
