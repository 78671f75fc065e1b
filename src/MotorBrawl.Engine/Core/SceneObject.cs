namespace MotorBrawl.Engine;

/// <summary>
/// A named object of the scene tree with a transform, a tag, a layer, an active flag and
/// components. Objects made while a template is being built, and template prototypes, belong
/// to no scene: they never run hooks until a copy is placed in the scene.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Component> components = new();

    /// <summary>
    /// Every hook any of its components has had: contacts skip an object none of whose components
    /// hears them (a removed component's hooks stay in, which only costs a look).
    /// </summary>
    internal HookMask hooksHeard;
    bool activeSelf = true;

    /// <summary>Makes an object at the root of the current scene (or detached while a template is built).</summary>
    public SceneObject(string name = "New Object")
    {
        Name = name;
        Transform = new Transform(this);
        if (!TemplateBuild.Active)
        {
            var scene = Host.Current.Scene;
            scene.AdoptTree(this);
        }
    }

    public string Name { get; set; }

    /// <summary>One tag per object (not inherited); "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }
    public Transform Transform { get; }

    /// <summary>The scene this object lives in; null for prototypes and objects of a template being built.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Kept objects live for the whole run.</summary>
    public bool Kept { get; private set; }

    /// <summary>Set on a template's prototype: copies re-run the template's builder.</summary>
    internal ObjectTemplate? Template { get; set; }

    public bool IsPrototype => Template != null;

    internal bool Destroyed { get; set; }

    /// <summary>True once the end-of-frame teardown has taken the object out of its scene.</summary>
    internal bool Removed { get; set; }

    internal bool IsDestroyedOrRemoved => Destroyed || Removed;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself, every ancestor active, and part of a scene.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value || Destroyed) return;
        activeSelf = value;
        if (Transform.Rect != null) RectTransform.LayoutChanged();
        Scene?.SyncTree(this);
    }

    public void MarkKept()
    {
        Kept = true;
        if (Transform.Parent != null) Transform.SetParent(null, true);
    }

    /// <summary>"Root/Child/Grandchild" from the scene root.</summary>
    public string Path
    {
        get
        {
            var t = Transform;
            var parts = new Stack<string>();
            for (; t != null; t = t.Parent) parts.Push(t.Name);
            return string.Join('/', parts);
        }
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Room for <paramref name="more"/> components beyond those it has, so adding them later makes no garbage.</summary>
    public void EnsureComponentRoom(int more) => components.EnsureCapacity(components.Count + more);

    /// <summary>Adds a component made by the caller (its constructor has run).</summary>
    public Component AddComponent(Component component)
    {
        if (Destroyed) throw new InvalidOperationException($"cannot add {component.GetType().Name} to destroyed {Path}");
        if (component.SceneObject != null) throw new InvalidOperationException($"{component.GetType().Name} already belongs to {component.SceneObject.Path}");
        component.Attach(this);
        components.Add(component);
        hooksHeard |= component.Hooks;
        component.OnAttached();
        if (Transform.Rect != null) RectTransform.LayoutChanged();
        Scene?.ComponentAdded(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component");
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (!c.Destroyed && c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (!c.Destroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (!c.Destroyed && c is T t) list.Add(t);
        return list;
    }

    public IReadOnlyList<Component> Components => components;

    /// <summary>This object's or a descendant's first component of type T, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy || Scene == null)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        foreach (var child in Transform.ChildList)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && Scene != null && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (!c.Destroyed && c is T t) list.Add(t);
        foreach (var child in Transform.ChildList)
            child.SceneObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>This object's or the nearest ancestor's component of type T.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Adds a new child object with the given name, as the last child.</summary>
    public SceneObject AddChild(string name)
    {
        // Checked first: the child would otherwise be left behind at the root.
        if (IsDestroyedOrRemoved) throw new InvalidOperationException($"cannot add child {name} to destroyed {Path}");
        var child = new SceneObject(name);
        child.Transform.SetParent(Transform, false);
        return child;
    }

    internal int RootIndex() => Scene?.RootIndexOf(this) ?? 0;
    internal void SetRootIndex(int index) => Scene?.SetRootIndex(this, index);

    internal void BeforeReparent(Transform? newParent)
    {
        if (IsPrototype) throw new InvalidOperationException($"{Path} is a template prototype: place a copy instead");
        if (Scene == null) return;
        if (newParent != null && newParent.SceneObject.Scene != Scene)
            throw new InvalidOperationException($"{Path} cannot move out of its scene");
        if (Transform.Parent == null) Scene.RemoveRoot(this);
    }

    internal void AfterReparent()
    {
        if (Scene != null)
        {
            if (Transform.Parent == null) Scene.AddRoot(this);
            Scene.SyncTree(this);
            return;
        }
        // A detached object placed under a scene object joins that scene.
        var parentScene = Transform.Parent?.SceneObject.Scene;
        parentScene?.AdoptTree(this);
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
