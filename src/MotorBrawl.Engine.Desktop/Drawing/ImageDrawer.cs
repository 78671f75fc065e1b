/*
 * Turns one UI image into textured quads or a fan in a shared batch. Draw drops images with
 * nothing to show, picks a texture and chooses the shape by image type; ImageGeometry computes the
 * patches or points in the image's local space, and a ScreenFrame maps them to the screen just
 * before they are batched.
 */
using System.Numerics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace MotorBrawl.Engine.Desktop;

/// <summary>Draws UI images: stretched, 9-sliced or partly filled, tinted by their draw colour.</summary>
internal sealed class ImageDrawer
{
    const int MaxRadialPoints = 8;

    readonly QuadBatch batch;
    readonly TextureCache textures;
    /// <summary>
    /// Reused by each sliced draw to save an allocation; only the first n entries returned by
    /// Sliced belong to the current image.
    /// </summary>
    readonly Patch[] slices = new Patch[9];

    public ImageDrawer(QuadBatch batch, TextureCache textures)
    {
        this.batch = batch;
        this.textures = textures;
    }

    public void Draw(Image image, in Matrix4x4 toScreen)
    {
        var color = Premultiplied.Of(image.DrawColor);
        if (color.A == 0) return;
        var local = image.RectTransform.LocalRect;
        if (local.Width <= 0f || local.Height <= 0f) return;
        var f = ScreenFrame.Of(toScreen, image.Transform);
        var sprite = image.Sprite;
        // A sprite whose picture cannot be had draws as a plain rectangle, as one without a sprite does.
        var tex = sprite == null ? null : textures.Get(sprite);
        var texture = tex ?? textures.White;

        switch (image.Type)
        {
            case ImageType.Sliced when tex != null && sprite!.Border != Vector4.Zero:
                // Converts the border from sprite pixels to canvas units: a sprite with twice the
                // reference pixels per unit gets borders half as wide. The unscaled border is
                // passed on as well, beside the sprite's pixel size.
                var border = sprite.Border * (Canvas.ReferencePixelsPerUnit / sprite.PixelsPerUnit);
                int n = ImageGeometry.Sliced(local, border, new Vector2(sprite.Width, sprite.Height), sprite.Border, slices);
                for (int i = 0; i < n; i++) DrawPatch(texture, f, slices[i], color);
                break;
            case ImageType.Filled when image.FillMethod is FillMethod.Horizontal or FillMethod.Vertical:
                var bar = ImageGeometry.Bar(local, image.FillMethod, image.FillOrigin, image.FillAmount);
                if (bar.Local.Width > 0f && bar.Local.Height > 0f) DrawPatch(texture, f, bar, color);
                break;
            case ImageType.Filled:
                DrawRadial(image, texture, f, local, color);
                break;
            // A sliced image also lands here when its texture is missing or its border is zero,
            // and is drawn as one stretched patch.
            default:
                DrawPatch(texture, f, ImageGeometry.Whole(local), color);
                break;
        }
    }

    void DrawPatch(in TextureRegion texture, ScreenFrame f, Patch p, XnaColor color)
    {
        var l = p.Local;
        var u = p.Picture;
        // Positions and texture coordinates go round the corners in the same order, so each corner
        // keeps its own point of the picture.
        batch.Quad(texture,
            f.Map(l.X, l.Y), f.Map(l.X + l.Width, l.Y), f.Map(l.X + l.Width, l.Y + l.Height), f.Map(l.X, l.Y + l.Height),
            Uv(u.X, u.Y), Uv(u.X + u.Width, u.Y), Uv(u.X + u.Width, u.Y + u.Height), Uv(u.X, u.Y + u.Height),
            color);
    }

    void DrawRadial(Image image, in TextureRegion texture, ScreenFrame f, Rect local, XnaColor color)
    {
        Span<Vector2> points = stackalloc Vector2[MaxRadialPoints];
        Span<Vector2> uvs = stackalloc Vector2[MaxRadialPoints];
        int n = ImageGeometry.Radial(local, image.FillMethod, image.FillOrigin, image.FillClockwise, image.FillAmount, points);
        for (int i = 0; i < n; i++)
        {
            // The picture point must be taken before the mapping below overwrites the local point
            // with its screen position.
            var pic = ImageGeometry.PictureOf(local, points[i]);
            uvs[i] = Uv(pic.X, pic.Y);
            points[i] = f.Map(points[i]);
        }
        batch.Fan(texture, points[..n], uvs[..n], color);
    }

    /// <summary>Picture fractions (y up) as texture coordinates (y down).</summary>
    static Vector2 Uv(float x, float y) => new(x, 1f - y);
}
