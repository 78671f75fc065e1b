using MotorBrawl.Engine;
using MotorBrawl.Battle;

namespace MotorBrawl.Weapons;

/// <summary>Pictures of the battle world for the weapon, projectile and effect templates.</summary>
public static class WeaponSprites
{
    public const string BulletFolder = "World/Bullet";
    public const string EffectFolder = "World/WeaponEffect";

    /// <summary>Weapons over their car's body, their moving parts over them; shots and effects in front.</summary>
    public const int WeaponOrder = WorldArt.BodyOrder + 2, BulletOrder = WorldArt.EffectOrder - 5, EffectOrder = WorldArt.EffectOrder;

    /// <summary>A sprite of the world art, or null (the template then draws nothing there).</summary>
    public static Sprite? Load(string folder, string name) => Resources.Load<Sprite>(folder, name);

    /// <summary>Adds a world sprite with this picture to <paramref name="obj"/>.</summary>
    public static WorldSprite Picture(SceneObject obj, string folder, string name, int order, Color? colour = null)
    {
        var sprite = WorldArt.Sprite(obj, folder, name, order);
        if (colour != null) sprite.Color = colour.Value;
        return sprite;
    }
}
