using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// What the front contact weapons share: the attack, the front sound of their side, and the rule
/// that a touch counts only on the victim side's tag and only once the hit effect exists (from
/// the first fight start on).
/// </summary>
public abstract class ContactWeapon : ArmedWeapon, IWeapon
{
    public const float Volume = 0.3f;

    public int attack;
    public SceneObject? obj;

    protected abstract AudioPanel Clip { get; }
    protected virtual bool Loops => false;

    public virtual void Init(bool isPlayer, int attack)
    {
        this.isPlayer = isPlayer;
        this.attack = attack;
        attackAudio = WeaponKit.Sound(WeaponMount.Front, isPlayer, Clip, Volume, Loops);
    }

    /// <summary>The touched car when the touch counts, else null.</summary>
    protected SceneObject? Victim(Collider other) =>
        Alive(obj) && WeaponKit.IsVictim(other.SceneObject, isPlayer) ? other.SceneObject : null;

    /// <summary>Copies a hidden hit effect under <paramref name="parent"/>.</summary>
    protected SceneObject? HiddenEffect(string name, Transform parent)
    {
        var effect = WeaponKit.Effect(name, parent);
        WeaponKit.Show(effect, false);
        return effect;
    }
}
