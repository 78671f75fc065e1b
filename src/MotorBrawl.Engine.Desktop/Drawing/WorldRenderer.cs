/*
 * Draws one frame of the world in pixels of the game view. Draw first derives the world-to-pixel
 * matrix and the scale from the main camera, and the private methods read both fields, so they
 * only work within a Draw call. It then lays down the background, collects the drawables and sends
 * each by its type to the method that turns it into quads for the shared batch. Without a drawing
 * system or main camera nothing is drawn, not even the background.
 */
using System.Numerics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace MotorBrawl.Engine.Desktop;

/// <summary>
/// Draws the world through the main camera: the camera's background over the game view, then every
/// live sprite, line strip and particle effect in draw order (sorting layer, order, depth).
/// </summary>
internal sealed class WorldRenderer
{
    readonly QuadBatch batch;
    readonly TextureCache textures;
    readonly List<WorldDrawable> drawables = new();
    Matrix4x4 toPixels;
    float pixelsPerUnit;

    public WorldRenderer(QuadBatch batch, TextureCache textures)
    {
        this.batch = batch;
        this.textures = textures;
    }

    public void Draw(Scene scene, Vector2 viewPixels)
    {
        var drawing = scene.FindSystem<DrawingSystem>();
        var camera = drawing?.MainCamera;
        if (drawing == null || camera == null) return;
        var half = viewPixels / 2f;
        // View coordinates from -1 to 1 land on 0 to viewPixels: scaling by half gives -half to
        // half, and the shift comes last to move that to 0.
        toPixels = camera.WorldToView(viewPixels.X / viewPixels.Y) * Matrix4x4.CreateScale(half.X, half.Y, 1f) * Matrix4x4.CreateTranslation(half.X, half.Y, 0f);
        // ViewSize spans half the view's height: at 720 pixels high and a ViewSize of 5, one unit
        // is 360 / 5 = 72 pixels.
        pixelsPerUnit = half.Y / camera.ViewSize;

        var bg = Premultiplied.Of(camera.Background);
        batch.Shape(textures.White, Vector2.Zero, new Vector2(viewPixels.X, 0f), viewPixels, new Vector2(0f, viewPixels.Y), bg, bg, bg, bg);

        drawing.CollectWorld(drawables);
        foreach (var d in drawables)
        {
            switch (d)
            {
                case WorldSprite s: DrawSprite(s); break;
                case LineStrip l: DrawStrip(l); break;
                case ParticleEmitter p: DrawParticles(p); break;
            }
        }
        // The list is kept for the next frame, but must not hold on to this frame's drawables.
        drawables.Clear();
    }

    Vector2 Pixels(Vector3 world)
    {
        var v = Vector3.Transform(world, toPixels);
        return new Vector2(v.X, v.Y);
    }

    void DrawSprite(WorldSprite s)
    {
        var color = Premultiplied.Of(s.Color);
        if (color.A == 0 || s.Sprite == null) return;
        if (textures.Get(s.Sprite) is not { } tex || s.GetWorldCorners() is not { } c) return;
        // Each corner is named for the picture's corner it shows, flips included.
        batch.Quad(tex, Pixels(c.BottomLeft), Pixels(c.TopLeft), Pixels(c.TopRight), Pixels(c.BottomRight),
            new Vector2(0f, 1f), Vector2.Zero, new Vector2(1f, 0f), new Vector2(1f, 1f), color);
    }

    void DrawStrip(LineStrip l)
    {
        int n = l.PointCount;
        // Written as a negated test so that a NaN width is turned away too.
        if (n < 2 || !(l.Width > 0f)) return;
        float halfWidth = l.Width * pixelsPerUnit / 2f;
        var a = Pixels(l.GetWorldPoint(0));
        var ca = Premultiplied.Of(l.ColorAt(0));
        for (int i = 1; i < n; i++)
        {
            var b = Pixels(l.GetWorldPoint(i));
            var cb = Premultiplied.Of(l.ColorAt(i));
            var along = b - a;
            // Normalizing a segment of no length would give NaN corners; a repeated point only
            // hands on its colour.
            if (along.LengthSquared() > 1e-8f)
            {
                // The segment turned a quarter: along (10, 0) with a half width of 3 gives (0, 3).
                var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * halfWidth;
                batch.Shape(textures.White, a - side, b - side, b + side, a + side, ca, cb, cb, ca);
            }
            a = b;
            ca = cb;
        }
    }

    void DrawParticles(ParticleEmitter p)
    {
        var particles = p.Particles;
        if (particles.Length == 0) return;
        // Unlike a sprite, a particle without a texture is still drawn, as a plain coloured
        // square.
        var tex = (p.Sprite == null ? null : textures.Get(p.Sprite)) ?? textures.White;
        foreach (ref readonly var particle in particles)
        {
            XnaColor color = Premultiplied.Of(p.ColorOf(particle));
            float half = p.SizeOf(particle) * pixelsPerUnit / 2f;
            if (color.A == 0 || !(half > 0f)) continue;
            var c = Pixels(p.WorldPositionOf(particle));
            batch.Quad(tex, c + new Vector2(-half, -half), c + new Vector2(half, -half), c + new Vector2(half, half), c + new Vector2(-half, half),
                new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f), Vector2.Zero, color);
        }
    }
}
