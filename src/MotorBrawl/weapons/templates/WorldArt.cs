using MotorBrawl.Engine;

namespace MotorBrawl;

/// <summary>Pictures of the battle world for the weapon, projectile and effect templates.</summary>
public static class WorldArt
{
    public const string BulletFolder = "World/Bullet";
    public const string EffectFolder = "World/Effect";

    /// <summary>Draw order of weapons over their car, and of their moving parts over them.</summary>
    public const int WeaponOrder = 20, BulletOrder = 26, EffectOrder = 30;

    /// <summary>A sprite of the world art, or null (the template then draws nothing there).</summary>
    public static Sprite? Load(string folder, string name) => Resources.Load<Sprite>(folder, name);

    /// <summary>Adds a world sprite with this picture to <paramref name="obj"/>.</summary>
    public static WorldSprite Picture(SceneObject obj, string folder, string name, int order, Color? colour = null)
    {
        var sprite = obj.AddComponent<WorldSprite>();
        sprite.Sprite = Load(folder, name);
        sprite.SortingOrder = order;
        if (colour != null) sprite.Color = colour.Value;
        return sprite;
    }
}
