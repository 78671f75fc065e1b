namespace MotorBrawl.Engine;

/// <summary>
/// A pressable element. Its listeners run in the order added when a press is released over it
/// without becoming a drag. While pressed (and the pointer is over it) its graphic shows the pressed
/// tint; while not interactable, the disabled tint.
/// </summary>
public sealed class Button : Selectable, IPointerDown, IPointerUp, IPointerClick, IPointerEnter, IPointerExit
{
    public static readonly Color DefaultPressedTint = new(0.78f, 0.78f, 0.78f, 1f);
    public static readonly Color DefaultDisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    Graphic? targetGraphic;
    bool down, inside;

    public UIAction OnClick { get; } = new();

    public Color NormalTint { get; set; } = Color.White;
    public Color PressedTint { get; set; } = DefaultPressedTint;
    public Color DisabledTint { get; set; } = DefaultDisabledTint;

    /// <summary>The graphic that shows the press tint; the image on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get
        {
            if (targetGraphic == null || !Alive(targetGraphic)) TargetGraphic = SceneObject.GetComponent<Image>();
            return targetGraphic;
        }
        set
        {
            if (targetGraphic != null && targetGraphic.TintSource == this) targetGraphic.TintSource = null;
            targetGraphic = value;
            if (value != null) value.TintSource = this;
        }
    }

    public bool IsPressed => down && inside;

    /// <summary>The tint the target graphic shows now.</summary>
    public Color CurrentTint => !IsInteractable ? DisabledTint : IsPressed ? PressedTint : NormalTint;

    protected internal override void OnEnable() => _ = TargetGraphic;

    protected internal override void OnDisable()
    {
        down = false;
        inside = false;
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable) return;
        down = true;
        inside = true;
    }

    public void OnPointerUp(PointerEvent e) => down = false;
    public void OnPointerEnter(PointerEvent e) => inside = true;
    public void OnPointerExit(PointerEvent e) => inside = false;

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable) OnClick.Invoke(this);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (Button)source;
        NormalTint = s.NormalTint;
        PressedTint = s.PressedTint;
        DisabledTint = s.DisabledTint;
        TargetGraphic = map.Maybe(s.targetGraphic);
    }
}
