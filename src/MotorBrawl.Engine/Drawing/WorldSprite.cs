using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>A sprite drawn in the world at its object's transform, tinted by <see cref="Color"/>.</summary>
public sealed class WorldSprite : WorldDrawable
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirror the image about its pivot, left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirror the image about its pivot, top to bottom.</summary>
    public bool FlipY { get; set; }

    /// <summary>
    /// Where the picture's corners land in the world, each named for the corner of the unflipped
    /// picture it shows. Flips, rotations and a parent's 180° turn about y (a car facing left) all
    /// show in the positions, so a mirrored sprite comes out with its corners in the other winding.
    /// Null without a sprite.
    /// </summary>
    public WorldCorners? GetWorldCorners()
    {
        var sprite = Sprite;
        if (sprite == null) return null;
        var size = sprite.WorldSize;
        float left = -sprite.Pivot.X * size.X, right = left + size.X;
        float bottom = -sprite.Pivot.Y * size.Y, top = bottom + size.Y;
        if (FlipX) (left, right) = (-left, -right);
        if (FlipY) (bottom, top) = (-bottom, -top);
        var m = Transform.LocalToWorld;
        return new WorldCorners(
            Vector3.Transform(new Vector3(left, bottom, 0f), m),
            Vector3.Transform(new Vector3(left, top, 0f), m),
            Vector3.Transform(new Vector3(right, top, 0f), m),
            Vector3.Transform(new Vector3(right, bottom, 0f), m));
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (WorldSprite)source;
        Sprite = s.Sprite;
        Color = s.Color;
        FlipX = s.FlipX;
        FlipY = s.FlipY;
    }
}
