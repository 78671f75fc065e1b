using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// The roof mount's share of the weapon pattern: a whole attack, the roof sounds of its side, and an
/// animation player that stands still until the fight starts; the weapon is armed while it runs.
/// </summary>
public abstract class RoofWeapon : ArmedWeapon, IWeapon
{
    public int attack;
    public AnimPlayer? animator;
    bool armed;

    /// <summary>True between the fight's start and its end.</summary>
    protected bool IsArmed => armed;

    public void Init(bool isPlayer, int attack)
    {
        this.isPlayer = isPlayer;
        this.attack = attack;
        Sounds();
    }

    /// <summary>Registers the weapon's sounds of its side.</summary>
    protected abstract void Sounds();

    /// <summary>Levels from a roof weapon up to where its shots fly free of the car.</summary>
    public const int ShotLevels = 6;

    /// <summary>Finds the animation player on <paramref name="part"/> (the weapon itself when null) and, unless told otherwise, stops it.</summary>
    protected void Freeze(Transform? part, bool stop = true)
    {
        animator = (part ?? Transform).SceneObject.GetComponent<AnimPlayer>();
        if (animator == null) WeaponKit.Once($"{GetType().Name}: no animation player on {(part ?? Transform).Name}");
        else if (stop) animator.Speed = 0f;
    }

    /// <summary>The hit sound the weapon's shots play on the rival, shared by the hits on that side.</summary>
    protected AudioSource HitSound(AudioPanel clip, float volume)
    {
        var source = WeaponKit.Sound(WeaponMount.RoofHit, isPlayer, clip, volume);
        if (isPlayer) AudioManager.Initial().SetEnemyHit(source);
        else AudioManager.Initial().SetPlayerHit(source);
        return source;
    }

    /// <summary>A shot of weapon <paramref name="id"/> from <paramref name="muzzle"/>, flying free of the car; null without muzzle or template.</summary>
    protected T? Fire<T>(int id, Transform? muzzle) where T : Component, new() =>
        muzzle == null ? null : WeaponKit.Spawn<T>(id, muzzle, Transform, ShotLevels);

    /// <summary>A named child of the weapon, or null (logged once).</summary>
    protected Transform? Part(string path)
    {
        var part = Transform.Find(path);
        if (part == null) WeaponKit.Once($"{GetType().Name}: no child \"{path}\"");
        return part;
    }

    public override void ChangeGame()
    {
        armed = true;
        if (animator != null) animator.Speed = 1f;
        Armed();
    }

    public override void EndGame()
    {
        armed = false;
        if (animator != null) animator.Speed = 0f;
        Disarmed();
    }

    /// <summary>The weapon's own steps at the fight's start, after its player runs again.</summary>
    protected virtual void Armed() { }

    /// <summary>The weapon's own steps at the fight's end.</summary>
    protected virtual void Disarmed() { }

    protected override void OnFrame()
    {
        if (armed) Tick();
    }

    /// <summary>The armed frame's work.</summary>
    protected abstract void Tick();

    /// <summary>
    /// The reach test of the arm weapons: the rival is ahead of the weapon's own right axis (strictly)
    /// and no farther than <paramref name="reach"/>.
    /// </summary>
    public static bool InReach(Transform weapon, Transform? rival, float reach)
    {
        if (!Alive(rival)) return false;
        var d = rival!.Position - weapon.Position;
        return Vector3.Dot(weapon.Right, d) > 0f && d.Length() <= reach;
    }
}
