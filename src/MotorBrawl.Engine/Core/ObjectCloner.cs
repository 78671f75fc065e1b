/*
 * Works in two passes: CopyTree builds the new tree and records each original with its copy, then
 * Clone runs CopyFrom on the component pairs once the map is complete, so a reference to a later
 * sibling can be remapped too.
 */
namespace MotorBrawl.Engine;

/// <summary>Copies a live object tree: objects, transforms and components, with inner references remapped.</summary>
internal static class ObjectCloner
{
    public static SceneObject Clone(SceneObject original)
    {
        var map = new CloneMap();
        var pairs = new List<(Component Source, Component Copy)>();
        var root = CopyTree(original, map, pairs);
        foreach (var (source, copy) in pairs) copy.CopyFrom(source, map);
        return root;
    }

    static SceneObject CopyTree(SceneObject original, CloneMap map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(original.Name) { Tag = original.Tag, Layer = original.Layer };
        if (!original.ActiveSelf) copy.SetActive(false);
        copy.Transform.SetLocalsFrom(original.Transform);
        map.Add(original, copy);
        map.Add(original.Transform, copy.Transform);
        foreach (var c in original.components)
        {
            if (c.Destroyed) continue;
            // Needs a public parameterless constructor on the component's type, or this throws;
            // field values come later, from CopyFrom.
            var cc = (Component)Activator.CreateInstance(c.GetType())!;
            if (!c.Enabled) cc.Enabled = false;
            copy.AddComponent(cc);
            map.Add(c, cc);
            pairs.Add((c, cc));
        }
        foreach (var child in original.Transform.ChildList)
        {
            // Destroyed children get no copy and no map entry.
            if (child.SceneObject.IsDestroyedOrRemoved) continue;
            var cc = CopyTree(child.SceneObject, map, pairs);
            // False keeps the local values CopyTree has just set, instead of the world place.
            cc.Transform.SetParent(copy.Transform, false);
        }
        return copy;
    }
}
