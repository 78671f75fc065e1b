namespace MotorBrawl.Engine;

/// <summary>Sizes its element to what the layout group on the same element needs, on the chosen axes.</summary>
public sealed class ContentFit : Component
{
    bool fitWidth, fitHeight;

    public bool FitWidth { get => fitWidth; set { fitWidth = value; RectTransform.LayoutChanged(); } }
    public bool FitHeight { get => fitHeight; set { fitHeight = value; RectTransform.LayoutChanged(); } }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var s = (ContentFit)source;
        FitWidth = s.FitWidth;
        FitHeight = s.FitHeight;
    }
}
