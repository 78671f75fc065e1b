using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// A scrolling area: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> on the enabled
/// axes, clamped so that content larger than the viewport always covers it and smaller content stays
/// at the top (or left). A wheel notch moves it by about one row of its list. The content can be
/// swapped for another at any time.
/// </summary>
public sealed class ScrollView : Component, IDragBegin, IDragMove, IDragEnd, IPointerScroll
{
    /// <summary>Share of the viewport a notch moves content that is not a laid-out list.</summary>
    public const float WheelViewShare = 0.2f;

    RectTransform? viewport, content;

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>True from the start of a drag until its end.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>The visible window; the scroll view's own rectangle unless set.</summary>
    public RectTransform Viewport
    {
        get => viewport != null && Alive(viewport) ? viewport : RectTransform.Of(SceneObject);
        set => viewport = value;
    }

    /// <summary>What scrolls; setting it keeps the new content where it is, clamped.</summary>
    public RectTransform? Content
    {
        get => content != null && Alive(content) ? content : null;
        set
        {
            content = value;
            Clamp();
        }
    }

    public void OnDragBegin(PointerEvent e) => IsDragging = true;
    public void OnDragEnd(PointerEvent e) => IsDragging = false;

    public void OnDrag(PointerEvent e)
    {
        var c = Content;
        var canvas = Canvas.Of(SceneObject);
        if (c == null || canvas == null || c.Transform.Parent == null) return;
        var delta = canvas.ScreenDeltaToLocal(e.Delta, c.Transform.Parent);
        if (!Horizontal) delta.X = 0f;
        if (!Vertical) delta.Y = 0f;
        c.AnchoredPosition += delta;
        Clamp();
    }

    /// <summary>A notch up the page shows what lies above (or to the left): the content moves down (or right) by a row.</summary>
    public void OnScroll(PointerEvent e)
    {
        var c = Content;
        if (c == null || c.Transform.Parent == null) return;
        bool column = Vertical;
        if (!column && !Horizontal) return;
        var view = Viewport.Size;
        var scale = c.Transform.LocalScale;
        // The list's rows are in its own units; the move is in its parent's.
        float pitch = c.SceneObject.GetComponent<LayoutGroup>() is { Enabled: true, Pitch: > 0f } list
            ? list.Pitch * (column ? scale.Y : scale.X)
            : (column ? view.Y : view.X) * WheelViewShare;
        float step = e.Scroll * pitch;
        c.AnchoredPosition += column ? new Vector2(0f, -step) : new Vector2(step, 0f);
        Clamp();
    }

    /// <summary>Moves the content back inside its limits (after a drag, or when it changed size).</summary>
    public void Clamp()
    {
        var c = Content;
        if (c == null || c.Transform.Parent == null) return;
        var view = Viewport;
        var area = view.LocalRect;
        var bounds = BoundsIn(c, view.Transform);
        var shift = new Vector2(
            Horizontal ? Shift(bounds.X, bounds.Max.X, area.X, area.Max.X, alignStart: true) : 0f,
            Vertical ? -Shift(-bounds.Max.Y, -bounds.Y, -area.Max.Y, -area.Y, alignStart: true) : 0f);
        if (shift == Vector2.Zero) return;
        var world = view.Transform.TransformVector(new Vector3(shift, 0f));
        if (!Matrix4x4.Invert(c.Transform.Parent.LocalToWorld, out var inv)) return;
        var local = Vector3.TransformNormal(world, inv);
        c.AnchoredPosition += new Vector2(local.X, local.Y);
    }

    /// <summary>How far to move [lo, hi] so that it covers [min, max], or starts at min when shorter.</summary>
    static float Shift(float lo, float hi, float min, float max, bool alignStart)
    {
        if (hi - lo <= max - min) return alignStart ? min - lo : 0f;
        if (lo > min) return min - lo;
        if (hi < max) return max - hi;
        return 0f;
    }

    static Rect BoundsIn(RectTransform r, Transform space)
    {
        var corners = r.GetWorldCorners();
        var a = space.InverseTransformPoint(corners.BottomLeft);
        var b = space.InverseTransformPoint(corners.TopRight);
        return Rect.FromMinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var s = (ScrollView)source;
        Horizontal = s.Horizontal;
        Vertical = s.Vertical;
        viewport = map.Maybe(s.viewport);
        content = map.Maybe(s.content);
    }
}
