using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// Clips the element's children to its rectangle: they are drawn only inside it and presses outside
/// it do not reach them (a scroll view's viewport).
/// </summary>
public sealed class RectMask : Component
{
    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    /// <summary>The clipping rectangle in UI world units (axis-aligned bounds of the element).</summary>
    public Rect WorldBounds => RectTransform.GetWorldCorners().Bounds;

    /// <summary>
    /// The clip of an element: the overlap of every live mask above it. False when nothing clips it.
    /// </summary>
    public static bool TryGetClip(SceneObject obj, out Rect clip)
    {
        clip = default;
        bool any = false;
        for (var t = obj.Transform.Parent; t != null; t = t.Parent)
        {
            var m = t.SceneObject.GetComponent<RectMask>();
            if (m == null || !m.IsActiveAndEnabled) continue;
            var bounds = m.WorldBounds;
            clip = any ? Rect.Intersect(clip, bounds) : bounds;
            any = true;
        }
        return any;
    }

    /// <summary>Whether a world point lies inside every mask above the element.</summary>
    public static bool Allows(SceneObject obj, Vector3 world) =>
        !TryGetClip(obj, out var clip) || clip.Contains(new Vector2(world.X, world.Y));
}
