using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>Looks up the children a view or a card declares; a missing one is logged once, by name, and comes back null.</summary>
public static class ViewLookup
{
    public static T? Find<T>(this Component owner, ViewChild<T> child) where T : class
    {
        var found = owner.Transform.Find(child.Path);
        var component = found?.SceneObject.GetComponent<T>();
        if (component == null)
            Log.Error(found == null
                ? $"{owner.SceneObject.Path}: no child \"{child.Path}\""
                : $"{owner.SceneObject.Path}: \"{child.Path}\" has no {typeof(T).Name}");
        return component;
    }

    /// <summary>The children 0 … count−1 of a group, as many as it has.</summary>
    public static List<Transform> ChildrenOf(Component? group, int count)
    {
        var list = new List<Transform>();
        if (group == null) return list;
        for (int i = 0; i < count && i < group.Transform.ChildCount; i++) list.Add(group.Transform.GetChild(i));
        if (list.Count < count) Log.Error($"{group.SceneObject.Path} has {list.Count} children, not {count}");
        return list;
    }

    public static void SetActive(this Component? component, bool active) => component?.SceneObject.SetActive(active);
}

/// <summary>Null-safe writes to looked-up children, for views and cards.</summary>
public static class ViewWrites
{
    public static void SetText(this Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>Gives the image a sprite of the packaged resources; a sprite that is not there leaves the old picture.</summary>
    public static void SetSprite(this Image? image, string folder, string name)
    {
        var sprite = ResourcesManager.Initial().LoadRes<Sprite>(folder, name);
        if (image != null && sprite != null) image.Sprite = sprite;
    }
}
