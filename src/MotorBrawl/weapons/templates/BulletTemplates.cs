using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Weapons;

/// <summary>
/// The projectile templates "Model/Weapon"/"Bullet_&lt;id&gt;": a picture facing its flight (+x; the
/// missile −y), a trigger with no body so it flies as a sensor and meets walls, and the hit
/// effects that some carry inside.
/// </summary>
public static class BulletTemplates
{
    public static readonly IReadOnlyDictionary<int, (float Radius, string? Inside)> All = new Dictionary<int, (float, string?)>
    {
        [10009] = (0.1f, null),
        [60001] = (0.08f, "HitEffect_60001"),
        [60002] = (0.14f, "HitEffect_60002"),
        [60003] = (0.18f, null),
        [60005] = (0.12f, "HitEffect_60005"),
        [60006] = (0.14f, null),
        [70004] = (0.16f, null),
        [70006] = (0.16f, "70006_Explosion"),
    };

    [TemplateRegistrar]
    static void Register(TemplateRegistry registry)
    {
        foreach (var (id, look) in All)
            registry.Register(WeaponKit.TemplateFolder, WeaponKit.BulletPrefix + id, () => Build(id, look.Radius, look.Inside));
    }

    static SceneObject Build(int id, float radius, string? inside)
    {
        var name = WeaponKit.BulletPrefix + id;
        var root = new SceneObject(name);
        WeaponSprites.Picture(root, WeaponSprites.BulletFolder, name, WeaponSprites.BulletOrder);
        var trigger = root.AddComponent<CircleCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = radius;
        if (inside != null)
        {
            var effect = EffectTemplates.InBullets[inside](inside);
            effect.Transform.SetParent(root.Transform, false);
            effect.Transform.LocalPosition = Vector3.Zero;
        }
        return root;
    }
}
