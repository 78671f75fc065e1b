using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>
/// A value between a minimum and a maximum, shown left to right: the fill's right anchor and the
/// handle's anchors sit at the value's fraction of the track (the fill's parent). When interactable,
/// a press or drag on it sets the value from the pointer.
/// </summary>
public sealed class Slider : Selectable, IPointerDown, IDragMove
{
    float min, max = 1f, value;
    RectTransform? fillRect, handleRect;

    public UIAction<float> OnValueChanged { get; } = new();

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => min;
        set { min = value; Set(this.value, notify: true); }
    }

    public float MaxValue
    {
        get => max;
        set { max = value; Set(this.value, notify: true); }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction from the minimum (0) to the maximum (1).</summary>
    public float NormalizedValue
    {
        get => max == min ? 0f : Mathf.InverseLerp(min, max, value);
        set => Value = Mathf.Lerp(min, max, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    /// <summary>Stretched from the track's left edge to the value.</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set { fillRect = value; UpdateVisuals(); }
    }

    /// <summary>Placed at the value along the handle's parent.</summary>
    public RectTransform? HandleRect
    {
        get => handleRect;
        set { handleRect = value; UpdateVisuals(); }
    }

    void Set(float v, bool notify)
    {
        var clamped = Mathf.Clamp(v, MathF.Min(min, max), MathF.Max(min, max));
        if (WholeNumbers) clamped = MathF.Round(clamped);
        bool changed = clamped != value;
        value = clamped;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(this, value);
    }

    void UpdateVisuals()
    {
        var t = NormalizedValue;
        if (fillRect != null && Alive(fillRect))
        {
            fillRect.AnchorMin = new Vector2(0f, fillRect.AnchorMin.Y);
            fillRect.AnchorMax = new Vector2(t, fillRect.AnchorMax.Y);
        }
        if (handleRect != null && Alive(handleRect))
        {
            handleRect.AnchorMin = new Vector2(t, handleRect.AnchorMin.Y);
            handleRect.AnchorMax = new Vector2(t, handleRect.AnchorMax.Y);
        }
    }

    public void OnPointerDown(PointerEvent e) => Follow(e);
    public void OnDrag(PointerEvent e) => Follow(e);

    void Follow(PointerEvent e)
    {
        if (!IsInteractable) return;
        var track = fillRect?.ParentRect ?? handleRect?.ParentRect ?? RectTransform.Of(SceneObject);
        var local = track.Transform.InverseTransformPoint(e.WorldPosition);
        var r = track.LocalRect;
        if (r.Width <= 0f) return;
        NormalizedValue = (local.X - r.X) / r.Width;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (Slider)source;
        min = s.min;
        max = s.max;
        value = s.value;
        WholeNumbers = s.WholeNumbers;
        fillRect = map.Maybe(s.fillRect);
        handleRect = map.Maybe(s.handleRect);
    }
}
