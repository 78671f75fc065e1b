using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Weapons;

/// <summary>
/// The pattern every weapon and projectile follows, written once:
/// <list type="bullet">
/// <item><see cref="Hub"/>: the combat hub of the current battle (arena or stage), asked at each call.</item>
/// <item><see cref="Rival"/>, <see cref="VictimTag"/>, <see cref="IsVictim"/>, <see cref="Receiver"/>:
///   who a side fights, which tag its victims carry, and the push receiver on a touched car.</item>
/// <item><see cref="Sound"/>: the fixed source of a (mount, side), lent with its clip.</item>
/// <item><see cref="Aim"/>: the turning roof weapons' aim.</item>
/// <item><see cref="Spawn{T}"/>, <see cref="Effect"/>: a projectile (from the shot pool) or effect copy from its template.</item>
/// <item><see cref="Draw"/>, <see cref="Roll"/>, <see cref="Special"/>: whole-number draws with both
///   ends included, chance tests, and the weapon's first special attribute.</item>
/// </list>
/// Nothing here throws on a missing row, template or rival: it logs once and answers null.
/// </summary>
public static class WeaponKit
{
    public const string PlayerTag = "Player";
    public const string EnemyTag = "Enemy";
    public const string WallTag = "Wall";
    public const string TemplateFolder = "Model/Weapon";
    public const string EffectFolder = "Effect";
    public const string BulletPrefix = "Bullet_";

    // Test-only: a hub that records the calls instead of the battle's.
    internal static ICombatHub? HubOverride;
    static readonly HashSet<string> Logged = new();

    static WeaponKit() => StaticReset.Register(() =>
    {
        HubOverride = null;
        Logged.Clear();
    });

    /// <summary>The hub of the battle being fought, chosen by the game mode at the moment of the call.</summary>
    public static ICombatHub Hub => HubOverride ?? CombatHub.Current;

    /// <summary>The car a side fights: the enemy for the player's weapons, the player's car otherwise.</summary>
    public static SceneObject? Rival(bool isPlayer)
    {
        var car = isPlayer ? Hub.GetEnemy() : Hub.GetPlayer();
        return Component.Alive(car) ? car : null;
    }

    /// <summary>The tag of the objects a side's weapons hurt.</summary>
    public static string VictimTag(bool isPlayer) => isPlayer ? EnemyTag : PlayerTag;

    public static bool IsVictim(SceneObject? other, bool isPlayer) => Component.Alive(other) && other!.Tag == VictimTag(isPlayer);

    /// <summary>The push receiver on a touched car, or null when it is gone or takes none.</summary>
    public static IKnockBack? Receiver(SceneObject? car) => Component.Alive(car) ? car!.GetComponent<IKnockBack>() : null;

    /// <summary>The fixed source of a mount and side, given the clip, volume and loop.</summary>
    public static AudioSource Sound(WeaponMount mount, bool isPlayer, AudioPanel clip, float volume, bool loop = false) =>
        AudioManager.Initial().AddCombatSound(Panel(mount, isPlayer), clip, volume, loop);

    /// <summary>The source panel of a mount on a side (hit sounds sound on the victim's side).</summary>
    public static AudioSourcePanel Panel(WeaponMount mount, bool isPlayer) => mount switch
    {
        WeaponMount.Front => isPlayer ? AudioSourcePanel.PlayerFrontSound : AudioSourcePanel.EnemyFrontSound,
        WeaponMount.Roof => isPlayer ? AudioSourcePanel.PlayerRoofSound : AudioSourcePanel.EnemyRoofSound,
        WeaponMount.Rear => isPlayer ? AudioSourcePanel.PlayerRearSound : AudioSourcePanel.EnemyReaarSound,
        WeaponMount.RoofHit => isPlayer ? AudioSourcePanel.EnemyHitSound : AudioSourcePanel.PlayerHitSound,
        WeaponMount.RearHit => isPlayer ? AudioSourcePanel.EnemyReaarHitSound : AudioSourcePanel.PlayerRearHitSound,
        _ => AudioSourcePanel.EnemyBossWeaponSound,
    };

    /// <summary>The aim angle of a turning part: toward the rival, mirrored when it is behind, held within −30°…70°.</summary>
    public static float AimAngle(Vector3 part, Vector3 rival, bool isPlayer)
    {
        var d = isPlayer ? rival - part : part - rival;
        var flat = new Vector2(d.X, d.Y);
        if (flat.LengthSquared() == 0f) return 0f;
        flat = Vector2.Normalize(flat);
        var a = MathF.Atan2(flat.Y, flat.X) * Mathf.Rad2Deg;
        if ((isPlayer && flat.X <= 0f) || (!isPlayer && flat.X > 0f)) a = -a;
        return Mathf.Clamp(a, AimLow, AimHigh);
    }

