using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Opponents;

namespace MotorBrawl.Battle;

/// <summary>
/// The monster's projectile: flies straight at where its target stood, 2 units a second, turned
/// about z to face its way. It hits whichever car it touches (only the player's when thrown by a
/// boss), and bursts on a wall; after 8 s it is gone.
/// </summary>
public sealed class Bullet_40001 : Component
{
    public const float Speed = 2f;
    public const float LifeSeconds = 8f;
    public const float EffectSeconds = 0.5f;
    public const string HitEffectChild = "HitEffect_60005";
    public const float PushX = -3f;
    public const float PlayerLiftMin = 4f, PlayerLiftMax = 7f;
    public const float EnemyLiftMin = -7f, EnemyLiftMax = 4f;

    public SceneObject? hitEffect;
    public int attack;
    public bool isBoos;
    public Vector3 direction = Vector3.UnitX;

    public void Init(int attack, Transform attackPos, bool isBoos)
    {
        var to = attackPos.Position - Transform.Position;
        to.Z = 0f;
        if (to != Vector3.Zero) direction = Vector3.Normalize(to);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(direction.Y, direction.X));
        this.attack = attack;
        this.isBoos = isBoos;
    }

    protected override void OnFirstTick()
    {
        Objects.Destroy(SceneObject, LifeSeconds);
        hitEffect = Transform.Find(HitEffectChild)?.SceneObject;
        hitEffect?.SetActive(false);
    }

    protected override void OnFrame() => Transform.Position += direction * Speed * Time.DeltaTime;

    protected override void OnTriggerBegin(Collider other)
    {
        var target = other.SceneObject;
        if (target.Tag == CombatTags.Player)
        {
            CombatHub.Current.PlayerReduceHP(attack, TheInjuryType.None, false, 0f);
            target.GetComponent<PlayerParent>()?.NoAddForce(PushX, Rand.Range(PlayerLiftMin, PlayerLiftMax));
            DeleteEffect();
        }
        else if (target.Tag == CombatTags.Enemy && !isBoos)
        {
            CombatHub.Current.EnemyReduceHP(attack, TheInjuryType.None, false, 0f);
            target.GetComponent<EnemyParent>()?.NoAddForce(PushX, Rand.Range(EnemyLiftMin, EnemyLiftMax));
            DeleteEffect();
        }
        else if (target.Tag == CombatTags.Wall)
        {
            DeleteEffect();
        }
    }

    /// <summary>Leaves the hit effect behind for a moment and destroys the projectile.</summary>
    public void DeleteEffect()
    {
        if (Objects.Alive(hitEffect))
        {
            hitEffect!.Transform.SetParent(Transform.Parent, true);
            hitEffect.SetActive(true);
            Objects.Destroy(hitEffect, EffectSeconds);
        }
        Objects.Destroy(SceneObject);
    }
}
