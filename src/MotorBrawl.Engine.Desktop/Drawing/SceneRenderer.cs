using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace MotorBrawl.Engine.Desktop;

/// <summary>
/// Draws one frame of a scene: black bars round the letterboxed game view, then inside the view the
/// world through the main camera and the UI canvases over it.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    readonly GraphicsDevice device;
    readonly QuadBatch batch;
    readonly TextureCache textures;
    readonly FontLibrary fonts;
    readonly WorldRenderer world;
    readonly UIRenderer ui;

    public SceneRenderer(GraphicsDevice device, ILog log, string? fontFolder)
    {
        this.device = device;
        batch = new QuadBatch(device);
        textures = new TextureCache(device, log);
        fonts = new FontLibrary(fontFolder, log, textures.Atlas.FirstPage, TextureAtlas.SpriteSpace);
        world = new WorldRenderer(batch, textures);
        ui = new UIRenderer(batch, new ImageDrawer(batch, textures), new LabelDrawer(fonts, batch, new GlyphRecorder(device)), new MaskOverlayDrawer(batch, textures.White));
    }

    public void Draw(Scene scene, ScreenState screen)
    {
        var ahead = scene.System<DrawingSystem>().PicturesAhead;
        if (ahead.Count > 0)
        {
            foreach (var sprite in ahead) textures.Get(sprite);
            ahead.Clear();
        }
        var full = new Viewport(0, 0, screen.WindowWidth, screen.WindowHeight);
        device.Viewport = full;
        device.Clear(XnaColor.Black);
        var view = screen.View;
        // The view's rectangle counts from the window's bottom-left; the device counts from the top-left.
        var viewport = new Viewport((int)view.X, (int)(screen.WindowHeight - view.Y - view.Height), (int)view.Width, (int)view.Height);
        batch.Begin(viewport);
        world.Draw(scene, new System.Numerics.Vector2(viewport.Width, viewport.Height));
        ui.Draw(scene);
        batch.Flush();
    }

    public void Dispose()
    {
        batch.Dispose();
        textures.Dispose();
        fonts.Dispose();
    }
}