    public const float AimLow = -30f, AimHigh = 70f;

    /// <summary>Turns <paramref name="part"/> at the rival; a rival that is gone leaves it as it is.</summary>
    public static void Aim(Transform part, Transform? rival, bool isPlayer)
    {
        if (!Component.Alive(rival?.SceneObject)) return;
        part.LocalEulerAngles = new Vector3(0f, 0f, AimAngle(part.Position, rival!.Position, isPlayer));
    }

    /// <summary>
    /// Fires a projectile: a copy of "Model/Weapon"/"Bullet_<paramref name="weaponId"/>" (from the
    /// shot pool) placed at <paramref name="muzzle"/>, moved (world place kept) under the weapon's
    /// ancestor <paramref name="levelsUp"/> levels up (the scene root past the top), with its
    /// component; the caller calls its Init at once. Null when the template is missing.
    /// </summary>
    public static T? Spawn<T>(int weaponId, Transform muzzle, Transform weapon, int levelsUp) where T : Component, new()
    {
        var copy = ShotPool.Take(TemplateFolder, BulletName(weaponId), muzzle);
        if (copy == null) return null;
        copy.Transform.SetParent(Above(weapon, levelsUp), true);
        return ShotPool.Part<T>(copy);
    }

    /// <summary>"Bullet_" and the weapon's id, made once per weapon, so a shot builds no name.</summary>
    static string BulletName(int weaponId)
    {
        if (!BulletNames.TryGetValue(weaponId, out var name)) BulletNames[weaponId] = name = BulletPrefix + weaponId;
        return name;
    }

    static readonly Dictionary<int, string> BulletNames = new();

    /// <summary>The weapon's ancestor <paramref name="levels"/> up; null (the scene root) past the top.</summary>
    public static Transform? Above(Transform weapon, int levels) => weapon.GetAncestor(levels);

    /// <summary>A copy of the effect template <paramref name="name"/> under <paramref name="parent"/>, or null.</summary>
    public static SceneObject? Effect(string name, Transform? parent) => Copy(EffectFolder, name, parent);

    /// <summary>A copy of a template under a parent (the root when null); null when the template or the parent is gone.</summary>
    public static SceneObject? Copy(string folder, string name, Transform? parent)
    {
        if (parent != null && !Component.Alive(parent.SceneObject)) return null;
        var template = Template(folder, name);
        return template == null ? null : Component.Instantiate(template, parent);
    }

    /// <summary>The template a copy is made from; null, said once, when it is missing.</summary>
    public static SceneObject? Template(string folder, string name)
    {
        var template = ResourcesManager.Initial().LoadRes<SceneObject>(folder, name);
        if (template == null) Once($"no template {folder}/{name}");
        return template;
    }

    /// <summary>Shows or hides an object that may be gone.</summary>
    public static void Show(SceneObject? obj, bool shown)
    {
        if (Component.Alive(obj)) obj!.SetActive(shown);
    }

    /// <summary>A whole number from <paramref name="from"/> to <paramref name="to"/>, both included.</summary>
    public static int Draw(int from, int to) => Rand.Range(from, to + 1);

    /// <summary>A chance test: a draw from <paramref name="from"/> to <paramref name="to"/> (both included) at or below <paramref name="percent"/>.</summary>
    public static bool Roll(int percent, int from, int to) => Draw(from, to) <= percent;

    /// <summary>The first special attribute of a front or roof weapon's row, or null (logged once).</summary>
    public static SpecialAttributes? Special(int weaponId)
    {
        var row = ItemManager.Initial().GetWeapon(weaponId);
        if (row != null && row.specialAttributes.Count > 0) return row.specialAttributes[0];
        Once($"weapon {weaponId} has no special attribute: it strikes plainly");
        return null;
    }

    /// <summary>The row of a rear weapon, or null (logged once).</summary>
    public static BuffWeapon? BuffRow(int weaponId)
    {
        var row = ItemManager.Initial().GetBuffWeapon(weaponId);
        if (row == null) Once($"rear weapon {weaponId} has no row: it stays inert");
        return row;
    }

    /// <summary>Turns the main camera's shake of this type on (enabling starts one shake).</summary>
    public static void Shake<T>() where T : CameraShake
    {
        if (!BattleCamera.Shake<T>()) Once($"the main camera has no {typeof(T).Name}");
    }

    /// <summary>Logs a fault once per run, so a broken weapon does not flood the log every frame.</summary>
    public static void Once(string message)
    {
        if (Logged.Add(message)) Log.Warning(message);
    }
}
