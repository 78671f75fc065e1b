namespace MotorBrawl.Engine;

/// <summary>
/// Fades, disables or lets presses through a whole branch of the UI. Alphas multiply down the
/// hierarchy; one non-interactable or non-blocking group above an element is enough.
/// </summary>
public sealed class GroupFade : Component
{
    float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Mathf.Clamp01(value);
    }

    /// <summary>Buttons, sliders and text inputs below ignore the pointer when false.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, presses pass through the elements below to whatever lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of every group on the object and its ancestors.</summary>
    public static float AlphaAt(SceneObject obj)
    {
        float a = 1f;
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is GroupFade g && g.Counts) a *= g.alpha;
        }
        return a;
    }

    /// <summary>False when a group on the object or an ancestor is not interactable.</summary>
    public static bool InteractableAt(SceneObject obj) => !AnyGroup(obj, static g => !g.Interactable);

    /// <summary>False when a group on the object or an ancestor lets presses through.</summary>
    public static bool BlocksRaycastsAt(SceneObject obj) => !AnyGroup(obj, static g => !g.BlocksRaycasts);

    static bool AnyGroup(SceneObject obj, Func<GroupFade, bool> test)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is GroupFade g && g.Counts && test(g)) return true;
        }
        return false;
    }

    bool Counts => Enabled && !Destroyed;

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var s = (GroupFade)source;
        alpha = s.alpha;
        Interactable = s.Interactable;
        BlocksRaycasts = s.BlocksRaycasts;
    }
}
