using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// Place of a scene object: local position, rotation and scale under an ordered parent.
/// World values come from the full 3D matrices, so a parent turned 180° about y mirrors its
/// children on the x axis, which is how opponents face left.
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 localToWorld = Matrix4x4.Identity;
    bool worldDirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public string Name { get => SceneObject.Name; set => SceneObject.Name = value; }
    public int ChildCount => children.Count;

    /// <summary>Bumped whenever this transform or an ancestor moves; lets caches skip work.</summary>
    public int Version { get; private set; }

    public Transform GetChild(int index) => children[index];

    /// <summary>Room for <paramref name="count"/> children in all, so children joining later make no garbage.</summary>
    public void EnsureChildRoom(int count) => children.EnsureCapacity(count);

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? SceneObject.RootIndex();

    public void SetSiblingIndex(int index)
    {
        if (SceneObject.Destroyed) return;
        if (Parent == null) { SceneObject.SetRootIndex(index); return; }
        var list = Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        if (Rect != null) RectTransform.LayoutChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
            if (Rect != null) RectTransform.Moved();
        }
    }

    /// <summary>The object's rectangle, when it has one: its moves concern the canvas's layout.</summary>
    internal RectTransform? Rect;

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                localToWorld = Parent == null ? local : local * Parent.LocalToWorld;
                worldDirty = false;
            }
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>
    /// World position and rotation at once, as the two setters in turn would leave them, marking the
    /// subtree moved once: the physics writes every moving body's pose so, each step.
    /// </summary>
    internal void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition = Parent == null ? position : Parent.InverseTransformPoint(position);
        localRotation = Quaternion.Normalize(Parent == null ? rotation : Quaternion.Inverse(Parent.Rotation) * rotation);
        MarkDirty();
        if (Rect != null) RectTransform.Moved();
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>World scale, ignoring shear from rotated parents (enough for a side-view game).</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    public void Translate(Vector3 delta) => LocalPosition += delta;

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: the scene root), as the last child.
    /// With <paramref name="keepWorld"/> its world place stays; otherwise its local values do.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        // A destroyed object leaves with its tree at the end of the frame; it cannot slip out of it.
        if (parent == Parent || SceneObject.Destroyed) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{SceneObject.Path} cannot be parented under its own child");
        if (parent != null && parent.SceneObject.IsDestroyedOrRemoved)
            throw new InvalidOperationException($"{SceneObject.Path} cannot be parented under a destroyed object");

        Vector3 pos = default, scale = default;
        Quaternion rot = default;
        if (keepWorld) { pos = Position; rot = Rotation; scale = LossyScale; }

        SceneObject.BeforeReparent(parent);
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        MarkDirty();
        if (Rect != null) RectTransform.Moved();

        if (keepWorld)
        {
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        SceneObject.AfterReparent();
    }

    static float Div(float a, float b) => b == 0f ? a : a / b;

    /// <summary>
    /// A descendant by relative path ("A/B C/D"): at each step the first child of that exact name,
    /// inactive children included; null when any step is missing.
    /// </summary>
    public Transform? Find(string path)
    {
        var current = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var segment = path.AsSpan(start, end - start);
            if (segment.Length > 0)
            {
                Transform? next = null;
                foreach (var c in current.children)
                    if (segment.SequenceEqual(c.Name)) { next = c; break; }
                if (next == null) return null;
                current = next;
            }
            if (slash < 0) break;
            start = slash + 1;
        }
        return current;
    }

    /// <summary>The n-th ancestor (1: the parent); null when the chain is shorter.</summary>
    public Transform? GetAncestor(int levels)
    {
        var t = this;
        for (int i = 0; i < levels && t != null; i++) t = t.Parent;
        return t;
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    public IEnumerable<Transform> Children => children;

    internal List<Transform> ChildList => children;

    internal void DetachFromParentList()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    internal void SetLocalsFrom(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        MarkDirty();
    }

    void MarkDirty()
    {
        Version++;
        worldDirty = true;
        foreach (var c in children) c.MarkDirty();
    }
}
