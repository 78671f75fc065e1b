using System.Numerics;
using Microsoft.Xna.Framework.Graphics;

namespace MotorBrawl.Engine.Desktop;

/// <summary>Where a picture lives on the GPU: a texture and the part of it the picture covers.</summary>
internal readonly record struct TextureRegion(Texture2D Texture, Vector2 UvMin, Vector2 UvSize)
{
    /// <summary>A texture coordinate of the picture (0–1, y down) as one of the texture.</summary>
    public Vector2 Uv(Vector2 pictureUv) => UvMin + pictureUv * UvSize;

    public Vector2 Uv(float u, float v) => UvMin + new Vector2(u, v) * UvSize;
}
