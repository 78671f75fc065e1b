using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// The rectangle of a UI element inside its parent's rectangle. Anchors are fractions of the parent's
/// rectangle; the anchored position is the pivot's offset from the anchor point; sizes and positions
/// are in the parent's local units (reference pixels under a canvas). Scale and rotation are the
/// object's <see cref="Transform"/>.
/// <para>
/// The transform's local position stays the truth for value animations: when something moves the
/// transform directly, the anchored position follows it at the next read; when the parent's rectangle
/// changes, the element keeps its anchored position and the transform moves.
/// </para>
/// </summary>
public sealed class RectTransform : Component
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 DefaultSize = new(100f, 100f);

    Vector2 anchorMin = Centre, anchorMax = Centre, pivot = Centre, sizeDelta = DefaultSize, anchoredPosition;

    // The local x and y last written into the transform; a different value means someone else moved it.
    Vector2 written;
    Transform? parentSeen;
    RectTransform? parentRect;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { SyncChain(); anchorMin = value; Reshaped(); }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { SyncChain(); anchorMax = value; Reshaped(); }
    }

    /// <summary>The point the element turns and scales about, as a fraction of its own size.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set { SyncChain(); pivot = value; Reshaped(); }
    }

    /// <summary>Size beyond the distance between the anchors (the whole size when the anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { SyncChain(); sizeDelta = value; Reshaped(); }
    }

    /// <summary>The pivot's offset from the anchor point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get { SyncChain(); return anchoredPosition; }
        set { SyncChain(); anchoredPosition = value; Changed(); }
    }

    /// <summary>The rectangle's size; setting it keeps the anchors and changes the size delta.</summary>
    public Vector2 Size
    {
        get => sizeDelta + ParentSize() * (anchorMax - anchorMin);
        set => SizeDelta = value - ParentSize() * (anchorMax - anchorMin);
    }

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The rectangle in its own local units, relative to the pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot * size, size);
        }
    }

    /// <summary>Anchors to one point of the parent (both anchors equal) and puts the pivot there too.</summary>
    public RectTransform AnchorTo(Vector2 point)
    {
        SyncChain();
        var size = Size;
        anchorMin = anchorMax = point;
        pivot = point;
        sizeDelta = size;
        Reshaped();
        return this;
    }

    /// <summary>Anchors to an alignment point of the parent: <see cref="Alignment.UpperLeft"/> is the top-left corner.</summary>
    public RectTransform AnchorTo(Alignment alignment) => AnchorTo(Alignments.Fraction(alignment));

    /// <summary>Fills the parent's rectangle, less the given insets (in the parent's units).</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        SyncChain();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2(left - (left + right) * pivot.X, bottom - (bottom + top) * pivot.Y);
        Reshaped();
        return this;
    }

    /// <summary>Moves the element so that its pivot lies at <paramref name="point"/> in the parent's local units.</summary>
    public void SetLocalPivotPosition(Vector2 point)
    {
        SyncChain();
        anchoredPosition = point - AnchorReference();
        Changed();
    }

    /// <summary>The four corners in world units, honouring every scale and rotation above.</summary>
    public WorldCorners GetWorldCorners()
    {
        SyncChain();
        var r = LocalRect;
        var m = Transform.LocalToWorld;
        return new WorldCorners(
            Vector3.Transform(new Vector3(r.X, r.Y, 0), m),
            Vector3.Transform(new Vector3(r.X, r.Y + r.Height, 0), m),
            Vector3.Transform(new Vector3(r.X + r.Width, r.Y + r.Height, 0), m),
            Vector3.Transform(new Vector3(r.X + r.Width, r.Y, 0), m));
    }

    /// <summary>Whether a world point (x and y) lies inside the rectangle, rotations and mirroring included.</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        SyncChain();
        return ContainsSynced(world);
    }

    /// <summary>The same, for a rectangle already in line (during the event system's raycast).</summary>
    internal bool ContainsSynced(Vector3 world)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var inv)) return false;
        var local = Vector3.Transform(new Vector3(world.X, world.Y, Transform.Position.Z), inv);
        return LocalRect.Contains(new Vector2(local.X, local.Y));
    }

    // ---- keeping the transform in line ----

    internal RectTransform? ParentRect
    {
        get
        {
            var p = Transform.Parent;
            if (p != parentSeen || (parentRect != null && parentRect.Destroyed) || (parentRect == null && p != null))
            {
                parentSeen = p;
                parentRect = p?.SceneObject.GetComponent<RectTransform>();
            }
            return parentRect;
        }
    }

    Vector2 ParentSize() => ParentRect?.Size ?? Vector2.Zero;

    /// <summary>Where the anchors put the pivot, relative to the parent's pivot, before the anchored position.</summary>
    Vector2 AnchorReference()
    {
        var parent = ParentRect;
        return parent == null ? Vector2.Zero : AnchorReference(parent.Size, parent.pivot);
    }

    Vector2 AnchorReference(Vector2 parentSize, Vector2 parentPivot)
    {
        var min = -parentPivot * parentSize;
        var lo = min + parentSize * anchorMin;
        var hi = min + parentSize * anchorMax;
        return lo + (hi - lo) * pivot;
    }

    /// <summary>Brings this element in line with its transform and its parent's rectangle (the parent must be in line).</summary>
    internal void Sync()
    {
        var parent = ParentRect;
        if (parent == null) SyncWith(Vector2.Zero, Centre);
        else SyncWith(parent.Size, parent.pivot);
    }

    /// <summary>
    /// The same, given the parent's size and pivot (a top-down pass already knows them); returns this
    /// element's size for its own children.
    /// </summary>
    internal Vector2 SyncWith(Vector2 parentSize, Vector2 parentPivot)
    {
        var local = Transform.LocalPosition;
        var xy = new Vector2(local.X, local.Y);
        var reference = AnchorReference(parentSize, parentPivot);
        if (xy != written) anchoredPosition = xy - reference;
        var want = anchoredPosition + reference;
        if (want != xy) Write(new Vector3(want, local.Z));
        written = want;
        return sizeDelta + parentSize * (anchorMax - anchorMin);
    }

    /// <summary>Syncs every rectangle from the top of the chain down to this one.</summary>
    internal void SyncChain()
    {
        ParentRect?.SyncChain();
        Sync();
    }

    /// <summary>
    /// Counts every change the canvases' walk would have to follow: a rectangle added, copied or torn
    /// down, or moved or parented anew by code through its transform. A rectangle's own setters need
    /// no walk (they bring the rectangle and everything below it in line at once), nor do the
    /// rectangles' own writes. While it stands still the canvases are not walked again: a frame whose
    /// UI did not move, or moved only through its rectangles (a bar filling), costs no layout pass.
    /// </summary>
    // Per thread, as the host is: a host stepped on another thread keeps its own count.
    [ThreadStatic] static int epoch;
    [ThreadStatic] static int writing;

    internal static int Epoch => epoch;

    /// <summary>
    /// Counts every change a layout group reads that the walk's count does not: a rectangle's anchors,
    /// pivot or size, a group's settings, a fit, which children are laid out and in what order (shown,
    /// hidden, reordered, destroyed, a component added or switched on a UI object). While neither count
    /// moves after a layout pass that found nothing to do, the next pass would find nothing either.
    /// </summary>
    [ThreadStatic] static int layoutChanges;

    internal static int LayoutChanges => layoutChanges;

    internal static void LayoutChanged() => layoutChanges++;

    internal static void Moved()
    {
        if (writing == 0) epoch++;
    }

    /// <summary>A write of the transform that follows from this rectangle: it counts as no move.</summary>
    void Write(Vector3 local)
    {
        writing++;
        try { Transform.LocalPosition = local; }
        finally { writing--; }
    }

    internal override void OnAttached()
    {
        Transform.Rect = this;
        Moved();
    }

    protected internal override void OnTeardown() => Moved();

    /// <summary>After a change of the anchors, the pivot or the size: a layout may read them.</summary>
    void Reshaped()
    {
        LayoutChanged();
        Changed();
    }

    /// <summary>After a change of this rectangle: write the transform and move the children with it.</summary>
    void Changed()
    {
        var local = Transform.LocalPosition;
        var want = anchoredPosition + AnchorReference();
        if (want != new Vector2(local.X, local.Y)) Write(new Vector3(want, local.Z));
        written = want;
        SyncChildren(Transform);
    }

    static void SyncChildren(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var rect = child.SceneObject.GetComponent<RectTransform>();
            rect?.Sync();
            SyncChildren(child);
        }
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var s = (RectTransform)source;
        anchorMin = s.anchorMin;
        anchorMax = s.anchorMax;
        pivot = s.pivot;
        sizeDelta = s.sizeDelta;
        anchoredPosition = s.anchoredPosition;
        written = s.written;
        Moved();
    }

    /// <summary>The object's rectangle, added when it has none.</summary>
    public static RectTransform Of(SceneObject obj) => obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();
}
