using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Platform;

namespace MotorBrawl.Weapons;

/// <summary>
/// A missile of the salvo launcher: it drops straight at the point it was aimed at and bursts on
/// whichever car it meets, the launching one included, or on a wall.
/// </summary>
public sealed class Bullet_70006 : Component
{
    public const float Life = 2f;
    public const float ExplosionLife = 1.5f;
    public const int SpeedFrom = 20, SpeedTo = 39;
    public const float Lift = 15f;
    public const string ExplosionChild = "70006_Explosion";

    /// <summary>Marks where the explosion shows; the burst itself is a pooled copy of the effect.</summary>
    public Transform? explosion;
    public float se;
    public int attack;
    public AudioSource? source;

    public void Init(float atk, AudioSource? sou, Vector3 pos)
    {
        source = sou;
        attack = (int)atk;
        var angle = VectorAngle(pos, Transform.Position);
        Transform.LocalEulerAngles = new Vector3(0f, 0f, angle - 180f);
    }

    /// <summary>The signed angle that turns the up axis onto the direction from <paramref name="to"/> toward <paramref name="from"/>.</summary>
    public float VectorAngle(Vector3 from, Vector3 to)
    {
        var d = new Vector2(from.X - to.X, from.Y - to.Y);
        // Aimed at its own place, it simply falls.
        d = d.LengthSquared() > 0f ? Vector2.Normalize(d) : -Vector2.UnitY;
        var a = MathF.Acos(Math.Clamp(d.Y, -1f, 1f)) * Mathf.Rad2Deg;
        return d.X > 0f ? -a : a;
    }

    protected override void OnEnable()
    {
        ShotPool.RetireLater(this, Life);
        se = WeaponKit.Draw(SpeedFrom, SpeedTo);
        explosion = Transform.Find(ExplosionChild);
        if (explosion == null) WeaponKit.Once($"{GetType().Name}: no child {ExplosionChild}");
        else explosion.SceneObject.SetActive(false);
    }

    protected override void OnFrame() => Transform.Position -= Transform.Up * (se * Time.DeltaTime);

    protected override void OnTriggerBegin(Collider other)
    {
        var tag = other.SceneObject.Tag;
        if (tag == WeaponKit.WallTag)
        {
            Explosion();
            return;
        }
        if (tag != WeaponKit.EnemyTag && tag != WeaponKit.PlayerTag) return;
        Explosion();
        WeaponKit.Receiver(other.SceneObject)?.NoAddForce(0f, Lift);
        WeaponStrike.ReduceHP(tag == WeaponKit.EnemyTag, attack, TheInjuryType.None);
        PlatformTools.VibrateShortHeavy();
    }

    /// <summary>The burst: its sound, the explosion left in place, the missile gone, one camera shake.</summary>
    public void Explosion()
    {
        WeaponStrike.Restart(source);
        ShotPool.Burst(ExplosionChild, explosion?.Position ?? Transform.Position, Transform.Parent, ExplosionLife);
        ShotPool.Retire(SceneObject);
        WeaponKit.Shake<Shake70006>();
    }
}
