using System.Numerics;
using MotorBrawl.Engine;

namespace MotorBrawl.Battle;

/// <summary>The world pictures the battle's templates draw with, and the sorting that stacks them.</summary>
public static class WorldArt
{
    public const string CarFolder = "World/Car";
    public const string BackgroundFolder = "World/Background";
    public const string EffectFolder = "World/Effect";

    // Back to front: sky and hills, the ground, shadows, the monster, wheels behind bodies, effects.
    public const int SkyOrder = -100;
    public const int GroundOrder = -50;
    public const int ShadowOrder = -20;
    public const int ScenerySpriteOrder = -30;
    public const int WheelOrder = 1;
    public const int BodyOrder = 2;
    public const int EffectOrder = 50;

    /// <summary>The car body picture of a car id.</summary>
    public static string BodyName(int id) => "body_" + id;

    /// <summary>The wheel picture of a wheel style.</summary>
    public static string WheelName(WheelStyle style) => "wheel_" + style;

    /// <summary>Adds a world sprite to <paramref name="obj"/>; a missing picture leaves it blank (the headless tests ship none).</summary>
    public static WorldSprite Sprite(SceneObject obj, string folder, string name, int order, bool flipX = false)
    {
        var sprite = obj.AddComponent<WorldSprite>();
        sprite.Sprite = Resources.Load<Sprite>(folder, name);
        sprite.SortingOrder = order;
        sprite.FlipX = flipX;
        return sprite;
    }

    /// <summary>A child at a local position.</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector3 position)
    {
        var child = parent.AddChild(name);
        child.Transform.LocalPosition = position;
        return child;
    }
}
