using System.Numerics;

namespace MotorBrawl.Engine;

/// <summary>A sprite (or a plain colour when it has none) drawn over the element's rectangle.</summary>
public sealed class Image : Graphic
{
    float fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts; see <see cref="Engine.FillMethod"/> for each method's origins.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills: clockwise from the origin when true.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The drawn fraction of a filled image, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>9-slice borders in sprite pixels (left, bottom, right, top); zero when the sprite has none.</summary>
    public Vector4 Border => Sprite?.Border ?? Vector4.Zero;

    /// <summary>Sizes the rectangle to the sprite's pixels at the canvas's reference pixels per unit.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        var scale = Canvas.ReferencePixelsPerUnit / Sprite.PixelsPerUnit;
        RectTransform.Size = new Vector2(Sprite.Width * scale, Sprite.Height * scale);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (Image)source;
        Sprite = s.Sprite;
        Type = s.Type;
        FillMethod = s.FillMethod;
        FillOrigin = s.FillOrigin;
        FillClockwise = s.FillClockwise;
        fillAmount = s.fillAmount;
    }
}
