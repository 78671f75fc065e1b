namespace MotorBrawl.Engine;

/// <summary>Making, copying, finding and destroying scene objects.</summary>
public static class Objects
{
    /// <summary>False for null and for destroyed objects, components and transforms.</summary>
    public static bool Alive(object? x) => x switch
    {
        null => false,
        SceneObject o => !o.IsDestroyedOrRemoved,
        Component c => !c.Destroyed && c.SceneObject != null && !c.SceneObject.IsDestroyedOrRemoved,
        Transform t => !t.SceneObject.IsDestroyedOrRemoved,
        _ => true,
    };

    /// <summary>
    /// Takes the object (and its children) out of play at once; its teardown hooks run at the end
    /// of the current frame. Destroying twice does nothing.
    /// </summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyedOrRemoved) return;
        if (obj.IsPrototype)
        {
            Log.Error($"{obj.Path}: a template prototype cannot be destroyed");
            return;
        }
        if (obj.Scene != null) obj.Scene.Destroy(obj);
        else Scene.MarkDestroyed(obj);
    }

    /// <summary>Destroys the object after <paramref name="seconds"/> of game time.</summary>
    public static void Destroy(SceneObject? obj, float seconds)
    {
        if (obj == null || obj.IsDestroyedOrRemoved) return;
        if (obj.Scene == null || seconds <= 0f) { Destroy(obj); return; }
        obj.Scene.DestroyLater(obj, seconds);
    }

    public static void Destroy(Component? component)
    {
        if (component == null || component.Destroyed || component.SceneObject == null) return;
        var scene = component.Scene;
        if (scene != null) scene.Destroy(component);
        else
        {
            component.Destroyed = true;
            component.SceneObject.components.Remove(component);
        }
    }

    /// <summary>
    /// A copy of <paramref name="original"/> named "Name(Clone)": a template prototype is rebuilt by
    /// its template, a live object is copied. With a parent the copy keeps its local values (or its
    /// world place with <paramref name="keepWorld"/>); its hooks run at once when it is active.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null, bool keepWorld = false)
    {
        var copy = Prepare(original);
        if (parent == null && original.Template == null)
        {
            // A copy of a live child placed at the root keeps the original's world place.
            copy.Transform.LocalPosition = original.Transform.Position;
            copy.Transform.LocalRotation = original.Transform.Rotation;
        }
        Place(copy, parent, keepWorld);
        return copy;
    }

    /// <summary>
    /// A copy of <paramref name="original"/> built and named as <see cref="Instantiate(SceneObject, Transform?, bool)"/>
    /// builds it, but left out of the scene: none of its hooks run, nothing of it ticks and it has no body
    /// until <see cref="Place"/> puts it in, so a copy made ahead changes nothing until it is used.
    /// </summary>
    public static SceneObject Prepare(SceneObject original)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyedOrRemoved) throw new InvalidOperationException($"cannot copy destroyed {original.Name}");
        SceneObject copy;
        using (TemplateBuild.Begin())
            copy = original.Template != null ? original.Template.Build() : ObjectCloner.Clone(original);
        copy.Name = original.Name + "(Clone)";
        return copy;
    }

    /// <summary>
    /// Readies a copy from <see cref="Prepare"/> to join the current scene later without building anything
    /// then: its bodies and fixtures made ahead, room kept for it in the scene's tick lists and drawables.
    /// </summary>
    public static void MakeReady(SceneObject copy)
    {
        ArgumentNullException.ThrowIfNull(copy);
        var scene = Host.Current.Scene;
        scene.System<PhysicsWorld>().MakeReady(copy);
        scene.KeepRoomFor(copy);
    }

    /// <summary>Puts a copy from <see cref="Prepare"/> in the scene under <paramref name="parent"/> (a root when null), keeping its local values, as a copy made now would be.</summary>
    public static void Place(SceneObject copy, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(copy);
        if (copy.Scene != null) throw new InvalidOperationException($"{copy.Path} is already in a scene");
        Place(copy, parent, false);
    }

    /// <summary>Copies and sets the copy's world position and rotation.</summary>
    public static SceneObject Instantiate(SceneObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        var copy = Instantiate(original, parent, false);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        return copy;
    }

    static void Place(SceneObject copy, Transform? parent, bool keepWorld)
    {
        if (TemplateBuild.Active)
        {
            // Copies made while a template is built stay detached, like the rest of it.
            if (parent != null) copy.Transform.SetParent(parent, keepWorld);
            return;
        }
        if (parent != null)
        {
            if (parent.SceneObject.Scene == null) throw new InvalidOperationException($"{parent.SceneObject.Path} is not in a scene");
            copy.Transform.SetParent(parent, keepWorld);
        }
        else Host.Current.Scene.AdoptTree(copy);
    }

    /// <summary>The object at a full path from the scene root ("UIRoot/UICanvas/Permanent/…"), inactive ones included.</summary>
    public static SceneObject? FindByPath(string path) => Host.Current.Scene.FindByPath(path);

    /// <summary>The first active object of that name, searching roots and their children depth first.</summary>
    public static SceneObject? FindByName(string name) => Host.Current.Scene.FindByName(name);
}
