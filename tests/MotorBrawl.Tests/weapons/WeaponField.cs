using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Tests;

/// <summary>
/// The real game booted headless on the shipped content, with a hand-made field far from the
/// battle the scene builds: a player's car and an enemy car (tagged, with their push receivers and
/// weightless bodies), a hub that records the calls, and a scripted random source.
/// </summary>
public sealed class WeaponField : IDisposable
{
    /// <summary>Far from the scene's own battle, so its cars never meet ours.</summary>
    public static readonly Vector3 Origin = new(500f, 200f, 0f);
    public const float CarWidth = 2f, CarHeight = 1f;
    public const float MountX = 1.2f;

    public readonly GameHarness Run;
    public readonly RecordingHub Hub = new();
    public readonly ScriptedRandom Random = new();
    public readonly SceneObject Player, Enemy;

    public WeaponField()
    {
        Run = GameHarness.OnContent(ShippedContent.Root, outside: o => o.Random = Random);
        Run.BootScene();
        WeaponKit.HubOverride = Hub;
        Player = Car(WeaponKit.PlayerTag, Origin);
        Enemy = Car(WeaponKit.EnemyTag, Origin + new Vector3(50f, 0f, 0f));
        Hub.Player = Player;
        Hub.Enemy = Enemy;
    }

    public MessageManage Bus => MessageManage.Initial();

    /// <summary>Heavy enough that a push barely moves it, so a touch lasts; set 1 to read pushes as velocities.</summary>
    public const float HeavyMass = 10000f;

    public SceneObject Car(string tag, Vector3 at, float mass = HeavyMass)
    {
        Run.Host.MakeCurrent();
        var car = new SceneObject(tag + "Car") { Tag = tag };
        car.Transform.Position = at;
        var body = car.AddComponent<RigidBody>();
        body.GravityScale = 0f;
        body.Mass = mass;
        body.FreezeRotation = true;
        car.AddComponent<BoxCollider>().Size = new Vector2(CarWidth, CarHeight);
        if (tag == WeaponKit.PlayerTag) car.AddComponent<PlayerParent>().rig = body;
        else car.AddComponent<EnemyParent>().rig = body;
        return car;
    }

    /// <summary>A weapon of <paramref name="id"/> mounted in front of a car as the car set-up does.</summary>
    public SceneObject Mount(SceneObject car, int id, int attack)
    {
        var weapon = Weapon(car, id);
        weapon.AddComponent<WeaponManager>().Init(car == Player, id, attack);
        return weapon;
    }

    /// <summary>The copy of a weapon's template under the car's mount point, without its behaviour.</summary>
    public SceneObject Weapon(SceneObject car, int id)
    {
        Run.Host.MakeCurrent();
        var template = Resources.Load<SceneObject>(WeaponKit.TemplateFolder, id.ToString())!;
        var weapon = Objects.Instantiate(template, car.Transform);
        weapon.Transform.LocalPosition = new Vector3(MountX, 0f, 0f);
        return weapon;
    }

    /// <summary>Puts the enemy's near side <paramref name="gap"/> past the player's mount point (negative: overlapping).</summary>
    public void EnemyAt(float gap)
    {
        Run.Host.MakeCurrent();
        var x = Player.Transform.Position.X + MountX + gap + CarWidth / 2;
        Enemy.GetComponent<RigidBody>()!.Velocity = Vector2.Zero;
        Enemy.Transform.Position = new Vector3(x, Origin.Y, 0f);
    }

    public void Away() => EnemyAt(20f);

    /// <summary>The gap at which the enemy touches a weapon of this kind without touching the player's car.</summary>
    public static float TouchGap(int id) => id switch
    {
        50001 or 50002 or 50005 or 50006 => 0.7f,
        50003 or 50008 or 50009 => 0.9f,
        _ => -0.1f,
    };

    public void Touch(int id) => EnemyAt(TouchGap(id));

    public void Light(SceneObject car)
    {
        car.GetComponent<RigidBody>()!.Mass = 1f;
        car.GetComponent<RigidBody>()!.Velocity = Vector2.Zero;
    }

    public void Send(MessageEnum message)
    {
        Run.Host.MakeCurrent();
        Bus.Send(message);
    }

    public void Frames(int n) => Run.Host.StepFrames(n);
    public void Seconds(float s) => Run.Host.StepSeconds(s);

    public Vector2 Velocity(SceneObject car) => car.GetComponent<RigidBody>()!.Velocity;

    public void Dispose() => Run.Dispose();
}
