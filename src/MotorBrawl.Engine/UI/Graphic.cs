namespace MotorBrawl.Engine;

/// <summary>
/// Base of everything the UI draws: a colour, whether presses can land on it, and the rectangle it
/// fills. The desktop draws <see cref="DrawColor"/>, which carries the press tint and the group alpha.
/// </summary>
public abstract class Graphic : Component
{
    RectTransform? rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can land on this element (and so on its parents' handlers).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// Multiplied into the drawn colour by the button that shows its state through this graphic;
    /// kept apart from <see cref="Color"/> so colour animations and press tints do not undo each other.
    /// </summary>
    public Color Tint => TintSource is { IsActiveAndEnabled: true } b ? b.CurrentTint : Color.White;

    internal Button? TintSource { get; set; }

    public RectTransform RectTransform
    {
        get
        {
            if (rect == null || rect.Destroyed) rect = RectTransform.Of(SceneObject);
            return rect;
        }
    }

    protected internal override void OnEnable() => _ = RectTransform;

    /// <summary>The product of the group fades above (and on) this element.</summary>
    public float GroupAlpha => GroupFade.AlphaAt(SceneObject);

    /// <summary>The colour to draw: own colour × tint, with the alpha multiplied by the group alpha.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * Tint;
            c.A *= GroupAlpha;
            return c;
        }
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var s = (Graphic)source;
        Color = s.Color;
        RaycastTarget = s.RaycastTarget;
    }
}
