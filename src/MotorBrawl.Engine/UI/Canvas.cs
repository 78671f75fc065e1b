using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// The root of a UI tree. Its rectangle is the 1080 × 1920 reference layout and its scale makes one
/// world unit 100 reference pixels, with the origin at the centre of the game view. Children draw in
/// child order, each after its parent; layers are simply its first-level children.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    /// <summary>Reference pixels per world unit.</summary>
    public const float ReferencePixelsPerUnit = 100f;

    public static readonly Vector2 ReferenceSize = new(ReferenceWidth, ReferenceHeight);

    RectTransform? rect;

    public RectTransform RectTransform
    {
        get
        {
            if (rect == null || rect.Destroyed)
            {
                rect = RectTransform.Of(SceneObject);
                rect.SizeDelta = ReferenceSize;
            }
            return rect;
        }
    }

    internal override void OnAttached()
    {
        var s = 1f / ReferencePixelsPerUnit;
        Transform.LocalScale = new Vector3(s, s, 1f);
    }

    protected internal override void OnEnable()
    {
        _ = RectTransform;
        Scene!.System<UIEventSystem>().AddCanvas(this);
    }

    protected internal override void OnDisable() => Scene?.FindSystem<UIEventSystem>()?.RemoveCanvas(this);

    /// <summary>Adds a child that fills the canvas; later layers draw over earlier ones.</summary>
    public SceneObject AddLayer(string name)
    {
        var layer = SceneObject.AddChild(name);
        RectTransform.Of(layer).Stretch();
        return layer;
    }

    ScreenState ScreenOf => (Scene ?? Host.Current.Scene).System<InputSystem>().Screen;

    /// <summary>Reference pixels per screen pixel of the game view.</summary>
    public float ReferencePerScreenPixel => ReferenceHeight / ScreenOf.Height;

    /// <summary>A screen point (pixels from the view's bottom-left) in the canvas's reference pixels (origin at the centre).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var s = ScreenOf;
        return (screen - new Vector2(s.Width, s.Height) / 2f) * (ReferenceHeight / s.Height);
    }

    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        var s = ScreenOf;
        return canvas * (s.Height / ReferenceHeight) + new Vector2(s.Width, s.Height) / 2f;
    }

    public Vector3 ScreenToWorld(Vector2 screen) => Transform.TransformPoint(new Vector3(ScreenToCanvas(screen), 0f));

    public Vector2 WorldToScreen(Vector3 world) => CanvasToScreen(WorldToCanvas(world));

    public Vector3 CanvasToWorld(Vector2 canvas) => Transform.TransformPoint(new Vector3(canvas, 0f));

    public Vector2 WorldToCanvas(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>A movement in screen pixels as a movement in the local units of <paramref name="space"/>.</summary>
    public Vector2 ScreenDeltaToLocal(Vector2 delta, Transform space)
    {
        var world = Transform.TransformVector(new Vector3(delta * ReferencePerScreenPixel, 0f));
        if (!Matrix4x4.Invert(space.LocalToWorld, out var inv)) return Vector2.Zero;
        var local = Vector3.TransformNormal(world, inv);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>The canvas that holds <paramref name="obj"/>: the nearest one above it.</summary>
    public static Canvas? Of(SceneObject obj) => obj.GetComponentInParent<Canvas>();

    /// <summary>
    /// Fills <paramref name="into"/> with the enabled graphics of active objects, in drawing order:
    /// a parent before its children, children in child order, an object's graphics in component order;
    /// a branch under an enabled <see cref="DrawAbove"/> comes right after the layer it names.
    /// </summary>
    public void CollectGraphics(List<Graphic> into)
    {
        into.Clear();
        if (!SceneObject.ActiveInHierarchy) return;
        lifted.Clear();
        liftedSpans.Clear();
        AddOwn(SceneObject, into);
        int layers = Transform.ChildCount;
        for (int i = 0; i < layers; i++)
        {
            Collect(Transform.GetChild(i), into, false);
            AppendLifted(into, i, layers);
        }
        AppendLifted(into, layers, layers);
    }

    readonly List<Graphic> lifted = new();
    readonly List<(int After, int Start, int Count)> liftedSpans = new();

    void Collect(Transform t, List<Graphic> into, bool insideLift)
    {
        var o = t.SceneObject;
        if (!o.ActiveInHierarchy) return;
        if (!insideLift && o.GetComponent<DrawAbove>() is { IsActiveAndEnabled: true } lift)
        {
            int start = lifted.Count;
            Collect(t, lifted, true);
            liftedSpans.Add((lift.AfterCanvasChild, start, lifted.Count - start));
            return;
        }
        AddOwn(o, into);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), into, insideLift);
    }

    static void AddOwn(SceneObject o, List<Graphic> into)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.IsActiveAndEnabled) into.Add(g);
    }

    // The spans that go after layer number `layer`; those naming no layer go after the last.
    void AppendLifted(List<Graphic> into, int layer, int layers)
    {
        foreach (var span in liftedSpans)
            if (span.After >= 0 && span.After < layers ? span.After == layer : layer == layers)
                for (int k = 0; k < span.Count; k++) into.Add(lifted[span.Start + k]);
    }

    /// <summary>Brings every rectangle of the canvas in line with its parent, top down.</summary>
    internal void SyncRects()
    {
        var rect = RectTransform;
        var size = rect.ParentRect == null ? rect.SyncWith(Vector2.Zero, RectTransform.Centre) : rect.SyncWith(rect.ParentRect.Size, rect.ParentRect.Pivot);
        for (int i = 0; i < Transform.ChildCount; i++) SyncTree(Transform.GetChild(i), size, rect.Pivot);
    }

    // Each rectangle's size comes down from its parent, so the pass never walks back up.
    static void SyncTree(Transform t, Vector2 parentSize, Vector2 parentPivot)
    {
        var rect = RectOf(t.SceneObject);
        Vector2 size = Vector2.Zero, pivot = RectTransform.Centre;
        if (rect != null)
        {
            size = rect.SyncWith(parentSize, parentPivot);
            pivot = rect.Pivot;
        }
        for (int i = 0; i < t.ChildCount; i++) SyncTree(t.GetChild(i), size, pivot);
    }

    // The whole tree is walked whenever a rectangle was moved from outside: a plain type test, not the shared generic lookup.
    static RectTransform? RectOf(SceneObject o)
    {
        var components = o.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is RectTransform rect && !rect.Destroyed) return rect;
        return null;
    }
}
