namespace MotorBrawl.SpriteGen;

/// <summary>Line weights and shading strengths shared by every drawing, in pixels of a 100-pixel design box.</summary>
public static class Style
{
    /// <summary>Ink outline around every shape.</summary>
    public const float Outline = 4.5f;
    /// <summary>How far the solid ink "sticker" shadow sits below a shape.</summary>
    public const float Drop = 3.5f;
    /// <summary>Width of the lit rim just inside a shape's top edge.</summary>
    public const float Rim = 3f;
    public const float RimAlpha = 0.55f;
    public const float InnerShadeAlpha = 0.22f;
    public const float GlossAlpha = 0.42f;
    /// <summary>Corner radius of panels and buttons, in real pixels.</summary>
    public const float PanelRadius = 28f;
    public const float ButtonRadius = 30f;
    /// <summary>Outline of panels and buttons, in real pixels (they are drawn at their own size).</summary>
    public const float KitOutline = 5f;
    /// <summary>The darker lip under a button that makes it look pressable.</summary>
    public const float ButtonLip = 10f;
}
