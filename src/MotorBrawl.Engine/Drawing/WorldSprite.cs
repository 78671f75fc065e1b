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
    /// Writes where the image's corners land in the world, in the image's own order: bottom-left,
    /// bottom-right, top-right, top-left of the unflipped picture. Flips, rotations and a parent's
    /// 180° turn about y (a car facing left) all show in the positions, so a mirrored sprite comes
    /// out with its corners in the other winding. False, and nothing written, without a sprite.
    /// </summary>
    public bool GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("room for four corners is needed", nameof(corners));
        var sprite = Sprite;
        if (sprite == null) return false;
        var size = sprite.WorldSize;
        float left = -sprite.Pivot.X * size.X, right = left + size.X;
        float bottom = -sprite.Pivot.Y * size.Y, top = bottom + size.Y;
        if (FlipX) (left, right) = (-left, -right);
        if (FlipY) (bottom, top) = (-bottom, -top);
        var m = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(left, bottom, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(right, bottom, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(right, top, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(left, top, 0f), m);
        return true;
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
