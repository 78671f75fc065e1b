/*
 * Turns the UI graphics of a scene into quads on the shared batch, handing each graphic to the
 * drawer for its type. A graphic's clip is set before its drawer runs, because quads are drawn
 * under the clip in force when they are flushed. SceneRenderer calls this after the world and
 * flushes what remains.
 */
using System.Numerics;

namespace MotorBrawl.Engine.Desktop;

/// <summary>
/// Draws every canvas over the world, canvases in the order they came into play, each one's
/// graphics parent first and children in child order, clipped by the masks above them.
/// </summary>
internal sealed class UIRenderer
{
    readonly QuadBatch batch;
    readonly ImageDrawer images;
    readonly LabelDrawer labels;
    readonly MaskOverlayDrawer overlays;
    readonly List<Graphic> graphics = new();

    public UIRenderer(QuadBatch batch, ImageDrawer images, LabelDrawer labels, MaskOverlayDrawer overlays)
    {
        this.batch = batch;
        this.images = images;
        this.labels = labels;
        this.overlays = overlays;
    }

    public void Draw(Scene scene)
    {
        // Runs before the early return, so labels start a new frame even in a scene without a
        // UIEventSystem.
        labels.BeginFrame();
        var events = scene.FindSystem<UIEventSystem>();
        if (events == null) return;
        var canvases = events.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            canvas.CollectGraphics(graphics);
            var toScreen = ScreenFrame.CanvasToScreen(canvas);
            foreach (var g in graphics)
            {
                Rect? clip = RectMask.TryGetClip(g.SceneObject, out var masked) ? ToScreen(canvas, masked) : null;
                switch (g)
                {
                    case Image image:
                        // Flushes only when the clip differs, so neighbours under the same mask
                        // can share a draw call.
                        batch.SetClip(clip);
                        images.Draw(image, toScreen);
                        break;
                    case Label label:
                        batch.SetClip(clip);
                        labels.Draw(label, toScreen);
                        break;
                    case MaskOverlay overlay:
                        // The shade is drawn past the overlay's rectangle and clipped back to it.
                        var bounds = ToScreen(canvas, overlay.RectTransform.GetWorldCorners().Bounds);
                        batch.SetClip(clip is { } inside ? Rect.Intersect(inside, bounds) : bounds);
                        overlays.Draw(overlay, canvas, bounds);
                        break;
                }
            }
        }
        // Flushes quads still pending under the last clip and leaves later drawing unclipped.
        batch.SetClip(null);
        graphics.Clear();
    }

    static Rect ToScreen(Canvas canvas, Rect world)
    {
        var a = canvas.WorldToScreen(new Vector3(world.Min, 0f));
        var b = canvas.WorldToScreen(new Vector3(world.Max, 0f));
        // Sorts the mapped corners per axis, as mirroring can swap them: (300, 40) and (100, 90)
        // give min (100, 40), max (300, 90).
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
