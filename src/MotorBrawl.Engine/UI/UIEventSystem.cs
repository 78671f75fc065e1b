using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// Runs the UI each frame, before physics: latches input, lays out the canvases, finds the element
/// under pointer 0 and sends the pointer hooks. The canvases register themselves when enabled; they
/// draw in the order they were enabled, and the last one is hit first.
/// </summary>
public sealed partial class UIEventSystem : SceneSystem
{
    readonly List<Canvas> canvases = new();
    readonly List<Graphic> scratch = new();

    public static UIEventSystem Current => Host.Current.Scene.System<UIEventSystem>();

    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void AddCanvas(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
        RectTransform.Moved();
    }

    internal void RemoveCanvas(Canvas c)
    {
        canvases.Remove(c);
        RectTransform.Moved();
    }

    protected internal override void BeginFrame()
    {
        var input = Scene.System<InputSystem>();
        input.Latch();
        UpdateLayout();
        ProcessPointer(input);
        ProcessKeyboard(input);
    }

    /// <summary>After the frame's game code and animations: rectangles and layouts ready for drawing.</summary>
    protected internal override void EndFrame() => UpdateLayout();

    /// <summary>Whether a screen point lies over an element that takes presses.</summary>
    public bool IsOverUI(Vector2 screen) =>
        rayFrame == Scene.Time.FrameCount && screen == rayPosition ? hovered != null : Raycast(screen) != null;

    /// <summary>
    /// The topmost element under a screen point that takes presses: a raycast-target graphic of an
    /// active object, not under a group that lets presses through, inside every clipping mask above
    /// it, and taken by every press filter on the way up.
    /// </summary>
    public SceneObject? Raycast(Vector2 screen)
    {
        SyncCanvases();
        return RaycastSynced(screen);
    }

    SceneObject? RaycastSynced(Vector2 screen)
    {
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            var world = canvas.ScreenToWorld(screen);
            canvas.CollectGraphics(scratch);
            for (int i = scratch.Count - 1; i >= 0; i--)
            {
                var g = scratch[i];
                if (!g.RaycastTarget) continue;
                var rect = g.SceneObject.GetComponent<RectTransform>();
                if (rect == null || !rect.ContainsSynced(world)) continue;
                if (TakesPress(g.SceneObject, world)) return g.SceneObject;
            }
        }
        return null;
    }

    static bool TakesPress(SceneObject obj, Vector3 world)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case GroupFade g when g.Enabled && !g.BlocksRaycasts:
                        return false;
                    case PressFilter f when f.IsActiveAndEnabled && !f.TakesPress(world):
                        return false;
                    case RectMask m when m.IsActiveAndEnabled && t != obj.Transform && !m.WorldBounds.Contains(new Vector2(world.X, world.Y)):
                        return false;
                }
            }
        }
        return true;
    }
}
